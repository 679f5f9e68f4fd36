using System.Globalization;
using DeucesWild.Data;
using DeucesWild.Doubling;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Services;
using Engine.Ui;

namespace DeucesWild.Tests.Doubling;

/// <summary>Double-up on the real table: a full house of 150 at stake, doubled, pushed, lost and taken.</summary>
public sealed class DoubleUpPlayTests : IDisposable
{
    /// <summary>
    /// The bet of 50 leaves this at 950 once a hand is dealt, the base of the balances expected
    /// below.
    /// </summary>
    private const long Start = 1_000;
    /// <summary>
    /// What the full house pays for a bet of 50, and so the first stake of each series.
    /// </summary>
    private const long Win = 150;

    /// <summary>Each double's shuffle: the dealer's 5 first, then 9, 5, 4 and 7 face down.</summary>
    private const string Shuffle = "5S 9D 5H 4C 7S";

    /// <summary>The positions that win, push and lose against the dealer's 5.</summary>
    private static readonly Dictionary<char, int> Picks = new() { ['W'] = 1, ['P'] = 2, ['L'] = 3 };

    /// <summary>
    /// Indexed by position less one, since positions on the table count from 1 and the array from
    /// 0.
    /// </summary>
    private static readonly Key[] PickKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, so a test that restarts the game holds no manager from before the
    /// restart.
    /// </summary>
    private DoubleUpManager Double => _game.Runner.Get<DoubleUpManager>("Game/Double");

    private bool DoubleOffered => _game.Runner.Find("Canvas/Double").ActiveInHierarchy;

    private bool FullHouseLit => _game.Runner.Find("Canvas/PayTable/FullHouse/Highlight").ActiveSelf;

    private string Prompt => _game.Runner.Get<Text>("Canvas/DoubleTable/Prompt/Caption").Value;

    private string WinLabel => _game.Runner.Get<Text>("Canvas/Readouts/Win/Label").Value;

