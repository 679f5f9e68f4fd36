using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Strategy;
using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// The pay-table screen: the listed tables and the player's own, each with its return under perfect
/// play (worked out in the background, with its progress), the pays of the custom table typed
/// one by one on the number pad. The screen is a part of the settings screen and follows its answer:
/// OK here keeps the choice for the settings, whose OK stores it and whose Cancel forgets it, like every
/// other setting; the stored table comes into force at the next deal, never inside a round.
/// </summary>
public sealed class PayTableScreen : Component
{
    /// <summary>The pays' names on the number pad, from the top of the table down.</summary>
    private static readonly string[] PayNames =
    [
        "NATURAL ROYAL FLUSH", "FOUR DEUCES", "WILD ROYAL FLUSH", "FIVE OF A KIND", "STRAIGHT FLUSH",
        "FOUR OF A KIND", "FULL HOUSE", "FLUSH", "STRAIGHT", "THREE OF A KIND",
    ];

    [EditorField(Required = true)]
    private SceneObject window = null!;

    /// <summary>Whose data file authors the first table listed, the default.</summary>
    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    /// <summary>A hidden row, copied for each listed table in order and then for the custom one.</summary>
    [EditorField(Required = true)]
    private PayTableButton rowTemplate = null!;

    /// <summary>Where the rows go, top down.</summary>
    [EditorField(Required = true)]
    private SceneObject rows = null!;

    /// <summary>A hidden pay, copied for each of the custom table's pays, natural royal first.</summary>
    [EditorField(Required = true)]
    private PayTableButton payTemplate = null!;

    [EditorField(Required = true)]
    private SceneObject pays = null!;

    [EditorField]
    private NumpadWindow? numpad;

    /// <summary>The screen's keyboard focus: a mark on a row follows the chosen row, so that Enter does not choose another.</summary>
    [EditorField]
    private FocusGroup? focusGroup;

    [EditorField]
    private PayTableInForce? inForce;

    /// <summary>Says when the chosen table comes into force, or why a typed pay was refused.</summary>
    [EditorField]
    private Text? messageText;

    /// <summary>The chosen table's edge, swing and how often each result comes.</summary>
    [EditorField]
    private Text? figuresText;

    /// <summary>Where a session at the player's balance and bet may end under the chosen table.</summary>
    [EditorField]
    private Text? outlookText;

    [EditorField]
    private GameStateVariable? gameState;

    [EditorField]
    private int outlookHands = 1000;

    /// <summary>Above this pay per coin the balances of a session spread too wide to work out on the screen.</summary>
    [EditorField]
    private long outlookPayLimit = 10_000;

    [EditorField]
    private string returnFormat = "{0:0.0000}%";

    [EditorField]
    private string workingFormat = "working out… {0:0}%";

    [EditorField]
    private string workingFigures = "Working out the figures of this table…";

    [EditorField]
    private string nextDealMessage = "Kept by OK here and on the settings, the table chosen comes into force at the next deal.";

    [EditorField]
    private string rangeMessage = "A pay is a whole number from 0 to {0}.";

    private readonly StrategyService.ReturnJob?[] _jobs = new StrategyService.ReturnJob?[PayTableChoice.Custom + 1];

    /// <summary>Per row: the whole percentage shown while working, 101 once the result shows, -1 before anything.</summary>
    private readonly int[] _shown = new int[PayTableChoice.Custom + 1];

    private long[] _custom = [];

    private List<PayTableButton> _rows = [];
    private List<PayTableButton> _pays = [];

    /// <summary>The choice OK here kept for the settings screen's answer; null while there is none.</summary>
    private (int Choice, long[] Custom)? _kept;

    /// <summary>The row whose figures are shown; -1 while its return is still being worked out.</summary>
    private int _figuresRow = -1;

    /// <summary>Moves on with every new outlook asked for, so a late answer to an old one is dropped.</summary>
    private int _outlookAsked;
    private Tuple<int, string>? _outlook;

    public int Choice { get; private set; }

    public IReadOnlyList<long> CustomPays => _custom;

    public bool IsOpen => window.ActiveSelf;

    /// <summary>The pays of the row marked on the screen, custom or listed.</summary>
    public IReadOnlyList<long> MarkedPays => PayTableChoice.Of(payTable).PaysOf(Choice, _custom);

    /// <summary>The screen's key and the settings screen's button.</summary>
    public void Open() => window.SetActive(true);

    /// <summary>A row's click: previews the table until OK.</summary>
    public void Choose(int row)
    {
        Preview(row);
        FollowMark();
    }

