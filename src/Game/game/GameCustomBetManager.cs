using DeucesWild.Events;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>
/// The bet read-out as an edit control: between rounds a click opens the number pad, and the typed
/// bet, never above what the balance covers on every hand, becomes the bet.
/// </summary>
public sealed class GameCustomBetManager : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private SceneObject? tapToEdit;

    [EditorField]
    private Button? changeButton;

    [EditorField]
    private NumpadWindow? numpadWindow;

    [EditorField]
    private string numpadTitle = string.Empty;

    private bool _hintOpen;

    protected override void Start()
    {
        EventGame.GameStateChanged.AddListener(GameStateChanged);
        changeButton?.OnClick.AddListener(ChangeBet);
        _hintOpen = BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable);
        tapToEdit?.SetActive(_hintOpen);
    }

    /// <summary>The one-press setting can be switched at the end of a round, which no state change announces.</summary>
    protected override void Update()
    {
        var open = BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable);
        if (open != _hintOpen)
        {
            _hintOpen = open;
            tapToEdit?.SetActive(open);
        }
    }

    protected override void OnDestroyed()
    {
        EventGame.GameStateChanged.RemoveListener(GameStateChanged);
        changeButton?.OnClick.RemoveListener(ChangeBet);
    }

    private void GameStateChanged(EventParameter param)
    {
        var open = ParameterExtensions.IsParameterOfType<GameStateEventParameter>(param) is { } change
            && BetWindow.IsOpen(change.State, Runtime.Services.Settings, gameStateVariable);
        _hintOpen = open;
        if (open)
        {
            tapToEdit?.SetActive(true);
        }
        else if (tapToEdit is { ActiveSelf: true })
        {
            tapToEdit.SetActive(false);
        }
    }

    private void ChangeBet()
    {
        if (BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable))
        {
            var (lowest, highest) = Range();
            numpadWindow?.Show((int)Math.Clamp(gameStateVariable?.Bet ?? 0, 0, int.MaxValue), lowest, highest, ChangeBetCallback, numpadTitle);
        }
    }

    private void ChangeBetCallback(int newBet)
    {
        if (!BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable) || gameStateVariable is not { } state)
        {
            return;
        }

        if (BetLimits.Type(state, newBet))
        {
            EventCoins.CoinsBetChanged.Raise();
        }
    }

    /// <summary>From the lowest bet, the same one Down stops at, to the most the balance covers on every hand.</summary>
    private (int Lowest, int Highest) Range() => gameStateVariable is { } state ? BetLimits.TypedRange(state) : (1, 0);
}
