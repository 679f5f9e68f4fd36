using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Strategy;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Ui;

/// <summary>
/// The analysis of the dealt hand: every one of its 32 holds best first, with what each is worth per
/// coin and at the bet, the best and the player's own marked, and for the hold chosen in the list how
/// often each final hand comes. It opens while holds are chosen and after the draw, on the dealt hand of
/// the round and the pay table the hint and the trainer judge by.
/// </summary>
public sealed class AnalysisPanel : Component
{
    /// <summary>The results from the top of the pay table down, then the draws that win nothing.</summary>
    private static readonly CardHands[] Results = [.. PayValues.TableOrder, CardHands.Untagged];

    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField(Required = true)]
    private CardPlayManager cardPlayManager = null!;

    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    [EditorField]
    private Button? openButton;

    /// <summary>The window on the overlay layer, hidden until opened.</summary>
    [EditorField(Required = true)]
    private SceneObject window = null!;

    [EditorField(Required = true)]
    private ScrollView list = null!;

    [EditorField(Required = true)]
    private GridLayout rowGrid = null!;

    /// <summary>A hidden row, copied once for each of the 32 holds.</summary>
    [EditorField(Required = true)]
    private AnalysisRow rowTemplate = null!;

    [EditorField]
    private Text? title;

    [EditorField]
    private Text? dealt;

    [EditorField]
    private Text? detailTitle;

    /// <summary>Two columns of result names, and beside each the chances of those results.</summary>
    [EditorField]
    private Text[] detailNames = [];

    [EditorField]
    private Text[] detailChances = [];

    /// <summary>The coins column's heading, which says so when the round is on several hands and the column gives one of them.</summary>
    [EditorField]
    private Text? coinsHeading;

    [EditorField]
    private string coinsHeadingText = "COINS";

    [EditorField]
    private string handCoinsHeadingText = "A HAND";

    [EditorField]
    private string titleFormat = "ANALYSIS · BET {0}";

    /// <summary>For a round on several hands: {1} the hands.</summary>
    [EditorField]
    private string handsTitleFormat = "ANALYSIS · BET {0} ON {1} HANDS";

    [EditorField]
    private string dealtFormat = "Dealt {0}";

    [EditorField]
    private string detailFormat = "Holding {0}: {1} draws";

    /// <summary>For a round on several hands, with the hold's worth on all of them: {2} the coins, {3} the hands.</summary>
    [EditorField]
    private string handsDetailFormat = "Holding {0}: {1} draws · {2} coins on {3} hands";

    [EditorField]
    private string waitingText = "Working out the holds…";

    [EditorField]
    private string bestMark = "BEST";

    [EditorField]
    private string playedMark = "YOURS";

    [EditorField]
    private string[] resultNames =
    [
        "Natural royal", "Four deuces", "Wild royal", "Five of a kind", "Straight flush", "Four of a kind",
        "Full house", "Flush", "Straight", "Three of a kind", "No win",
    ];

    private readonly List<AnalysisRow> _rows = [];
    private HoldAnalysis[]? _holds;
    private int[]? _deal;
    private int _playedMask;
    private bool _waiting;

    /// <summary>The holds shown, best first; null while closed or while the analyzer is not ready.</summary>
    public IReadOnlyList<HoldAnalysis>? Holds => _holds;

    /// <summary>The row whose final hands are shown.</summary>
    public int Chosen { get; private set; }

    /// <summary>The row of the hold the player has (or had) on the table.</summary>
    public int Played { get; private set; }

    public IReadOnlyList<AnalysisRow> Rows => _rows;

    public bool IsOpen => window.ActiveSelf;

    /// <summary>The button's and the key's press; does nothing while there is no dealt hand to look at.</summary>
    public void Open()
    {
        if (!Round(out var deal, out var played))
        {
            return;
        }

        (_deal, _playedMask) = (deal, played);
        window.SetActive(true);
        _waiting = !Fill();
    }

    public void Close()
    {
        _waiting = false;
        _holds = null;
        window.SetActive(false);
    }

    /// <summary>Shows the final hands of the hold in row <paramref name="row"/>, scrolled into view.</summary>
    public void Choose(int row)
    {
        if (_holds is null)
        {
            return;
        }

        Chosen = Math.Clamp(row, 0, _holds.Length - 1);
        ShowRows();
        ShowDetail();
        ScrollToChosen();
    }

    public void Next() => Choose(Chosen + 1);

    public void Previous() => Choose(Chosen - 1);

    protected override void OnCreated()
    {
        StrategyAccess.Service(Runtime);
        EventCards.CardsRevealed.AddListener(Refresh);
        EventGame.GameStateChanged.AddListener(Refresh);
        for (var i = 0; i < HoldAnalyzer.HoldCount; i++)
        {
            var copy = Runtime.Instantiate(rowTemplate.SceneObject, rowGrid.SceneObject);
            copy.Name = "Row" + i.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            var row = copy.GetComponent<AnalysisRow>()!;
            var index = i;
            row.Button.OnClick.AddListener(() => Choose(index));
            _rows.Add(row);
        }
    }

    protected override void Start()
    {
        window.SetActive(false);
        Refresh(new EventParameter());
    }

    protected override void Update()
    {
        if (_waiting && window.ActiveSelf)
        {
            _waiting = !Fill();
        }
    }

    protected override void OnDestroyed()
    {
        EventCards.CardsRevealed.RemoveListener(Refresh);
        EventGame.GameStateChanged.RemoveListener(Refresh);
    }

    private void Refresh(EventParameter param)
    {
        var can = Round(out _, out _);
        if (openButton is not null)
        {
            openButton.Interactable = can;
        }

        if (!can && window.ActiveSelf)
        {
            Close();
        }
    }

    /// <summary>
    /// The dealt hand by deck index and the hold played on it: the table itself while holds are chosen;
    /// after the draw the first five cards of the round's history, which the held places still show.
    /// </summary>
    private bool Round(out int[] deal, out int played)
    {
        deal = [];
        played = StrategyAccess.HeldMask(cardPlayManager.Cards);
        var state = GameStateHelper.CurrentGameState;
        var table = cardPlayManager.Cards;
        if (table.Count != DeckIndex.HandSize || table.Any(c => !c.IsShown || c.CardDisplayProfile is null))
        {
            return false;
        }

        if (state == GameStates.FirstDraw)
        {
            deal = StrategyAccess.Deal(table)!;
            return true;
        }

        if (state != GameStates.RoundEnded)
        {
            return false;
        }

        var ids = gameStateVariable.GetCardHistoryIntArray();
        if (ids.Length < DeckIndex.HandSize || ids.Take(DeckIndex.HandSize).Any(id => id is < 1 or > DeckIndex.DeckSize))
        {
            return false;
        }

        deal = [.. ids.Take(DeckIndex.HandSize).Select(DeckIndex.FromCardId)];
        played = 0;
        foreach (var place in gameStateVariable.GetHeldCardsHashSet().Where(p => p is >= 0 and < DeckIndex.HandSize))
        {
            played |= 1 << place;
        }

        if (deal.Distinct().Count() != DeckIndex.HandSize)
        {
            return false;
        }

        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            // A held place still shows its dealt card; anything else means the history is not this round's.
            if ((played & (1 << i)) != 0 && DeckIndex.Of(table[i].CardDisplayProfile!) != deal[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>False while the analyzer is not ready yet; the window then says so.</summary>
    private bool Fill()
    {
        var holds = _deal is null ? null : StrategyAccess.Service(Runtime).Analyze(_deal, PayValues.From(payTable.InForce));
        var hands = HandsCost.Hands(gameStateVariable.Hands);
        title?.Value = string.Format(CultureInfo.CurrentCulture, hands > 1 ? handsTitleFormat : titleFormat, NumberFormat.Full(gameStateVariable.Bet), NumberFormat.Full(hands));
        coinsHeading?.Value = hands > 1 ? handCoinsHeadingText : coinsHeadingText;
        dealt?.Value = holds is null ? waitingText : string.Format(CultureInfo.CurrentCulture, dealtFormat, string.Join(' ', _deal!.Select(StrategyAccess.Describe)));
        _holds = holds;
        if (holds is null)
        {
            foreach (var row in _rows)
            {
                row.Show(string.Empty, string.Empty, string.Empty, string.Empty, played: false, chosen: false);
            }

            ShowDetail();
            return false;
        }

        Played = Array.FindIndex(holds, h => h.HeldMask == _playedMask);
        Choose(Played);
        return true;
    }

    private void ShowRows()
    {
        var holds = _holds!;
        var bet = gameStateVariable.Bet;
        for (var i = 0; i < _rows.Count && i < holds.Length; i++)
        {
            var hold = holds[i];
            var best = hold.ShortfallFrom(holds[0]) == 0;
            var mark = (best, i == Played) switch
            {
                (true, true) => bestMark + " · " + playedMark,
                (true, false) => bestMark,
                (false, true) => playedMark,
                _ => string.Empty,
            };
            _rows[i].Show(
                mark,
                StrategyAccess.Describe(hold),
                hold.ExpectedValue.ToString("N4", CultureInfo.CurrentCulture),
                (hold.ExpectedValue * bet).ToString("N1", CultureInfo.CurrentCulture),
                played: i == Played,
                chosen: i == Chosen);
        }
    }

    private void ShowDetail()
    {
        var hold = _holds is { } holds ? holds[Chosen] : null;
        var hands = HandsCost.Hands(gameStateVariable.Hands);
        detailTitle?.Value = hold is null ? string.Empty : string.Format(
            CultureInfo.CurrentCulture,
            hands > 1 ? handsDetailFormat : detailFormat,
            StrategyAccess.Describe(hold),
            NumberFormat.Full(hold.Draws),
            HandsCost.Coins(hold.ExpectedValue, gameStateVariable.Bet, hands).ToString("N1", CultureInfo.CurrentCulture),
            NumberFormat.Full(hands));
        var perColumn = (Results.Length + detailNames.Length - 1) / Math.Max(1, detailNames.Length);
        for (var column = 0; column < detailNames.Length; column++)
        {
            var range = Enumerable.Range(column * perColumn, Math.Max(0, Math.Min(perColumn, Results.Length - (column * perColumn)))).ToArray();
            detailNames[column].Value = string.Join('\n', range.Select(r => r < resultNames.Length ? resultNames[r] : Results[r].ToString()));
            if (column < detailChances.Length)
            {
                detailChances[column].Value = hold is null ? string.Empty : string.Join('\n', range.Select(r => Chance(hold.CountOf(Results[r]), hold.Draws)));
            }
        }
    }

    /// <summary>A share as a player reads it: enough digits to tell a rare hand from none at all.</summary>
    internal static string Chance(int count, int draws)
    {
        if (count == 0)
        {
            return "–";
        }

        var percent = 100.0 * count / draws;
        var format = percent switch
        {
            >= 10 => "0.0",
            >= 1 => "0.00",
            >= 0.1 => "0.000",
            _ => "0.0000",
        };
        return percent.ToString(format, CultureInfo.CurrentCulture) + "%";
    }

    private void ScrollToChosen()
    {
        if (list.Content is not { } content || Chosen >= _rows.Count)
        {
            return;
        }

        rowGrid.Arrange();
        var row = _rows[Chosen].SceneObject.Rect;
        var view = list.SceneObject.Rect.Height;
        var top = content.Rect.Y + row.Y;
        if (top < 0)
        {
            content.Rect = content.Rect with { Y = -row.Y };
        }
        else if (top + row.Height > view)
        {
            content.Rect = content.Rect with { Y = view - row.Y - row.Height };
        }

        list.ClampContent();
    }
}
