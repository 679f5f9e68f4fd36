using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Game;
using DeucesWild.Strategy;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>What the pay table returns under perfect play, worked out in the background or read from the cache.</summary>
public sealed class PayTableReturnText : Component
{
    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    [EditorField(Required = true)]
    private Text text = null!;

    [EditorField]
    private string format = "Perfect play returns {0:0.00}%";

    [EditorField]
    private string workingFormat = "Working out the return of perfect play… {0:0}%";

    private StrategyService.ReturnJob? _job;
    private int _shownPercent = -1;

    protected override void OnCreated() => _job = StrategyAccess.Service(Runtime).ReturnOf(PayValues.From(payTable));

    protected override void Update()
    {
        if (_job is null)
        {
            return;
        }

        if (_job.Result is { } result)
        {
            text.Value = string.Format(CultureInfo.CurrentCulture, format, result.Return * 100);
            _job = null;
            return;
        }

        // Written only when the figure moves, so a waiting frame makes no new text.
        var percent = (int)(_job.Progress * 100);
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            text.Value = string.Format(CultureInfo.CurrentCulture, workingFormat, percent);
        }
    }
}
