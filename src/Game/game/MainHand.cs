using System.Text;
using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Settings;

namespace DeucesWild.Game;

/// <summary>The five cards of the main hand on the table: what is dealt on them, which are held, which hide.</summary>
internal sealed class MainHand(CardDisplay[] cards, CardSpriteManager? faces)
{
    public IReadOnlyList<CardDisplay> Cards => cards;

    public int HeldCount => cards.Count(c => c.IsHeld);

    /// <summary>Whether every position has a card: none is missing from the hand.</summary>
    public bool IsComplete => cards.All(c => c.CardDisplayProfile is not null);

    /// <summary>Bit i set where the card at position i is held.</summary>
    public int HeldMask()
    {
        var mask = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i].IsHeld)
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    /// <summary>The card id at each position; 0 where none is dealt.</summary>
    public int[] Ids() => [.. cards.Select(c => c.CardDisplayProfile?.CardID ?? 0)];

    /// <summary>The held positions, as the saved game writes them.</summary>
    public string HeldPositions() =>
        string.Join(Constants.SPLITTER_CHAR, Enumerable.Range(0, cards.Length).Where(i => cards[i].IsHeld));

    /// <summary>Puts the drawn cards, face down, on the positions not held, left to right; returns the table as the saved game writes it.</summary>
    public string Fill(IReadOnlyList<CardProfile> drawn)
    {
        var next = 0;
        var table = new StringBuilder();
        foreach (var card in cards)
        {
            if (!card.IsHeld && next < drawn.Count)
            {
                Place(card, drawn[next++]);
            }

            table.Append(Constants.SPLITTER_CHAR).Append(card.CardDisplayProfile?.CardID ?? 0);
        }

        return table.ToString(1, table.Length - 1);
    }

    /// <summary>Turns down and empties every position not held.</summary>
    public void HideUnheld()
    {
        foreach (var card in cards)
        {
            if (!card.IsHeld)
            {
                card.HideCard();
            }
        }
    }

    /// <summary>
    /// Lays a saved table face up. With <paramref name="holds"/> the saved holds are the player's,
    /// including a deuce let go; without, the deuces stay held by the rule.
    /// </summary>
    public void Restore(CardProfile[] profiles, IReadOnlySet<int>? holds)
    {
        for (var i = 0; i < profiles.Length && i < cards.Length; i++)
        {
            var card = cards[i];
            card.InitializeOutside = true;
            Place(card, profiles[i]);
            card.ShowCard();
            if (holds is not null)
            {
                card.RestoreHold(holds.Contains(i));
            }
        }
    }

    public CardHands Evaluate() => TableHand.Evaluate(cards);

    private void Place(CardDisplay card, CardProfile profile)
    {
        card.CardDisplayProfile = profile;
        if (faces is not null)
        {
            card.ClaimCardSprite(faces);
        }
    }
}
