using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Strategy;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Ui;

/// <summary>
/// What the pay table returns under perfect play, worked out in the background.
/// While the work runs the line follows its progress, whatever the round is doing; it is written only
/// when the whole percentage moves, and never again once the result shows, so a table at rest draws
/// the same frames.
/// </summary>
public sealed class PayTableReturnText : Component
{
    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    [EditorField(Required = true)]
    private Text text = null!;

    /// <summary>Names the table in force beside its return.</summary>
    [EditorField]
    private Text? nameText;

    [EditorField]
    private string format = "Perfect play returns {0:0.00}%";

    [EditorField]
    private string workingFormat = "Working out the return of perfect play… {0:0}%";

    private StrategyService.ReturnJob? _job;

    /// <summary>The whole percentage on the line while working; -1 before anything is shown.</summary>
    private int _shownPercent = -1;

    private bool _showsResult;

    protected override void OnCreated()
    {
        Follow();
        payTable.Changed += TableChanged;
        EventGame.GameStateChanged.AddListener(Refresh);
    }

    protected override void Start() => Refresh(new EventParameter());

    protected override void Update()
    {
        if (_job is null || _showsResult)
        {
            return;
        }

        if (_job.Result is not null || Percent(_job) != _shownPercent)
        {
            Show();
        }
    }

    protected override void OnDestroyed()
    {
        payTable.Changed -= TableChanged;
        EventGame.GameStateChanged.RemoveListener(Refresh);
    }

    private void TableChanged()
    {
        Follow();
        Show();
    }

    /// <summary>Takes the job of the table in force: at once when its return is known, else worked out from now.</summary>
    private void Follow()
    {
        _job = StrategyAccess.Service(Runtime).ReturnOf(PayValues.From(payTable.InForce));
        _shownPercent = -1;
        _showsResult = false;
        nameText?.Value = PayTableChoice.Of(payTable).NameOf(payTable.InForce);
    }

    private static int Percent(StrategyService.ReturnJob job) => (int)Math.Floor(job.Progress * 100);

    private void Refresh(EventParameter param) => Show();

    private void Show()
    {
        if (_job is null)
        {
            return;
        }

        if (_job.Result is { } result)
        {
            text.Value = string.Format(CultureInfo.CurrentCulture, format, result.Return * 100);
            _showsResult = true;
            return;
        }

        _shownPercent = Percent(_job);
        text.Value = string.Format(CultureInfo.CurrentCulture, workingFormat, _shownPercent);
    }
}
