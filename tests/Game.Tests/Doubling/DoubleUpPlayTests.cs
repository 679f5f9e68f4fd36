using DeucesWild.Data;
using DeucesWild.Doubling;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Doubling;

/// <summary>Double-up on the real table: a full house of 150 at stake, doubled, pushed, lost and taken.</summary>
public sealed class DoubleUpPlayTests : IDisposable
{
    private const long Start = 1_000;
    private const long Win = 150;

    /// <summary>Each double's shuffle: the dealer's 5 first, then 9, 5, 4 and 7 face down.</summary>
    private const string Shuffle = "5S 9D 5H 4C 7S";

    /// <summary>The positions that win, push and lose against the dealer's 5.</summary>
    private static readonly Dictionary<char, int> Picks = new() { ['W'] = 1, ['P'] = 2, ['L'] = 3 };

    private static readonly Key[] PickKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private DoubleUpManager Double => _game.Runner.Get<DoubleUpManager>("Game/Double");

    private bool DoubleOffered => _game.Runner.Find("Canvas/Double").ActiveInHierarchy;

    private void BootWithDoubleUp(bool on, int orientation = 0)
    {
        _game.Seed(s => (s.FlipSpeed, s.Orientation) = ((int)CardFlipSpeed.Instant, orientation));
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.DoubleUpKey, on ? 1 : 0);
        _game.Runner.Runtime.Services.Settings.Flush();
        _game.Boot();
    }

    private void WinFullHouse()
    {
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.WillDraw("3H 3C 3D 8D 8S").PressDeal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
    }

    /// <summary>Plays one double by the D key; the pick by key, or every other one by a click on the card.</summary>
    private void PlayDouble(char outcome, bool byClick)
    {
        _game.WillDraw(Shuffle);
        _game.Runner.PressKey(Key.D);
        Assert.True(Double.IsPicking);
        var position = Picks[outcome];
        if (byClick)
        {
            _game.Runner.Click($"Canvas/DoubleTable/Pick{position}");
        }
        else
        {
            _game.Runner.PressKey(PickKeys[position - 1]);
        }

        Assert.False(Double.IsPicking);
    }

    /// <summary>The game's worth adds up: what the statistics say was bet, paid and doubled, less what is still at stake.</summary>
    private static void AssertBooksAddUp(StatsModel stats, long balance, long atStake) =>
        Assert.Equal(Start - stats.AllTimeBet + stats.AllTimeWinnings + stats.DoubleCoinsWon - stats.DoubleCoinsLost - atStake, balance);

    [Theory]
    [InlineData("", true, 1_100)]
    [InlineData("W", true, 1_250)]
    [InlineData("P", true, 1_100)]
    [InlineData("WW", true, 1_550)]
    [InlineData("PWP", true, 1_250)]
    [InlineData("L", false, 950)]
    [InlineData("WPL", false, 950)]
    [InlineData("WWWWW", false, 5_750)]
    [InlineData("PPPPP", false, 1_100)]
    [InlineData("PPPPW", false, 1_250)]
    public void Doubles_double_keep_or_lose_the_win_which_reaches_the_balance_only_when_taken(string outcomes, bool takes, long balance)
    {
        BootWithDoubleUp(on: true);
        WinFullHouse();
        Assert.Equal((Start - 50, Win, GamePlayManager.TakeCaption), (_game.State.Balance, _game.State.DoubleStake, _game.Caption));
        Assert.True(DoubleOffered);

        var stake = Win;
        for (var i = 0; i < outcomes.Length; i++)
        {
            PlayDouble(outcomes[i], byClick: i % 2 == 1);
            stake = outcomes[i] switch { 'W' => stake * 2, 'P' => stake, _ => 0 };
            var over = stake == 0 || i == DoubleSeries.MostDoubles - 1;
            Assert.Equal(over ? 0 : stake, _game.State.DoubleStake);
            Assert.Equal(!over, DoubleOffered);
            Assert.Equal(over ? "New Game" : GamePlayManager.TakeCaption, _game.Caption);
            Assert.Equal(over ? "WIN" : "AT STAKE", _game.Runner.Get<Text>("Canvas/Readouts/Win/Label").Value);
        }

        // Every double's result was saved with its books before the card was seen (a win not doubled was not saved yet).
        Assert.Equal(outcomes.Length == 0, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.SavedGameState == (int)GameStates.SecondDraw);
        if (outcomes.Length == 0)
        {
            _game.PressDeal();
            Assert.Equal(balance, _game.State.Balance);
            return;
        }

        var saved = _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;
        var savedStats = _game.LoadSaved<StatsModel>(Constants.KEY_STATS)!;
        AssertBooksAddUp(savedStats, saved.Balance, saved.DoubleStake);
        Assert.Equal(outcomes.Length, savedStats.DoublesPlayed);
        Assert.Equal((outcomes.Count(o => o == 'W'), outcomes.Count(o => o == 'P'), outcomes.Count(o => o == 'L')), (savedStats.DoublesWon, savedStats.DoublesPushed, savedStats.DoublesLost));

        Assert.Equal(takes, _game.Caption == GamePlayManager.TakeCaption);
        _game.PressDeal();
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.Equal((balance, 0L), (_game.State.Balance, _game.State.DoubleStake));
        Assert.False(DoubleOffered);
        Assert.True(_game.Runner.Find("Canvas/Table").ActiveInHierarchy);
        Assert.False(_game.Runner.Find("Canvas/DoubleTable").ActiveInHierarchy);
        AssertBooksAddUp(GameSession.LiveStatistics(), _game.State.Balance, 0);
        Assert.Equal(balance, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.Balance);
    }

    [Fact]
    public void Off_by_default_a_win_is_paid_at_once_and_D_does_nothing()
    {
        BootWithDoubleUp(on: false);
        WinFullHouse();
        _game.Runner.PressKey(Key.D);

        Assert.Equal((Start - 50 + Win, 0L, "New Game"), (_game.State.Balance, _game.State.DoubleStake, _game.Caption));
        Assert.False(DoubleOffered);
        Assert.False(Double.IsPicking);
    }

    [Fact]
    public void A_lost_round_offers_nothing_to_double()
    {
        BootWithDoubleUp(on: true);
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.WillDraw("5S 7H 9C 10D QS").PressDeal();

        Assert.False(DoubleOffered);
        Assert.Equal((0L, "New Game"), (_game.State.DoubleStake, _game.Caption));
    }

    [Fact]
    public void While_a_double_waits_for_its_pick_the_big_button_and_the_bet_stay_shut()
    {
        BootWithDoubleUp(on: true);
        _game.Runner.Click("Canvas/NextHand");
        WinFullHouse();
        _game.WillDraw(Shuffle);
        _game.Runner.PressKey(Key.D);

        _game.Runner.PressKey(Key.Space);
        _game.Runner.PressKey(Key.Up);
        _game.Runner.PressKey(Key.D5);

        Assert.True(Double.IsPicking);
        Assert.Equal((GameStates.RoundEnded, Start - 50, 50L), (GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.Bet));
        Assert.False(_game.Runner.Get<Button>("Canvas/Deal").Interactable);
        Assert.Equal(5, _game.Runner.Get<CardDisplay>("Canvas/DoubleTable/Dealer").CardDisplayProfile?.CardNumber);
    }

    /// <summary>Where a relaunch finds the double-up, and what the table shows after it.</summary>
    [Theory]
    [InlineData("unsaved", 0)]
    [InlineData("offer", 0)]
    [InlineData("offer", 1)]
    [InlineData("won", 0)]
    [InlineData("dealt", 0)]
    [InlineData("dealt", 1)]
    public void A_relaunch_takes_an_amount_that_could_be_taken_and_brings_back_a_double_already_dealt(string moment, int orientation)
    {
        BootWithDoubleUp(on: true, orientation);
        WinFullHouse();
        if (moment != "unsaved")
        {
            EventsSave();
        }

        if (moment == "won")
        {
            PlayDouble('W', byClick: false);
        }

        if (moment == "dealt")
        {
            _game.WillDraw(Shuffle);
            _game.Runner.PressKey(Key.D);
        }

        _game.Restart();

        if (moment == "unsaved")
        {
            // Nothing after the draw reached the folder: the round is paid again, and its win offered afresh.
            Assert.Equal((Start - 50, Win, GamePlayManager.TakeCaption), (_game.State.Balance, _game.State.DoubleStake, _game.Caption));
            Assert.True(DoubleOffered);
        }
        else if (moment == "dealt")
        {
            // The same double, face down as it was: the pick judges it once.
            Assert.True(Double.IsPicking);
            Assert.True(_game.Runner.Find("Canvas/DoubleTable").ActiveInHierarchy);
            Assert.Equal((Start - 50, Win), (_game.State.Balance, _game.State.DoubleStake));
            _game.Runner.PressKey(Key.D1);
            Assert.Equal(2 * Win, _game.State.DoubleStake);
            _game.PressDeal();
            Assert.Equal(Start - 50 + (2 * Win), _game.State.Balance);
        }
        else
        {
            var taken = moment == "won" ? 2 * Win : Win;
            Assert.Equal((GameStates.RoundEnded, Start - 50 + taken, 0L), (GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.DoubleStake));
            Assert.False(DoubleOffered);
            Assert.Equal("New Game", _game.Caption);
            Assert.Equal(Start - 50 + taken, GameSession.LiveStatistics().HighestBalance);
            _game.Restart();
            Assert.Equal(Start - 50 + taken, _game.State.Balance);
        }

        AssertBooksAddUp(GameSession.LiveStatistics(), _game.State.Balance, _game.State.DoubleStake);
    }

    /// <summary>A save asked for by another part of the game (the settings' OK) while the win is at stake.</summary>
    private static void EventsSave() => DeucesWild.Events.EventData.SaveDataRequest.Raise();
}
