using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Game;
using DeucesWild.Settings;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// The mistake log looked back over: newest first, or the costliest first, each draw with its dealt cards
/// in the face set in use, the player's and the best hold marked, and its cost. Only the rows in view exist,
/// refilled as the list moves, so a full log opens as fast as an empty one. The chosen draw can be
/// practised, and a deal of the player's own typed in.
/// </summary>
public sealed class ReviewScreen : Component
{
    [EditorField(Required = true)]
    private TrainerMode trainerMode = null!;

    [EditorField(Required = true)]
    private PracticeMode practiceMode = null!;

    [EditorField]
    private CardSpriteManager? cardSpriteManager;

    /// <summary>The window on the overlay layer, hidden until opened.</summary>
    [EditorField(Required = true)]
    private SceneObject window = null!;

    [EditorField(Required = true)]
    private GridLayout rowGrid = null!;

    /// <summary>A hidden row, copied once for each place in view.</summary>
    [EditorField(Required = true)]
    private ReviewRow rowTemplate = null!;

    [EditorField]
    private int visibleRows = 5;

    [EditorField]
    private Text? title;

    [EditorField]
    private Text? position;

    /// <summary>Said in place of the list while the log is empty.</summary>
    [EditorField]
    private SceneObject? empty;

    [EditorField]
    private Text? orderCaption;

    [EditorField]
    private Button? practiseButton;

    /// <summary>Other windows the practice deal closes (the statistics screen the review was opened from).</summary>
    [EditorField]
    private SceneObject[] closeOnPractise = [];

    [EditorField]
    private string titleFormat = "MISTAKE REVIEW ({0})";

    [EditorField]
    private string positionFormat = "{0}–{1} of {2}";

    /// <summary>Added to the position line once practice draws were made this run, which count nowhere else.</summary>
    [EditorField]
    private string practiceFormat = " · practice draws this run: {0}, at the best hold: {1}";

    [EditorField]
    private string costFormat = "Cost {0} a coin · {1} coins at a bet of {2}";

    /// <summary>For a draw played on several hands, whose cost is over all of them: {3} the hands.</summary>
    [EditorField]
    private string handsCostFormat = "Cost {0} a coin · {1} coins at a bet of {2} on {3} hands";

    [EditorField]
    private string holdsFormat = "You held {0} · best {1}";

    [EditorField]
    private string detailFormat = "{0} · pays {1}";

    [EditorField]
    private string newestCaption = "NEWEST FIRST (F)";

    [EditorField]
    private string costliestCaption = "COSTLIEST FIRST (F)";

    private readonly List<ReviewRow> _rows = [];
    private readonly Sprite?[] _faces = new Sprite?[5];
    private List<ReviewEntry> _entries = [];
    private float _wheel;

    public bool IsOpen => window.ActiveSelf;

    /// <summary>The draws in the order shown.</summary>
    public IReadOnlyList<ReviewEntry> Entries => _entries;

    public bool CostliestFirst { get; private set; }

    /// <summary>The entry chosen, an index into <see cref="Entries"/>.</summary>
    public int Chosen { get; private set; }

    /// <summary>The entry shown in the top row.</summary>
    public int Top { get; private set; }

    public IReadOnlyList<ReviewRow> Rows => _rows;

    public void Open()
    {
        window.SetActive(true);
        Read();
        Chosen = 0;
        Top = 0;
        Show();
    }

    public void Close() => window.SetActive(false);

    /// <summary>Newest first, or the costliest per coin first; the chosen draw stays chosen.</summary>
    public void ToggleOrder()
    {
        var chosen = Chosen < _entries.Count ? _entries[Chosen] : null;
        CostliestFirst = !CostliestFirst;
        Order();
        Choose(chosen is null ? 0 : _entries.IndexOf(chosen));
    }

    public void Next() => Choose(Chosen + 1);

    public void Previous() => Choose(Chosen - 1);

    public void NextPage() => Choose(Chosen + _rows.Count);

    public void PreviousPage() => Choose(Chosen - _rows.Count);

    /// <summary>Chooses the draw shown in row <paramref name="row"/> of the view.</summary>
    public void ChooseRow(int row) => Choose(Top + row);

    public void Choose(int entry)
    {
        if (_entries.Count == 0)
        {
            return;
        }

        Chosen = Math.Clamp(entry, 0, _entries.Count - 1);
        if (Chosen < Top)
        {
            Top = Chosen;
        }
        else if (Chosen >= Top + _rows.Count)
        {
            Top = Chosen - _rows.Count + 1;
        }

        Show();
    }

