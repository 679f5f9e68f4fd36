using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>One costly draw in the review list: the dealt cards with the played and the best holds marked under them, and what the draw cost.</summary>
public sealed class ReviewRow : Component
{
    [EditorField(Required = true)]
    private Button button = null!;

    [EditorField]
    private Image? background;

    [EditorField]
    private Image[] cards = [];

    /// <summary>Under each card: shown when the player held it.</summary>
    [EditorField]
    private SceneObject[] playedMarks = [];

    /// <summary>Under each card: shown when the best hold keeps it.</summary>
    [EditorField]
    private SceneObject[] bestMarks = [];

    [EditorField]
    private Text? cost;

    [EditorField]
    private Text? holds;

    [EditorField]
    private Text? detail;

    [EditorField]
    private ColorRgba normalColor = new(0f, 0f, 0f, 0f);

    [EditorField]
    private ColorRgba chosenColor = new(0.96f, 0.79f, 0.3f, 0.3f);

    public Button Button => button;

    public string Cost => cost?.Value ?? string.Empty;

    public string Holds => holds?.Value ?? string.Empty;

    public string Detail => detail?.Value ?? string.Empty;

    /// <summary>Bit i set where the played hold's mark shows under card i.</summary>
    public int PlayedMask { get; private set; }

    public int BestMask { get; private set; }

    public bool IsChosen { get; private set; }

    public void Show(IReadOnlyList<Sprite?> faces, int playedMask, int bestMask, string costText, string holdsText, string detailText, bool chosen)
    {
        (PlayedMask, BestMask, IsChosen) = (playedMask, bestMask, chosen);
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].Sprite = i < faces.Count ? faces[i] : null;
            Mark(playedMarks, i, (playedMask & (1 << i)) != 0);
            Mark(bestMarks, i, (bestMask & (1 << i)) != 0);
        }

        cost?.Value = costText;
        holds?.Value = holdsText;
        detail?.Value = detailText;
        background?.Color = chosen ? chosenColor : normalColor;
    }

    private static void Mark(SceneObject[] marks, int place, bool shown)
    {
        if (place < marks.Length && marks[place].ActiveSelf != shown)
        {
            marks[place].SetActive(shown);
        }
    }
}
