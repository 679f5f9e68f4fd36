namespace Engine.Scenes;

/// <summary>An axis-aligned rectangle in reference units; Y grows downwards.</summary>
public readonly record struct RectArea(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public float CenterX => X + (Width / 2f);

    public float CenterY => Y + (Height / 2f);

    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    public bool Contains(System.Numerics.Vector2 p) => Contains(p.X, p.Y);

    public RectArea Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public RectArea Intersect(RectArea other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        return new RectArea(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    public bool Overlaps(RectArea other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
