/*
 * Boots the game with many hands in either orientation and measures what is laid out, in canvas
 * units. The tests check that the rows of small hands stay clear of their surroundings and of each
 * other, that their cards stay large enough to read, and that the bet caption fits between its
 * buttons. Orientation, hands and bet are seeded before Boot, and the two tests of the rows play a
 * round before they measure.
 */
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

public sealed class MultiHandLayoutTests : IDisposable
{
    /// <summary>Canvas units of felt kept between a row of small hands and what it must not touch.</summary>
    private const float Clearance = 6f;

    /// <summary>
    /// Shared by the tests, and used both to draw the caption and to measure it, so the width
    /// checked belongs to the same fonts.
    /// </summary>
    private static readonly FontLibrary Fonts = new(Path.Combine(RepositoryAssets.Root, "fonts"));

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 3)]
    [InlineData(0, 5)]
    [InlineData(0, 10)]
    [InlineData(1, 3)]
    [InlineData(1, 5)]
    [InlineData(1, 10)]
    [InlineData(0, 25)]
    [InlineData(0, 50)]
    [InlineData(0, 100)]
    [InlineData(1, 25)]
    [InlineData(1, 50)]
    [InlineData(1, 100)]
    public void The_rows_of_small_hands_keep_clear_of_the_pay_table_and_the_main_hand_with_its_held_tags(int orientation, int hands)
    {
        _game.Seed(s => (s.Orientation, s.FlipSpeed, s.Hands, s.Balance, s.Bet) = (orientation, (int)CardFlipSpeed.Instant, hands, 10_000, 10));
        _game.Boot();
        // Three threes, all held, give every hand three of a kind, so each row shows its win frame
        // and takes up its largest area.
        _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        // Holding all five cards brings up all five held tags, which are obstacles below; Drawn
        // fails on a tag that is hidden.
        _game.Hold([0, 1, 2, 3, 4]);
        _game.PressDeal();
        _game.Runner.RunSeconds(1f);

        var obstacles = new List<(string Name, RectArea Rect)> { ("pay table", Drawn("Canvas/PayTable")) };
        for (var i = 0; i < 5; i++)
        {
            obstacles.Add(($"card {i}", Drawn($"Canvas/Table/Card{i}")));
            obstacles.Add(($"held tag {i}", Drawn($"Canvas/Table/Card{i}/Held")));
        }

        obstacles.Add(("main hand's frame", Drawn("Canvas/Table/MainWin/Win")));
        var rows = _game.CardPlay.ExtraHandRows.Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        // The main hand has no small row, so 3 hands give 2 rows.
        Assert.Equal(hands - 1, rows.Count);
        Assert.All(rows, r => Assert.True(r.SceneObject.Find("Win")!.ActiveSelf, "every hand holding three of a kind is framed"));
        var drawnRows = new List<RectArea>();
        foreach (var row in rows)
        {
            // The row as drawn, its frame included: apart from the other rows too.
            var rect = Union(UiTree.CanvasRect(row.SceneObject), UiTree.CanvasRect(row.SceneObject.Find("Win")!));
            // Comparing each row with those before it covers every pair once. Rows may come closer
            // to each other than Clearance, as the widened rectangle is tested only against the
            // obstacles.
            Assert.DoesNotContain(drawnRows, other => other.Overlaps(rect));
            drawnRows.Add(rect);
            var kept = rect with { X = rect.X - Clearance, Y = rect.Y - Clearance, Width = rect.Width + (2 * Clearance), Height = rect.Height + (2 * Clearance) };
            Assert.All(obstacles, o => Assert.False(kept.Overlaps(o.Rect), $"{row.SceneObject.Name} {rect} touches the {o.Name} {o.Rect}"));
        }

        // A frame shows the win behind its hand: no card is drawn under it.
        var order = _game.Runner.Runtime.Ui.Nodes.Select(n => n.Object).ToList();
        // The main hand is held to the same rule as the small rows. A lower index in the node list
        // counts as drawn earlier, and so beneath.
        var framed = rows.Select(r => (Frame: r.SceneObject.Find("Win")!, Cards: r.Cards.Select(c => c.SceneObject)))
            .Append((Frame: _game.Runner.Find("Canvas/Table/MainWin/Win"), Cards: _game.Cards.Select(c => c.SceneObject)));
        Assert.All(framed, h => Assert.All(h.Cards, c => Assert.True(order.IndexOf(h.Frame) < order.IndexOf(c), $"{h.Frame.Path} is drawn over {c.Path}")));
    }

    /// <summary>
    /// At 1280×720 (720×1280 upright) the small cards of many hands stay large enough for their large
    /// rank index to read (about a third of the card's height), and a card covered by the next one
    /// still shows its left half, where that index is.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(0, 100)]
    [InlineData(1, 25)]
    [InlineData(1, 100)]
    public void The_small_cards_stay_readable_at_1280_by_720(int orientation, int hands)
    {
        const float SmallestCardPixels = 20f;
        const float CornerShare = 0.5f;
        _game.Seed(s => (s.Orientation, s.FlipSpeed, s.Hands, s.Balance, s.Bet) = (orientation, (int)CardFlipSpeed.Instant, hands, 10_000, 10));
        _game.Boot();
        _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        _game.PressDeal();
        _game.Runner.RunSeconds(1f);

        var canvas = _game.Runner.Get<Canvas>("Canvas").ReferenceSize;
        // The canvas is fitted whole into the window, so the tighter of the two ratios sets the
        // scale. A canvas of 1920 by 1080 would give 2/3, and a card would then need 30 units to
        // reach 20 pixels.
        var pixelsPerUnit = canvas.X > canvas.Y ? MathF.Min(1280f / canvas.X, 720f / canvas.Y) : MathF.Min(720f / canvas.X, 1280f / canvas.Y);
        var rows = _game.CardPlay.ExtraHandRows.Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(hands - 1, rows.Count);
        foreach (var row in rows)
        {
            var cards = row.Cards.Select(c => UiTree.CanvasRect(c.SceneObject)).ToList();
            Assert.All(cards, c => Assert.True(c.Height * pixelsPerUnit >= SmallestCardPixels, $"{row.SceneObject.Name}: a card {c.Height * pixelsPerUnit:F1} px high"));
            // The distance between two left edges is the part of a card left uncovered by the next
            // one. The last card has nothing over it, so the loop stops one short.
            for (var i = 0; i + 1 < cards.Count; i++)
            {
                Assert.True(cards[i + 1].X - cards[i].X >= CornerShare * cards[i].Width, $"{row.SceneObject.Name}: card {i} shows {cards[i + 1].X - cards[i].X:F1} of {cards[i].Width:F1} units");
            }
        }
    }

    /// <summary>
    /// Gives the smallest rectangle around both: spans of 0 to 10 and 5 to 20 become 0 to 20. The
    /// size is taken from the far edges, since adding the widths would count the overlap twice.
    /// </summary>
    private static RectArea Union(RectArea a, RectArea b)
    {
        var (x, y) = (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        return new RectArea(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    [Theory]
    [InlineData(0, 10, 1_000)]
    [InlineData(1, 10, 1_000)]
    [InlineData(0, 10, 10_000_000)]
    [InlineData(1, 10, 10_000_000)]
    [InlineData(0, 3, 50)]
    public void The_caption_of_the_total_bet_fits_between_the_bet_buttons(int orientation, int hands, long bet)
    {
        // The balance is exactly one round's total, so the seeded bet is affordable: 10 hands at
        // 10,000,000 need 100,000,000.
        _game.Seed(s => (s.Orientation, s.Hands, s.Balance, s.Bet) = (orientation, hands, bet * hands, bet));
        _game.Boot();

        var lower = Drawn("Canvas/Readouts/Bet/Decrease");
        var raise = Drawn("Canvas/Readouts/Bet/Increase");
        // The caption is taken from the draw commands because its final text, style and left edge
        // are all needed; exactly one text may start this way.
        var caption = Assert.Single(_game.Runner.Draw(Fonts).Commands.OfType<TextCommand>(), t => t.Text.StartsWith("BET ×", StringComparison.Ordinal));
        var width = Fonts.Measure(caption.Text, caption.Style).X;
        Assert.True(caption.X >= lower.Right && caption.X + width <= raise.X, $"\"{caption.Text}\" spans {caption.X:F0} to {caption.X + width:F0}, the buttons end at {lower.Right:F0} and start at {raise.X:F0}");
    }

    /// <summary>
    /// Fails with the path when the object is hidden, so a rectangle that isn't on screen can't
    /// satisfy a layout check.
    /// </summary>
    private RectArea Drawn(string path)
    {
        var obj = _game.Runner.Find(path);
        Assert.True(obj.ActiveInHierarchy, path);
        return UiTree.CanvasRect(obj);
    }
}
