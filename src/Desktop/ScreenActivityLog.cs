using Engine.Scenes;
using Engine.Services;

namespace DeucesWild.Desktop;

/// <summary>
/// Says in the log when a scene first reaches the screen and when the screen has come to rest (nothing
/// redrawn for a third of a second): the moments a person, or a script driving the window, waits for
/// before the next press.
/// </summary>
internal sealed class ScreenActivityLog(EngineLog log)
{
    /// <summary>Frames without a repaint before the screen counts as at rest: longer than the pauses within one animation.</summary>
    public const int RestFrames = 20;

    private string? _scene;
    private int _still;

    public void Repainted(SceneRuntime runtime)
    {
        _still = 0;
        if (runtime.ActiveScene?.Name is { } name && name != _scene)
        {
            _scene = name;
            log.Debug($"scene '{name}' shown");
        }
    }

    public void Skipped(int frame)
    {
        if (++_still == RestFrames)
        {
            log.Debug($"screen at rest at frame {frame}");
        }
    }
}
