using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>
/// In every moment of play, in both layouts, a card's HELD badge keeps a clear gap from every line of
/// text on the table (the table's name and return above the cards most of all): a badge against a
/// line cuts its descenders off. A line on a window over the table, or hidden under something drawn
/// between it and the badge, does not meet the badge. Lines are measured with the real fonts, and the
/// gap is in pixels at the launch size.
/// </summary>
public sealed class HeldClearOfTextTests : IDisposable
{
    private const string Badge = "ui/held_badge.png";

    private const float GapPixels = 3f;

    private static readonly FontLibrary Fonts = new(Path.Combine(RepositoryAssets.Root, "fonts"));

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(TableTour.Walks), MemberType = typeof(TableTour))]
    public void Held_badges_keep_clear_of_the_text_on_the_table(string walk, int orientation)
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var badgesSeen = 0;
        foreach (var moment in TableTour.Walk(_game, walk, orientation))
        {
            var canvas = _game.Runner.Get<Canvas>("Canvas").ReferenceSize;
            var (width, height) = canvas.X > canvas.Y ? (960f, 540f) : (540f, 960f);
            var gap = GapPixels / MathF.Min(width / canvas.X, height / canvas.Y);
            var commands = _game.Runner.Draw(Fonts).Commands;
            for (var b = 0; b < commands.Count; b++)
            {
                if (commands[b] is not ImageCommand { Sprite.Path: Badge } badge)
                {
                    continue;
                }

                badgesSeen++;
                var around = new RectArea(badge.Rect.X - gap, badge.Rect.Y - gap, badge.Rect.Width + (2 * gap), badge.Rect.Height + (2 * gap));
                for (var t = 0; t < commands.Count; t++)
                {
                    if (commands[t] is not TextCommand line || string.IsNullOrWhiteSpace(line.Text) || Label(commands, b, t))
                    {
                        continue;
                    }

                    var box = Shown(new RectArea(line.X, line.Y, Fonts.Measure(line.Text, line.Style).X, line.Style.Size), line.Clip);
                    var (first, firstBox) = t < b ? (t, box) : (b, badge.Rect);
                    if (box.Width > 0 && box.Height > 0 && box.Overlaps(around) && !Covered(commands, first, Math.Max(t, b), firstBox))
                    {
                        faults.Add($"{moment}: \"{line.Text}\" {box} lies within {gap:0} of a HELD badge {badge.Rect}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.True(walk is "game over" or "damaged file" || badgesSeen > 0, $"the walk of {walk} held no card");
    }

    /// <summary>The badge's own word: drawn right after it (a pass or several), centred on it, even while the badge turns.</summary>
    private static bool Label(List<DrawCommand> commands, int badge, int text)
    {
        var rect = ((ImageCommand)commands[badge]).Rect;
        return text > badge && commands.Skip(badge + 1).Take(text - badge).All(c => c is TextCommand t
            && MathF.Abs(t.X + (Fonts.Measure(t.Text, t.Style).X / 2f) - rect.CenterX) < 1f
            && MathF.Abs(t.Y + (t.Style.Size / 2f) - rect.CenterY) < 1f);
    }

    /// <summary>Whether something seen, drawn after <paramref name="first"/> and before <paramref name="last"/>, covers <paramref name="area"/> whole.</summary>
    private static bool Covered(List<DrawCommand> commands, int first, int last, RectArea area) =>
        commands.Skip(first + 1).Take(last - first - 1).Any(c => c switch
        {
            RectCommand r => r.Color.A > 0f && Holds(Shown(r.Rect, r.Clip), area),
            ImageCommand i => i.Color.A > 0f && Holds(Shown(i.Rect, i.Clip), area),
            _ => false,
        });

    private static bool Holds(RectArea outer, RectArea inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    private static RectArea Shown(RectArea box, RectArea? clip) => clip is { } c ? box.Intersect(c) : box;
}