    private void BootWithDoubleUp(bool on, int orientation = 0)
    {
        _game.Seed(s => (s.FlipSpeed, s.Orientation) = ((int)CardFlipSpeed.Instant, orientation));
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.DoubleUpKey, on ? 1 : 0);
        _game.Runner.Runtime.Services.Settings.Flush();
        _game.Boot();
    }

    /// <summary>
    /// No card is held by the test between the two deals; the second draw brings three threes and
    /// two eights. With double-up on, the 150 is then at stake; with it off, it is already in the
    /// balance.
    /// </summary>
    private void WinFullHouse()
    {
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.WillDraw("3H 3C 3D 8D 8S").PressDeal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
    }

    /// <summary>Plays one double by the D key; the pick by key, or every other one by a click on the card.</summary>
    private void PlayDouble(char outcome, bool byClick)
    {
        // The cards must be lined up before D is pressed, because that key deals the double.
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

        // The pick is judged within the same press or click, so the caller can read the new stake
        // at once.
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
            Assert.Equal(over ? "WIN" : "AT STAKE", WinLabel);

            // The won hand's line stays lit while its win (or more) is still in play, and goes out with it.
            Assert.Equal(stake > 0, FullHouseLit);
        }

        // Every double's result was saved with its books before the card was seen (a win not doubled was not saved yet).
        Assert.Equal(outcomes.Length == 0, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.SavedGameState == (int)GameStates.SecondDraw);
        if (outcomes.Length > 0)
        {
            var saved = _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;
            var savedStats = _game.LoadSaved<StatsModel>(Constants.KEY_STATS)!;
            AssertBooksAddUp(savedStats, saved.Balance, saved.DoubleStake);
            Assert.Equal(outcomes.Length, savedStats.DoublesPlayed);
            Assert.Equal((outcomes.Count(o => o == 'W'), outcomes.Count(o => o == 'P'), outcomes.Count(o => o == 'L')), (savedStats.DoublesWon, savedStats.DoublesPushed, savedStats.DoublesLost));
        }

        Assert.Equal(takes, _game.Caption == GamePlayManager.TakeCaption);
        if (takes)
        {
            // TAKE puts the amount into the balance, saved, and shows it until the next press starts a new game.
            _game.PressDeal();
            Assert.Equal((GameStates.RoundEnded, balance, 0L, stake, "New Game"), (GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.DoubleStake, _game.State.Winnings, _game.Caption));
            Assert.Equal(("WIN", stake.ToString("N0", CultureInfo.InvariantCulture)), (WinLabel, _game.Runner.Get<Text>("Canvas/Readouts/Win/Value").Value));
            Assert.Equal(outcomes.Length > 0, _game.Runner.Find("Canvas/DoubleTable").ActiveInHierarchy);
            Assert.Equal($"{stake} TAKEN", Prompt);
            Assert.False(DoubleOffered);
            Assert.Equal((balance, 0L), (_game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.Balance, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.DoubleStake));
        }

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

        // The 150 is paid straight away, giving 1,100, with no stake set and the button ready for
        // a new game.
        Assert.Equal((Start - 50 + Win, 0L, "New Game"), (_game.State.Balance, _game.State.DoubleStake, _game.Caption));
        Assert.False(DoubleOffered);
        Assert.False(Double.IsPicking);
    }

    [Fact]
    public void A_lost_round_offers_nothing_to_double()
    {
        BootWithDoubleUp(on: true);
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        // This second draw makes no paying hand, so there is no win to put at stake.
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

        // None of these presses may pick a card, move the round on or change the bet; the pick
        // keys stop at four, so the five matches no card.
        _game.Runner.PressKey(Key.Space);
        _game.Runner.PressKey(Key.Up);
        _game.Runner.PressKey(Key.D5);

        Assert.True(Double.IsPicking);
        Assert.Equal((GameStates.RoundEnded, Start - 50, 50L), (GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.Bet));
        Assert.False(_game.Runner.Get<Button>("Canvas/Deal").Interactable);
        // The dealer's card is already shown while the pick is awaited.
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
        // Except in the unsaved case, a save is forced while the win is at stake; without it the
        // folder still holds the round as of the second draw.
        if (moment != "unsaved")
        {
            EventsSave();
        }

        // The double saves its own result, so the relaunch finds 300 at stake and no double dealt.
        if (moment == "won")
        {
            PlayDouble('W', byClick: false);
        }

        // The double is dealt but not picked, so the relaunch finds its cards in the save.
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
            // The first card is the nine of the prepared shuffle, so the restored double wins and
            // turns 150 into 300; taking it gives 1,250.
            _game.Runner.PressKey(Key.D1);
            Assert.Equal(2 * Win, _game.State.DoubleStake);
            _game.PressDeal();
            Assert.Equal(Start - 50 + (2 * Win), _game.State.Balance);
        }
        else
        {
            // The relaunch has already taken the stake: 950 + 300 = 1,250 after a won double, or
            // 950 + 150 = 1,100 from the plain offer.
            var taken = moment == "won" ? 2 * Win : Win;
            Assert.Equal((GameStates.RoundEnded, Start - 50 + taken, 0L), (GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.DoubleStake));
            Assert.False(DoubleOffered);
            Assert.Equal("New Game", _game.Caption);
            Assert.Equal(Start - 50 + taken, GameSession.LiveStatistics().HighestBalance);
            // A second relaunch must leave the balance as it is, which shows that the taken stake
            // was cleared in the save too.
            _game.Restart();
            Assert.Equal(Start - 50 + taken, _game.State.Balance);
        }

        // Holds after each of the moments, including the unsaved one, where the repaid win is
        // still at stake and is subtracted from the sum.
        AssertBooksAddUp(GameSession.LiveStatistics(), _game.State.Balance, _game.State.DoubleStake);
    }

    /// <summary>
    /// While the game's saves fail (a full disk), double-up is not offered, as a kill would bring back an older save
    /// and a fresh double with it: a win drawn then is paid at once, a double whose deal was not saved is not dealt
    /// and what is at stake stays to be taken, a pick waits face down (a kill would bring the double back with its
    /// cards known), and after a result that was not saved no other double follows. The save's notice says why,
    /// and double-up is back once a save succeeds.
    /// </summary>
    [Theory]
    [InlineData("draw", Start - 50 + Win, 0L)]
    [InlineData("deal", Start - 50, Win)]
    [InlineData("pick", Start - 50, Win)]
    [InlineData("result", Start - 50, 2 * Win)]
    public void While_saves_fail_no_double_is_offered_and_the_notice_says_why(string failing, long balance, long atStake)
    {
        BootWithDoubleUp(on: true);
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        if (failing != "draw")
        {
            _game.WillDraw("3H 3C 3D 8D 8S").PressDeal();
            Assert.True(DoubleOffered);
            if (failing is "pick" or "result")
            {
                _game.WillDraw(Shuffle);
                _game.Runner.PressKey(Key.D);
            }
        }

        // The disk fills up; for "result", just after the save that the pick makes first.
        var saves = 0;
        AtomicFile.OnStep = step =>
        {
            saves += step == "written PlayerData" ? 1 : 0;
            if (failing != "result" || saves > 1)
            {
                throw new IOException("No space left on device");
            }
        };
        try
        {
            switch (failing)
            {
                case "draw": _game.WillDraw("3H 3C 3D 8D 8S").PressDeal(); break;
                case "deal": _game.WillDraw(Shuffle).Runner.PressKey(Key.D); break;
                default: _game.Runner.PressKey(Key.D1); break;
            }

            Assert.Equal((GameStates.RoundEnded, balance, atStake), (GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.DoubleStake));
            Assert.False(DoubleOffered);
            Assert.Equal(failing == "pick", Double.IsPicking);
            Assert.Equal(failing == "pick", Prompt.Contains("WAITS UNTIL THE GAME CAN BE SAVED", StringComparison.Ordinal));
            var notice = _game.Runner.Find("Canvas/Messages").Children.Single(c => c.Name == "InfoBox" && c.ActiveSelf && !c.IsDestroyRequested);
            Assert.Contains("without double-up until a save succeeds", notice.Find("Panel/Message")!.GetComponent<Text>()!.Value, StringComparison.Ordinal);
            _game.Runner.PressKey(Key.Enter);

            _game.Runner.PressKey(Key.D);
            if (failing == "pick")
            {
                // Neither the big button nor another pick gets past the waiting double.
                _game.PressDeal();
                _game.Runner.PressKey(Key.D2);
            }

            Assert.Equal((failing == "pick", atStake), (Double.IsPicking, _game.State.DoubleStake));
            Assert.Equal(failing is "pick" or "result", _game.Runner.Find("Canvas/DoubleTable").ActiveInHierarchy);
            Assert.DoesNotContain("DOUBLE AGAIN", Prompt, StringComparison.Ordinal);
        }
        finally
        {
            AtomicFile.OnStep = null;
        }

        // The disk has room again: the waiting pick is judged, and the next saved round offers double-up.
        if (failing == "pick")
        {
            _game.Runner.PressKey(Key.D1);
            Assert.Equal(2 * Win, _game.State.DoubleStake);
            atStake = 2 * Win;
        }

        Assert.Equal(atStake > 0 ? GamePlayManager.TakeCaption : "New Game", _game.Caption);
        _game.PressDeal();
        if (atStake > 0)
        {
            _game.PressDeal();
        }

        WinFullHouse();
        Assert.True(DoubleOffered);
        Assert.Equal((balance + atStake - 50, Win), (_game.State.Balance, _game.State.DoubleStake));
    }

    /// <summary>Nothing is wild in double-up: its deuces show without the WILD mark, while the round's deuce keeps it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_double_shows_its_deuces_plain_and_the_round_keeps_its_wild_one(int orientation)
    {
        BootWithDoubleUp(on: true, orientation);
        _game.WillDraw("3S 4H 8C JD KS").PressDeal();
        _game.WillDraw("2H 3C 3D 8D 8S").PressDeal();
        Assert.Equal("cards/Tessaline/Hearts_2.png", Face(_game.Cards[0].SceneObject));

        _game.WillDraw("2S 9D 2D 4C 7S");
        _game.Runner.PressKey(Key.D);
        _game.Runner.PressKey(Key.D2);
        _game.Runner.RunSeconds(1f);

        Assert.Equal(
            ["cards/Tessaline/Spades_2_Plain.png", "cards/Tessaline/Diamonds_9.png", "cards/Tessaline/Diamonds_2_Plain.png", "cards/Tessaline/Clubs_4.png", "cards/Tessaline/Spades_7.png"],
            new[] { "Dealer", "Pick1", "Pick2", "Pick3", "Pick4" }.Select(c => Face(_game.Runner.Find($"Canvas/DoubleTable/{c}"))));
    }

    /// <summary>
    /// A relaunch after doubles shows the round's cards again: the banner gives the hand's own pay and what the
    /// doubles made of it, and a win lost in double-up lights no line of the pay table.
    /// </summary>
    [Theory]
    [InlineData('W', 0, "FULL HOUSE · WIN 150 · DOUBLED TO 300", true)]
    [InlineData('W', 1, "FULL HOUSE · WIN 150 · DOUBLED TO 300", true)]
    [InlineData('P', 0, "FULL HOUSE · WIN 150", true)]
    [InlineData('L', 0, "FULL HOUSE · WIN 150 · LOST IN DOUBLE-UP", false)]
    [InlineData('L', 1, "FULL HOUSE · WIN 150 · LOST IN DOUBLE-UP", false)]
    public void After_a_relaunch_the_banner_tells_the_hand_s_pay_and_what_the_doubles_made_of_it(char outcome, int orientation, string banner, bool lit)
    {
        BootWithDoubleUp(on: true, orientation);
        WinFullHouse();
        PlayDouble(outcome, byClick: false);

        _game.Restart();
        _game.Runner.Step(2);

        Assert.Equal(banner, _game.Runner.Get<Text>("Canvas/WinBanner/Plate/Amount").Value);
        Assert.True(_game.Runner.Find("Canvas/WinBanner/Plate").ActiveInHierarchy);
        Assert.Equal(lit, FullHouseLit);
        Assert.Equal(outcome == 'W' ? 2 * Win : outcome == 'P' ? Win : 0, _game.State.Winnings);
    }

    private static string? Face(Engine.Scenes.SceneObject card) => card.Find("Face")?.GetComponent<Image>()?.Sprite?.Path;

    /// <summary>A save asked for by another part of the game (the settings' OK) while the win is at stake.</summary>
    private static void EventsSave() => DeucesWild.Events.EventData.SaveDataRequest.Raise();
}
