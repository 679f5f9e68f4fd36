/*
 * Checks the hint in the running game: which holds it lists, which cards it frames, where the
 * frames and the panel lie, and when its button can be used. The tests seed and boot a game, wait
 * for the analyzer, deal fixed cards and ask for the hint by key or button. Expected worths come
 * from the same analyzer service, multiplied by the bet, and positions are read as canvas
 * rectangles. The reveal must be finished before the hint is asked for, because holds are only
 * chosen then.
 */
using DeucesWild.Tests.Strategy;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

public sealed class HintPlayTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "GameLandscape")]
    [InlineData(1, "GamePortrait")]
    public void H_frames_the_best_hold_and_lists_the_best_holds_in_coins_at_once(int orientation, string scene)
    {
        // The bet of 10,250 brings a thousands separator into both the title and the worths.
        _game.Seed(s => (s.Orientation, s.Balance, s.Bet) = (orientation, 20000, 10250));
        _game.Boot();
        Assert.Equal(scene, _game.ActiveScene);
        var service = _game.AwaitAnalyzer();

        // Before a deal there is no hand to advise on, so the key must leave the panel hidden even
        // though the analyzer is ready.
        _game.Runner.PressKey(Key.H);
        Assert.False(_game.Runner.Find("Canvas/Hint/Panel").ActiveSelf);

        _game.WillDraw("AS KS QS JS 3D").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.H);

        // One frame: the key's own.
        Assert.True(_game.Runner.Find("Canvas/Hint/Panel").ActiveSelf);
        Assert.Equal("A\u2660 K\u2660 Q\u2660 J\u2660", Text("Canvas/Hint/Panel/Hold0/Cards"));
        var best = service.Analyze(StrategyTables.Deal("As Ks Qs Js 3d"), StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1"))!;
        // Expected value is per coin, so the listed worth is that value times the bet, to one
        // decimal.
        Assert.Equal($"{best[0].ExpectedValue * 10250:N1} coins", Text("Canvas/Hint/Panel/Hold0/Value"));
        Assert.Equal($"{best[1].ExpectedValue * 10250:N1} coins", Text("Canvas/Hint/Panel/Hold1/Value"));
        Assert.Equal("BEST HOLDS \u00b7 BET 10,250", Text("Canvas/Hint/Panel/Title"));
        // The marks go by the card's place in the deal: the four spades are framed and the 3♦ in
        // the fifth place is not.
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(i => _game.Runner.Find($"Canvas/Hint/Mark{i}").ActiveSelf));
        // Only the centres are compared here, since the frame is larger than the card it
        // surrounds.
        var card = _game.Cards[0].SceneObject.WorldRect;
        var mark = _game.Runner.Find("Canvas/Hint/Mark0").WorldRect;
        Assert.Equal((card.X + (card.Width / 2), card.Y + (card.Height / 2)), (mark.X + (mark.Width / 2), mark.Y + (mark.Height / 2)));

        // The hint only shows: nothing is held for the player.
        Assert.All(_game.Cards, c => Assert.False(c.IsHeld));

        // The hint has to vanish on the press itself, so it is checked before the reveal is run to
        // its end.
        _game.WillDraw("10S").PressDeal();
        Assert.False(_game.Runner.Find("Canvas/Hint/Panel").ActiveSelf);
        Assert.False(_game.Runner.Find("Canvas/Hint/Mark0").ActiveSelf);
    }

    /// <summary>
    /// One and ten hands in both layouts, because the room for the cards and the panel depends on
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 10)]
    [InlineData(1, 1)]
    [InlineData(1, 10)]
    public void Each_frame_lies_round_its_card_and_the_panel_covers_no_control_on_any_number_of_hands(int orientation, int hands)
    {
        _game.Seed(s => (s.Orientation, s.Balance, s.Bet, s.Hands, s.FlipSpeed) = (orientation, 20000, 10, hands, (int)DeucesWild.Game.CardFlipSpeed.Instant));
        _game.Boot();
        _game.AwaitAnalyzer();
        _game.WillDraw("AS KS QS JS 3D").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.H);
        _game.Runner.Step();

        // Only the first four cards belong to the best hold of this deal, so only they have a
        // frame to measure.
        for (var i = 0; i < 4; i++)
        {
            var card = UiTree.CanvasRect(_game.Cards[i].SceneObject);
            var edge = new[] { "Top", "Bottom", "Left", "Right" }.Select(e => UiTree.CanvasRect(_game.Runner.Find($"Canvas/Hint/Mark{i}/{e}"))).ToArray();
            var (top, bottom, left, right) = (edge[0], edge[1], edge[2], edge[3]);

            // The inner edges run along the card's own, and the frame stands out alike on every side.
            Near((card.X, left.Right), (card.Right, right.X), (card.Y, top.Bottom), (card.Bottom, bottom.Y));
            // The left bar gives the thickness that the other three sides must match. It must be
            // at least one unit, to be seen, and at most a tenth of the card's width.
            var outside = card.X - left.X;
            Assert.InRange(outside, 1f, card.Width / 10f);
            Near((outside, right.Right - card.Right), (outside, card.Y - top.Y), (outside, bottom.Bottom - card.Bottom));
            Near((top.Y, left.Y), (bottom.Bottom, left.Bottom), (left.X, top.X), (right.Right, top.Right));
        }

        var panel = UiTree.CanvasRect(_game.Runner.Find("Canvas/Hint/Panel"));
        // Inactive buttons are left out, as they cannot be covered. Paths are collected instead of
        // a count so that a failure names the buttons in the way.
        var covered = _game.Runner.Find("Canvas").GetComponentsInChildren<Button>(includeInactive: false)
            .Where(b => b.SceneObject.ActiveInHierarchy && UiTree.CanvasRect(b.SceneObject).Overlaps(panel))
            .Select(b => b.SceneObject.Path);
        Assert.Empty(covered);
    }

    [Fact]
    public void The_hint_button_works_only_while_holds_are_chosen()
    {
        _game.Boot();
        var button = _game.Runner.Get<Button>("Canvas/Hint/Button");
        Assert.False(button.Interactable);

        _game.WillDraw("2C 2D 2H 7S 4D").PressDeal();
        _game.FinishReveal();
        Assert.True(button.Interactable);
        // The button is already usable without the analyzer's answer, but the list can only be
        // read at once when the analyzer is ready.
        _game.AwaitAnalyzer();
        _game.Runner.Click("Canvas/Hint/Button");
        Assert.Equal("2\u2663 2\u2666 2\u2665", Text("Canvas/Hint/Panel/Hold0/Cards"));
    }

    /// <summary>
    /// Canvas positions are scaled floats, so edges count as equal within 0.01.
    /// </summary>
    private static void Near(params (float Expected, float Actual)[] pairs) =>
        Assert.All(pairs, p => Assert.InRange(p.Actual, p.Expected - 0.01f, p.Expected + 0.01f));

    private string Text(string path) => _game.Runner.Get<Text>(path).Value;
}
