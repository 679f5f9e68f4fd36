using System.Numerics;

namespace Engine.Input;

/// <summary>One pointer happening, at a position in canvas reference units.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);
