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
/// What the pay table returns under perfect play, read from the cache or worked out in the background.
/// The line changes only with the round, never by itself, so a table at rest draws the same frames.
/// </summary>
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

    protected override void OnCreated()
    {
        _job = StrategyAccess.Service(Runtime).ReturnOf(PayValues.From(payTable));
        EventGame.GameStateChanged.AddListener(Refresh);
    }

    protected override void Start() => Refresh(new EventParameter());

    protected override void OnDestroyed() => EventGame.GameStateChanged.RemoveListener(Refresh);

    private void Refresh(EventParameter param)
    {
        if (_job is null)
        {
            return;
        }

        text.Value = _job.Result is { } result
            ? string.Format(CultureInfo.CurrentCulture, format, result.Return * 100)
            : string.Format(CultureInfo.CurrentCulture, workingFormat, Math.Floor(_job.Progress * 100));
    }
}
