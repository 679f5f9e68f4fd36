using Kelvo.Common;

namespace DeucesWild.Cards;

/// <summary>Turns a hand and a bet into coins: the hand's pay value in the table in force times the bet, with no cap and no bonus.</summary>
public sealed class PayoutCompute
{
    private readonly PayTableVariable _payTable;

    public PayoutCompute(PayTableVariable payTable) => _payTable = payTable;

    /// <summary>The 64-bit product, held at the limits of an amount rather than wrapping round.</summary>
    public long ComputePayout(CardHands hand, long bet) => Saturating.Multiply(GetBasePayout(hand), bet);

    private long GetBasePayout(CardHands hand) => _payTable.Pay(hand);
}
