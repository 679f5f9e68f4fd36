using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>
/// One look for the 52 faces. The base class owns the card shape so every set
/// shares the same size, corner radius and transparent outside.
/// </summary>
internal abstract class FaceStyle(Fonts fonts)
{
    public const int Width = 360;
    public const int Height = 504;
    public const float CornerRadius = 20f;

    public abstract string Name { get; }

    protected Fonts Fonts { get; } = fonts;

    protected static SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>Colour of the hairline that crisps up the card edge.</summary>
    protected virtual SKColor EdgeColor => new(0, 0, 0, 70);

    public SKImage Render(Card card) => PngFile.Render(Width, Height, canvas => Paint(canvas, card));

    public void Paint(SKCanvas canvas, Card card)
    {
        using var shape = new SKRoundRect(Bounds, CornerRadius);
        canvas.Save();
        canvas.ClipRoundRect(shape, SKClipOperation.Intersect, antialias: true);
        DrawFace(canvas, card);
        canvas.Restore();

        using var inset = new SKRoundRect(SKRect.Inflate(Bounds, -0.75f, -0.75f), CornerRadius - 0.75f);
        using var edge = Drawing.Stroke(EdgeColor, 1.5f);
        canvas.DrawRoundRect(inset, edge);
    }

    protected abstract void DrawFace(SKCanvas canvas, Card card);

    /// <summary>Runs a drawing twice: once as is and once turned half round, like a card's two ends.</summary>
    protected static void BothEnds(SKCanvas canvas, Action draw)
    {
        draw();
        canvas.Save();
        canvas.RotateDegrees(180f, Width / 2f, Height / 2f);
        draw();
        canvas.Restore();
    }

    /// <summary>Standard pip arrangement inside an area; the caller paints each pip outline.</summary>
    protected static void DrawPips(Card card, SKRect area, float pipSize, Action<SKPath> drawPip, bool angular = false)
    {
        foreach (var pip in PipLayout.For(card.Rank))
        {
            var x = area.Left + pip.X * area.Width;
            var y = area.Top + pip.Y * area.Height;
            using var path = SuitShapes.Get(card.Suit, x, y, pipSize, pip.UpsideDown, angular);
            drawPip(path);
        }
    }
}