    private void Preview(int row)
    {
        Choice = Math.Clamp(row, 0, PayTableChoice.Custom);
        _figuresRow = -1;
        Interlocked.Increment(ref _outlookAsked);
        Volatile.Write(ref _outlook, null);
        figuresText?.Value = workingFigures;
        outlookText?.Value = string.Empty;
        ShowChoice();
    }

    /// <summary>A custom pay's click: types it on the number pad, which keeps it within the range as it is typed.</summary>
    public void EditPay(int position)
    {
        if (position < 0 || position >= _custom.Length)
        {
            return;
        }

        Choose(PayTableChoice.Custom);
        numpad?.Show((int)_custom[position], 0, (int)PayValues.MaxPay, value => SetPay(position, value), PayNames[position] + " PAYS");
    }

    /// <summary>Takes one typed pay; a value out of range is refused with the reason and the pay stays as it was.</summary>
    public bool SetPay(int position, long value)
    {
        if (position < 0 || position >= _custom.Length)
        {
            return false;
        }

        if (!PayTableChoice.IsPay(value))
        {
            Say(string.Format(CultureInfo.CurrentCulture, rangeMessage, NumberFormat.Full(PayValues.MaxPay)));
            return false;
        }

        _custom[position] = value;
        Choose(PayTableChoice.Custom);
        ShowCustom();
        return true;
    }

    /// <summary>OK: keeps the choice until the settings screen answers; the screen reopens on it meanwhile.</summary>
    public void Ok()
    {
        _kept = (Choice, _custom.ToArray());
        window.SetActive(false);
    }

    /// <summary>Cancel: forgets what changed since the screen opened; a choice kept before stays kept.</summary>
    public void Cancel() => window.SetActive(false);

    /// <summary>The settings screen's OK: stores the kept choice; between rounds it comes into force at once, else at the next deal.</summary>
    public void Save()
    {
        if (_kept is not { } kept)
        {
            return;
        }

        _kept = null;
        PayTableChoice.Store(Runtime.Services.Settings, kept.Choice, kept.Custom);
        inForce?.ChoiceChanged();
    }

    /// <summary>The settings screen's Cancel, and its opening: the kept choice is forgotten.</summary>
    public void Restore() => _kept = null;

    protected override void OnCreated()
    {
        EventExtra.SettingsOpened.AddListener(Restore);
        _rows = Copies(rowTemplate, rows, "Row", PayTableChoice.Custom + 1, Choose);
        _pays = Copies(payTemplate, pays, "Pay", PayValues.TableOrder.Count, EditPay);
        for (var i = 0; i < _pays.Count; i++)
        {
            _pays[i].Name.Value = HandNames[PayValues.TableOrder[i]].ToUpperInvariant();
        }
    }

    private List<PayTableButton> Copies(PayTableButton template, SceneObject parent, string name, int count, Action<int> click)
    {
        var copies = new List<PayTableButton>(count);
        for (var i = 0; i < count; i++)
        {
            var copy = Runtime.Instantiate(template.SceneObject, parent);
            copy.Name = name + i.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            var button = copy.GetComponent<PayTableButton>()!;
            var index = i;
            button.Button.OnClick.AddListener(() => click(index));
            copies.Add(button);
        }

        return copies;
    }

    protected override void OnDestroyed() => EventExtra.SettingsOpened.RemoveListener(Restore);

    protected override void OnEnabled()
    {
        var settings = PlaySettings.Of(Runtime.Services.Settings);
        var choices = PayTableChoice.Of(payTable);
        Choice = _kept?.Choice ?? settings.PayTable;
        _custom = _kept?.Custom.ToArray() ?? choices.CustomPays(settings);
        for (var row = 0; row < choices.Listed.Count; row++)
        {
            _rows[row].Name.Value = choices.Listed[row].Name;
            Follow(row, choices.Listed[row].Pays);
        }

        ShowCustom();
        Preview(Choice);
        Say(nextDealMessage);
    }

    protected override void Update()
    {
        for (var row = 0; row < _jobs.Length; row++)
        {
            if (_jobs[row] is { } job && _shown[row] != Done && (job.Result is not null || Percent(job) != _shown[row]))
            {
                ShowReturn(row);
            }
        }

        if (_figuresRow != Choice && _jobs[Choice]?.Result is { } result)
        {
            ShowFigures(result);
        }

        if (Volatile.Read(ref _outlook) is { } outlook && outlook.Item1 == Volatile.Read(ref _outlookAsked) && outlookText is not null && !ReferenceEquals(outlookText.Value, outlook.Item2))
        {
            outlookText.Value = outlook.Item2;
        }
    }

    protected override void OnDisabled() => Interlocked.Increment(ref _outlookAsked);

    private const int Done = 101;

    private static int Percent(StrategyService.ReturnJob job) => (int)Math.Floor(job.Progress * 100);

