using System.Globalization;
using DeucesWild.Strategy;
using DeucesWild.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// The session outlook in the pay-table screen's words, saying only what the figures show: the 10th
/// percentile is a balance that at least one session in ten ends at or under, the 90th one that at
/// least one in ten ends at or over.
/// </summary>
public static class SessionOutlookText
{
    public static string Line(SessionOutcome s)
    {
        var culture = CultureInfo.CurrentCulture;
        var start = string.Create(culture, $"Your {Coins(s.Bankroll)}");
        if (s.Bankroll < s.Bet)
        {
            return string.Create(culture, $"{start} cannot play one hand at {Coins(s.Bet)} a hand.");
        }

        var hands = s.Hands == 1 ? "1 hand" : NumberFormat.Full(s.Hands) + " hands";
        return string.Create(
            culture,
            $"{start} at {Coins(s.Bet)} a hand, {hands}: broke {ChanceText.Percent(s.RuinChance, 1, culture)} · median {NumberFormat.Full(s.Median)} · 1 in 10 at {NumberFormat.Full(s.Low10)} or less · 1 in 10 at least {NumberFormat.Full(s.High90)}");
    }

    private static string Coins(long coins) => coins == 1 ? "1 coin" : NumberFormat.Full(coins) + " coins";
}
