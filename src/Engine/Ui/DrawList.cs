using System.Numerics;
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// One frame's drawing kept as plain values in storage that is reused from frame to frame. A window
/// compares it with the frame on screen and repaints only when they differ, replaying it into the
/// real renderer; text is measured by <see cref="Measure"/>, or with the fixed advances.
/// </summary>
public sealed class DrawList : IRenderer
{
    private DrawEntry[] _entries = new DrawEntry[256];

    /// <summary>Where text is measured while recording (the window's fonts); null for fixed advances.</summary>
    public IRenderer? Measure { get; set; }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>True when both lists hold the same commands in the same order.</summary>
    public bool SameAs(DrawList other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (Count != other.Count)
        {
            return false;
        }

        return _entries.AsSpan(0, Count).SequenceEqual(other._entries.AsSpan(0, Count));
    }

    /// <summary>Draws the recorded commands, in order, through <paramref name="target"/>.</summary>
    public void Replay(IRenderer target)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (var i = 0; i < Count; i++)
        {
            ref readonly var e = ref _entries[i];
            switch (e.Kind)
            {
                case DrawKind.Image:
                    target.DrawImage(e.Sprite!, e.Rect, e.Color);
                    break;
                case DrawKind.Rect:
                    target.DrawRect(e.Rect, e.Color, e.Radius);
                    break;
                case DrawKind.Text:
                    target.DrawText(e.Text!, e.Rect.X, e.Rect.Y, e.Style);
                    break;
                case DrawKind.Line:
                    target.DrawLine(new Vector2(e.Rect.X, e.Rect.Y), new Vector2(e.Rect.X + e.Rect.Width, e.Rect.Y + e.Rect.Height), e.Radius, e.Color);
                    break;
                case DrawKind.Clip:
                    target.SetClip(e.Clipped ? e.Rect : null);
                    break;
                default:
                    break;
            }
        }
    }

    public void DrawImage(Sprite sprite, RectArea rect, ColorRgba color) =>
        Add(new DrawEntry(DrawKind.Image, rect, color, 0f, sprite, null, default, false));

    public void DrawRect(RectArea rect, ColorRgba color, float cornerRadius = 0f) =>
        Add(new DrawEntry(DrawKind.Rect, rect, color, cornerRadius, null, null, default, false));

    /// <remarks>Kept as the rectangle spanned from one end to the other, with the thickness in the radius's place.</remarks>
    public void DrawLine(Vector2 start, Vector2 finish, float thickness, ColorRgba color) =>
        Add(new DrawEntry(DrawKind.Line, new RectArea(start.X, start.Y, finish.X - start.X, finish.Y - start.Y), color, thickness, null, null, default, false));

    public void DrawText(string text, float x, float y, TextStyle style) =>
        Add(new DrawEntry(DrawKind.Text, new RectArea(x, y, 0f, 0f), default, 0f, null, text, style, false));

    public object MeasureKey => Measure?.MeasureKey ?? FixedAdvances.MeasureKey;

    public Vector2 MeasureText(string text, TextStyle style) =>
        Measure?.MeasureText(text, style) ?? FixedAdvances.Measure(text, style);

    public void SetClip(RectArea? area) =>
        Add(new DrawEntry(DrawKind.Clip, area ?? default, default, 0f, null, null, default, area.HasValue));

    private void Add(in DrawEntry entry)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        _entries[Count++] = entry;
    }

    private enum DrawKind
    {
        Image,
        Rect,
        Text,
        Clip,
        Line,
    }

    /// <summary>Pictures compare by identity (one per file and run), texts by value.</summary>
    private readonly record struct DrawEntry(DrawKind Kind, RectArea Rect, ColorRgba Color, float Radius, Sprite? Sprite, string? Text, TextStyle Style, bool Clipped);
}
