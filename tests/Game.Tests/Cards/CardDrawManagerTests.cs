/*
 * Exercises the deck component in a small headless scene: lookup by id, draws without repeats
 * within a round, the reset on a new game, and the restoring of a saved round. DeckFixture builds
 * the scene, but shuffling and restoring happen in the first frame, so the restore tests write the
 * saved strings and the game state before calling Started. The game state is shared, which is why
 * the fixture sets it to waiting at both ends. Many tests find out how many cards are left by
 * asking for more than remain and counting what comes back.
 */
using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Game;
using Kelvo.Events;
using static DeucesWild.Tests.Cards.DeckFixture;

namespace DeucesWild.Tests.Cards;

public sealed class CardDrawManagerTests : IDisposable
{
    private readonly DeckFixture _fixture = new();

    private CardDrawManager Deck => _fixture.Deck;

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Cards of the same number lie 13 ids apart, one per suit: 1, 14, 27 and 40 are the four aces.
    /// The pair 52, 13 shows that the result follows the order asked, not the order of ids.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 14, 27, 40 }, 1, new[] { CardSuits.Diamonds, CardSuits.Hearts, CardSuits.Spades, CardSuits.Clubs })]
    [InlineData(new[] { 2, 15, 28, 41 }, 2, new[] { CardSuits.Diamonds, CardSuits.Hearts, CardSuits.Spades, CardSuits.Clubs })]
    [InlineData(new[] { 52, 13 }, 13, new[] { CardSuits.Clubs, CardSuits.Diamonds })]
    public void Ids_map_to_their_cards_in_the_order_asked(int[] ids, int number, CardSuits[] suits)
    {
        var cards = Deck.FindCardsByID(ids);

        Assert.Equal(ids, Ids(cards));
        Assert.All(cards, c => Assert.Equal(number, c.CardNumber));
        Assert.Equal(suits, cards.Select(c => c.CardSuit));
    }

    [Fact]
    public void Every_id_is_thirteen_times_the_suit_plus_the_number_and_one_object_per_card()
    {
        var ids = Enumerable.Range(1, 52).ToArray();
        var cards = Deck.FindCardsByID(ids);

        Assert.All(cards, c => Assert.Equal(c.CardID, (13 * (int)c.CardSuit) + c.CardNumber));
        Assert.Equal(52, cards.Select(c => (c.CardNumber, c.CardSuit)).Distinct().Count());
        // Index 11 holds id 12. A second lookup must return the same instance, not an equal copy.
        Assert.Same(cards[11], Deck.FindCardsByID([12])[0]);
        Assert.Empty(Deck.FindCardsByID([]));
    }

    /// <summary>
    /// One unknown id empties the whole result; the valid ids beside it are not returned as a
    /// partial list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 53 })]
    [InlineData(new[] { 12, -1, 3 })]
    [InlineData(new[] { 12, 40, 3, 27, int.MaxValue })]
    public void A_list_with_an_unknown_id_finds_no_card(int[] ids) => Assert.Empty(Deck.FindCardsByID(ids));

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Drawing_no_cards_leaves_the_history_alone(int count)
    {
        _fixture.Started();
        // Written after the first frame, so nothing is restored from it: cards 7 and 8 are still
        // in the deck, as the last draw of 52 shows.
        _fixture.State.CardHistory = "7,8";

        Assert.Empty(Deck.DrawUniqueCards(count));
        Assert.Equal("7,8", _fixture.State.CardHistory);
        Assert.Equal(52, Deck.DrawUniqueCards(52).Count);
    }

    [Fact]
    public void Deal_and_draw_of_a_round_never_repeat_a_card_and_the_history_lists_them_in_order()
    {
        _fixture.Started();
        for (var round = 0; round < 200; round++)
        {
            // Starts a new round even though the state is already waiting. Without it the history
            // would keep growing, and the seventh round would find only 4 cards for its deal of 5,
            // since six rounds use 48.
            GameStateHelper.SetGameState(GameStates.Waiting);
            var deal = Ids(Deck.DrawUniqueCards(5));
            var draw = Ids(Deck.DrawUniqueCards(3));

            Assert.Equal(5, deal.Length);
            Assert.Equal(3, draw.Length);
            Assert.Empty(deal.Intersect(draw));
            Assert.Equal(8, deal.Concat(draw).Distinct().Count());
            Assert.Equal(string.Join(",", deal.Concat(draw)), _fixture.State.CardHistory);
        }
    }

    [Fact]
    public void A_round_that_used_up_the_deck_gets_only_the_cards_left()
    {
        _fixture.Started();
        // ToList makes the ten draws happen here. Left lazy, they would run only after the draw
        // below and change what it gets. They take 50 cards and leave 2.
        var drawn = Enumerable.Range(0, 10).SelectMany(_ => Ids(Deck.DrawUniqueCards(5))).ToList();

        var rest = Ids(Deck.DrawUniqueCards(5));

        Assert.Equal(2, rest.Length);
        // Sorted, the drawn cards equal 1 to 52, which rules out both a repeat and a missing card.
        Assert.Equal(Enumerable.Range(1, 52), drawn.Concat(rest).Order());
        Assert.Empty(Deck.DrawUniqueCards(5));
    }

