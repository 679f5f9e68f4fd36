using System.Numerics;
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// The headless renderer: keeps every command so tests can see what a frame drew. Text is measured
/// with the fixed advances, so layouts are exact, or with the real fonts' metrics where a test gives them.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private RectArea? _clip;

    public List<DrawCommand> Commands { get; } = [];

    /// <summary>The fonts whose own advances measure text; null for the fixed advances.</summary>
    public FontLibrary? Fonts { get; init; }

    /// <summary>The texts drawn, in order (outline and shadow passes included).</summary>
    public IEnumerable<string> Texts => Commands.OfType<TextCommand>().Select(t => t.Text);

    /// <summary>The pictures drawn, in order.</summary>
    public IEnumerable<ImageCommand> Images => Commands.OfType<ImageCommand>();

    public object MeasureKey => Fonts is null ? FixedAdvances.MeasureKey : Fonts;

    public void DrawImage(Sprite sprite, RectArea rect, ColorRgba color) => Commands.Add(new ImageCommand(sprite, rect, color, _clip));

    public void DrawRect(RectArea rect, ColorRgba color, float cornerRadius = 0f) => Commands.Add(new RectCommand(rect, color, cornerRadius, _clip));

    public void DrawLine(Vector2 start, Vector2 finish, float thickness, ColorRgba color) => Commands.Add(new LineCommand(start, finish, thickness, color, _clip));

    public void DrawText(string text, float x, float y, TextStyle style) => Commands.Add(new TextCommand(text, x, y, style, _clip));

    public Vector2 MeasureText(string text, TextStyle style) =>
        Fonts?.Measure(text, style) ?? FixedAdvances.Measure(text, style);

    public void SetClip(RectArea? area) => _clip = area;
}
