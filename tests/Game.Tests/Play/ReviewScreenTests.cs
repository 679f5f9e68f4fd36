/*
 * Plays the mistake review screen through the real game: a MistakeLogModel is saved through the
 * SaveStore, the game boots, and keys, clicks and the wheel work the screen. Where a test needs a
 * stored log it must save it before Boot, so that the booted game finds it. Log builds the draws,
 * while Review and Text look up the screen and its labels in the running scene. The tests check
 * the order of the draws, the wording of a row, how choice and view move, and what an empty,
 * damaged or overlong log shows.
 */
using System.Globalization;
using DeucesWild.Data;
using DeucesWild.Tests.Cards;
using DeucesWild.Ui;
using Engine.Input;

namespace DeucesWild.Tests.Play;

public sealed class ReviewScreenTests : IDisposable
{
    private const string Panel = "Canvas/Review/Window/Frame/Panel";

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A log of <paramref name="count"/> draws, oldest first, whose costs rise and fall so the two orders differ.</summary>
    private static MistakeLogModel Log(int count)
    {
        // The cost per coin is i * 7 % count + 0.5. As 7 shares no factor with 12 or 30, each draw
        // in those logs has its own cost: for 12 the draws run 0.5, 7.5, 2.5, 9.5 and so on, so
        // sorting by cost has no ties and differs from sorting by time.
        var log = new MistakeLogModel();
        for (var i = 0; i < count; i++)
        {
            log.Add(new MistakeEntry
            {
                Cards = string.Join(',', TestCards.Hand("AS KS QS JS 3D").Select(c => c.CardID)),
                Held = "4",
                Best = "0,1,2,3",
                CostPerCoin = (i * 7 % count) + 0.5,
                Cost = ((i * 7 % count) + 0.5) * 10,
                Bet = 10,
                PayTable = "800,200,25,15,9,5,3,2,2,1",
                Time = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i),
            });
        }

