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
    private readonly List<(int Codepoint, float X)> _placed = [];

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

    /// <summary>Screen pixels per window pixel (1 unless the display is scaled); set by the loop.</summary>
    public float DisplayScale { get; set; } = 1f;

    public void DrawImage(Sprite sprite, RectArea rect, ColorRgba color)
    {
        var pixels = ToPixels(rect);
        var scale = DisplayScale * MathF.Max(pixels.Width / Math.Max(1, sprite.Width), pixels.Height / Math.Max(1, sprite.Height));
        if (_textures.Get(sprite, scale) is not { } texture)
        {
            return;
        }

        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, pixels, Vector2.Zero, 0f, color.ToRaylib());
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

    public void DrawLine(Vector2 start, Vector2 finish, float thickness, ColorRgba color)
    {
        // At least a pixel wide, so a thin line of a small window does not vanish.
        var pixels = MathF.Max(thickness * Viewport.Scale, 1f);
        Raylib.DrawLineEx(Viewport.ToWindow(start), Viewport.ToWindow(finish), pixels, color.ToRaylib());
    }

    public void DrawText(string text, float x, float y, TextStyle style)
    {
        var pixels = style.Size * Viewport.Scale;
        if (pixels < 1f)
        {
            return;
        }

        // On a scaled display the window's pixels are larger than the screen's: the atlas is drawn at
        // the screen's, so the text stays sharp at 150 % and 200 %.
        var font = _fonts.Get(style.Font, style.Bold, FontCache.AtlasSize(pixels * DisplayScale));
        var at = Viewport.ToWindow(new Vector2(x, y));
        var size = PixelSize(pixels);
        var color = style.Color.ToRaylib();

        // Each character at the pen position of the font's own advances: the atlas keeps whole-pixel
        // advances, which at small sizes would eat the spaces and squeeze the commas.
        _fonts.Library.Place(text, style.Font, style.Bold, size, _placed);
        foreach (var (codepoint, offset) in _placed)
        {
            if (codepoint > 32)
            {
                Raylib.DrawTextCodepoint(font, codepoint, new Vector2(MathF.Round(at.X + offset), MathF.Round(at.Y)), size, color);
            }
        }
    }

    public Vector2 MeasureText(string text, TextStyle style)
    {
        var scale = Viewport.Scale;
        var pixels = style.Size * scale;
        if (pixels < 1f || scale <= 0f)
        {
            return _fonts.Library.Measure(text, style);
        }

        var size = PixelSize(pixels);
        return new Vector2(_fonts.Library.Place(text, style.Font, style.Bold, size, null), size) / scale;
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
