using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A component that takes the pointer when a raycast target on its object or below it is the topmost
/// one under the pointer. Positions are in canvas reference units.
/// </summary>
public interface IPointerHandler
{
    /// <summary>False when the handler takes no input now; a press on it is swallowed.</summary>
    bool AcceptsPointer { get; }

    /// <summary>
    /// True for handlers that follow a drag themselves (sliders, scroll views). A press on any other
    /// handler inside a scroll view turns into a scroll once the pointer has moved far enough.
    /// </summary>
    bool HandlesDrag { get; }

    void PointerDown(Vector2 position);

    /// <summary>The pointer moved while the press that began on this handler is held.</summary>
    void PointerDrag(Vector2 position);

    /// <summary>The press ended; <paramref name="overHandler"/> says whether it ended over this handler.</summary>
    void PointerUp(Vector2 position, bool overHandler);

    /// <summary>The press was taken away (by a scroll view that started dragging) or its object went away.</summary>
    void PointerCancel();
}
