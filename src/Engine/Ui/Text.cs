/*
 * Draws a label in up to three passes over one set of placed lines: shadow, outline, then the text
 * itself. Draw gets those lines from TextLayout.Arrange and keeps them with a key of the inputs
 * they came from, so a later frame arranges again only when the key differs. Property setters
 * therefore just store their value, and the next Draw picks up the change. Colours stay outside
 * the key, so a fade costs no new layout.
 */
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

    /// <summary>
    /// Unit offsets to the sides and corners. Corners use 0.7071, about 1/√2, so an outline of
    /// width 4 shifts them 2.83 on each axis and all copies lie 4 away.
    /// </summary>
    private static readonly (float X, float Y)[] OutlineDirections =
        [(-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f), (-0.7071f, -0.7071f), (0.7071f, -0.7071f), (-0.7071f, 0.7071f), (0.7071f, 0.7071f)];

    /// <summary>
    /// Null until the first Draw that has something to show; valid only together with _layoutKey.
    /// </summary>
    private TextLayout? _layout;
    private LayoutKey _layoutKey;

    public Text()
        : base(raycastTargetByDefault: false)
    {
    }

    /// <summary>The text shown.</summary>
    public string Value
    {
        get => text;
        // Null becomes empty because Draw reads the length without a null check.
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

        // Breaking and measuring the lines is the costly part; the colour is applied afresh each time.
        var key = new LayoutKey(text, fontSize, font, bold, rect, wrap, shrinkToFit, lineSpacing, alignment, verticalAlignment, renderer.MeasureKey);
        // Any new layout input must also join LayoutKey, or the label keeps showing stale lines.
        if (_layout is null || key != _layoutKey)
        {
            _layout = TextLayout.Arrange(text, new TextStyle(font, fontSize, bold, c), rect, renderer, wrap, shrinkToFit, lineSpacing, alignment, verticalAlignment);
            _layoutKey = key;
        }

        var layout = _layout;
        // Start from the layout's style, not fontSize, since shrinking may have reduced the size;
        // its colour dates from the arranging frame and is replaced.
        var style = layout.Style with { Color = c };
        if (shadowOffset != Vector2.Zero && shadowColor.A > 0f)
        {
            // The label's alpha scales the shadow's, so both fade together: 0.5 under a label at
            // 0.4 gives 0.2.
            DrawLines(renderer, layout, shadowOffset.X, shadowOffset.Y, style with { Color = shadowColor.WithAlpha(shadowColor.A * c.A) });
        }

        if (outlineWidth > 0f && outlineColor.A > 0f)
        {
            var outline = style with { Color = outlineColor.WithAlpha(outlineColor.A * c.A) };
            foreach (var (dx, dy) in OutlineDirections)
            {
                DrawLines(renderer, layout, dx * outlineWidth, dy * outlineWidth, outline);
            }
        }

        // Drawn last so that the face covers the shadow and outline copies.
        DrawLines(renderer, layout, 0f, 0f, style);
    }

    private static void DrawLines(IRenderer renderer, TextLayout layout, float dx, float dy, TextStyle style)
    {
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            renderer.DrawText(lines[i].Text, lines[i].X + dx, lines[i].Y + dy, style);
        }
    }

    /// <summary>What a laid-out label depends on; while it stays the same the lines are reused.</summary>
    private readonly record struct LayoutKey(
        string Text,
        float Size,
        TextFont Font,
        bool Bold,
        RectArea Rect,
        bool Wrap,
        bool ShrinkToFit,
        float LineSpacing,
        HorizontalAlign Alignment,
        VerticalAlign VerticalAlignment,
        object Measure);
}