    /// <summary>The wheel moves the view a row a notch, leaving the choice where it was.</summary>
    public void Scroll(float notches)
    {
        _wheel += notches;
        var rows = (int)_wheel;
        if (rows == 0)
        {
            return;
        }

        _wheel -= rows;
        var top = Math.Clamp(Top - rows, 0, Math.Max(0, _entries.Count - _rows.Count));
        if (top != Top)
        {
            Top = top;
            Show();
        }
    }

    /// <summary>Practises the chosen draw: the table deals its cards in practice.</summary>
    public void PractiseChosen()
    {
        if (Chosen >= _entries.Count)
        {
            return;
        }

        var cards = _entries[Chosen].CardIds;
        Close();
        foreach (var other in closeOnPractise)
        {
            other.SetActive(false);
        }

        practiceMode.Practise(cards);
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < Math.Max(1, visibleRows); i++)
        {
            var copy = Runtime.Instantiate(rowTemplate.SceneObject, rowGrid.SceneObject);
            copy.Name = "Row" + i.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            var row = copy.GetComponent<ReviewRow>()!;
            var index = i;
            row.Button.OnClick.AddListener(() => ChooseRow(index));
            _rows.Add(row);
        }
    }

    protected override void Start() => window.SetActive(false);

    private void Read()
    {
        var log = trainerMode.Mistakes.Entries ?? [];
        _entries = new List<ReviewEntry>(log.Count);
        for (var i = log.Count - 1; i >= 0; i--)
        {
            if (ReviewEntry.Read(log[i], log.Count - 1 - i) is { } entry)
            {
                _entries.Add(entry);
            }
        }

        Order();
    }

    private void Order()
    {
        // The log is kept oldest first, so its order is the order of play whatever the clock said.
        _entries.Sort(CostliestFirst
            ? (a, b) => b.Entry.CostPerCoin.CompareTo(a.Entry.CostPerCoin) is var c && c != 0 ? c : a.Age.CompareTo(b.Age)
            : (a, b) => a.Age.CompareTo(b.Age));
        orderCaption?.Value = CostliestFirst ? costliestCaption : newestCaption;
    }

    private void Show()
    {
        var count = _entries.Count;
        title?.Value = string.Format(CultureInfo.CurrentCulture, titleFormat, NumberFormat.Full(count));
        var tally = practiceMode.Tally;
        position?.Value = (count == 0 ? string.Empty : string.Format(CultureInfo.CurrentCulture, positionFormat, Top + 1, Math.Min(count, Top + _rows.Count), count))
            + (tally.Decisions == 0 ? string.Empty : string.Format(CultureInfo.CurrentCulture, practiceFormat, NumberFormat.Full(tally.Decisions), NumberFormat.Full(tally.Best)));
        empty?.SetActive(count == 0);
        practiseButton?.Interactable = count > 0;
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            var shown = Top + i < count;
            if (row.SceneObject.ActiveSelf != shown)
            {
                row.SceneObject.SetActive(shown);
            }

            if (shown)
            {
                ShowRow(row, _entries[Top + i], Top + i == Chosen);
            }
        }
    }

    private void ShowRow(ReviewRow row, ReviewEntry entry, bool chosen)
    {
        for (var i = 0; i < _faces.Length; i++)
        {
            var id = entry.CardIds[i];
            _faces[i] = cardSpriteManager?.GetCardSprite((CardSuits)((id - 1) / 13), ((id - 1) % 13) + 1);
        }

        var culture = CultureInfo.CurrentCulture;
        var logged = entry.Entry;
        var cost = string.Format(
            culture,
            logged.Hands > 1 ? handsCostFormat : costFormat,
            logged.CostPerCoin.ToString("N4", culture),
            logged.Cost.ToString("N1", culture),
            NumberFormat.Full(logged.Bet),
            NumberFormat.Full(logged.Hands));
        var holds = string.Format(culture, holdsFormat, entry.Describe(entry.PlayedMask), entry.Describe(entry.BestMask));
        var when = logged.Time == default ? string.Empty : DateTime.SpecifyKind(logged.Time, DateTimeKind.Utc).ToLocalTime().ToString("yyyy-MM-dd HH:mm", culture);
        var pays = (logged.PayTable ?? string.Empty).Replace(",", " / ", StringComparison.Ordinal);
        row.Show(_faces, entry.PlayedMask, entry.BestMask, cost, holds, string.Format(culture, detailFormat, when, pays), chosen);
    }
}