        return log;
    }

    /// <summary>
    /// Cost covers all hands together: 0.2362 a coin at a bet of 10 is 2.362 for one hand and 7.086
    /// for three, shown as 2.4 and 7.1. A hand count of 0 reads like 1, without the "on … hands"
    /// ending.
    /// </summary>
    [Theory]
    [InlineData(0, 2.362, "Cost 0.2362 a coin · 2.4 coins at a bet of 10")]
    [InlineData(1, 2.362, "Cost 0.2362 a coin · 2.4 coins at a bet of 10")]
    [InlineData(3, 7.086, "Cost 0.2362 a coin · 7.1 coins at a bet of 10 on 3 hands")]
    public void A_draw_on_several_hands_names_them_beside_its_cost_over_all_of_them(int hands, double cost, string line)
    {
        var log = Log(1);
        (log.Entries[0]!.CostPerCoin, log.Entries[0]!.Cost, log.Entries[0]!.Hands) = (0.2362, cost, hands);
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(MistakeLogModel.Identifier, log));
        _game.Boot();

        _game.Runner.PressKey(Key.L);
        Assert.Equal(line, Review.Rows[0].Cost);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_log_shows_newest_first_with_cards_holds_and_cost_and_the_costliest_on_request(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        var log = Log(12);

        // Damaged entries (an unknown card, a place off the table, none at all) are passed over.
        log.Entries.Add(new MistakeEntry { Cards = "1,2,3,4,99", Held = "0", Best = "1" });
        // Added straight to Entries, behind the twelve good draws, so indexes 0 to 11 of the log
        // still mean what the checks below expect.
        log.Entries.Add(new MistakeEntry { Cards = "1,2,3,4,5", Held = "7", Best = "1" });
        log.Entries.Add(null);
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(MistakeLogModel.Identifier, log));
        _game.Boot();

        _game.Runner.PressKey(Key.L);
        var review = Review;
        Assert.True(review.IsOpen);
        Assert.Equal(12, review.Entries.Count);
        // Index 11 is the newest good draw, so counting down from it gives newest first. The title
        // counts the 12 usable draws, not the 15 stored entries.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => log.Entries[11 - i]!.Time), review.Entries.Select(e => e.Entry.Time));
        Assert.Equal("MISTAKE REVIEW (12)", Text("Title"));
        Assert.StartsWith("1–5 of 12", Text("Position"), StringComparison.Ordinal);

        // The four to the royal were the best hold and the lone three the played one.
        var row = review.Rows[0];
        // Bit n of a mask stands for place n on the table: held "4" gives 0b10000 and best
        // "0,1,2,3" gives 0b01111.
        Assert.Equal((0b10000, 0b01111, true), (row.PlayedMask, row.BestMask, row.IsChosen));
        Assert.Equal("You held 3♦ · best A♠ K♠ Q♠ J♠", row.Holds);
        var newest = log.Entries[11]!;
        // Formatted in the current culture, as the row is, so the check holds whatever the decimal
        // sign. The newest draw costs 77 % 12 + 0.5 = 5.5 a coin, 55 coins in all.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "Cost {0:N4} a coin · {1:N1} coins at a bet of 10", newest.CostPerCoin, newest.Cost), row.Cost);
        Assert.EndsWith("pays 800 / 200 / 25 / 15 / 9 / 5 / 3 / 2 / 2 / 1", row.Detail, StringComparison.Ordinal);

        // F sorts by the cost per coin; the chosen draw stays chosen.
        _game.Runner.PressKey(Key.F);
        Assert.True(review.CostliestFirst);
        Assert.Equal(review.Entries.Select(e => e.Entry.CostPerCoin).OrderDescending(), review.Entries.Select(e => e.Entry.CostPerCoin));
        // The choice follows the draw, not its index: the draw at 5.5 was at index 0 by time and
        // is at index 6 by cost, below the six from 11.5 down to 6.5.
        Assert.Equal(newest.Time, review.Entries[review.Chosen].Entry.Time);
        Assert.Equal("COSTLIEST FIRST (F)", Text("Order/Caption"));

        _game.Runner.PressKey(Key.Escape);
        Assert.False(review.IsOpen);
    }

    [Fact]
    public void A_log_written_longer_than_it_keeps_shows_only_its_newest_draws()
    {
        // Written past the model's own trimming, as by hand: 2,500 entries, oldest first.
        var planted = new MistakeLogModel { Entries = [] };
        var many = Log(1).Entries[0]!;
        for (var i = 0; i < 2500; i++)
        {
            planted.Entries.Add(new MistakeEntry { Cards = many.Cards, Held = many.Held, Best = many.Best, CostPerCoin = 0.5, Cost = 5, Bet = 10, PayTable = many.PayTable, Time = many.Time.AddMinutes(i) });
        }

        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(MistakeLogModel.Identifier, planted));
        _game.Boot();

        _game.Runner.PressKey(Key.L);
        var review = Review;
        Assert.Equal(MistakeLogModel.Capacity, review.Entries.Count);
        Assert.Equal(planted.Entries[^1]!.Time, review.Entries[0].Entry.Time);
        // With a capacity of 500, the kept draws are 2000 to 2499, so the last one listed is the
        // entry 500 from the end.
        Assert.Equal(planted.Entries[2500 - MistakeLogModel.Capacity]!.Time, review.Entries[^1].Entry.Time);
        Assert.Equal("MISTAKE REVIEW (500)", Text("Title"));
    }

    [Fact]
    public void The_arrows_move_the_choice_with_the_view_and_the_wheel_moves_the_view()
    {
        // Thirty draws against five visible rows leave room to scroll: the first row can show any
        // index from 0 to 25.
        Assert.True(_game.Runner.Runtime.Services.Get<SaveStore>()!.Save(MistakeLogModel.Identifier, Log(30)));
        _game.Boot();

        // From the statistics screen, by its button.
        _game.Runner.PressKey(Key.T);
        _game.Runner.Click("Canvas/Stats/Frame/Panel/Review");
        var review = Review;
        Assert.True(review.IsOpen);

        for (var i = 0; i < 7; i++)
        {
            _game.Runner.PressKey(Key.Down);
        }

        // The view moves only as far as it must: the choice at 7 has to be in the fifth row, so
        // the top is 7 - 4 = 3. Going up to 6 leaves the choice inside rows 3 to 7, and the top
        // stays.
        Assert.Equal((7, 3), (review.Chosen, review.Top));
        Assert.True(review.Rows[4].IsChosen);
        _game.Runner.PressKey(Key.Up);
        Assert.Equal((6, 3), (review.Chosen, review.Top));

        var list = _game.Runner.CenterOf(Panel + "/List");
        // The pointer has to be over the list for the wheel to count. A turn of 40 down stops at
        // the last full view, 30 - 5 = 25, and the choice stays at 6 though it is now out of
        // sight.
        _game.Runner.Input.MoveTo(list.X, list.Y).Wheel(-40f);
        _game.Runner.Step();
        Assert.Equal((6, 25), (review.Chosen, review.Top));
        Assert.Equal("26–30 of 30", Text("Position"));
        _game.Runner.Input.MoveTo(list.X, list.Y).Wheel(2f);
        _game.Runner.Step();
        // Each wheel unit moves one row, so 2 up takes the top from 25 to 23.
        Assert.Equal(23, review.Top);

        // A click on a row chooses the draw it shows.
        _game.Runner.Click(Panel + "/List/Content/Row2");
        // Row2 is the third row, so with the top at 23 it shows index 25.
        Assert.Equal(25, review.Chosen);
    }

    [Fact]
    public void An_empty_log_says_so_and_offers_no_deal_to_practise()
    {
        _game.Boot();
        _game.Runner.PressKey(Key.L);
        Assert.True(Review.IsOpen);
        Assert.Empty(Review.Entries);
        Assert.True(_game.Runner.Find(Panel + "/List/Empty").ActiveSelf);
        Assert.False(_game.Runner.Get<Engine.Ui.Button>(Panel + "/Practise").Interactable);
        // The key is tried as well as the button, since it could start a practice deal without
        // going through the button's Interactable.
        _game.Runner.PressKey(Key.P);
        Assert.Null(_game.State.Practice);
    }

    /// <summary>
    /// Looked up anew at each use, so it needs a booted game but no field to keep in step with the
    /// scene.
    /// </summary>
    private ReviewScreen Review => _game.Runner.Get<ReviewScreen>("Canvas/Review");

    private string Text(string path) => _game.Runner.Get<Engine.Ui.Text>($"{Panel}/{path}").Value;
}
