/*
 * Turns a string into positioned lines for Text to draw. Arrange first breaks the text at the
 * requested size, then may scale that size down, and finally places each line by the two
 * alignments. The breaks are not recomputed after shrinking, so the line count stays as first
 * measured. The resulting Style carries the final size and must be used with Lines, whose
 * positions were computed for it.
 */
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Where each line of a label goes, and at what size.</summary>
public sealed class TextLayout
{
    private TextLayout(TextStyle style, List<TextLine> lines)
    {
        Style = style;
        Lines = lines;
    }

    public TextStyle Style { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    public static TextLayout Arrange(
        string text,
        TextStyle style,
        RectArea rect,
        IRenderer measure,
        bool wrap,
        bool shrinkToFit,
        float lineSpacing,
        HorizontalAlign alignment,
        VerticalAlign verticalAlignment)
    {
        // Holds at least one line even for empty text, which the Max call below relies on.
        var lines = Break(text, style, rect.Width, wrap, measure);
        if (shrinkToFit)
        {
            // Measured widths grow with the size, so one rescale fits both ways.
            var widest = lines.Max(l => measure.MeasureText(l, style).X);
            var tall = lines.Count * style.Size * lineSpacing;
            // The tighter axis wins, and text that fits is never enlarged. In a 200 by 60
            // rectangle, a widest line of 250 gives 0.8 and a height of 96 gives 0.625, so size 40
            // becomes 25.
            var factor = MathF.Min(widest > rect.Width && widest > 0f ? rect.Width / widest : 1f, tall > rect.Height && tall > 0f ? rect.Height / tall : 1f);
            if (factor < 1f)
            {
                style = style with { Size = style.Size * factor };
            }
        }

        var lineHeight = style.Size * lineSpacing;
        var blockHeight = lines.Count * lineHeight;
        var top = verticalAlignment switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Bottom - blockHeight,
            _ => rect.CenterY - (blockHeight / 2f),
        };

        var placed = new List<TextLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            // Measured again because the style may have shrunk since the lines were broken.
            var size = measure.MeasureText(lines[i], style);
            var x = alignment switch
            {
                HorizontalAlign.Left => rect.X,
                HorizontalAlign.Right => rect.Right - size.X,
                _ => rect.CenterX - (size.X / 2f),
            };
            // Centres the measured height in its line slot: height 40 in a slot of 48 starts 4
            // lower.
            var y = top + (i * lineHeight) + ((lineHeight - size.Y) / 2f);
            placed.Add(new TextLine(lines[i], x, y));
        }

        return new TextLayout(style, placed);
    }

    private static List<string> Break(string text, TextStyle style, float width, bool wrap, IRenderer measure)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap || width <= 0f)
            {
                result.Add(paragraph);
                continue;
            }

            var line = string.Empty;
            // Repeated spaces yield empty words, which keep inner gaps but vanish at the start of
            // a line.
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A word wider than the rectangle gets its own line and overflows, as words are
                // never split.
                if (line.Length > 0 && measure.MeasureText(candidate, style).X > width)
                {
                    result.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            // Adds the unfinished last line; an empty paragraph adds an empty one, which preserves
            // blank lines.
            result.Add(line);
        }

        return result;
    }
}
