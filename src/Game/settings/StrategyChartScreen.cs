using System.Globalization;
using System.Text;
using DeucesWild.Cards;
using DeucesWild.Game;
using DeucesWild.Strategy;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// The strategy chart of the table marked on the pay-table screen (of the table in force when opened
/// from elsewhere), worked out in the background the first time it is asked for in a run: its parts by
/// the number of deuces dealt, each a ranked list of the kinds of hold, in a list that scrolls by
/// wheel, drag, the arrow buttons and the Up and Down keys (a few lines), or PageUp and PageDown (a page).
/// </summary>
public sealed class StrategyChartScreen : Component
{
    [EditorField(Required = true)]
    private SceneObject window = null!;

    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    /// <summary>While it is open, the chart is of the table marked on it, which OK has not put in force yet.</summary>
    [EditorField]
    private PayTableScreen? payTableScreen;

    /// <summary>The table's name and what the chart returns beside perfect play.</summary>
    [EditorField(Required = true)]
    private Text summaryText = null!;

    [EditorField(Required = true)]
    private ScrollView list = null!;

    /// <summary>Inside the list's content: every line of the chart, one below the other.</summary>
    [EditorField(Required = true)]
    private Text linesText = null!;

    /// <summary>The height of one line of <see cref="linesText"/>, in reference units.</summary>
    [EditorField]
    private float lineHeight = 40f;

    /// <summary>How many lines one press of an arrow scrolls.</summary>
    [EditorField]
    private int linesPerStep = 6;

    [EditorField]
    private string workingFormat = "Working out the chart… {0:0}%";

    private StrategyService.ChartJob? _job;
    private string _name = string.Empty;
    private int _shownPercent = -1;
    private bool _showsChart;
    private int _lineCount;

    /// <summary>The pay-table screen's button and key.</summary>
    public void Open() => window.SetActive(true);

    public void Close() => window.SetActive(false);

    /// <summary>Scrolls by some lines: negative up, positive down.</summary>
    public void Scroll(int steps) => ScrollLines(steps * linesPerStep);

    /// <summary>Scrolls by whole pages, as many lines as the list shows whole: negative up, positive down.</summary>
    public void ScrollPage(int pages) => ScrollLines(pages * Math.Max(1, (int)(list.SceneObject.Rect.Height / lineHeight)));

    private void ScrollLines(int lines)
    {
        if (list.Content is not { } content || _lineCount == 0)
        {
            return;
        }

        content.Rect = content.Rect with { Y = content.Rect.Y - (lines * lineHeight) };
        list.ClampContent();
    }

    protected override void OnEnabled()
    {
        var pays = payTableScreen is { IsOpen: true } screen && PayValues.TryCreate(screen.MarkedPays, out var marked, out _) ? marked : PayValues.From(payTable.InForce);
        _name = PayTableChoice.Of(payTable).NameOf(pays.InTableOrder);
        _job = StrategyAccess.Service(Runtime).ChartOf(pays);
        _shownPercent = -1;
        _showsChart = false;
        Show();
    }

    protected override void Update()
    {
        if (_job is { } job && !_showsChart && (job.Result is not null || Percent(job) != _shownPercent))
        {
            Show();
        }
    }

    private static int Percent(StrategyService.ChartJob job) => (int)Math.Floor(job.Progress * 100);

    private void Show()
    {
        var name = _name;
        if (_job?.Result is not { } chart)
        {
            _shownPercent = _job is null ? 0 : Percent(_job);
            summaryText.Value = name + " · " + string.Format(CultureInfo.CurrentCulture, workingFormat, _shownPercent);
            SetLines(string.Empty, 0);
            return;
        }

        _showsChart = true;
        summaryText.Value = string.Create(
            CultureInfo.CurrentCulture,
            $"{name} · played by this chart {chart.ChartReturn * 100:0.0000}%, perfect play {chart.PerfectReturn * 100:0.0000}%");
        var text = new StringBuilder();
        var lines = 0;
        foreach (var section in chart.Sections)
        {
            if (lines > 0)
            {
                text.Append('\n');
                lines++;
            }

            text.Append(SectionTitle(section.Deuces)).Append('\n');
            lines++;
            for (var i = 0; i < section.Lines.Count; i++)
            {
                text.Append(CultureInfo.CurrentCulture, $"{i + 1}. {section.Lines[i].Name}\n");
                lines++;
            }
        }

        SetLines(text.ToString().TrimEnd('\n'), lines);
    }

    private static string SectionTitle(int deuces) => deuces switch
    {
        0 => "NO DEUCE DEALT",
        1 => "ONE DEUCE DEALT",
        _ => string.Create(CultureInfo.InvariantCulture, $"{NumberWord(deuces)} DEUCES DEALT"),
    };

    private static string NumberWord(int n) => n switch { 2 => "TWO", 3 => "THREE", 4 => "FOUR", _ => n.ToString(CultureInfo.InvariantCulture) };

    private void SetLines(string text, int count)
    {
        _lineCount = count;
        linesText.Value = text;
        if (list.Content is { } content)
        {
            var height = Math.Max(1, count) * lineHeight;
            content.Rect = content.Rect with { Y = 0, Height = height };
            linesText.SceneObject.Rect = linesText.SceneObject.Rect with { Height = height };
            list.ClampContent();
        }
    }
}
