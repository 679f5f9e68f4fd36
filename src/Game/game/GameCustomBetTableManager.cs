using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Ui;
using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Game;

/// <summary>
/// Steps the bet increment through the allowed table with two arrows; the choice takes effect on
/// <see cref="Save"/>. Without a usable table the read-out shows 50, both arrows refuse and nothing
/// is committed.
/// </summary>
public sealed class GameCustomBetTableManager : Component
{
    private const int FallbackIncrement = 50;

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

    private int _usedBetIndex;
    private bool _isChosen;

    private bool _isTableValid => betTable is { IsValid: true };

    private int _safeValueByUsedBetIndex => _isTableValid ? betTable!.Table![Math.Clamp(_usedBetIndex, 0, betTable.Table.Length - 1)] : FallbackIncrement;

    public void IncreaseBet()
    {
        if (!_isTableValid || _usedBetIndex >= betTable!.Table!.Length - 1)
        {
            Play(betNO);
            return;
        }

        Play(betOK);
        _isChosen = true;
        _usedBetIndex = Math.Clamp(_usedBetIndex + 1, 0, betTable.Table.Length - 1);
        UpdateDisplay();
    }

    public void DecreaseBet()
    {
        if (!_isTableValid || _usedBetIndex <= 0)
        {
            Play(betNO);
            return;
        }

        Play(betOK);
        _isChosen = true;
        _usedBetIndex = Math.Clamp(_usedBetIndex - 1, 0, betTable!.Table!.Length - 1);
        UpdateDisplay();
    }

    /// <summary>
    /// Commits the entry the arrows moved to. Untouched arrows commit nothing: the typed increment
    /// beside them, or one that is not in the table, must not be replaced by the table's entry.
    /// </summary>
    public void Save()
    {
        if (!_isChosen || gameStateVariable is not { } state)
        {
            return;
        }

        state.BetIncrement = _safeValueByUsedBetIndex;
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
        UpdateUsedIndex();
        UpdateDisplay();
    }

    private void UpdateUsedIndex()
    {
        if (!_isTableValid)
        {
            _usedBetIndex = 0;
            return;
        }

        var table = betTable!.Table!;
        var current = Numerics.ToIntOrZero(gameStateVariable?.BetIncrement ?? 0);
        _usedBetIndex = Math.Clamp(Array.IndexOf(table, current), 0, table.Length - 1);
    }

    private void UpdateDisplay()
    {
        if (textDisplay is not null)
        {
            textDisplay.Value = NumberFormat.ToKiloFormatAll(_safeValueByUsedBetIndex);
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
