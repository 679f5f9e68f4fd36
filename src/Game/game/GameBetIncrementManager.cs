using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Game;

/// <summary>
/// Types a new bet increment on the number pad; the choice takes effect on <see cref="Save"/>. Beside a
/// chooser the typed step goes to it instead, so that the screen shows one step and commits the one
/// chosen last, typed or stepped.
/// </summary>
public sealed class GameBetIncrementManager : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private int minimumBet;

    [EditorField]
    private int maximumBet;

    [EditorField]
    private Button? changeButton;

    [EditorField]
    private Button? changeButtonAlter;

    [EditorField]
    private NumpadWindow? numpadWindow;

    [EditorField]
    private string numpadTitle = string.Empty;

    [EditorField]
    private Text? textDisplay;

    [EditorField]
    private GameCustomBetTableManager? chooser;

    private int _currentValue;
    private bool _isChosen;

    /// <summary>Commits the typed increment; nothing when none was typed since the settings opened.</summary>
    public void Save()
    {
        if (!_isChosen || gameStateVariable is not { } state)
        {
            return;
        }

        BetLimits.SetStep(state, _currentValue);
        EventCoins.CoinsBetIncrementChanged.Raise();
    }

    protected override void Start()
    {
        EventExtra.SettingsOpened.AddListener(SettingsWindowShown);
        changeButton?.OnClick.AddListener(ChangeBetIncrement);
        changeButtonAlter?.OnClick.AddListener(ChangeBetIncrement);
    }

    protected override void OnDestroyed()
    {
        EventExtra.SettingsOpened.RemoveListener(SettingsWindowShown);
        changeButton?.OnClick.RemoveListener(ChangeBetIncrement);
        changeButtonAlter?.OnClick.RemoveListener(ChangeBetIncrement);
    }

    private void SettingsWindowShown()
    {
        _isChosen = false;
        _currentValue = Numerics.ToIntOrZero(gameStateVariable?.BetIncrement ?? 0);
        UpdateDisplay();
    }

    /// <summary>The pad opens on the step the screen shows, which the first digit typed replaces.</summary>
    private void ChangeBetIncrement() => numpadWindow?.Show(chooser?.ShownStep ?? _currentValue, minimumBet, maximumBet, ChangeBetIncrementCallback, numpadTitle);

    private void ChangeBetIncrementCallback(int newBet)
    {
        _currentValue = BetLimits.TypedStep(newBet, minimumBet, maximumBet);
        if (chooser is not null)
        {
            chooser.ChooseStep(_currentValue);
            return;
        }

        _isChosen = true;
        UpdateDisplay();
    }

    private void UpdateDisplay()
    {
        if (textDisplay is not null)
        {
            textDisplay.Value = NumberFormat.ToKiloFormatAll(_currentValue);
        }
    }
}
