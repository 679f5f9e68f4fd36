/*
 * Follows the balance and the table layout through whole games: the first launch, losing the last
 * coin, resets, the rewarded restart and switching between portrait and landscape. Each test
 * starts its own GameSession, seeds the saved state before booting where it needs one, stacks the
 * cards to be drawn and then presses the buttons a player would. Results are read both from the
 * game state and from the texts on screen, because a reset or a layout switch has to bring the two
 * back into step.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Ui;
using Engine.Services;

namespace DeucesWild.Tests.Play;

public sealed class BalanceAndLayoutTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_lost_last_bet_shows_the_game_over_records_at_the_next_new_game_and_a_reset_restarts()
    {
        // The bet equals the balance, so a single losing round empties it. The 41 rounds become
        // 42, and the record of 2,500,000 is shown shortened as 2,500K.
        _game.Seed(s => (s.Balance, s.Bet, s.HighestBalance, s.Rounds) = (100, 100, 2_500_000, 41));
        _game.Boot();

        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.FinishReveal();
        // Nothing was held, so all five cards are replaced, and the final hand pays nothing.
        _game.WillDraw("5S 7H 9C 10D QS").PressDeal();
        _game.FinishReveal();
        // The player still sees the lost hand at this point. The records open with the next press,
        // the one that would start a new game.
        Assert.False(_game.Runner.Find("Canvas/GameOver").ActiveSelf);

        _game.PressDeal();

        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
        // With nothing left to stake, the bet goes down to zero along with the balance.
        Assert.Equal((0L, 0L), (_game.State.Balance, _game.State.Bet));
        Assert.Equal("42", _game.Runner.Get<Engine.Ui.Text>("Canvas/GameOver/Panel/Rounds/Value").Value);
        Assert.Equal("2,500K", _game.Runner.Get<Engine.Ui.Text>("Canvas/GameOver/Panel/HighestBalance/Value").Value);

        // The deal button lies under the open screen: a press there does nothing.
        _game.PressDeal();
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);

        _game.Runner.Click("Canvas/GameOver/Panel/Restart");
        Assert.False(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
        Assert.Equal((1000L, 50L, 0), (_game.State.Balance, _game.State.Bet, _game.State.Rounds));
        Assert.Equal("1,000", _game.Runner.Get<Engine.Ui.Text>("Canvas/Readouts/Balance/Value").Value);
    }

    [Fact]
    public void A_first_launch_opens_the_landscape_table_with_the_starting_coins_and_writes_nothing()
    {
        _game.Boot();

        Assert.Equal("GameLandscape", _game.ActiveScene);
        Assert.Equal(ScreenOrientation.LandscapeLeft, _game.Runner.Runtime.Services.Screen.Orientation);
        Assert.Equal((1000L, 50L, 50L), (_game.State.Balance, _game.State.Bet, _game.State.BetIncrement));
        Assert.Equal("1,000", _game.Runner.Get<Engine.Ui.Text>("Canvas/Readouts/Balance/Value").Value);
        // The pay table shows coins and not multiples: 800 times the bet of 50.
        Assert.Equal("40,000", _game.Runner.Get<Engine.Ui.Text>("Canvas/PayTable/RoyalNatural/Amount").Value);
        // A missing folder and an empty one are both accepted, as long as launching alone saves no
        // file.
        Assert.False(Directory.Exists(_game.DataFolder) && Directory.EnumerateFiles(_game.DataFolder).Any());
    }

    [Fact]
    public void The_game_over_screen_greets_a_game_started_with_nothing_left()
    {
        // The saved bet of 50 can no longer be covered, so starting up has to lower it to zero as
        // well as open the screen.
        _game.Seed(s => (s.Balance, s.Bet) = (0, 50));
        _game.Boot();

        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
        Assert.Equal(0L, _game.State.Bet);
    }

    [Fact]
    public void The_rewarded_restart_gives_five_times_the_starting_balance()
    {
        _game.Seed(s => s.Balance = 0);
        _game.Boot();
        // The journal is opened after booting, so that it holds just the events the reward sets
        // off.
        using var journal = new EventJournal();

        EventAds.AdRewardFinish.Raise();

        Assert.Equal(5000L, _game.State.Balance);
        Assert.False(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
        // The list is compared in order, so an event added, dropped or moved in the restart fails
        // here.
        Assert.Equal(
            ["CoinsBalanceChanged", "CoinsBetChanged", "CoinsWinningsChanged", "GameStateChanged(Waiting)", "StartNewGame", "SaveDataRequest", "StatsBalanceUpdate"],
            journal.Lines);
    }

    [Fact]
    public void The_reset_confirmation_is_reached_from_the_table_and_cancelled_with_escape()
    {
        _game.Boot();
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.FinishReveal();

        _game.Runner.Click("Canvas/Toolbar/Reset");
        Assert.True(_game.Runner.Find("Canvas/ResetConfirm").ActiveSelf);
        // Cancelling must leave the hand in progress untouched, still at its first draw.
        _game.Runner.PressKey(Engine.Input.Key.Escape);
        Assert.False(_game.Runner.Find("Canvas/ResetConfirm").ActiveSelf);
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);

        _game.Runner.Click("Canvas/Toolbar/Reset");
        _game.Runner.Click("Canvas/ResetConfirm/Panel/Yes");
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        // The bet already taken for the hand is not missing afterwards, since a reset goes back to
        // the starting 1000.
        Assert.Equal((1000L, "Deal"), (_game.State.Balance, _game.Caption));
        Assert.All(_game.Cards, c => Assert.False(c.IsShown));
    }

    [Fact]
    public void A_reset_during_the_reveal_stops_it_and_leaves_a_table_ready_to_deal()
    {
        _game.Boot();
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        // Twenty steps are too few to finish the reveal, so the reset arrives while it is still
        // running.
        _game.Runner.Step(20);

        _game.Runner.Click("Canvas/Toolbar/Reset");
        _game.Runner.Click("Canvas/ResetConfirm/Panel/Yes");
        // Two more seconds give a reveal that was not stopped the time to turn cards over on the
        // cleared table.
        _game.Runner.RunSeconds(2f);

        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.All(_game.Cards, c => Assert.False(c.IsShown));
        Assert.True(_game.Runner.Get<Engine.Ui.Button>("Canvas/Deal").Interactable);
        Assert.Equal("Deal", _game.Caption);
        _game.PressDeal();
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
    }

    [Fact]
    public void A_layout_switch_after_failed_saves_keeps_the_game_being_played()
    {
        _game.Seed(s => (s.Balance, s.Rounds) = (5000, 41));
        _game.Boot();
        // Two replacement cards are enough below because the game holds the three kings itself.
        // Three of a kind pays the bet back once, so the balance returns to 5000.
        _game.WillDraw("KS KH KC 5D 9S").PressDeal();
        _game.FinishReveal();

        // The data folder goes away: every later save fails, and the file can no longer be read either.
        Directory.Delete(_game.DataFolder, recursive: true);
        // A plain file under the folder's name keeps the game from simply creating the folder
        // again.
        File.WriteAllText(_game.DataFolder, "not a folder");
        _game.WillDraw("3C 8H").PressDeal();
        _game.FinishReveal();

        // The player is told once that saving failed, and closes the notice to play on.
        _game.Runner.PressKey(Engine.Input.Key.Enter);
        _game.PressDeal();
        _game.Runner.Click("Canvas/Toolbar/Rotate");
        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
        // The scene changes over several steps, so the game is run until the new one is active,
        // for at most 600.
        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == "GameLandscape", 600));
        _game.Runner.Step();

        // No file could be written or read, so the 5000 coins and the 42nd round can only have
        // come from the game in memory.
        Assert.Equal((5000L, 42, GameStates.Waiting), (_game.State.Balance, _game.State.Rounds, GameStateHelper.CurrentGameState));
        Assert.Equal("5,000", _game.Runner.Get<Engine.Ui.Text>("Canvas/Readouts/Balance/Value").Value);
        // The session expects a folder at this path, so the test removes the file it put there.
        File.Delete(_game.DataFolder);
    }

    [Fact]
    public void The_layout_switch_asks_first_then_reopens_the_same_game_in_the_other_layout()
    {
        _game.Seed(s => s.Orientation = 1);
        _game.Boot();
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.FinishReveal();
        Assert.Equal("GamePortrait", _game.ActiveScene);

        _game.Runner.Click("Canvas/Toolbar/Rotate");
        Assert.True(_game.Runner.Find("Canvas/RotateConfirm").ActiveSelf);
        // Asking changes nothing yet: 1 is portrait, and it stays until the player says yes.
        Assert.Equal(1, _game.State.Orientation);

        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == "GameLandscape", 600));
        _game.Runner.Step();

        Assert.Equal(ScreenOrientation.LandscapeLeft, _game.Runner.Runtime.Services.Screen.Orientation);
        Assert.Equal(0, NumberFormat.CurrentOrientation);
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        Assert.Equal("3S 4H 8C JD KS", string.Join(' ', _game.TableCards()));
        // The bet of 50 stays taken exactly once; reopening the hand neither returns it nor
        // charges it again.
        Assert.Equal(950L, _game.State.Balance);

        // A relaunch shows that the new layout was saved and not merely switched on screen.
        _game.Restart();
        Assert.Equal("GameLandscape", _game.ActiveScene);
    }
}
