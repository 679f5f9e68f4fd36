using DeucesWild.Cards;
using DeucesWild.Data;
using Kelvo.Common;

namespace DeucesWild.Game;

/// <summary>
/// The money of a round played on one or more hands at the same bet each: the choice of hands, what
/// the deal takes, when it is refused, how many cards each hand draws, what the hands pay into the
/// win and the balance, what the statistics count, and a new game's balance. The play and statistics
/// components ask here; with one hand every rule is the one-hand game's. The bet's limits are
/// <see cref="BetLimits"/>'s, the pay of a hand <see cref="HandPay"/>'s.
/// </summary>
public static class RoundRules
{
    public const int HandSize = 5;

    /// <summary>Between the hands of a saved list of extra hands; the cards of a hand are comma separated.</summary>
    public const char HandSeparator = ';';

    /// <summary>The numbers of hands a round may be played on, in the order the choice cycles.</summary>
    public static IReadOnlyList<int> HandChoices { get; } = [1, 3, 5, 10, 25, 50, 100];

    public static int MostHands => HandChoices[^1];

    /// <summary>How many starting balances a new game after a rewarded video begins with.</summary>
    public const int RewardMultiple = 5;

    /// <summary>A saved or chosen number of hands that is not one of the choices (absent, damaged) plays one hand.</summary>
    public static int ValidHands(int hands) => HandChoices.Contains(hands) ? hands : 1;

    /// <summary>The choice after <paramref name="hands"/>, back to one after the most.</summary>
    public static int NextHands(int hands)
    {
        var index = IndexOf(ValidHands(hands));
        return HandChoices[(index + 1) % HandChoices.Count];
    }

    /// <summary>The control's press between rounds: the next choice of hands is played from now on.</summary>
    public static void ChooseNextHands(GameStateVariable state) => state.Hands = NextHands(state.Hands);

    /// <summary>A new game's money: the starting balance, <see cref="RewardMultiple"/> times it after a rewarded video, and a new game's bet.</summary>
    public static void StartOver(GameStateVariable state, bool rewarded)
    {
        state.Balance = rewarded ? Saturating.Multiply(state.StartingBalance, RewardMultiple) : state.StartingBalance;
        BetLimits.NewGame(state);
    }

    /// <summary>What a deal takes from the balance: the bet on every hand, held at the limits of an amount.</summary>
    public static long TotalBet(long bet, int hands) => Saturating.Multiply(bet, ValidHands(hands));

    public static long TotalBet(GameStateVariable state) => TotalBet(state.Bet, state.Hands);

    /// <summary>The most hands of the choices whose total at <paramref name="bet"/> the balance covers; 0 when not even one hand's.</summary>
    public static int MostHandsCovered(long balance, long bet)
    {
        for (var i = HandChoices.Count - 1; i >= 0; i--)
        {
            if (Covers(balance, bet, HandChoices[i]))
            {
                return HandChoices[i];
            }
        }

        return 0;
    }

    /// <summary>
    /// Whether the deal may start: a bet of at least one coin that the balance covers on every hand. The
    /// balance is shared out rather than the bet multiplied, as a total past the largest amount would be
    /// held at it and look covered.
    /// </summary>
    public static DealCheck CheckDeal(GameStateVariable state) =>
        state.Bet < 1 ? DealCheck.NoBet : !Covers(state.Balance, state.Bet, state.Hands) ? DealCheck.BalanceShort : DealCheck.Allowed;

    /// <summary>Whether <paramref name="balance"/> holds <paramref name="bet"/> on each of <paramref name="hands"/> hands, worked out without overflow.</summary>
    public static bool Covers(long balance, long bet, int hands) => bet <= balance / ValidHands(hands);

    /// <summary>The deal's stake leaves the balance, and every hand counts as a round of the game.</summary>
    public static void TakeBet(GameStateVariable state)
    {
        state.Balance = Saturating.Subtract(state.Balance, TotalBet(state));
        state.Rounds = Saturating.Add(state.Rounds, ValidHands(state.Hands));
    }

    /// <summary>Undoes <see cref="TakeBet"/> for a round that cannot go on: its stake back, its rounds uncounted.</summary>
    public static void ReturnBet(GameStateVariable state)
    {
        state.Balance = Saturating.Add(state.Balance, Math.Max(TotalBet(state), 0));
        state.Rounds = Math.Max(Saturating.Subtract(state.Rounds, ValidHands(state.Hands)), 0);
    }

    /// <summary>How many replacements a hand draws with <paramref name="heldCount"/> cards held.</summary>
    public static int Replacements(int heldCount) => HandSize - Math.Clamp(heldCount, 0, HandSize);

    /// <summary>
    /// A hand after the draw: the held places of <paramref name="dealt"/> keep their cards, the others take
    /// <paramref name="replacements"/> in order, place 0 first.
    /// </summary>
    public static void Compose(ReadOnlySpan<int> dealt, int heldMask, ReadOnlySpan<int> replacements, Span<int> hand)
    {
        var next = 0;
        for (var place = 0; place < HandSize; place++)
        {
            hand[place] = (heldMask & (1 << place)) != 0 || next >= replacements.Length ? dealt[place] : replacements[next++];
        }
    }

    /// <summary>
    /// The saved extra hands as card ids, five a hand; null when the text is not exactly
    /// <paramref name="count"/> hands of five cards of one deck each (only a damaged save has another).
    /// </summary>
    public static int[][]? ParseExtraHands(string? text, int count)
    {
        if (count <= 0)
        {
            return [];
        }

        var pieces = (text ?? string.Empty).Split(HandSeparator);
        if (pieces.Length != count)
        {
            return null;
        }

        var hands = new int[count][];
        for (var h = 0; h < count; h++)
        {
            var ids = new List<int>(HandSize);
            foreach (var piece in pieces[h].Split(Constants.SPLITTER_CHAR))
            {
                if (!int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id) || id is < 1 or > 52 || ids.Contains(id))
                {
                    return null;
                }

                ids.Add(id);
            }

            if (ids.Count != HandSize)
            {
                return null;
            }

            hands[h] = [.. ids];
        }

