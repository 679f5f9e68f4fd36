/*
 * Raises the settings events directly, without opening the settings screen, and compares the
 * picture paths of the card images and the values in the state. When a choice takes effect depends
 * on the phase: a face set changes the cards at once during a round but waits for the next deal
 * between rounds, while a new back shows before any deal.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Tests.Play;

/// <summary>The face set, the back and the flip speed chosen in the settings reach the cards on the table.</summary>
public sealed class TableLookTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private string FacePath(int card) => _game.Runner.Get<Image>($"Canvas/Table/Card{card}/Face").Sprite!.Path;

    private string BackPath(int card) => _game.Runner.Get<Image>($"Canvas/Table/Card{card}/Back").Sprite!.Path;

    [Fact]
    public void A_new_face_set_changes_the_cards_on_the_table_at_once_but_waits_for_the_next_deal_between_rounds()
    {
        _game.Boot();
        _game.WillDraw("AS 2H 7C KD 9S").PressDeal();
        Assert.Equal("cards/Tessaline/Spades_1.png", FacePath(0));

        EventCardSet.Changed.Raise(2);
        // A picture is named by suit and rank, with the ace as 1 and the king as 13.
        Assert.Equal(("cards/Vormel3/Spades_1.png", "cards/Vormel3/Diamonds_13.png"), (FacePath(0), FacePath(3)));
        Assert.Equal(2, _game.State.CardSet);

        _game.FinishReveal();
        _game.PressDeal();
        _game.FinishReveal();
        _game.PressDeal();
        EventCardSet.Changed.Raise(4);
        // Only the folder is compared, because card 0 was not held and the draw replaced it with a
        // card the test did not choose.
        Assert.StartsWith("cards/Vormel3/", FacePath(0), StringComparison.Ordinal);

        _game.WillDraw("3H 4H 5H 6H 8C").PressDeal();
        Assert.Equal("cards/FreeAsset/Hearts_3.png", FacePath(0));
    }

    [Theory]
    [InlineData(5, "backs/Gold.png")]
    [InlineData(16, "backs/PatternThree.png")]
    public void A_new_card_back_shows_on_all_five_cards(int deck, string picture)
    {
        _game.Boot();

        EventDeck.Changed.Raise(deck);

        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(picture, BackPath(i)));
        Assert.Equal(deck, _game.State.CardBack);
    }

    [Fact]
    public void Choices_that_repeat_the_current_value_or_carry_another_payload_change_nothing()
    {
        // The seed comes before Boot so that the game starts with back 17 already chosen.
        _game.Seed(s => s.CardBack = 17);
        _game.Boot();
        Assert.Equal("backs/LotusOne.png", BackPath(0));

        // Back 5 is a valid choice, but here it comes as text, so the event must be ignored.
        EventDeck.Changed.Raise(new StringEventParameter("5"));
        EventDeck.Changed.Raise(17);

        Assert.Equal(("backs/LotusOne.png", 17), (BackPath(0), _game.State.CardBack));
    }

    [Fact]
    public void A_flip_speed_chosen_during_a_reveal_applies_from_the_next_wait()
    {
        _game.Boot();
        _game.WillDraw("3S 4H 5C 8D 9S").PressDeal();
        _game.Runner.Step(18);
        Assert.True(_game.Cards[0].IsShown);
        Assert.False(_game.Cards[1].IsShown);

        // The second card's first wait has begun at the old speed; the waits after it are instant.
        _game.State.FlipSpeed = (int)CardFlipSpeed.Instant;
        // The event carries no value, so the new speed has to be in the state before it is raised.
        EventCards.CardFlipSpeedChanged.Raise();
        // At the old speed the second card would show at frame 36 and the fifth at 90; here all
        // five are up by frame 18 + 15 = 33.
        _game.Runner.Step(15);

        Assert.All(_game.Cards, c => Assert.True(c.IsShown));
    }
}
