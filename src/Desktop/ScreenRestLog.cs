using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>
/// Says in the log when the screen has come to rest (nothing redrawn for a third of a second): the
/// moment a person, or a script driving the window, waits for before the next press.
/// </summary>
internal sealed class ScreenRestLog(EngineLog log)
{
    /// <summary>Frames without a repaint before the screen counts as at rest: longer than the pauses within one animation.</summary>
    public const int RestFrames = 20;

    private int _still;

    public void Repainted() => _still = 0;

    public void Skipped(int frame)
    {
        if (++_still == RestFrames)
        {
            log.Debug($"screen at rest at frame {frame}");
        }
    }
}
