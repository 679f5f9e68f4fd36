using System.Numerics;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>Draws the UI's commands into the window, mapping canvas units through the current viewport.</summary>
internal sealed class RaylibRenderer : IRenderer
{
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;

    public RaylibRenderer(TextureCache textures, FontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    private CanvasViewport _viewport;
    private object _measureKey = new();

    public CanvasViewport Viewport
    {
        get => _viewport;
        set
        {
            // Text is measured in whole pixels, so a new scale can change every width.
            if (value.Scale != _viewport.Scale)
            {
                _measureKey = new object();
            }

            _viewport = value;
        }
    }

    public object MeasureKey => _measureKey;

    public void DrawImage(Sprite sprite, RectArea rect, ColorRgba color)
    {
        if (_textures.Get(sprite) is not { } texture)
        {
            return;
        }

        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, ToPixels(rect), Vector2.Zero, 0f, color.ToRaylib());
    }

    public void DrawRect(RectArea rect, ColorRgba color, float cornerRadius = 0f)
    {
        var r = ToPixels(rect);
        if (cornerRadius > 0f && r.Width > 0f && r.Height > 0f)
        {
            var roundness = Math.Clamp(2f * cornerRadius * Viewport.Scale / MathF.Min(r.Width, r.Height), 0f, 1f);
            Raylib.DrawRectangleRounded(r, roundness, 12, color.ToRaylib());
        }
        else
        {
            Raylib.DrawRectangleRec(r, color.ToRaylib());
        }
    }

    public void DrawText(string text, float x, float y, TextStyle style)
    {
        var pixels = style.Size * Viewport.Scale;
        if (pixels < 1f)
        {
            return;
        }

        var font = _fonts.Get(style.Font, style.Bold, FontCache.AtlasSize(pixels));
        var at = Viewport.ToWindow(new Vector2(x, y));
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), PixelSize(pixels), 0f, style.Color.ToRaylib());
    }

    public Vector2 MeasureText(string text, TextStyle style)
    {
        var scale = Viewport.Scale;
        var pixels = style.Size * scale;
        if (pixels < 1f || scale <= 0f)
        {
            return new Vector2(text.Length * style.Size * 0.5f, style.Size);
        }

        var font = _fonts.Get(style.Font, style.Bold, FontCache.AtlasSize(pixels));
        return Raylib.MeasureTextEx(font, text, PixelSize(pixels), 0f) / scale;
    }

    public void SetClip(RectArea? area)
    {
        if (area is not { } a)
        {
            Raylib.EndScissorMode();
            return;
        }

        var r = ToPixels(a);
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    /// <summary>Text drawn at a whole pixel size from an atlas of that size maps glyphs one to one.</summary>
    private static float PixelSize(float pixels) => pixels >= FontCache.LargestAtlas ? pixels : MathF.Max(1f, MathF.Round(pixels));

    private Rectangle ToPixels(RectArea rect)
    {
        var r = Viewport.ToWindow(rect);
        return new Rectangle(r.X, r.Y, r.Width, r.Height);
    }
}
