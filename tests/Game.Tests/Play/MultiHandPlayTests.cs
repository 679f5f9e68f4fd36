/*
 * Plays whole rounds with one to a hundred hands on a headless game and checks money, cards,
 * screen texts and saved data. A typical test seeds the state, boots, queues the coming cards with
 * WillDraw and presses Deal twice: the first press takes the bet for all hands and deals, the
 * second draws and settles. Seeding comes before Boot because the game starts from the seeded
 * state. The extra hands sit in CardPlay.ExtraHandRows, so hand h, counted from the main hand as
 * 0, is row h - 1. Where no replacements are queued the win is not fixed, and the tests assert a
 * lower bound instead.
 */
using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Tests.Strategy;
using Engine.Hosting;
using Engine.Input;
using Engine.Ui;
using Kelvo.Events;
using Kelvo.Messaging;

namespace DeucesWild.Tests.Play;

public sealed class MultiHandPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so a case starts with its own session.
    /// </summary>
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Wins follow from the pays per coin 800, 200, 25, 15, 9, 5, 3, 2, 2 and 1, from the natural
    /// royal down to three of a kind. The second row pays 3 + 5 + 1 = 9 at a bet of 10, so 90; the
    /// ten-hand row hits all ten lines once, 1062 at a bet of 100, so 106,200. The same replacement
    /// may appear in several hands of a row, because one hand's draw does not use up another's
    /// cards. An empty pay line marks a losing hand.
    /// </summary>
    public static TheoryData<int, long, long, string, int[], string[], string[], long> Rounds => new()
    {
        // hands, balance, bet per hand, deal, held places, each hand's replacements (main first), each hand's pay line, won
        { 1, 1000, 50, "AS AH 7C AD 9S", [0, 1, 3], ["AC 2D"], ["FiveOfAKind"], 750 },
        { 3, 1000, 10, "3S 3H 3C 8D 9S", [0, 1, 2], ["8S 8C", "3D 5C", "4D 5C"], ["FullHouse", "FourOfAKind", "ThreeOfAKind"], 90 },
        { 3, 30, 10, "3S 3H 3C 8D 9S", [0, 1, 2], ["4D 6C", "4D 6C", "3D 5C"], ["ThreeOfAKind", "ThreeOfAKind", "FourOfAKind"], 70 },
        { 5, 500_000, 100_000, "2S 2H 2C 5D 9S", [0, 1, 2], ["2D 7H", "5C 5H", "KS QS", "7H 8H", "KD 4C"], ["FourDeuces", "FiveOfAKind", "RoyalWild", "StraightFlush", "FourOfAKind"], 25_400_000 },
        { 5, 1000, 10, "4S 7H 9C JD KS", [], ["3C 5D 8H 10S QC", "3C 5D 8H 10S QC", "3C 5D 8H 10S QC", "3C 5D 8H 10S QC", "AH 6C 6D 8C 10S"], ["", "", "", "", ""], 0 },
        {
            10, 1000, 100, "3C 4D 7H 8S 9C", [],
            ["AH KH QH JH 10H", "2S 2H 2D 2C 5S", "2S KS QS JS 10S", "5C 5H 5S 5D 2D", "5C 6C 7C 8C 2H", "6C 6D 6H 6S KD", "KC KD KS QC QD", "AD 6D 10D JD QD", "9D 10C JS QD KC", "3D 3H 3S 8C KH"],
            ["RoyalNatural", "FourDeuces", "RoyalWild", "FiveOfAKind", "StraightFlush", "FourOfAKind", "FullHouse", "Flush", "Straight", "ThreeOfAKind"],
            106_200
        },

        // Every card held: each hand keeps the full house; the balance covers a hundred hands exactly.
        { 25, 10_000, 20, "3S 3H 3C 8D 8S", [0, 1, 2, 3, 4], [], [.. Enumerable.Repeat("FullHouse", 25)], 1_500 },
        { 100, 1000, 10, "3S 3H 3C 8D 8S", [0, 1, 2, 3, 4], [], [.. Enumerable.Repeat("FullHouse", 100)], 3_000 },
    };

    /// <summary>
    /// Instant flip speed lets the presses follow one another without waiting for cards to turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rounds))]
    public void Every_hand_keeps_the_holds_draws_its_own_cards_and_is_paid_at_the_bet(
        int hands, long balance, long bet, string deal, int[] held, string[] draws, string[] lines, long won)
    {
        _game.Seed(s => (s.Balance, s.Bet, s.FlipSpeed, s.Hands) = (balance, bet, (int)CardFlipSpeed.Instant, hands));
        _game.Boot();
        // A single hand keeps the plain caption; with more, the label spells out the product, so 3
        // hands at 10 show the formatted 30 as the total.
        Assert.Equal(hands == 1 ? "BET" : $"BET × {hands} = {DeucesWild.Ui.NumberFormat.ToKiloFormat(bet * hands)}", _game.Runner.Get<Text>("Canvas/Readouts/Bet/Label").Value);

        _game.WillDraw(deal).PressDeal();
        // The whole stake leaves the balance at the deal, and Rounds goes up by the number of
        // hands: 3 hands at 10 from 1000 leave 970 and 3 rounds.
        Assert.Equal((balance - (bet * hands), hands), (_game.State.Balance, _game.State.Rounds));
        _game.Hold(held);
        // The order of the queue decides which hand gets which cards: the main hand's replacements
        // first, then those of the extra rows in turn. With all five cards held there is nothing
        // to queue.
        foreach (var draw in draws)
        {
            _game.WillDraw(draw);
        }

        _game.PressDeal();

        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.Equal((won, balance - (bet * hands) + won), (_game.State.Winnings, _game.State.Balance));
        var rows = _game.CardPlay.ExtraHandRows;
        // Rows beyond the chosen number of hands must stay inactive; with one hand that is all of
        // them.
        Assert.Equal(hands - 1, rows.Count(r => r.SceneObject.ActiveInHierarchy));
        for (var h = 1; h < hands; h++)
        {
            // Each extra hand holds the main hand's held cards in their places.
            Assert.All(held, place => Assert.Equal(_game.Cards[place].CardDisplayProfile, rows[h - 1].Cards[place].CardDisplayProfile));
            Assert.All(rows[h - 1].Cards, c => Assert.True(c.IsShown));
        }

        // Losing hands have no line on the pay table, and Distinct looks at a line hit by several
        // hands once, together with its count.
        foreach (var line in lines.Where(l => l.Length > 0).Distinct())
        {
            var count = lines.Count(l => l == line);
            Assert.True(_game.Runner.Find($"Canvas/PayTable/{line}/Highlight").ActiveSelf, line);
            Assert.Equal(hands > 1 ? $"× {count}" : string.Empty, _game.Runner.Get<Text>($"Canvas/PayTable/{line}/Count").Value);
        }

        // Statistics count hands as rounds, so five losing hands add five rounds and five losing
        // rounds. HighestWinnings takes the total over the hands, not the best single hand.
        var stats = GameSession.LiveStatistics();
        Assert.Equal((hands, bet * hands, won, lines.Count(l => l.Length == 0)), (stats.AllTimeRounds, stats.AllTimeBet, stats.AllTimeWinnings, stats.AllTimeLosingRounds));
        Assert.Equal(won, stats.HighestWinnings);
    }

    /// <summary>
    /// The bet stays at the default of 50. Holding the pair of threes, the main hand draws to a
    /// full house (3), the first extra hand stays a pair (0) and the second makes three of a kind
    /// (1), so the total is 4 × 50 = 200.
    /// </summary>
    [Fact]
    public void Each_winning_hand_is_framed_and_the_banner_gives_the_total()
    {
        _game.Seed(s => (s.FlipSpeed, s.Hands) = ((int)CardFlipSpeed.Instant, 3));
        _game.Boot();
        _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        _game.Hold([0, 1]);
        _game.WillDraw("3D 8S 8C").WillDraw("4D 5C 7H").WillDraw("3D 5C 7H").PressDeal();
        // Gives the frames and the banner a second of game time before they are read.
        _game.Runner.RunSeconds(1f);

        // The full house and the three of a kind are framed; the pair, which pays nothing, is not.
        Assert.True(_game.Runner.Find("Canvas/Table/MainWin/Win").ActiveSelf);
        Assert.Equal([false, true], _game.CardPlay.ExtraHandRows.Take(2).Select(r => r.SceneObject.Find("Win")!.ActiveSelf));
        Assert.Equal("TOTAL WIN 200", _game.Runner.Get<Text>("Canvas/WinBanner/Plate/Amount").Value);

        // The press after a settled round must clear cards, frame and counts together, or remains
        // of the old round would stand beside the new one.
        _game.PressDeal();
        Assert.All(_game.CardPlay.ExtraHandRows, r => Assert.True(r.Cards.All(c => !c.IsShown && c.CardDisplayProfile is null)));
        Assert.False(_game.Runner.Find("Canvas/Table/MainWin/Win").ActiveSelf);
        Assert.Equal(string.Empty, _game.Runner.Get<Text>("Canvas/PayTable/FullHouse/Count").Value);
    }

    /// <summary>
    /// The replacements are not queued, so the expected total is read from the state. At 100 hands
    /// the stake of 100 × 10 takes the whole starting balance of 1000.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(100)]
    public void The_banner_shows_the_round_total_at_once_as_the_win_read_out_does(int hands)
    {
        _game.Seed(s => (s.FlipSpeed, s.Hands, s.Bet) = ((int)CardFlipSpeed.Default, hands, 10));
        _game.Boot();
        _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        _game.FinishReveal();
        _game.Hold([0, 1, 2]);
        _game.PressDeal();
        Assert.True(_game.Runner.RunUntil(() => _game.Runner.Find("Canvas/WinBanner/Plate").ActiveInHierarchy, 6000), "the banner never showed");

        // Both texts are compared at the moment the plate first shows, so an amount still counting
        // up would fail here.
        var total = DeucesWild.Ui.NumberFormat.ToKiloFormat(_game.State.Winnings);
        Assert.True(_game.State.Winnings >= hands * 10L, "three of a kind held on every hand pays on every hand");
        Assert.Equal(
            ($"TOTAL WIN {total}", total),
            (_game.Runner.Get<Text>("Canvas/WinBanner/Plate/Amount").Value, _game.Runner.Get<Text>("Canvas/Readouts/Win/Value").Value));
    }

    /// <summary>The message advises only what the player can do: a lower bet only where one covers every hand.</summary>
    [Theory]
    [InlineData(3, 149, 50, "Lower the bet to 49 or less, or choose 1 hand with M.")]
    [InlineData(10, 999, 100, "Lower the bet to 99 or less, or choose 5 hands with M.")]
    [InlineData(3, 25, 25, "Choose 1 hand with M.")]
    [InlineData(3, 25, 10, "Choose 1 hand with M.")]
    [InlineData(10, 95, 10, "Choose 5 hands with M.")]
    [InlineData(100, 999, 10, "Choose 50 hands with M.")]
    [InlineData(25, 990, 100, "Lower the bet to 39 or less, or choose 5 hands with M.")]
    public void A_total_the_balance_does_not_cover_is_refused_with_a_sound_and_a_message(int hands, long balance, long bet, string advice)
    {
        // Collects the messages heard, so that the test can demand exactly one.
        var messages = new List<MessageEventParameter>();
        void Heard(EventParameter p)
        {
            if (p is MessageEventParameter m)
            {
                messages.Add(m);
            }
        }

        // The event is reached through the Message type and not through the session, so the
        // handler has to be taken off again at the end.
        Message.Send.AddListener(Heard);
        _game.Seed(s => (s.Balance, s.Bet, s.Hands) = (balance, bet, hands));
        _game.Boot();

        _game.PressDeal();

        // A refusal must leave the game as it was: still waiting, with no coin taken and no round
        // counted.
        Assert.Equal((GameStates.Waiting, balance, 0), (GameStateHelper.CurrentGameState, _game.State.Balance, _game.State.Rounds));
        Assert.Equal("bet_no", _game.PlayedSounds.Last());
        var message = Assert.Single(messages);
        // The bet advised is the balance divided by the hands, rounded down: 149 / 3 gives 49. It
        // is left out when the result is too low to offer, as with 95 / 10 = 9. The hands advised
        // are the largest choice the balance covers at the present bet: with 990 at 100, ten hands
        // need 1000, so the advice is five.
        Assert.Equal($"{hands} hands at {bet} need {DeucesWild.Ui.NumberFormat.ToKiloFormat(bet * hands)}; the balance holds {balance}.\n{advice}", message.Message);
        Message.Send.RemoveListener(Heard);
    }

    /// <summary>
    /// Seven presses pass through the seven choices and wrap round to one hand, which gives eight
    /// captions with the one shown at the start.
    /// </summary>
    [Fact]
    public void M_cycles_the_hands_between_rounds_only_and_the_choice_is_saved()
    {
        _game.Seed(s => s.FlipSpeed = (int)CardFlipSpeed.Instant);
        _game.Boot();
        var caption = _game.Runner.Get<Text>("Canvas/Hands/Caption");
        var seen = new List<string> { caption.Value };
        for (var i = 0; i < 7; i++)
        {
            _game.Runner.PressKey(Key.M);
            seen.Add(caption.Value);
        }

        Assert.Equal(["HANDS: 1 (M)", "HANDS: 3 (M)", "HANDS: 5 (M)", "HANDS: 10 (M)", "HANDS: 25 (M)", "HANDS: 50 (M)", "HANDS: 100 (M)", "HANDS: 1 (M)"], seen);
        _game.Runner.PressKey(Key.M);
        // Read back from the save with no round played since, so the key press itself must have
        // stored the choice.
        Assert.Equal(3, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.Hands);

        // During the round the control is greyed like the bet's, so M is not even a refusal.
        var control = _game.Runner.Get<Button>("Canvas/Hands");
        Assert.True(control.Interactable);
        _game.WillDraw("4S 7H 9C JD KS").PressDeal();
        // Counted before the key press, so that an unchanged count afterwards proves that no
        // refusal sounded.
        var refusals = _game.PlayedSounds.Count(s => s == "bet_no");
        _game.Runner.PressKey(Key.M);
        Assert.Equal((3, "HANDS: 3 (M)", false, refusals), (_game.State.Hands, caption.Value, control.Interactable, _game.PlayedSounds.Count(s => s == "bet_no")));

        // The relaunch comes in the middle of a round, and the caption is looked up again because
        // the earlier reference was taken before it.
        _game.Restart();
        Assert.Equal((3, "HANDS: 3 (M)"), (_game.State.Hands, _game.Runner.Get<Text>("Canvas/Hands/Caption").Value));
    }

    /// <summary>
    /// Covers both ways a slow fill-in can end: cut short by a press, and left to run out.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void The_extra_hands_fill_in_within_two_seconds_and_a_press_shows_the_rest_at_once(int hands)
    {
        _game.Seed(s => (s.FlipSpeed, s.Hands, s.Balance, s.Bet) = ((int)CardFlipSpeed.Default, hands, 100_000, 10));
        _game.Boot();
        var rows = _game.CardPlay.ExtraHandRows.Take(hands - 1).ToList();
        _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        _game.FinishReveal();
        _game.Hold([0, 1, 2]);

        _game.PressDeal();
        // With the second extra row shown and the last one not, the press below is sure to land in
        // the middle of the fill-in.
        Assert.True(_game.Runner.RunUntil(() => rows[1].IsShown, 600), "the second row never filled in");
        Assert.False(rows[^1].IsShown);
        Assert.Equal(GameStates.SecondDraw, GameStateHelper.CurrentGameState);

        _game.PressDeal();

        Assert.All(rows, r => Assert.True(r.IsShown));
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.True(_game.State.Winnings >= hands * 10L, "three of a kind held on every hand pays on every hand");

        // Left alone, the rows have all filled in 2 s (of the game's clock) after the first one turned up.
        _game.PressDeal();
        // The press before this one only cleared the table; this one deals. The same row objects
        // are watched again in the new round.
        _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        _game.FinishReveal();
        _game.Hold([0, 1, 2]);
        _game.PressDeal();
        Assert.True(_game.Runner.RunUntil(() => rows[0].IsShown, 600), "the first row never filled in");
        // Turns two seconds into a number of frames for RunUntil; the cast rounds down, so the
        // limit is never longer than that.
        var frames = (int)(2f / HeadlessRunner.DefaultDelta);
        Assert.True(_game.Runner.RunUntil(() => rows.All(r => r.IsShown), frames), "the rows were still filling in after 2 s");
    }

    [Fact]
    public void A_hundred_hand_round_left_while_it_fills_in_comes_back_whole_and_is_paid_once()
    {
        _game.Seed(s => (s.FlipSpeed, s.Hands, s.Balance, s.Bet) = ((int)CardFlipSpeed.Default, 100, 10_000, 10));
        _game.Boot();
        var rows = _game.CardPlay.ExtraHandRows.Take(99).ToList();
        _game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        _game.FinishReveal();
        _game.Hold([0, 1, 2]);
        _game.PressDeal();
        Assert.True(_game.Runner.RunUntil(() => rows[0].IsShown, 600), "the first row never filled in");
        Assert.False(rows[^1].IsShown);
        // The rows not yet shown have their cards too, since the draw is settled before the
        // fill-in starts. That is what makes the comparison after the relaunch possible.
        var drawn = rows.Select(r => string.Join(' ', r.Cards.Select(c => c.CardDisplayProfile!.CardID))).ToList();

        _game.Restart();

        // The rows are fetched again because the relaunched game has its own table.
        rows = [.. _game.CardPlay.ExtraHandRows.Take(99)];
        Assert.Equal(drawn, rows.Select(r => string.Join(' ', r.Cards.Select(c => c.CardDisplayProfile!.CardID))));
        Assert.All(rows, r => Assert.True(r.IsShown));
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        var stats = GameSession.LiveStatistics();
        Assert.Equal((100, 1000L), (stats.AllTimeRounds, stats.AllTimeBet));
        Assert.True(_game.State.Winnings >= 100 * 10L, "three of a kind held on every hand pays on every hand");
        // Paying the win again on loading would break this sum: 10,000 less the stake of 1000,
        // plus the win once.
        Assert.Equal((10_000 - 1000 + _game.State.Winnings, _game.State.Winnings), (_game.State.Balance, stats.AllTimeWinnings));

        // The saved game with its hundred hands is far inside what the save store reads back.
        var size = new FileInfo(Path.Combine(_game.DataFolder, Constants.KEY_DATA)).Length;
        Assert.InRange(size, 1, SaveStore.MaxFileBytes / 100);
    }

    [Fact]
    public void A_saved_one_hand_round_of_an_older_game_loads_and_is_paid_once_on_one_hand()
    {
        // An older file knows nothing of hands: it has neither member.
        _game.Seed(s => (s.Balance, s.SavedGameState, s.Cards, s.CardHistory, s.HeldCards, s.Rounds) =
            (950, (int)GameStates.SecondDraw, "27,14,40,1,2", "27,14,46,1,35,40,2", "0,1,3", 1));
        _game.Boot();

        Assert.Equal((1, GameStates.RoundEnded), (_game.State.Hands, GameStateHelper.CurrentGameState));
        // The saved 950 already has the bet of 50 taken off, so loading adds just the win: five of
        // a kind pays 15 × 50 = 750, and 950 + 750 = 1700.
        Assert.Equal((750L, 1700L), (_game.State.Winnings, _game.State.Balance));
        Assert.All(_game.CardPlay.ExtraHandRows, r => Assert.False(r.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Checks that both the hint's value and the logged cost scale with the bet and with the number
    /// of hands.
    /// </summary>
    [Fact]
    public void The_hint_values_each_hand_and_all_of_them_and_the_trainer_costs_the_hold_on_every_hand()
    {
        _game.Seed(s => (s.FlipSpeed, s.Hands, s.Bet) = ((int)CardFlipSpeed.Instant, 5, 20));
        _game.Boot();
        var service = _game.AwaitAnalyzer();
        var trainer = _game.Runner.Get<TrainerMode>("Canvas/Trainer");
        var log = trainer.Mistakes;

        _game.WillDraw("AS KS QS JS 3D").PressDeal();
        _game.Runner.PressKey(Key.H);

        // Holding the four spades, one card of 47 decides: the ten of spades pays 800, four deuces
        // 25 each, seven spades 2 each and three other tens 2 each. That makes 920 / 47, about
        // 19.57 a coin, or 391.5 a hand at a bet of 20 and 1,957.4 on five.
        var best = service.Analyze(StrategyTables.Deal("As Ks Qs Js 3d"), StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1"))!;
        var one = best[0].ExpectedValue * 20;
        Assert.Equal($"{one:N1} a hand · {one * 5:N1} on 5", _game.Runner.Get<Text>("Canvas/Hint/Panel/Hold0/Value").Value);

        // The lone three kept, the royal draw thrown away on all five hands.
        _game.Hold([4]);
        _game.PressDeal();

        var entry = Assert.Single(log.Entries)!;
        Assert.Equal((20L, 5), (entry.Bet, entry.Hands));
        // The cost covers the whole stake of 20 × 5 = 100 coins; the tolerance absorbs rounding.
        Assert.Equal(entry.CostPerCoin * 20 * 5, entry.Cost, 0.01);
    }
}
