using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Places its object inside its parent's rectangle, or the canvas for a root, keeping the authored
/// size except for <see cref="AnchorPlace.Fill"/>. One file then serves both layouts, whose canvases differ.
/// </summary>
public sealed class Anchor : Component, ILayoutGroup
{
    [EditorField]
    private AnchorPlace anchor = AnchorPlace.Fill;

    [EditorField]
    private float margin;

    public AnchorPlace Place
    {
        get => anchor;
        set
        {
            anchor = value;
            Runtime.Ui.Invalidate();
        }
    }

    public void Arrange()
    {
        var (w, h) = SceneObject.Parent is { } parent ? (parent.Rect.Width, parent.Rect.Height) : Size(Canvas.ResolveSize(Runtime));
        var r = SceneObject.Rect;
        SceneObject.Rect = anchor switch
        {
            AnchorPlace.Fill => new RectArea(margin, margin, w - (2f * margin), h - (2f * margin)),
            AnchorPlace.Center => new RectArea((w - r.Width) / 2f, (h - r.Height) / 2f, r.Width, r.Height),
            AnchorPlace.TopLeft => new RectArea(margin, margin, r.Width, r.Height),
            AnchorPlace.TopCenter => new RectArea((w - r.Width) / 2f, margin, r.Width, r.Height),
            AnchorPlace.TopRight => new RectArea(w - r.Width - margin, margin, r.Width, r.Height),
            _ => new RectArea((w - r.Width) / 2f, h - r.Height - margin, r.Width, r.Height),
        };
    }

    private static (float, float) Size(System.Numerics.Vector2 v) => (v.X, v.Y);
}
