using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Cards;

/// <summary>The amount shown on one line of the pay table.</summary>
public sealed class WinningAmountTextDisplay : Component
{
    [EditorField]
    private Text? textDisplay;

    public void UpdateDisplay(long amount)
    {
        if (textDisplay is not null)
        {
            textDisplay.Value = NumberFormat.ToKiloFormat(amount);
        }
    }
}
