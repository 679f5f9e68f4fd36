using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Ui;
using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Game;

/// <summary>
/// The one bet-step read-out of the settings screen: the arrows step through the allowed table, a
/// step typed on the pad (<see cref="ChooseStep"/>) replaces it, and the last of them is what
/// <see cref="Save"/> commits. It opens on the step in force, in the table or not; from a step off the
/// table the arrows go to the nearest entry on their side. Without a usable table both arrows refuse.
/// </summary>
public sealed class GameCustomBetTableManager : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private BetTableVariable? betTable;

    [EditorField]
    private AudioSource? betOK;

    [EditorField]
    private AudioSource? betNO;

    [EditorField]
    private Text? textDisplay;

    [EditorField]
    private Button? increaseButton;

    [EditorField]
    private Button? decreaseButton;

    private int _shownStep;
    private bool _isChosen;

    private int[]? UsableTable => betTable is { IsValid: true } ? betTable.Table : null;

    /// <summary>The step the read-out shows: what OK would leave in force.</summary>
    public int ShownStep => _shownStep;

    public void IncreaseBet() => StepTo(TableStep.Neighbour(UsableTable, _shownStep, 1));

    public void DecreaseBet() => StepTo(TableStep.Neighbour(UsableTable, _shownStep, -1));

    /// <summary>A step typed on the pad: it becomes the one shown, and the arrows go on from it.</summary>
    public void ChooseStep(int step)
    {
        _isChosen = true;
        _shownStep = step;
        UpdateDisplay();
    }

    /// <summary>
    /// Commits the step last chosen. Nothing chosen commits nothing: a step in force that is not in
    /// the table must not be replaced by one of its entries.
    /// </summary>
    public void Save()
    {
        if (!_isChosen || gameStateVariable is not { } state)
        {
            return;
        }

        BetLimits.SetStep(state, _shownStep);
        EventCoins.CoinsBetIncrementChanged.Raise();
    }

    protected override void Start()
    {
        Initialize();
        EventExtra.SettingsOpened.AddListener(Initialize);
        increaseButton?.OnClick.AddListener(IncreaseBet);
        decreaseButton?.OnClick.AddListener(DecreaseBet);
    }

    protected override void OnDestroyed()
    {
        EventExtra.SettingsOpened.RemoveListener(Initialize);
        increaseButton?.OnClick.RemoveListener(IncreaseBet);
        decreaseButton?.OnClick.RemoveListener(DecreaseBet);
    }

    private void Initialize()
    {
        _isChosen = false;
        _shownStep = Numerics.ToIntOrZero(gameStateVariable?.BetIncrement ?? 0);
        UpdateDisplay();
    }

    private void StepTo(int? entry)
    {
        if (entry is not { } step)
        {
            Play(betNO);
            return;
        }

        Play(betOK);
        ChooseStep(step);
    }

    private void UpdateDisplay()
    {
        if (textDisplay is not null)
        {
            textDisplay.Value = NumberFormat.ToKiloFormatAll(_shownStep);
        }
    }

    private static void Play(AudioSource? sound)
    {
        if (AudioListener.Volume != 0f)
        {
            sound?.Play();
        }
    }
}