        return hands;
    }

    /// <summary>The saved form of extra hands read by <see cref="ParseExtraHands"/>.</summary>
    public static string FormatExtraHands(IEnumerable<IEnumerable<int>> hands) =>
        string.Join(HandSeparator, hands.Select(h => string.Join(Constants.SPLITTER_CHAR, h)));

    /// <summary>
    /// Pays every hand at the bet by <paramref name="pays"/> and books the sum: the winnings, the balance
    /// and the game's records, which follow the round's total. Returns what the statistics count. With
    /// <paramref name="toBalance"/> false the winnings are kept out of the balance (at stake for double-up).
    /// </summary>
    public static GameStatsEventParameter Pay(GameStateVariable state, IReadOnlyList<CardHands> hands, PayTableVariable pays, bool toBalance = true)
    {
        var payouts = HandPay.Of(pays, hands, state.Bet);
        var total = HandPay.Total(payouts);
        state.Winnings = total;
        Crediting.Credit(state, toBalance ? total : 0);
        state.HighestWinnings = Math.Max(state.HighestWinnings, total);
        state.TotalWinnings = Saturating.Add(state.TotalWinnings, total);
        return new GameStatsEventParameter
        {
            Hand = hands.Count > 0 ? hands[0] : CardHands.Untagged,
            Hands = [.. hands],
            Payouts = payouts,
            Balance = state.Balance,
            Bet = state.Bet,
            TotalWinnings = state.TotalWinnings,
            Payout = total,
            Rounds = state.Rounds,
        };
    }

    /// <summary>A practice round's pays: shown as won, and never credited, recorded or counted.</summary>
    public static long[] PayPractice(GameStateVariable state, IReadOnlyList<CardHands> hands, PayTableVariable pays)
    {
        var payouts = HandPay.Of(pays, hands, state.Bet);
        state.Winnings = HandPay.Total(payouts);
        return payouts;
    }

    /// <summary>The new game's press: nothing is won yet.</summary>
    public static void ClearWin(GameStateVariable state) => state.Winnings = 0;

    /// <summary>
    /// Counts a paid round into the lifetime statistics: rounds, bets and final hands per hand; the highest
    /// win and the other records by the round's total.
    /// </summary>
    public static void Count(StatsModel stats, GameStatsEventParameter round)
    {
        IReadOnlyList<CardHands> hands = round.Hands is { Count: > 0 } played ? played : [round.Hand];
        var losing = 0;
        foreach (var hand in hands)
        {
            CountHand(stats, hand);
            if (hand == CardHands.Untagged)
            {
                losing++;
            }
        }

        var totalBet = TotalBet(round.Bet, hands.Count);
        stats.AllTimeRounds = Saturating.Add(stats.AllTimeRounds, hands.Count);
        stats.AllTimeBet = Saturating.Add(stats.AllTimeBet, totalBet);
        stats.HighestRounds = Math.Max(stats.HighestRounds, round.Rounds);
        stats.HighestBet = Math.Max(stats.HighestBet, totalBet);
        if (losing < hands.Count)
        {
            stats.AllTimeWinnings = Saturating.Add(stats.AllTimeWinnings, round.Payout);
            stats.HighestBalance = Math.Max(stats.HighestBalance, round.Balance);
            stats.HighestTotalWinnings = Math.Max(stats.HighestTotalWinnings, round.TotalWinnings);
            stats.HighestWinnings = Math.Max(stats.HighestWinnings, round.Payout);
        }

        if (losing > 0)
        {
            var lost = Saturating.Multiply(round.Bet, losing);
            stats.AllTimeLoses = Saturating.Add(stats.AllTimeLoses, lost);
            stats.AllTimeLosingRounds = Saturating.Add(stats.AllTimeLosingRounds, losing);
            stats.HighestLoss = Math.Max(stats.HighestLoss, lost);
        }
    }

    private static int IndexOf(int hands)
    {
        for (var i = 0; i < HandChoices.Count; i++)
        {
            if (HandChoices[i] == hands)
            {
                return i;
            }
        }

        return 0;
    }

    private static void CountHand(StatsModel stats, CardHands hand)
    {
        switch (hand)
        {
            case CardHands.ThreeOfAKind: stats.ThreeOfAKind = Saturating.Increment(stats.ThreeOfAKind); break;
            case CardHands.Straight: stats.Straight = Saturating.Increment(stats.Straight); break;
            case CardHands.Flush: stats.Flush = Saturating.Increment(stats.Flush); break;
            case CardHands.FullHouse: stats.FullHouse = Saturating.Increment(stats.FullHouse); break;
            case CardHands.FourOfAKind: stats.FourOfAKind = Saturating.Increment(stats.FourOfAKind); break;
            case CardHands.StraightFlush: stats.StraightFlush = Saturating.Increment(stats.StraightFlush); break;
            case CardHands.FiveOfAKind: stats.FiveOfAKind = Saturating.Increment(stats.FiveOfAKind); break;
            case CardHands.RoyalFlushWithDeuces: stats.RoyalFlushWithDeuces = Saturating.Increment(stats.RoyalFlushWithDeuces); break;
            case CardHands.FourDeuces: stats.FourDeuces = Saturating.Increment(stats.FourDeuces); break;
            case CardHands.RoyalFlushNoDeuces: stats.RoyalFlushNoDeuces = Saturating.Increment(stats.RoyalFlushNoDeuces); break;
        }
    }
}
