using Engine.Scenes;

namespace Engine.Ui;

/// <summary>An active object as drawn: its rectangle on the canvas and the clip area it is seen through.</summary>
public readonly record struct UiNode(SceneObject Object, RectArea Rect, RectArea? Clip)
{
    /// <summary>True when <paramref name="p"/> lies in the rectangle and inside the clip.</summary>
    public bool Hits(System.Numerics.Vector2 p) => Rect.Contains(p) && (Clip is not { } c || c.Contains(p));
}
