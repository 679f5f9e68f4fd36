/*
 * Checks the bundled fonts against the text the game shows, at three levels. Amounts are formatted
 * in several cultures and every character is looked up in each font and in the atlas for that
 * culture. Sample texts are then placed at sizes from 7 to 120 to see that spaces and commas keep
 * their room and that widths scale evenly. Last, a booted game draws its two confirmation dialogs,
 * and the wrapped lines are picked out of the draw commands by position and measured. The font
 * library is static, so the cases share one instance.
 */
using System.Globalization;
using DeucesWild.Tests.Play;
using DeucesWild.Ui;
using Engine.Ui;

namespace DeucesWild.Tests.Ui;

/// <summary>Text as the bundled fonts draw it: every character of an amount in any culture, and its spacing at any scale.</summary>
public sealed class TextGlyphTests
{
    private static readonly FontLibrary Fonts = new(Path.Combine(RepositoryAssets.Root, "fonts"));

    private static readonly long[] Amounts = [0, 50, 1_250, 40_000, 999_999, 1_234_567, 2_500_000_000, -75_000];

    [Theory]
    [InlineData("en-US")]
    [InlineData("fr-FR")]
    [InlineData("de-CH")]
    [InlineData("sv-SE")]
    [InlineData("ar-SA")]
    public void Every_character_of_an_amount_is_in_the_font_and_its_atlas(string culture)
    {
        using var scope = new CultureScope(culture);
        // The atlas set depends on the current culture, so the scope above has to be open first.
        var atlas = Fonts.AtlasCodepoints(CultureInfo.CurrentCulture).ToHashSet();
        // 2,500,000,000 does not fit an int and is clamped to 2,147,483,647 before the cast; Full
        // still writes the whole amount.
        var texts = Amounts.SelectMany(a => new[] { NumberFormat.ToKiloFormatAll((int)Math.Clamp(a, int.MinValue, int.MaxValue)), Full(a) }).ToList();
        foreach (var face in Enum.GetValues<TextFont>())
        {
            foreach (var bold in (bool[])[false, true])
            {
                var font = Fonts.For(face, bold);
                Assert.NotNull(font);
                foreach (var c in texts.SelectMany(t => t).Distinct())
                {
                    var drawn = FontLibrary.Drawable(font, c);
                    // A result of 0 from Drawable passes without a lookup; any other codepoint
                    // must be in both the font and the atlas.
                    Assert.True(drawn == 0 || (font.Has(drawn) && atlas.Contains(drawn)), $"U+{(int)c:X4} of {culture} is not drawn by {face}{(bold ? " bold" : string.Empty)}");
                }
            }
        }
    }

    [Theory]
    [InlineData("NATURAL ROYAL FLUSH", TextFont.Sans, true)]
    [InlineData("40,000", TextFont.Sans, true)]
    [InlineData("FULL HOUSE · WIN 150", TextFont.Display, false)]
    [InlineData("Reopen the table in the portrait layout?", TextFont.Serif, false)]
    public void Spaces_and_commas_keep_their_room_at_every_size(string text, TextFont face, bool bold)
    {
        var placed = new List<(int Codepoint, float X)>();
        var widths = new List<float>();
        foreach (var size in (float[])[7, 9, 13, 18, 26, 54, 120])
        {
            var width = Fonts.Place(text, face, bold, size, placed);
            // Dividing by the size makes the widths comparable, so the final check can expect the
            // same number for each size.
            widths.Add(width / size);
            for (var i = 0; i < placed.Count; i++)
            {
                // The last character has no successor, so its room ends at the full width of the
                // text.
                var next = i + 1 < placed.Count ? placed[i + 1].X : width;
                if (placed[i].Codepoint is ' ' or ',')
                {
                    // The least room grows with the size: 1.05 at size 7 and 18 at size 120.
                    Assert.True(next - placed[i].X >= 0.15f * size, $"'{(char)placed[i].Codepoint}' of \"{text}\" has {next - placed[i].X:F2} of {size}");
                }
            }
        }

        // Widths grow with the size and nothing else: no size loses room to rounding.
        Assert.All(widths, w => Assert.Equal(widths[^1], w, 3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_questions_wrap_without_a_word_alone_on_a_line(int orientation)
    {
        using var game = new GameSession();
        // Seeded before Boot, so the game starts in the layout under test.
        game.Seed(s => s.Orientation = orientation);
        game.Boot();
        foreach (var dialog in (string[])["RotateConfirm", "ResetConfirm"])
        {
            game.Runner.Find($"Canvas/{dialog}").SetActive(true);
            var box = game.Runner.Find($"Canvas/{dialog}/Panel/Message").WorldRect;
            // Only text that starts inside the message box counts, with one unit of slack at the
            // left and top edges.
            var lines = game.Runner.Draw(Fonts).Commands.OfType<TextCommand>()
                .Where(t => t.Y >= box.Y - 1 && t.Y < box.Y + box.Height && t.X >= box.X - 1 && t.X < box.X + box.Width)
                .Select(t => t.Text).Distinct().ToList();
            // Switched off again so that this dialog is not drawn along with the next one.
            game.Runner.Find($"Canvas/{dialog}").SetActive(false);

            Assert.NotEmpty(lines);
            var style = new TextStyle(TextFont.Sans, game.Runner.Get<Text>($"Canvas/{dialog}/Panel/Message").FontSize, false, default);
            var widths = lines.Select(l => Fonts.Measure(l, style).X).ToList();
            // With a longest line of 200 the last one needs at least 70. A single line passes,
            // being its own maximum.
            Assert.True(widths[^1] >= 0.35f * widths.Max(), $"{dialog}: \"{lines[^1]}\" is left nearly alone on its line");
            Assert.All(widths, w => Assert.True(w <= box.Width + 1, $"{dialog}: a line is wider than its box"));
        }
    }

    private static string Full(long amount) => amount.ToString("N0", CultureInfo.CurrentCulture);
}
