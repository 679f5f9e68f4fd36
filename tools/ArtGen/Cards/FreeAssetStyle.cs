/*
 * Paints a plain white face with a tinted disc, one large suit shape carrying the rank in white,
 * and a small index at two opposite corners. FaceStyle.Paint calls DrawFace inside its rounded
 * clip, so clearing to white leaves the area outside the corners transparent. The layers go from
 * back to front, with the sash on deuces and the indices last.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>Flat minimal deck: flat colours, one big centred suit carrying the rank, clean sans indices.</summary>
internal sealed class FreeAssetStyle(Fonts fonts) : FaceStyle(fonts)
{
    private static readonly SKColor Red = new(0xE6, 0x39, 0x46);
    private static readonly SKColor Navy = new(0x1D, 0x2B, 0x45);
    private static readonly SKColor Amber = new(0xF4, 0xA2, 0x1B);

    public override string Name => "FreeAsset";

    protected override SKColor EdgeColor => new(0x1D, 0x2B, 0x45, 50);

    protected override void DrawFace(SKCanvas canvas, Card card)
    {
        var color = card.IsRed ? Red : Navy;
        canvas.Clear(SKColors.White);

        // Courts sit on a warm disc so they stand apart from the numbers at a glance.
        using (var disc = Drawing.Fill(card.IsCourt ? Amber.WithAlpha(70) : color.WithAlpha(22)))
        {
            canvas.DrawCircle(Width / 2f, Height / 2f, 128f, disc);
        }

        var size = card.IsCourt ? 196f : 210f;
        using (var big = SuitShapes.Get(card.Suit, Width / 2f, Height / 2f, size))
        using (var fill = Drawing.Fill(color))
        {
            canvas.DrawPath(big, fill);
        }

        // The label offset is a fraction of the suit's size, so it follows when the size changes:
        // an offset of 0.1 would mean 21 on a number card and 19.6 on a court.
        var labelY = Height / 2f + SuitShapes.LabelCentre(card.Suit) * size;
        using (var font = Drawing.FontForCapHeight(Fonts.SansBold, card.Suit == Suit.Diamonds ? 62f : 70f))
        using (var white = Drawing.Fill(SKColors.White))
        {
            Drawing.TextCentred(canvas, card.Label, font, white, Width / 2f, labelY, size * 0.5f);
        }

        if (card.IsWild)
        {
            WildMarks.CornerSash(canvas, Fonts.SansBlack, Width, 0f, 108f, 54f, Amber, SKColors.White);
        }

        // DrawIndex knows only the top left corner; the half turn about (180, 252) repeats its
        // label from (40, 48) at (320, 456).
        BothEnds(canvas, () => DrawIndex(canvas, card, color));
    }

    private void DrawIndex(SKCanvas canvas, Card card, SKColor color)
    {
        using var paint = Drawing.Fill(color);
        using var font = Drawing.FontForCapHeight(Fonts.SansBold, 46f);
        Drawing.TextCentred(canvas, card.Label, font, paint, 40f, 48f, 58f);
        using var suit = SuitShapes.Get(card.Suit, 40f, 98f, 34f);
        canvas.DrawPath(suit, paint);
    }
}
