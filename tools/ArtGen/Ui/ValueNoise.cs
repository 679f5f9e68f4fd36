/*
 * Fills a lattice with seeded random values once, in the constructor; At then only reads it,
 * blending the four corners round a point between 0 and the given width and height.
 */
using ArtGen.Common;

namespace ArtGen.Ui;

/// <summary>Smooth seeded noise in [-1, 1]: random values on a square lattice, eased between.</summary>
internal sealed class ValueNoise
{
    private readonly float[] lattice;
    private readonly int columns;
    private readonly float cell;

    public ValueNoise(int width, int height, float cellSize, ulong seed)
    {
        cell = cellSize;
        // The two extra columns keep x0 + 1 in range even at x = width: 720 over a cell of 100
        // gives 9 columns, and x0 reaches 7.
        columns = (int)(width / cellSize) + 2;
        var rows = (int)(height / cellSize) + 2;
        var rng = new DetRandom(seed);
        lattice = new float[columns * rows];
        for (var i = 0; i < lattice.Length; i++)
        {
            lattice[i] = (float)rng.Signed();
        }
    }

    public float At(float x, float y)
    {
        var u = x / cell;
        var v = y / cell;
        var x0 = (int)u;
        var y0 = (int)v;
        var fx = Fade(u - x0);
        var fy = Fade(v - y0);
        var a = lattice[y0 * columns + x0];
        var b = lattice[y0 * columns + x0 + 1];
        var c = lattice[(y0 + 1) * columns + x0];
        var d = lattice[(y0 + 1) * columns + x0 + 1];
        return a + (b - a) * fx + (c - a + (d - c - b + a) * fx) * fy;
    }

    /// <summary>
    /// The slope is zero at t = 0 and t = 1, so neighbouring cells meet without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * (3f - 2f * t);
}
