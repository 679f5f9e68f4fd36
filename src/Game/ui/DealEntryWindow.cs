using DeucesWild.Cards;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>The window where the player types the five cards of a practice deal, by keys or by its buttons.</summary>
public sealed class DealEntryWindow : Component
{
    [EditorField(Required = true)]
    private PracticeMode practiceMode = null!;

    [EditorField(Required = true)]
    private SceneObject window = null!;

    [EditorField]
    private Text? typed;

    /// <summary>Why the last key was refused; empty while all is well.</summary>
    [EditorField]
    private Text? message;

    /// <summary>Other windows the practice deal closes (the review screen and the statistics under it).</summary>
    [EditorField]
    private SceneObject[] closeOnPractise = [];

    public TypedDeal Deal { get; } = new();

    public bool IsOpen => window.ActiveSelf;

    public string Message => message?.Value ?? string.Empty;

    public void Open()
    {
        Deal.Clear();
        window.SetActive(true);
        Show(null);
    }

    public void Close() => window.SetActive(false);

    /// <summary>A rank button or key: 1 is the ace, 11 to 13 the jack, queen and king.</summary>
    public void Rank(int number) => Show(Deal.Rank(number));

    /// <summary>A suit button or key, by the numbering of <see cref="CardSuits"/>.</summary>
    public void Suit(int suit) => Show(Enum.IsDefined((CardSuits)suit) ? Deal.Suit((CardSuits)suit) : "That is no suit.");

    public void Back()
    {
        Deal.Back();
        Show(null);
    }

    public void Practise()
    {
        if (Deal.Check() is { } missing)
        {
            Show(missing);
            return;
        }

        var cards = Deal.CardIds.ToArray();
        Close();
        foreach (var other in closeOnPractise)
        {
            other.SetActive(false);
        }

        practiceMode.Practise(cards);
    }

    protected override void Start() => window.SetActive(false);

    private void Show(string? refusal)
    {
        typed?.Value = Deal.Shown;
        message?.Value = refusal ?? string.Empty;
    }
}
