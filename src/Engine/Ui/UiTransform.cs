using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>An axis-aligned scale and offset from an object's local space to canvas space.</summary>
public readonly record struct UiTransform(float ScaleX, float ScaleY, float OffsetX, float OffsetY)
{
    public static readonly UiTransform Identity = new(1f, 1f, 0f, 0f);

    public Vector2 Apply(Vector2 p) => new(OffsetX + (ScaleX * p.X), OffsetY + (ScaleY * p.Y));

    public RectArea Apply(RectArea r)
    {
        var a = Apply(new Vector2(r.X, r.Y));
        var b = Apply(new Vector2(r.Right, r.Bottom));
        return new RectArea(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>The space of an object's children: its rectangle's corner, scaled about its centre.</summary>
    public UiTransform ChildSpace(SceneObject obj)
    {
        var r = obj.Rect;
        var localOffsetX = r.X + (r.Width * (1f - obj.ScaleX) / 2f);
        var localOffsetY = r.Y + (r.Height * (1f - obj.ScaleY) / 2f);
        return new UiTransform(ScaleX * obj.ScaleX, ScaleY * obj.ScaleY, OffsetX + (ScaleX * localOffsetX), OffsetY + (ScaleY * localOffsetY));
    }
}
