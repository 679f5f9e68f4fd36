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
            numpadWindow?.Show((int)Math.Clamp(gameStateVariable?.Bet ?? 0, 0, int.MaxValue), GetMinBet(), GetMaxBet(), ChangeBetCallback, numpadTitle);
        }
    }

    private void ChangeBetCallback(int newBet)
    {
        if (!BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable) || gameStateVariable is not { } state)
        {
            return;
        }

        var candidate = Math.Min(GetMaxBet(), newBet);
        if (candidate >= state.LowestBet && candidate <= state.Balance)
        {
            state.Bet = candidate;
            EventCoins.CoinsBetChanged.Raise();
        }
    }

    /// <summary>The lowest bet, the same one Down stops at; the pad shows it as the start of its range.</summary>
    private int GetMinBet() => (int)Math.Min(gameStateVariable?.LowestBet ?? 1, int.MaxValue);

    /// <summary>The most the balance covers on every hand, saturated to the 32-bit range the pad types in.</summary>
    private int GetMaxBet() => (int)Math.Clamp(gameStateVariable is { } state ? RoundRules.HighestBet(state) : 0, 0, int.MaxValue);
}
