using DeucesWild.Settings;
using Engine.Scenes;

namespace DeucesWild.Game;

/// <summary>
/// Places the table for the number of hands: one hand as authored; for several, the pay table and the
/// main hand made smaller and moved, and the rows of the extra hands shown in a grid over the area
/// between them, as large as the area allows and never larger than the main hand's cards. From
/// <see cref="manyHands"/> on, the table has an arrangement of its own, where the cards of each small
/// hand overlap so the hands stay readable.
/// </summary>
public sealed class HandsLayout : Component
{
    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField]
    private SceneObject? table;

    [EditorField]
    private SceneObject? payTable;

    [EditorField(Required = true)]
    private HandRows rows = null!;

    /// <summary>The main hand's table for several hands: offset x, offset y, scale.</summary>
    [EditorField]
    private float[] tableForHands = [0f, 0f, 1f];

    /// <summary>The pay table for several hands: offset x, offset y, scale.</summary>
    [EditorField]
    private float[] payTableForHands = [0f, 0f, 1f];

    /// <summary>Other objects in the way of the rows, moved for several hands by <see cref="movedBy"/>.</summary>
    [EditorField]
    private SceneObject[] moved = [];

    /// <summary>The offsets of <see cref="moved"/>: x then y for each.</summary>
    [EditorField]
    private float[] movedBy = [];

    /// <summary>Where the rows go: x, y, width, height.</summary>
    [EditorField]
    private float[] area = [0f, 0f, 0f, 0f];

    /// <summary>Between the hands of a line.</summary>
    [EditorField]
    private float gap = 16f;

    /// <summary>Between the lines of hands; tighter than <see cref="gap"/> where height is short, as a line reads as one.</summary>
    [EditorField]
    private float lineGap = 16f;

    /// <summary>The largest scale of a row, so an extra hand stays smaller than the main hand.</summary>
    [EditorField]
    private float maxRowScale = 0.5f;

    /// <summary>Columns of the grid by the number of extra hands (index); more hands than the list covers take the columns that make them largest.</summary>
    [EditorField]
    private int[] columns = [1, 1, 2, 2, 2, 3, 3, 3, 3, 3];

    /// <summary>The fewest hands that take the arrangement for many hands.</summary>
    [EditorField]
    private int manyHands = 25;

    /// <summary>The main hand's table for many hands (offset x, offset y, scale); empty for as for several.</summary>
    [EditorField]
    private float[] tableForMany = [];

    /// <summary>Where the rows go for many hands (x, y, width, height); empty for <see cref="area"/>.</summary>
    [EditorField]
    private float[] areaForMany = [];

    /// <summary>The offsets of <see cref="moved"/> for many hands; empty for <see cref="movedBy"/>.</summary>
    [EditorField]
    private float[] movedByForMany = [];

    /// <summary>For many hands, the gaps between the hands of a line and between the lines; empty for <see cref="gap"/> and <see cref="lineGap"/>.</summary>
    [EditorField]
    private float[] gapsForMany = [];

    /// <summary>
    /// The faces of the small cards for many hands, in place of the chosen set: their rank must read
    /// at a size where most sets' corner index does not.
    /// </summary>
    [EditorField]
    private CardSpriteManager? facesForMany;

    /// <summary>For many hands, how far apart the cards of a row lie, in the row's units; 0 leaves them side by side.</summary>
    [EditorField]
    private float cardStepForMany;

    private RectArea? _tableRect;
    private RectArea? _payTableRect;
    private (float X, float Y)? _tableScale;
    private (float X, float Y)? _payTableScale;
    private RectArea[] _movedRects = [];
    private int _laidOut = -1;

    protected override void Start()
    {
        _tableRect = table?.Rect;
        _tableScale = table is null ? null : (table.ScaleX, table.ScaleY);
        _payTableRect = payTable?.Rect;
        _payTableScale = payTable is null ? null : (payTable.ScaleX, payTable.ScaleY);
        _movedRects = [.. moved.Select(m => m.Rect)];
        Apply();
    }

    protected override void Update()
    {
        if (_laidOut != gameStateVariable.Hands)
        {
            Apply();
        }
    }

    private void Apply()
    {
        _laidOut = gameStateVariable.Hands;
        var hands = RoundRules.ValidHands(_laidOut);
        var all = rows.Rows;
        var extra = Math.Min(hands - 1, all.Count);
        var many = hands >= manyHands;
        Place(table, _tableRect, _tableScale, extra <= 0 ? null : many && tableForMany.Length >= 3 ? tableForMany : tableForHands);
        Place(payTable, _payTableRect, _payTableScale, extra > 0 ? payTableForHands : null);
        for (var i = 0; i < all.Count; i++)
        {
            all[i].SceneObject.SetActive(i < extra);
        }

        var offsets = many && movedByForMany.Length > 0 ? movedByForMany : movedBy;
        for (var i = 0; i < moved.Length; i++)
        {
            var by = extra > 0 && (2 * i) + 1 < offsets.Length ? (offsets[2 * i], offsets[(2 * i) + 1]) : (0f, 0f);
            moved[i].Rect = _movedRects[i].Offset(by.Item1, by.Item2);
        }

        var place = many && areaForMany.Length >= 4 ? areaForMany : area;
        if (extra <= 0 || place.Length < 4)
        {
            return;
        }

        for (var i = 0; i < extra; i++)
        {
            all[i].Overlap(many ? cardStepForMany : 0f);
            all[i].WearFaces(many ? facesForMany : null);
        }

        var (across, down) = many && gapsForMany.Length >= 2 ? (gapsForMany[0], gapsForMany[1]) : (gap, lineGap);
        var size = all[0].SceneObject.Rect;
        var (cols, scale) = Grid(extra, size, place, across, down);
        var lines = (extra + cols - 1) / cols;
        var cellWidth = size.Width * scale;
        var cellHeight = size.Height * scale;
        var top = place[1] + ((place[3] - (lines * cellHeight) - ((lines - 1) * down)) / 2f);
        for (var i = 0; i < extra; i++)
        {
            var line = i / cols;

            // A last line with fewer hands is centred under the full ones.
            var inLine = line == lines - 1 ? extra - (line * cols) : cols;
            var left = place[0] + ((place[2] - (inLine * cellWidth) - ((inLine - 1) * across)) / 2f);
            var centreX = left + ((i % cols) * (cellWidth + across)) + (cellWidth / 2f);
            var centreY = top + (line * (cellHeight + down)) + (cellHeight / 2f);

            // Scale works round the rectangle's centre, so the rectangle keeps its size and moves its centre.
            all[i].SceneObject.Rect = new RectArea(centreX - (size.Width / 2f), centreY - (size.Height / 2f), size.Width, size.Height);
            all[i].SceneObject.ScaleX = scale;
            all[i].SceneObject.ScaleY = scale;
        }
    }

    /// <summary>The columns of the grid for <paramref name="extra"/> rows of <paramref name="size"/>, and the scale that fits them in <paramref name="place"/>.</summary>
    private (int Columns, float Scale) Grid(int extra, RectArea size, float[] place, float across, float down)
    {
        float ScaleFor(int cols)
        {
            var lines = (extra + cols - 1) / cols;
            return MathF.Min(
                maxRowScale,
                MathF.Min((place[2] - ((cols - 1) * across)) / cols / size.Width, (place[3] - ((lines - 1) * down)) / lines / size.Height));
        }

        if (extra < columns.Length)
        {
            var listed = Math.Max(1, columns[extra]);
            return (listed, ScaleFor(listed));
        }

        var best = (Columns: 1, Scale: ScaleFor(1));
        for (var cols = 2; cols <= extra; cols++)
        {
            var scale = ScaleFor(cols);
            if (scale > best.Scale)
            {
                best = (cols, scale);
            }
        }

        return best;
    }

    private static void Place(SceneObject? target, RectArea? authored, (float X, float Y)? authoredScale, float[]? moved)
    {
        if (target is null || authored is not { } rect || authoredScale is not { } scale)
        {
            return;
        }

        if (moved is not { Length: >= 3 })
        {
            target.Rect = rect;
            target.ScaleX = scale.X;
            target.ScaleY = scale.Y;
            return;
        }

        target.Rect = rect.Offset(moved[0], moved[1]);
        target.ScaleX = scale.X * moved[2];
        target.ScaleY = scale.Y * moved[2];
    }
}
