/*
 * Checks the sentence that SessionOutlookText makes of a session's outcome, one outcome and its
 * full line at a time. The cases sit at the edges: a balance too small for one hand, single coins
 * and hands, no hands at all, and shares that rounding would turn into a false 0% or 100%.
 */
using DeucesWild.Settings;
using DeucesWild.Strategy;
using DeucesWild.Tests.Ui;

namespace DeucesWild.Tests.Settings;

/// <summary>The outlook's line says only what its figures show, also at the edges where rounding or a plural would mislead.</summary>
public sealed class SessionOutlookTextTests
{
    /// <summary>
    /// To one decimal 0.99996 would round to 100.0% and 2e-9 to 0.0%, so these read "over 99.9%"
    /// and "under 0.1%"; an exact 0 does read 0.0%. The last two numbers of an outcome do not
    /// appear in its line.
    /// </summary>
    public static TheoryData<SessionOutcome, string> Lines() => new()
    {
        // Nine sessions in ten go broke: one in ten at 0 or less is true, "below 0" was not.
        {
            new SessionOutcome(1_000, 50, 1_000, 0.92, 0, 0, 1_200, 300, 0),
            "Your 1,000 coins at 50 coins a hand, 1,000 hands: broke 92.0% · median 0 · 1 in 10 at 0 or less · 1 in 10 at least 1,200"
        },
        {
            new SessionOutcome(100, 500, 1_000, 1, 100, 100, 100, 100, 0),
            "Your 100 coins cannot play one hand at 500 coins a hand."
        },
        {
            new SessionOutcome(1, 1, 1, 0.5, 0, 0, 2, 1, 0),
            "Your 1 coin at 1 coin a hand, 1 hand: broke 50.0% · median 0 · 1 in 10 at 0 or less · 1 in 10 at least 2"
        },
        {
            new SessionOutcome(5_000, 10, 1_000, 0.99996, 0, 0, 0, 0.1, 0),
            "Your 5,000 coins at 10 coins a hand, 1,000 hands: broke over 99.9% · median 0 · 1 in 10 at 0 or less · 1 in 10 at least 0"
        },
        {
            new SessionOutcome(5_000, 10, 1_000, 2e-9, 4_200, 4_900, 5_700, 4_950, 0),
            "Your 5,000 coins at 10 coins a hand, 1,000 hands: broke under 0.1% · median 4,900 · 1 in 10 at 4,200 or less · 1 in 10 at least 5,700"
        },
        {
            new SessionOutcome(5_000, 10, 0, 0, 5_000, 5_000, 5_000, 5_000, 0),
            "Your 5,000 coins at 10 coins a hand, 0 hands: broke 0.0% · median 5,000 · 1 in 10 at 5,000 or less · 1 in 10 at least 5,000"
        },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_line_words_the_session(SessionOutcome outcome, string line)
    {
        // The separators in 1,000 and 92.0% depend on the culture, so it is set to English while
        // the line is made.
        using var culture = CultureScope.English();

        Assert.Equal(line, SessionOutlookText.Line(outcome));
    }
}
