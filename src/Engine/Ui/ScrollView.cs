using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Shows its content child through its own rectangle (what lies outside is clipped and cannot be hit),
/// scrolled by the wheel and by dragging. The content stays within reach: it never scrolls past its
/// first or last row.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler, IScrollHandler
{
    [EditorField]
    private SceneObject? content;

    [EditorField]
    private bool vertical = true;

    [EditorField]
    private bool horizontal;

    [EditorField]
    private float scrollSensitivity = 80f;

    private Vector2 _dragStart;
    private Vector2 _contentStart;

    public SceneObject? Content => content;

    /// <summary>How far the content is scrolled down, from 0 (top) to 1 (bottom).</summary>
    public float VerticalPosition
    {
        get
        {
            var range = Range().Y;
            return content is null || range >= 0f ? 0f : content.Rect.Y / range;
        }

        set
        {
            if (content is not null)
            {
                content.Rect = content.Rect with { Y = Math.Clamp(value, 0f, 1f) * Range().Y };
                ClampContent();
            }
        }
    }

    bool IPointerHandler.AcceptsPointer => IsEnabled && content is not null;

    bool IScrollHandler.AcceptsPointer => IsEnabled && content is not null;

    bool IPointerHandler.HandlesDrag => true;

    /// <summary>Keeps the content's offset between its first and last reachable position.</summary>
    public void ClampContent()
    {
        if (content is null)
        {
            return;
        }

        var range = Range();
        var r = content.Rect;
        content.Rect = r with { X = Clamp(r.X, range.X), Y = Clamp(r.Y, range.Y) };
    }

    void IPointerHandler.PointerDown(Vector2 position)
    {
        _dragStart = position;
        _contentStart = content is null ? Vector2.Zero : new Vector2(content.Rect.X, content.Rect.Y);
    }

    void IPointerHandler.PointerDrag(Vector2 position)
    {
        if (content is null)
        {
            return;
        }

        var delta = position - _dragStart;
        content.Rect = content.Rect with
        {
            X = horizontal ? _contentStart.X + delta.X : content.Rect.X,
            Y = vertical ? _contentStart.Y + delta.Y : content.Rect.Y,
        };
        ClampContent();
    }

    void IPointerHandler.PointerUp(Vector2 position, bool overHandler)
    {
    }

    void IPointerHandler.PointerCancel()
    {
    }

    void IScrollHandler.Scroll(float notches)
    {
        if (content is null)
        {
            return;
        }

        var step = notches * scrollSensitivity;
        content.Rect = vertical ? content.Rect with { Y = content.Rect.Y + step } : horizontal ? content.Rect with { X = content.Rect.X + step } : content.Rect;
        ClampContent();
    }

    /// <summary>The lowest offsets (zero or negative) on each axis; the highest is 0.</summary>
    private Vector2 Range()
    {
        if (content is null)
        {
            return Vector2.Zero;
        }

        var view = SceneObject.Rect;
        return new Vector2(MathF.Min(0f, view.Width - content.Rect.Width), MathF.Min(0f, view.Height - content.Rect.Height));
    }

    private static float Clamp(float v, float lowest)
    {
        if (v < lowest)
        {
            return lowest;
        }

        return v > 0f ? 0f : v;
    }
}