    private void Follow(int row, IReadOnlyList<long> pays)
    {
        _jobs[row] = PayValues.TryCreate(pays, out var values, out _) ? StrategyAccess.Service(Runtime).ReturnOf(values) : null;
        _shown[row] = -1;
        ShowReturn(row);
    }

    private void ShowReturn(int row)
    {
        if (_jobs[row] is not { } job)
        {
            return;
        }

        var text = _rows[row].Value;

        if (job.Result is { } result)
        {
            text.Value = string.Format(CultureInfo.CurrentCulture, returnFormat, result.Return * 100);
            _shown[row] = Done;
            return;
        }

        _shown[row] = Percent(job);
        text.Value = string.Format(CultureInfo.CurrentCulture, workingFormat, _shown[row]);
    }

    private void ShowCustom()
    {
        for (var i = 0; i < _pays.Count && i < _custom.Length; i++)
        {
            _pays[i].Value.Value = NumberFormat.Full(_custom[i]);
        }

        _rows[PayTableChoice.Custom].Name.Value = PayTableChoice.CustomNameOf(_custom);
        Follow(PayTableChoice.Custom, _custom);
        if (Choice == PayTableChoice.Custom)
        {
            _figuresRow = -1;
        }
    }

    private void ShowFigures(OptimalReturn result)
    {
        _figuresRow = Choice;
        var figures = TableFigures.Of(result);
        figuresText?.Value = FiguresLine(figures);
        var asked = Interlocked.Increment(ref _outlookAsked);
        Volatile.Write(ref _outlook, null);
        if (outlookText is null || gameState is null)
        {
            return;
        }

        var (balance, bet, hands) = (gameState.Balance, Math.Max(1, gameState.Bet), outlookHands);
        if (result.Pays.InTableOrder.Max() > outlookPayLimit)
        {
            outlookText.Value = string.Create(CultureInfo.CurrentCulture, $"No session outlook for pays above {NumberFormat.Full(outlookPayLimit)} a coin.");
            return;
        }

        outlookText.Value = "Working out your session…";
        _ = Task.Run(() => Answer(asked, SessionOutlookText.Line(SessionOutlook.Compute(figures.Outcomes, balance, bet, hands))));
    }

    /// <summary>Keeps an answer unless a newer one is already there: a slow old outlook must not hide the one asked for last.</summary>
    private void Answer(int asked, string line)
    {
        var answer = Tuple.Create(asked, line);
        Tuple<int, string>? seen;
        do
        {
            seen = Volatile.Read(ref _outlook);
            if (seen is not null && seen.Item1 >= asked)
            {
                return;
            }
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref _outlook, answer, seen), seen));
    }

    private static string FiguresLine(TableFigures figures)
    {
        var often = string.Join(" · ", figures.Outcomes.Where(o => o.Pay > 0 && o.Count > 0).Select(o =>
            string.Create(CultureInfo.CurrentCulture, $"{HandNames[o.Hand]} {(o.OneIn < 100 ? o.OneIn.ToString("0.0", CultureInfo.CurrentCulture) : NumberFormat.Full((long)Math.Round(o.OneIn)))}")));
        var edge = figures.EdgeText();
        var paid = often.Length > 0 ? "One hand in: " + often : "No hand pays on this table.";
        return string.Create(CultureInfo.CurrentCulture, $"{char.ToUpperInvariant(edge[0])}{edge[1..]} · standard deviation {figures.StandardDeviation:0.00} coins per coin bet\n{paid}");
    }

    private static readonly Dictionary<CardHands, string> HandNames = new()
    {
        [CardHands.RoyalFlushNoDeuces] = "natural royal",
        [CardHands.FourDeuces] = "four deuces",
        [CardHands.RoyalFlushWithDeuces] = "wild royal",
        [CardHands.FiveOfAKind] = "five of a kind",
        [CardHands.StraightFlush] = "straight flush",
        [CardHands.FourOfAKind] = "four of a kind",
        [CardHands.FullHouse] = "full house",
        [CardHands.Flush] = "flush",
        [CardHands.Straight] = "straight",
        [CardHands.ThreeOfAKind] = "three of a kind",
    };

    private void ShowChoice()
    {
        for (var row = 0; row < _rows.Count; row++)
        {
            _rows[row].Mark(row == Choice);
        }
    }

    /// <summary>A mark on another row goes to the chosen one (a click on a pay chooses the custom row); one on a pay or a button stays.</summary>
    private void FollowMark()
    {
        if (focusGroup?.FocusedControl is not Button marked)
        {
            return;
        }

        var chosen = _rows[Choice].Button;
        if (marked != chosen && _rows.Any(r => r.Button == marked))
        {
            focusGroup.Focus(chosen);
        }
    }

    private void Say(string message) => messageText?.Value = message;
}
