/*
 * Draws through Graphic's tinted colour, choosing on each call between a plain rectangle and the
 * sprite, whose target area PictureRect works out from the aspect setting.
 */
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>A picture, or without one a filled (optionally rounded) rectangle, in its colour.</summary>
public sealed class Image : Graphic
{
    [EditorField]
    private Sprite? sprite;

    [EditorField]
    private bool preserveAspect;

    [EditorField]
    private float cornerRadius;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = value;
    }

    /// <summary>Where the picture lands in <paramref name="rect"/>: all of it, or centred at the picture's shape.</summary>
    public RectArea PictureRect(RectArea rect)
    {
        // A sprite or rectangle without positive size has no usable shape, so the whole rectangle
        // is returned and the divisions below never meet a zero.
        if (!preserveAspect || sprite is not { Width: > 0, Height: > 0 } s || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        // The smaller ratio keeps both sides inside: a 200 by 100 sprite in a 100 by 100 rectangle
        // scales by 0.5 to 100 by 50, leaving 25 above and below.
        var scale = MathF.Min(rect.Width / s.Width, rect.Height / s.Height);
        var w = s.Width * scale;
        var h = s.Height * scale;
        return new RectArea(rect.CenterX - (w / 2f), rect.CenterY - (h / 2f), w, h);
    }

    protected internal override void Draw(IRenderer renderer, RectArea rect)
    {
        var c = DrawColor;
        if (c.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (sprite is null)
        {
            // The corner radius counts only here; a sprite is drawn without it.
            renderer.DrawRect(rect, c, cornerRadius);
        }
        else
        {
            renderer.DrawImage(sprite, PictureRect(rect), c);
        }
    }
}
