/*
 * Shows one row of the hold list and leaves all decisions to AnalysisPanel, which makes the
 * copies, listens to each row's button and passes finished texts and flags to Show.
 */
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>One hold in the analysis list: its marks, its cards and what it is worth per coin and at the bet.</summary>
public sealed class AnalysisRow : Component
{
    /// <summary>
    /// Required because the panel adds its click listener to every row's button without a null
    /// check.
    /// </summary>
    [EditorField(Required = true)]
    private Button button = null!;

    [EditorField]
    private Image? background;

    [EditorField]
    private Text? mark;

    [EditorField]
    private Text? cards;

    [EditorField]
    private Text? perCoin;

    [EditorField]
    private Text? coins;

    [EditorField]
    private ColorRgba normalColor = new(0f, 0f, 0f, 0f);

    [EditorField]
    private ColorRgba playedColor = new(0.2f, 0.45f, 0.8f, 0.35f);

    [EditorField]
    private ColorRgba chosenColor = new(0.96f, 0.79f, 0.3f, 0.45f);

    public Button Button => button;

    /// <summary>
    /// Read back from the label itself, so it is empty when no label is assigned.
    /// </summary>
    public string Mark => mark?.Value ?? string.Empty;

    public string Cards => cards?.Value ?? string.Empty;

    public string PerCoin => perCoin?.Value ?? string.Empty;

    public string Coins => coins?.Value ?? string.Empty;

    public void Show(string markText, string cardsText, string perCoinText, string coinsText, bool played, bool chosen)
    {
        mark?.Value = markText;
        cards?.Value = cardsText;
        perCoin?.Value = perCoinText;
        coins?.Value = coinsText;
        // Chosen wins over played: on opening, the panel chooses the player's own hold, so that
        // row has both flags and takes chosenColor.
        background?.Color = chosen ? chosenColor : played ? playedColor : normalColor;
    }
}
