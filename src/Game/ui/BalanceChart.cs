using System.Numerics;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// A line chart of balances, oldest on the left, drawn into the object's rectangle: the lowest balance
/// sits on the bottom edge of the plot and the highest on the top, with faint guides at the top, middle
/// and bottom, and the two written in the bands above and below. Fewer than two balances draw nothing
/// and show the empty note instead.
/// </summary>
public sealed class BalanceChart : Graphic
{
    [EditorField]
    private ColorRgba lineColor = new(0.957f, 0.788f, 0.298f, 1f);

    [EditorField]
    private ColorRgba guideColor = new(1f, 1f, 1f, 0.12f);

    [EditorField]
    private float thickness = 4f;

    /// <summary>Space kept free inside the rectangle at the left and right, so the line never touches the edge.</summary>
    [EditorField]
    private float sidePadding = 16f;

    /// <summary>Space kept free above and below the line: the highest and lowest balances are written there.</summary>
    [EditorField]
    private float labelBand = 40f;

    [EditorField]
    private Text? highest;

    [EditorField]
    private Text? lowest;

    [EditorField]
    private SceneObject? emptyNote;

    private long[] _balances = [];
    private long _low;
    private long _high;

    public BalanceChart()
        : base(raycastTargetByDefault: false)
    {
    }

    /// <summary>The balances drawn, oldest first.</summary>
    public IReadOnlyList<long> Balances => _balances;

    /// <summary>Shows <paramref name="balances"/>, oldest first, with the highest and lowest of them written beside the line.</summary>
    public void Show(IReadOnlyList<long>? balances)
    {
        _balances = balances is null ? [] : [.. balances];
        _low = _balances.Length > 0 ? _balances.Min() : 0;
        _high = _balances.Length > 0 ? _balances.Max() : 0;
        var drawn = _balances.Length >= 2;
        highest?.Value = drawn ? NumberFormat.ToCompactFormat(_high) : string.Empty;
        lowest?.Value = drawn ? NumberFormat.ToCompactFormat(_low) : string.Empty;
        emptyNote?.SetActive(!drawn);
    }

    protected override void Draw(IRenderer renderer, RectArea rect)
    {
        var plot = new RectArea(rect.X + sidePadding, rect.Y + labelBand, rect.Width - (2 * sidePadding), rect.Height - (2 * labelBand));
        // Without a line the guides would only strike through the empty note.
        if (plot.Width <= 0f || plot.Height <= 0f || _balances.Length < 2)
        {
            return;
        }

        var tint = DrawColor;
        var guide = guideColor.Times(tint);
        var guideThickness = MathF.Max(thickness / 2f, 1f);
        for (var i = 0; i <= 2; i++)
        {
            var y = plot.Y + (plot.Height * i / 2f);
            renderer.DrawLine(new Vector2(plot.X, y), new Vector2(plot.X + plot.Width, y), guideThickness, guide);
        }

        var line = lineColor.Times(tint);
        var previous = PointOf(0, plot);
        for (var i = 1; i < _balances.Length; i++)
        {
            var next = PointOf(i, plot);
            renderer.DrawLine(previous, next, thickness, line);
            previous = next;
        }
    }

    /// <summary>Where balance <paramref name="index"/> lands; a line of one balance throughout runs along the middle.</summary>
    private Vector2 PointOf(int index, RectArea plot)
    {
        var x = plot.X + (plot.Width * index / (_balances.Length - 1));
        var span = (double)_high - _low;
        var share = span > 0 ? (_balances[index] - (double)_low) / span : 0.5;
        return new Vector2(x, plot.Y + plot.Height - (float)(share * plot.Height));
    }
}
