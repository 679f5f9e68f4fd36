using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Where the canvas lands in a window: scaled uniformly to the largest size that fits and centred,
/// the rest left to letterbox bars. Maps canvas units to window pixels and back.
/// </summary>
public readonly record struct CanvasViewport
{
    public CanvasViewport(Vector2 canvasSize, Vector2 windowSize)
    {
        CanvasSize = canvasSize;
        WindowSize = windowSize;
        Scale = canvasSize.X > 0f && canvasSize.Y > 0f ? MathF.Max(0f, MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y)) : 0f;
        Offset = (windowSize - (canvasSize * Scale)) / 2f;
    }

    public Vector2 CanvasSize { get; }

    public Vector2 WindowSize { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>The window position of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; }

    /// <summary>The canvas area in window pixels.</summary>
    public RectArea CanvasArea => new(Offset.X, Offset.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale);

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + (canvasPoint * Scale);

    public RectArea ToWindow(RectArea r) => new(Offset.X + (r.X * Scale), Offset.Y + (r.Y * Scale), r.Width * Scale, r.Height * Scale);

    public Vector2 ToCanvas(Vector2 windowPoint) => Scale > 0f ? (windowPoint - Offset) / Scale : new Vector2(float.NaN);
}
