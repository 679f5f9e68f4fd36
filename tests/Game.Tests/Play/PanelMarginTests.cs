/*
 * Draws the game with the real fonts and measures whether a long line stays inside its panel. Each
 * test opens a screen by keys or clicks in one of the two layouts, then hands the expected text
 * and the panel to AssertClear. That helper finds the text among the draw commands and compares
 * its measured width with the panel's rectangle.
 */
using DeucesWild.Data;
using DeucesWild.Tests.Cards;
using DeucesWild.Ui;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>The longest lines of two panels, as drawn with the real fonts, keep clear of their panel's edges in both layouts.</summary>
public sealed class PanelMarginTests : IDisposable
{
    private const float Margin = 16f;

    /// <summary>
    /// Static, so the fonts are loaded once and shared by the test cases.
    /// </summary>
    private static readonly FontLibrary Fonts = new(Path.Combine(RepositoryAssets.Root, "fonts"));

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_natural_royal_pads_title_keeps_clear_of_the_pads_edges(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        _game.Runner.PressKey(Key.S);
        _game.Runner.PressKey(Key.P);
        _game.Runner.Click("Canvas/PayTables/Frame/Panel/Pays/Pay0");

        AssertClear("NATURAL ROYAL FLUSH PAYS", _game.Runner.Find("Canvas/Numpad/Window/Panel"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_reviews_longest_cost_line_keeps_clear_of_its_rows_edges(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        var log = new MistakeLogModel();
        log.Add(new MistakeEntry
        {
            Cards = string.Join(',', TestCards.Hand("AS KS QS JS 3D").Select(c => c.CardID)),
            Held = "4",
            Best = "0,1,2,3",
            CostPerCoin = 19.3312,
            Cost = 19.3312 * 10_000_000 * 10,
            Bet = 10_000_000,
            Hands = 10,
            PayTable = "800,200,25,15,9,5,3,2,2,1",
            Time = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        });
        // Saved before Boot so that the review finds the entry on starting. The figures are large
        // to make the line long: 19.3312 × 10,000,000 × 10 is 1,933,120,000 coins.
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(MistakeLogModel.Identifier, log));
        _game.Boot();
        _game.Runner.PressKey(Key.L);

        var row = _game.Runner.Get<ReviewScreen>("Canvas/Review").Rows[0];
        AssertClear(row.Cost, row.SceneObject);
    }

    private void AssertClear(string line, SceneObject panel)
    {
        // Fails when the text is missing, differs in any character or is drawn twice, so a
        // reworded line cannot pass unmeasured.
        var drawn = Assert.Single(_game.Runner.Draw(Fonts).Commands.OfType<TextCommand>(), t => t.Text == line);
        var width = Fonts.Measure(drawn.Text, drawn.Style).X;
        // The margin applies on both sides: a panel from 100 to 500 allows text from 116 to 484.
        var edges = UiTree.CanvasRect(panel);
        Assert.True(
            drawn.X >= edges.X + Margin && drawn.X + width <= edges.Right - Margin,
            $"\"{line}\" spans {drawn.X:F0} to {drawn.X + width:F0}; the panel runs from {edges.X:F0} to {edges.Right:F0}");
    }
}
