/*
 * Composes three rendered card faces into one card-sized picture. Render has the given style draw
 * the faces as images, Paint lays them out as a rotated fan scaled to fit, and the images are
 * released once the picture has been made. Fan and Angles run in parallel, entry i of one
 * belonging to entry i of the other, so they must stay equally long.
 */
using ArtGen.Common;
using SkiaSharp;

namespace ArtGen.Cards;

/// <summary>A card-sized fan of three faces that stands for the whole set in a deck picker.</summary>
internal static class Showcase
{
    private static readonly Card[] Fan = [new(Suit.Hearts, 2), new(Suit.Diamonds, 13), new(Suit.Spades, 1)];
    private static readonly float[] Angles = [-10f, 0f, 10f];

    public static SKImage Render(FaceStyle style)
    {
        var faces = Fan.Select(style.Render).ToArray();
        try
        {
            return PngFile.Render(FaceStyle.Width, FaceStyle.Height, canvas => Paint(canvas, faces));
        }
        finally
        {
            foreach (var face in faces)
            {
                face.Dispose();
            }
        }
    }

    private static void Paint(SKCanvas canvas, SKImage[] faces)
    {
        // Fan the cards about a point below them, then fit the whole fan inside the card-sized picture.
        var card = SKRect.Create(0f, 0f, FaceStyle.Width, FaceStyle.Height);
        // The pivot sits 40 units above the bottom edge, inside the card, so the tops swing apart
        // while the feet stay close together.
        var pivot = new SKPoint(card.MidX, card.Bottom - 40f);
        var placements = Angles.Select(a => SKMatrix.CreateRotationDegrees(a, pivot.X, pivot.Y)).ToArray();
        var extent = placements.Select(m => m.MapRect(card)).Aggregate(SKRect.Union);
        const float margin = 8f;
        // Taking the smaller ratio fits the fan both ways, with at least 8 units free on every
        // side.
        var scale = Math.Min((FaceStyle.Width - 2f * margin) / extent.Width, (FaceStyle.Height - 2f * margin) / extent.Height);
        var fit = SKMatrix.CreateTranslation(-extent.MidX, -extent.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(FaceStyle.Width / 2f, FaceStyle.Height / 2f));

        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        using var shadow = Drawing.Shadow(new SKColor(0, 0, 0, 110), 7f);
        using var outline = new SKRoundRect(SKRect.Inflate(card, -3f, -3f), FaceStyle.CornerRadius);
        for (var i = 0; i < faces.Length; i++)
        {
            canvas.Save();
            // SetMatrix replaces the current matrix instead of adding to it, so this placement
            // must already include the fit.
            canvas.SetMatrix(placements[i].PostConcat(fit));
            canvas.Save();
            canvas.Translate(4f, 8f);
            canvas.DrawRoundRect(outline, shadow);
            canvas.Restore();
            canvas.DrawImage(faces[i], card, sampling);
            canvas.Restore();
        }
    }
}
