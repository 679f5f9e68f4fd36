/*
 * Receives log lines from creation to destruction, numbers them from 1 and writes them to the
 * text. With appendLogs on, the whole record is kept and shown again on each line; otherwise a new
 * line replaces the previous one. Payloads that are not strings are dropped before they use up a
 * number.
 */
using System.Globalization;
using System.Text;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace Kelvo.Utils.UILogging;

/// <summary>An on-screen log: numbers each line of <see cref="UILogger.Write"/> and shows the latest, or all of them.</summary>
public sealed class UILogController : Component
{
    [EditorField]
    private Text? logText;

    [EditorField]
    private bool appendLogs;

    private StringBuilder? _logRecord;

    private int _logLine;

    protected override void OnCreated() => UILogger.Write.AddListener(ReceiveLog);

    protected override void OnDestroyed() => UILogger.Write.RemoveListener(ReceiveLog);

    private void ReceiveLog(EventParameter param)
    {
        var p = param.IsParameterOfType<StringEventParameter>();
        if (p is null)
        {
            return;
        }

        _logLine++;
        if (appendLogs)
        {
            _logRecord ??= new StringBuilder();
            // Writing "a" and then "b" gives "1 a" and "2 b", each ended by a line feed.
            _logRecord.Append(CultureInfo.InvariantCulture, $"{_logLine} {p.Value}").Append('\n');
            logText?.Value = _logRecord.ToString();
        }
        else
        {
            logText?.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", _logLine, p.Value);
        }
    }
}
