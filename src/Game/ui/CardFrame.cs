using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// Four edges laid around a card where the canvas draws it. The margin and the edges' thickness grow
/// and shrink with the card, so a frame round a small card of a round on several hands is no heavier
/// than one round a card of a single hand.
/// </summary>
public sealed class CardFrame : Component
{
    [EditorField(Required = true)]
    private SceneObject top = null!;

    [EditorField(Required = true)]
    private SceneObject bottom = null!;

    [EditorField(Required = true)]
    private SceneObject left = null!;

    [EditorField(Required = true)]
    private SceneObject right = null!;

    /// <summary>Both in the card's own units, before the layout scales it.</summary>
    [EditorField]
    private float thickness = 8f;

    [EditorField]
    private float margin = 8f;

    /// <summary>Lays the frame so its inner edge runs along the card's drawn edge, a margin outside it.</summary>
    public void Surround(SceneObject card)
    {
        var shown = UiTree.CanvasRect(card);
        var scale = card.Rect.Width > 0f ? shown.Width / card.Rect.Width : 1f;
        var (space, spaceScaleX, spaceScaleY) = ParentSpace();
        var pad = margin * scale;
        var edge = thickness * scale;
        var x = ((shown.X - pad) - space.X) / spaceScaleX;
        var y = ((shown.Y - pad) - space.Y) / spaceScaleY;
        var w = (shown.Width + (2f * pad)) / spaceScaleX;
        var h = (shown.Height + (2f * pad)) / spaceScaleY;
        var ex = edge / spaceScaleX;
        var ey = edge / spaceScaleY;
        SceneObject.ScaleX = 1f;
        SceneObject.ScaleY = 1f;
        SceneObject.Rect = new RectArea(x, y, w, h);
        top.Rect = new RectArea(0f, 0f, w, ey);
        bottom.Rect = new RectArea(0f, h - ey, w, ey);
        left.Rect = new RectArea(0f, 0f, ex, h);
        right.Rect = new RectArea(w - ex, 0f, ex, h);
    }

    /// <summary>Where the frame's parent puts its children on the canvas, and how much it scales them.</summary>
    private (RectArea Origin, float ScaleX, float ScaleY) ParentSpace()
    {
        if (SceneObject.Parent is not { } parent)
        {
            return (default, 1f, 1f);
        }

        var r = UiTree.CanvasRect(parent);
        var sx = parent.Rect.Width > 0f && r.Width > 0f ? r.Width / parent.Rect.Width : 1f;
        var sy = parent.Rect.Height > 0f && r.Height > 0f ? r.Height / parent.Rect.Height : 1f;
        return (r, sx, sy);
    }
}
