using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Input;

/// <summary>
/// Routes each frame's input to the UI: the pointer through <see cref="PointerRouter"/>, keys through
/// <see cref="KeyRouter"/>, both over what <see cref="UiTargets"/> finds a press would reach. Before and
/// after the frame's input, presses that lost their target end without a click.
/// </summary>
public sealed class UiInput : IFrameSystem
{
    /// <summary>How far (reference units) a press must move before a scroll view takes it over.</summary>
    public const float DragThreshold = 16f;

    private readonly UiTargets _targets = new();
    private readonly PointerRouter _pointer;
    private readonly KeyRouter _keys;

    public UiInput()
    {
        _pointer = new PointerRouter(_targets);
        _keys = new KeyRouter(_targets);
    }

    public Vector2 PointerPosition => _pointer.Position;

    /// <summary>The handler holding the current press, if any.</summary>
    public IPointerHandler? Pressed => _pointer.Pressed;

    /// <summary>The button under the pointer, if any (a desktop shows a pointing hand over it).</summary>
    public Button? Hovered => _pointer.Hovered;

    public void BeforeUpdate(SceneRuntime runtime)
    {
        _targets.Use(runtime);
        var frame = runtime.Services.Input.Poll();
        _targets.Refresh();
        _pointer.DropDeadPress();
        if (frame.FocusLost)
        {
            _pointer.EndPress();
            _keys.EndAll();
        }
        else if (frame.PointerLeft)
        {
            _pointer.EndPress();
        }

        DropCoveredPresses();
        _pointer.Route(frame);
        _keys.Route(frame.KeyEvents);
        DropCoveredPresses();
        _pointer.UpdateHover();
    }

    /// <summary>The handler a press at <paramref name="position"/> would reach now; null where nothing takes it.</summary>
    public IPointerHandler? HandlerAt(SceneRuntime runtime, Vector2 position)
    {
        _targets.Use(runtime);
        _targets.Refresh();
        return _targets.HandlerAt(position);
    }

    private void DropCoveredPresses()
    {
        _pointer.DropCoveredPress();
        _keys.DropCovered();
    }
}
