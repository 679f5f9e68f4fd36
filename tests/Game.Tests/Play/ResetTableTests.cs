/*
 * Plays a round up to its holds or on to a paid win, resets from the toolbar through the
 * confirmation, and checks that the table is bare and waiting for a deal. Both orientations are
 * tried, each with the round unfinished and paid, because the two moments leave different things
 * on screen: the tap hint and held marks, or the win banner and the pay table highlight.
 */
using DeucesWild.Game;
using Engine.Input;
using Engine.Scenes;

namespace DeucesWild.Tests.Play;

/// <summary>A new game started from the toolbar leaves nothing of the old round on the table.</summary>
public sealed class ResetTableTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void A_reset_leaves_no_hint_mark_highlight_banner_or_caption_of_the_old_round(int orientation, bool paid)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        _game.WillDraw("KS KH KC 5D 9S").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.D1);
        _game.Runner.PressKey(Key.D2);
        Assert.True(_game.Runner.Find("Canvas/TapHint").ActiveSelf);
        if (paid)
        {
            // Two kings are held and three cards drawn: KS KH KD 5C 5H is a full house, so the
            // banner comes up.
            _game.WillDraw("KD 5C 5H").PressDeal();
            _game.FinishReveal();
            _game.Runner.Step();
            Assert.True(_game.Runner.Find("Canvas/WinBanner/Plate").ActiveSelf);
        }

        _game.Runner.Click("Canvas/Toolbar/Reset");
        _game.Runner.Click("Canvas/ResetConfirm/Panel/Yes");
        _game.Runner.Step();

        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.Equal("Deal", _game.Caption);
        Assert.False(_game.Runner.Find("Canvas/TapHint").ActiveSelf);
        Assert.False(_game.Runner.Find("Canvas/WinBanner/Plate").ActiveSelf);
        Assert.All(_game.Cards, c => Assert.False(c.IsShown || c.IsHeld));
        // Held marks are sought all over the canvas, highlights only in the pay table.
        // ActiveInHierarchy lets a mark pass that is itself on but sits under a hidden parent.
        Assert.DoesNotContain(Named(_game.Runner.Find("Canvas"), "Held").Concat(Named(_game.Runner.Find("Canvas/PayTable"), "Highlight")), o => o.ActiveInHierarchy);
    }

    /// <summary>
    /// Walks the tree depth first, the root included, and keeps the objects with that exact name.
    /// </summary>
    private static IEnumerable<SceneObject> Named(SceneObject root, string name) =>
        root.Children.SelectMany(c => Named(c, name)).Prepend(root).Where(o => o.Name == name);
}
