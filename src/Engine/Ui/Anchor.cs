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

    /// <summary>A root keeps to the canvas's safe area instead of the whole canvas (a banner beside corner buttons).</summary>
    [EditorField]
    private bool safeArea;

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
        var area = SceneObject.Parent is { } parent ? new RectArea(0f, 0f, parent.Rect.Width, parent.Rect.Height)
            : safeArea ? Canvas.ResolveSafeArea(Runtime) : Whole(Canvas.ResolveSize(Runtime));
        var (w, h) = (area.Width, area.Height);
        var r = SceneObject.Rect;
        SceneObject.Rect = Placed(w, h, r).Offset(area.X, area.Y);
    }

    private RectArea Placed(float w, float h, RectArea r) =>
        anchor switch
        {
            AnchorPlace.Fill => new RectArea(margin, margin, w - (2f * margin), h - (2f * margin)),
            AnchorPlace.Center => new RectArea((w - r.Width) / 2f, (h - r.Height) / 2f, r.Width, r.Height),
            AnchorPlace.TopLeft => new RectArea(margin, margin, r.Width, r.Height),
            AnchorPlace.TopCenter => new RectArea((w - r.Width) / 2f, margin, r.Width, r.Height),
            AnchorPlace.TopRight => new RectArea(w - r.Width - margin, margin, r.Width, r.Height),
            _ => new RectArea((w - r.Width) / 2f, h - r.Height - margin, r.Width, r.Height),
        };

    private static RectArea Whole(System.Numerics.Vector2 size) => new(0f, 0f, size.X, size.Y);
}
