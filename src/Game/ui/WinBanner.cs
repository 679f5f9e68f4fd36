using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// Announces the payout of a won round on the table until the next game starts. It only looks at the
/// round state and the winnings each frame; the round itself knows nothing of it.
/// </summary>
public sealed class WinBanner : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private SceneObject? banner;

    [EditorField]
    private Text? amountText;

    [EditorField]
    private string prefix = "WIN ";

    private long _shown = -1;

    protected override void Update()
    {
        var winnings = gameStateVariable is not null && GameStateHelper.CurrentGameState == GameStates.RoundEnded ? gameStateVariable.Winnings : 0;
        banner?.SetActive(winnings > 0);
        if (winnings > 0 && winnings != _shown && amountText is not null)
        {
            amountText.Value = prefix + NumberFormat.ToKiloFormat(winnings);
        }

        _shown = winnings;
    }
}
