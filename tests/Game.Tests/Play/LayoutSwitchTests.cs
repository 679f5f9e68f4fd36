/*
 * Turns the table between landscape and portrait in the middle of a round, and relaunches the
 * game, to check that the round survives. Each test boots its own session, deals known cards,
 * changes the holds and compares the cards, their marks and the saved state afterwards. Seeding
 * and registering the launch layout must come before the boot, which reads both.
 */
using DeucesWild.App;
using DeucesWild.Game;

namespace DeucesWild.Tests.Play;

/// <summary>The layout switch mid-round: the other layout opens whatever the launch asked for, with the holds.</summary>
public sealed class LayoutSwitchTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "GameLandscape", "GamePortrait")]
    [InlineData(1, "GamePortrait", "GameLandscape")]
    public void A_switch_turns_the_layout_asked_at_launch_and_keeps_the_held_cards(int asked, string first, string other)
    {
        // The saved layout is the opposite of the one asked for, so the first scene can only come
        // from the launch request.
        _game.Seed(s => s.Orientation = 1 - asked);
        _game.Runner.Runtime.Services.Register(new LaunchLayout { Orientation = asked });
        _game.Boot();
        Assert.Equal(first, _game.ActiveScene);
        _game.WillDraw("2S KH KC 5D 9S").PressDeal();
        _game.FinishReveal();
        // The deuce held itself; the player adds both kings and lets the deuce go.
        _game.Cards[0].ToggleHoldCardUI();
        _game.Cards[1].ToggleHoldCardUI();
        _game.Cards[2].ToggleHoldCardUI();

        _game.Runner.Click("Canvas/Toolbar/Rotate");
        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
        // Confirming does not change the scene within the click, so the game is run until the
        // other scene is active.
        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == other, 600), "the layout did not turn");
        _game.Runner.Step();

        Assert.Equal(1 - asked, _game.State.Orientation);
        // Places 1 and 2 are the kings; the deuce at place 0 must not hold itself again in the new
        // scene.
        Assert.Equal([false, true, true, false, false], _game.Cards.Select(c => c.IsHeld));
        Assert.Equal([false, true, true, false, false], _game.Cards.Select(HoldMarkShown));

        // The draw keeps the held kings; a relaunch keeps the layout the player chose.
        _game.PressDeal();
        _game.FinishReveal();
        var table = _game.TableCards();
        Assert.Equal(["KH", "KC"], table[1..3]);
        Assert.DoesNotContain("2S", table);
        _game.Restart();
        Assert.Equal(other, _game.ActiveScene);
    }

    [Fact]
    public void Holds_chosen_before_a_relaunch_are_still_held_after_it()
    {
        _game.Boot();
        _game.WillDraw("AS KH KC 5D 9S").PressDeal();
        _game.FinishReveal();
        _game.Cards[1].ToggleHoldCardUI();
        _game.Cards[2].ToggleHoldCardUI();

        _game.Restart();

        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        Assert.Equal([false, true, true, false, false], _game.Cards.Select(c => c.IsHeld));
    }

    /// <summary>
    /// Checks the mark the player sees, separately from the card's own IsHeld.
    /// </summary>
    private static bool HoldMarkShown(CardDisplay card) =>
        card.SceneObject.Children.Any(c => c.Name == "Held" && c.ActiveSelf);
}
