using DeucesWild.Cards;
using DeucesWild.Settings;

namespace DeucesWild.Game;

/// <summary>
/// The extra hands of a round on several hands, on their rows: each keeps the main hand's held cards
/// and draws the rest from its own shuffle of the cards not dealt. The hands' final cards, by id, are
/// what is paid, whatever the rows show.
/// </summary>
internal sealed class ExtraHandsOnTable(IReadOnlyList<HandRow> rows, HandRow? mainHandWin, CardDrawManager deck, CardSpriteManager? faces)
{
    private int[][] _hands = [];

    /// <summary>The rows the round's extra hands are on.</summary>
    public IEnumerable<HandRow> ActiveRows => rows.Take(_hands.Length);

    /// <summary>Draws <paramref name="count"/> extra hands, deals them face down and returns them as the saved game writes them.</summary>
    public string Draw(int[] dealt, int heldMask, int count)
    {
        if (count <= 0)
        {
            return string.Empty;
        }

        var replacements = RoundRules.Replacements(int.PopCount(heldMask));
        var drawn = new int[count][];
        var ids = new int[RoundRules.HandSize];
        for (var h = 0; h < count; h++)
        {
            var cards = deck.DrawFromUndealt(dealt, replacements).Select(c => c.CardID).ToArray();
            RoundRules.Compose(dealt, heldMask, cards, ids);
            drawn[h] = [.. ids];
        }

        Deal(drawn, heldMask, faceUp: false);
        return RoundRules.FormatExtraHands(drawn);
    }

    /// <summary>Puts the hands on their rows, the held positions marked; face up for a restored round.</summary>
    public void Deal(int[][] hands, int heldMask, bool faceUp)
    {
        _hands = hands;
        for (var h = 0; h < hands.Length && h < rows.Count; h++)
        {
            rows[h].Deal(deck.FindCardsByID(hands[h]), heldMask, faces);
            if (faceUp)
            {
                rows[h].Show();
            }
        }
    }

    public void ShowAll()
    {
        foreach (var row in ActiveRows)
        {
            row.Show();
        }
    }

    /// <summary>The rows of the last round go with its cards; a new deal starts them face down.</summary>
    public void Clear()
    {
        _hands = [];
        foreach (var row in rows)
        {
            row.Clear();
        }

        mainHandWin?.ShowWin(false);
    }

    /// <summary>Each hand's win on its row (and on the main hand), from the round just paid; a hand that won nothing shows none.</summary>
    public void ShowWins(IReadOnlyList<long> payouts)
    {
        bool Won(int hand) => hand < payouts.Count && payouts[hand] > 0;
        mainHandWin?.ShowWin(payouts.Count > 1 && Won(0));
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].ShowWin(Won(i + 1));
        }
    }

    /// <summary>The round's extra hands, in order, as they are paid.</summary>
    public IEnumerable<CardHands> Evaluate() =>
        _hands.Select(hand => new CardEvaluator(deck.FindCardsByID(hand)).EvaluateHand());
}
