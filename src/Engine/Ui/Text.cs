using System.Numerics;
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A text label laid out in its object's rectangle: lines split at line breaks (and, with wrapping,
/// between words), aligned horizontally and vertically, optionally shrunk to fit, with an optional
/// outline and drop shadow. It does not catch the pointer unless told to.
/// </summary>
public sealed class Text : Graphic
{
    [EditorField]
    private string text = string.Empty;

    [EditorField]
    private float fontSize = 40f;

    [EditorField]
    private TextFont font = TextFont.Sans;

    [EditorField]
    private bool bold;

    [EditorField]
    private HorizontalAlign alignment = HorizontalAlign.Center;

    [EditorField]
    private VerticalAlign verticalAlignment = VerticalAlign.Middle;

    [EditorField]
    private bool wrap;

    [EditorField]
    private bool shrinkToFit;

    [EditorField]
    private float lineSpacing = 1.2f;

    [EditorField]
    private ColorRgba outlineColor = ColorRgba.Black;

    [EditorField]
    private float outlineWidth;

    [EditorField]
    private ColorRgba shadowColor = new(0f, 0f, 0f, 0.5f);

    [EditorField]
    private Vector2 shadowOffset;

    public Text()
        : base(raycastTargetByDefault: false)
    {
    }

    /// <summary>The text shown.</summary>
    public string Value
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public float FontSize
    {
        get => fontSize;
        set => fontSize = value;
    }

    public TextFont Font
    {
        get => font;
        set => font = value;
    }

    public bool Bold
    {
        get => bold;
        set => bold = value;
    }

    public HorizontalAlign Alignment
    {
        get => alignment;
        set => alignment = value;
    }

    public VerticalAlign VerticalAlignment
    {
        get => verticalAlignment;
        set => verticalAlignment = value;
    }

    protected internal override void Draw(IRenderer renderer, RectArea rect)
    {
        var c = DrawColor;
        if (text.Length == 0 || c.A <= 0f || fontSize <= 0f)
        {
            return;
        }

        var layout = TextLayout.Arrange(text, new TextStyle(font, fontSize, bold, c), rect, renderer, wrap, shrinkToFit, lineSpacing, alignment, verticalAlignment);
        if (shadowOffset != Vector2.Zero && shadowColor.A > 0f)
        {
            DrawLines(renderer, layout, shadowOffset.X, shadowOffset.Y, layout.Style with { Color = shadowColor.WithAlpha(shadowColor.A * c.A) });
        }

        if (outlineWidth > 0f && outlineColor.A > 0f)
        {
            var outline = layout.Style with { Color = outlineColor.WithAlpha(outlineColor.A * c.A) };
            var d = outlineWidth * 0.7071f;
            foreach (var (dx, dy) in new[] { (-outlineWidth, 0f), (outlineWidth, 0f), (0f, -outlineWidth), (0f, outlineWidth), (-d, -d), (d, -d), (-d, d), (d, d) })
            {
                DrawLines(renderer, layout, dx, dy, outline);
            }
        }

        DrawLines(renderer, layout, 0f, 0f, layout.Style);
    }

    private static void DrawLines(IRenderer renderer, TextLayout layout, float dx, float dy, TextStyle style)
    {
        foreach (var line in layout.Lines)
        {
            renderer.DrawText(line.Text, line.X + dx, line.Y + dy, style);
        }
    }
}