    [Fact]
    public void A_new_game_forgets_the_cards_of_the_round()
    {
        _fixture.Started();
        Deck.DrawUniqueCards(50);

        // Moving on within a round keeps the used cards, so 2 of 52 remain; only the return to
        // waiting brings the deck back to full.
        GameStateHelper.SetGameState(GameStates.FirstDraw);
        Assert.Equal(2, Deck.DrawUniqueCards(5).Count);

        GameStateHelper.SetGameState(GameStates.Waiting);
        Assert.Equal(52, Deck.DrawUniqueCards(52).Count);
    }

    [Fact]
    public void A_destroyed_deck_no_longer_listens_for_new_games()
    {
        _fixture.Started();
        Deck.DrawUniqueCards(50);
        Deck.SceneObject.Destroy();
        _fixture.Runner.Step();

        EventGame.StartNewGame.Raise();

        // Two cards left means that the event did not reset the deck; a listener still attached
        // would have made all 52 available again.
        Assert.Equal(2, Deck.DrawUniqueCards(52).Count);
    }

    [Fact]
    public void The_injected_generator_deals_the_cards_a_test_asks_for()
    {
        // One generator is taken for the opening shuffle and one for each draw. The first must
        // leave the deck in id order, because Dealing ranks positions as if position + 1 were the
        // id. A further request would throw on the empty queue.
        var generators = new Queue<Random>([KeyedRandom.InOrder(), KeyedRandom.Dealing(12, 40, 3, 27, 51), KeyedRandom.Dealing(2, 15, 28)]);
        _fixture.With(generators.Dequeue).Started();

        Assert.Equal([12, 40, 3, 27, 51], Ids(Deck.DrawUniqueCards(5)));
        Assert.Equal([2, 15, 28], Ids(Deck.DrawUniqueCards(3)));
        Assert.Equal("12,40,3,27,51,2,15,28", _fixture.State.CardHistory);
    }

    [Theory]
    [InlineData(GameStates.FirstDraw)]
    [InlineData(GameStates.SecondDraw)]
    [InlineData(GameStates.RoundEnded)]
    public void A_round_in_progress_keeps_the_cards_it_had_used(GameStates saved)
    {
        _fixture.State.Cards = "12,40,3,27,51";
        _fixture.State.CardHistory = "12,40,3,27,51";
        GameStateHelper.SetGameState(saved);

        _fixture.Started();
        var rest = Ids(Deck.DrawUniqueCards(52));

        Assert.Equal(47, rest.Length);
        Assert.Empty(rest.Intersect([12, 40, 3, 27, 51]));
    }

    /// <summary>
    /// The saved history is absent or lists just two of the five table cards, so the other used
    /// cards must come from Cards. All five stay out, leaving 47.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("12,40")]
    public void The_cards_on_a_restored_table_stay_used_even_when_the_saved_history_misses_them(string? history)
    {
        _fixture.State.Cards = "12,40,3,27,51";
        _fixture.State.CardHistory = history;
        GameStateHelper.SetGameState(GameStates.FirstDraw);

        _fixture.Started();
        var rest = Ids(Deck.DrawUniqueCards(52));

        Assert.Equal(47, rest.Length);
        Assert.Empty(rest.Intersect([12, 40, 3, 27, 51]));
    }

    [Fact]
    public void Waiting_restores_nothing_even_with_a_history()
    {
        // The state is still waiting here, as the fixture left it, so these strings are ignored at
        // the start.
        _fixture.State.Cards = "12,40,3,27,51";
        _fixture.State.CardHistory = "12,40,3,27,51";

        _fixture.Started();

        Assert.Equal(52, Deck.DrawUniqueCards(52).Count);
    }

    /// <summary>
    /// The bad id sits only in the history, only in the cards, or in both. Each case drops the
    /// whole saved round, not just that id, so all 52 cards can be drawn.
    /// </summary>
    [Theory]
    [InlineData("12,40,3,27,51", "12,40,3,27,99,51")]
    [InlineData("12,40,0,27,51", "12,40,3,27,51")]
    [InlineData("12,40,3,27,-5", "12,40,3,27,-5")]
    public void A_damaged_saved_round_counts_as_not_started(string cards, string history)
    {
        _fixture.State.Cards = cards;
        _fixture.State.CardHistory = history;
        GameStateHelper.SetGameState(GameStates.FirstDraw);

        _fixture.Started();

        Assert.Equal(52, Deck.DrawUniqueCards(52).Count);
    }

    [Fact]
    public void The_listener_ignores_its_payload()
    {
        _fixture.Started();
        Deck.DrawUniqueCards(50);

        // Calls the listener directly; the deck is refilled whatever number the parameter carries.
        Deck.RestartRequest(new IntEventParameter(3));

        Assert.Equal(52, Deck.DrawUniqueCards(52).Count);
    }
}
