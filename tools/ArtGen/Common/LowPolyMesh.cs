/*
 * Fills a rectangle with small triangles whose colours come from the caller's function. Paint
 * first builds a grid of shifted points, then splits each cell into two triangles and hands them
 * to Triangle. A single seeded generator feeds both passes, so the same seed repeats the same
 * mesh, and adding or reordering draws changes everything after them.
 */
using SkiaSharp;

namespace ArtGen.Common;

/// <summary>
/// A jittered triangle grid. Each triangle gets its own small brightness step,
/// which is what makes a flat tint read as faceted.
/// </summary>
internal static class LowPolyMesh
{
    public static void Paint(SKCanvas canvas, SKRect area, int columns, int rows, ulong seed, Func<SKPoint, float, SKColor> colorAt)
    {
        var rng = new DetRandom(seed);
        var cellW = area.Width / columns;
        var cellH = area.Height / rows;
        var points = new SKPoint[columns + 1, rows + 1];
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                // Border points stay on the border so the mesh covers the whole area.
                var jx = x == 0 || x == columns ? 0f : rng.Range(-0.38f, 0.38f) * cellW;
                // A shift of at most 0.38 of a cell keeps neighbours in order: two points moving
                // towards each other still stay 0.24 of a cell apart.
                var jy = y == 0 || y == rows ? 0f : rng.Range(-0.38f, 0.38f) * cellH;
                points[x, y] = new SKPoint(area.Left + x * cellW + jx, area.Top + y * cellH + jy);
            }
        }

        // The thin stroke makes neighbouring triangles overlap slightly, which hides the hairline
        // gaps that antialiased edges would leave.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.8f };
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var a = points[x, y];
                var b = points[x + 1, y];
                var c = points[x, y + 1];
                var d = points[x + 1, y + 1];
                // Picks which diagonal splits the cell, a to d or b to c, so the facets do not all
                // lean one way.
                var flip = rng.NextDouble() < 0.5;
                Triangle(canvas, paint, flip ? [a, b, d] : [a, b, c], rng, colorAt);
                Triangle(canvas, paint, flip ? [a, d, c] : [b, d, c], rng, colorAt);
            }
        }
    }

    private static void Triangle(SKCanvas canvas, SKPaint paint, SKPoint[] corners, DetRandom rng, Func<SKPoint, float, SKColor> colorAt)
    {
        var centre = new SKPoint((corners[0].X + corners[1].X + corners[2].X) / 3f, (corners[0].Y + corners[1].Y + corners[2].Y) / 3f);
        paint.Color = colorAt(centre, rng.Range(-1f, 1f));
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, true);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
