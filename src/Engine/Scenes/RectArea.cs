namespace Engine.Scenes;

/// <summary>An axis-aligned rectangle in reference units; Y grows downwards.</summary>
public readonly record struct RectArea(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public float CenterX => X + (Width / 2f);

    public float CenterY => Y + (Height / 2f);

    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    public RectArea Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };
}
