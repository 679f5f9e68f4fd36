/*
 * Paints faces with one very large rank at the top left, a suit symbol at the top right and a big
 * one below, in place of a pip layout. SuitColor picks the colour from which rim, halo and symbols
 * are derived. DrawFace layers them from paper upwards, adding an emblem on courts and a seal on
 * wild cards. Nothing is repeated at the other end, so the face has a single upright direction.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>
/// Jumbo-index four-colour deck: every suit has its own colour and the rank is
/// huge, so the hand reads from across the room or at thumbnail size.
/// </summary>
internal sealed class Vormel1Style(Fonts fonts) : FaceStyle(fonts)
{
    public override string Name => "Vormel1";

    /// <summary>
    /// Clubs take the default branch, as would any suit value not listed above it.
    /// </summary>
    public static SKColor SuitColor(Suit suit) => suit switch
    {
        Suit.Spades => new SKColor(0x1C, 0x1D, 0x22),
        Suit.Hearts => new SKColor(0xD7, 0x1F, 0x2C),
        Suit.Diamonds => new SKColor(0x1B, 0x5C, 0xD0),
        _ => new SKColor(0x16, 0x8C, 0x3E),
    };

    protected override void DrawFace(SKCanvas canvas, Card card)
    {
        var color = SuitColor(card.Suit);
        using (var paper = Drawing.Vertical(Bounds, SKColors.White, new SKColor(0xF4, 0xF5, 0xF7)))
        {
            canvas.DrawRect(Bounds, paper);
        }

        using (var rim = Drawing.Stroke(color.WithAlpha(110), 3f))
        using (var rimShape = new SKRoundRect(SKRect.Inflate(Bounds, -11f, -11f), CornerRadius - 8f))
        {
            canvas.DrawRoundRect(rimShape, rim);
        }

        DrawRank(canvas, card, color);

        using (var corner = SuitShapes.Get(card.Suit, 296f, 96f, 92f))
        using (var paint = Ink(color, corner.Bounds))
        {
            canvas.DrawPath(corner, paint);
        }

        // Courts get a smaller, lower symbol to make room for the emblem: it spans y 300 to 472,
        // against 241 to 455 for ranks 2 to 10.
        var bigSize = card.Rank == 1 ? 236f : card.IsCourt ? 172f : 214f;
        var bigY = card.IsCourt ? 386f : 348f;
        // The gradient reaches zero alpha at the circle's own radius, so the halo has no visible
        // rim.
        using (var halo = Drawing.Radial(new SKPoint(180f, bigY), 150f, color.WithAlpha(34), color.WithAlpha(0)))
        {
            canvas.DrawCircle(180f, bigY, 150f, halo);
        }

        using (var big = SuitShapes.Get(card.Suit, 180f, bigY, bigSize))
        {
            using (var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 60), 5f))
            {
                canvas.Save();
                canvas.Translate(0f, 5f);
                canvas.DrawPath(big, shadow);
                canvas.Restore();
            }

            using var paint = Ink(color, big.Bounds);
            canvas.DrawPath(big, paint);
        }

        if (card.IsCourt)
        {
            // Hearts take blue accents and the other suits red, so an accent never matches the
            // suit's own colour.
            var palette = new CourtEmblems.Palette(
                new SKColor(0xF2, 0xC2, 0x4B), new SKColor(0xB5, 0x7E, 0x14), Drawing.Darken(color, 0.5f),
                card.Suit == Suit.Hearts ? new SKColor(0x1B, 0x5C, 0xD0) : new SKColor(0xD7, 0x1F, 0x2C),
                new SKColor(0x16, 0x8C, 0x3E), card.Suit == Suit.Hearts ? SuitColor(Suit.Diamonds) : SuitColor(Suit.Hearts));
            CourtEmblems.Draw(canvas, card.Rank, 180f, 266f, 132f, palette);
        }

        if (card.IsWild)
        {
            WildMarks.Seal(canvas, Fonts.SansBlack, 276f, 428f, 64f, new SKColor(0xFF, 0xCC, 0x3A), new SKColor(0xD9, 0x8A, 0x00), new SKColor(0x3A, 0x22, 0x00));
        }
    }

    private static SKPaint Ink(SKColor color, SKRect area) =>
        Drawing.Vertical(area, Drawing.Lighten(color, 0.12f), Drawing.Darken(color, 0.12f));

    private void DrawRank(SKCanvas canvas, Card card, SKColor color)
    {
        using var font = Drawing.FontForCapHeight(Fonts.SansBlack, 150f);
        using var rank = Drawing.TextPath(card.Label, font, 0f, 104f, 186f);
        // Shifts the glyphs until their left edge stands at x 26, whatever the label's width. If
        // the bounds start at -60, the shift is 86. Ink must read the bounds after this move.
        rank.Transform(SKMatrix.CreateTranslation(26f - rank.Bounds.Left, 0f));
        using var paint = Ink(color, rank.Bounds);
        canvas.DrawPath(rank, paint);
    }
}
