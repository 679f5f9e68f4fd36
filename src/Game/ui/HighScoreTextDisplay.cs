using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>One record of the ended game on the game-over screen.</summary>
public sealed class HighScoreTextDisplay : Component
{
    [EditorField]
    private Text? textDisplay;

    public void UpdateDisplay(long score)
    {
        if (textDisplay is not null)
        {
            textDisplay.Value = NumberFormat.ToKiloFormat(score);
        }
    }
}
