using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Text measured without a font: half the size per character, a little more when bold. Layouts made
/// with it are exact and the same on every machine, so it stands in wherever no font is loaded.
/// </summary>
public static class FixedAdvances
{
    /// <summary>The measure key shared by everything that measures this way.</summary>
    public static object MeasureKey { get; } = new();

    public static float Advance(TextStyle style) => style.Size * (style.Bold ? 0.55f : 0.5f);

    public static Vector2 Measure(string text, TextStyle style) => new(text.Length * Advance(style), style.Size);
}
