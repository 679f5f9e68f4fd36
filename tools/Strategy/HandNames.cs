/*
 * Fixes the order in which final hands are reported and gives each one a short and a long name.
 * The hold report builds its heading, its rows and its JSON keys from the same order, which keeps
 * counts under the right names.
 */
using DeucesWild.Cards;

namespace DeucesWild.StrategyTool;

/// <summary>The column headings of the results, from the top of the pay table down.</summary>
internal static class HandNames
{
    /// <summary>
    /// Untagged comes last, after the paying hands, so hands that win nothing get a column too.
    /// </summary>
    public static IReadOnlyList<CardHands> Order { get; } = [.. DeucesWild.Strategy.PayValues.TableOrder, CardHands.Untagged];

    /// <summary>
    /// Names must stay within nine characters, the heading width in the hold report; "WildRoyal"
    /// fills it. Untagged falls to the default arm.
    /// </summary>
    public static string Short(CardHands hand) => hand switch
    {
        CardHands.RoyalFlushNoDeuces => "Royal",
        CardHands.FourDeuces => "4Deuces",
        CardHands.RoyalFlushWithDeuces => "WildRoyal",
        CardHands.FiveOfAKind => "5Kind",
        CardHands.StraightFlush => "StFlush",
        CardHands.FourOfAKind => "4Kind",
        CardHands.FullHouse => "FullHouse",
        CardHands.Flush => "Flush",
        CardHands.Straight => "Straight",
        CardHands.ThreeOfAKind => "3Kind",
        _ => "Nothing",
    };

    /// <summary>The result as a player says it.</summary>
    public static string Long(CardHands hand) => hand switch
    {
        CardHands.RoyalFlushNoDeuces => "natural royal flush",
        CardHands.FourDeuces => "four deuces",
        CardHands.RoyalFlushWithDeuces => "wild royal flush",
        CardHands.FiveOfAKind => "five of a kind",
        CardHands.StraightFlush => "straight flush",
        CardHands.FourOfAKind => "four of a kind",
        CardHands.FullHouse => "full house",
        CardHands.Flush => "flush",
        CardHands.Straight => "straight",
        CardHands.ThreeOfAKind => "three of a kind",
        _ => "nothing",
    };
}
