using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Places the active children of its object in a grid of equal cells, row by row. With no column
/// count it fits as many columns as the width allows. It can grow its own height to its rows, so a
/// scroll view's content knows how far it reaches.
/// </summary>
public sealed class GridLayout : Component, ILayoutGroup
{
    [EditorField]
    private Vector2 cellSize = new(100f, 100f);

    [EditorField]
    private Vector2 spacing;

    [EditorField]
    private int columns;

    [EditorField]
    private Vector2 padding;

    [EditorField]
    private HorizontalAlign alignment = HorizontalAlign.Left;

    [EditorField]
    private bool fitHeight;

    private readonly List<SceneObject> _arranged = [];

    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            cellSize = value;
            Runtime.Ui.Invalidate();
        }
    }

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Runtime.Ui.Invalidate();
        }
    }

    public int Columns
    {
        get => columns;
        set
        {
            columns = value;
            Runtime.Ui.Invalidate();
        }
    }

    /// <summary>The number of columns in use for the current width.</summary>
    public int ColumnCount
    {
        get
        {
            if (columns > 0)
            {
                return columns;
            }

            var usable = SceneObject.Rect.Width - (2f * padding.X) + spacing.X;
            var step = cellSize.X + spacing.X;
            return step > 0f ? Math.Max(1, (int)MathF.Floor((usable + 0.001f) / step)) : 1;
        }
    }

    public void Arrange()
    {
        var children = _arranged;
        children.Clear();
        var all = SceneObject.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].ActiveSelf && !all[i].IsDestroyed)
            {
                children.Add(all[i]);
            }
        }

        var cols = ColumnCount;
        var usedCols = Math.Min(cols, children.Count);
        var blockWidth = (usedCols * cellSize.X) + (Math.Max(0, usedCols - 1) * spacing.X);
        var width = SceneObject.Rect.Width;
        var left = alignment switch
        {
            HorizontalAlign.Center => (width - blockWidth) / 2f,
            HorizontalAlign.Right => width - padding.X - blockWidth,
            _ => padding.X,
        };

        for (var i = 0; i < children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            children[i].Rect = new RectArea(left + (col * (cellSize.X + spacing.X)), padding.Y + (row * (cellSize.Y + spacing.Y)), cellSize.X, cellSize.Y);
        }

        if (fitHeight)
        {
            var rows = (children.Count + cols - 1) / cols;
            var height = (2f * padding.Y) + (rows * cellSize.Y) + (Math.Max(0, rows - 1) * spacing.Y);
            SceneObject.Rect = SceneObject.Rect with { Height = height };
        }
    }
}
