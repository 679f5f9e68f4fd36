using Engine.Scenes;

namespace DeucesWild.Game;

/// <summary>
/// Places the table for the number of hands: one hand as authored; for several, the pay table and the
/// main hand made smaller and moved, and the rows of the extra hands shown in a grid over the area
/// between them, as large as the area allows and never larger than the main hand's cards.
/// </summary>
public sealed class HandsLayout : Component
{
    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField]
    private SceneObject? table;

    [EditorField]
    private SceneObject? payTable;

    [EditorField]
    private SceneObject[] rows = [];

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

    /// <summary>Columns of the grid by the number of extra hands (index), the last entry for any more.</summary>
    [EditorField]
    private int[] columns = [1, 1, 2, 2, 2, 3, 3, 3, 3, 3];

    private RectArea? _tableRect;
    private RectArea? _payTableRect;
    private (float X, float Y)? _tableScale;
    private (float X, float Y)? _payTableScale;
    private RectArea[] _rowRects = [];
    private RectArea[] _movedRects = [];
    private int _laidOut = -1;

    protected override void Start()
    {
        _tableRect = table?.Rect;
        _tableScale = table is null ? null : (table.ScaleX, table.ScaleY);
        _payTableRect = payTable?.Rect;
        _payTableScale = payTable is null ? null : (payTable.ScaleX, payTable.ScaleY);
        _rowRects = [.. rows.Select(r => r.Rect)];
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
        var extra = Math.Min(RoundRules.ValidHands(_laidOut) - 1, rows.Length);
        Place(table, _tableRect, _tableScale, extra > 0 ? tableForHands : null);
        Place(payTable, _payTableRect, _payTableScale, extra > 0 ? payTableForHands : null);
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].SetActive(i < extra);
        }

        for (var i = 0; i < moved.Length; i++)
        {
            var by = extra > 0 && (2 * i) + 1 < movedBy.Length ? (movedBy[2 * i], movedBy[(2 * i) + 1]) : (0f, 0f);
            moved[i].Rect = _movedRects[i].Offset(by.Item1, by.Item2);
        }

        if (extra <= 0 || area.Length < 4)
        {
            return;
        }

        var cols = Math.Max(1, columns.Length == 0 ? 1 : columns[Math.Min(extra, columns.Length - 1)]);
        var lines = (extra + cols - 1) / cols;
        var size = _rowRects[0];
        var scale = MathF.Min(
            maxRowScale,
            MathF.Min((area[2] - ((cols - 1) * gap)) / cols / size.Width, (area[3] - ((lines - 1) * lineGap)) / lines / size.Height));
        var cellWidth = size.Width * scale;
        var cellHeight = size.Height * scale;
        var top = area[1] + ((area[3] - (lines * cellHeight) - ((lines - 1) * lineGap)) / 2f);
        for (var i = 0; i < extra; i++)
        {
            var line = i / cols;

            // A last line with fewer hands is centred under the full ones.
            var inLine = line == lines - 1 ? extra - (line * cols) : cols;
            var left = area[0] + ((area[2] - (inLine * cellWidth) - ((inLine - 1) * gap)) / 2f);
            var centreX = left + ((i % cols) * (cellWidth + gap)) + (cellWidth / 2f);
            var centreY = top + (line * (cellHeight + lineGap)) + (cellHeight / 2f);

            // Scale works round the rectangle's centre, so the rectangle keeps its size and moves its centre.
            rows[i].Rect = new RectArea(centreX - (size.Width / 2f), centreY - (size.Height / 2f), size.Width, size.Height);
            rows[i].ScaleX = scale;
            rows[i].ScaleY = scale;
        }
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
