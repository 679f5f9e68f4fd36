/*
 * Runs PayTableManager in a headless scene and checks what it pays, which line it lights and what
 * amounts the lines show. The constructor builds the scene from the Lines table and the
 * repository's pay table file, loads it, sets a bet of 1 and runs one frame. Tests then call
 * GetPayout or raise static events, and read the outcome back through Lit and Amounts.
 * Orientation, culture and game state outlive a single test, so Dispose resets them.
 */
using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Ui;
using Engine.Hosting;
using Engine.Ui;

namespace DeucesWild.Tests.Cards;

public sealed class PayTableManagerTests : IDisposable
{
    /// <summary>
    /// Amounts and Lit return their entries in this order, and the expected texts below are written
    /// to match it. Field is the stem of the manager's scene fields: "flush" becomes
    /// "flushHighlight" and "flushText".
    /// </summary>
    private static readonly (CardHands Hand, string Field, long PerCoin)[] Lines =
    [
        (CardHands.RoyalFlushNoDeuces, "royalFlushNoDeuces", 800),
        (CardHands.FourDeuces, "fourDeuces", 200),
        (CardHands.RoyalFlushWithDeuces, "royalFlushWithDeuces", 25),
        (CardHands.FiveOfAKind, "fiveOfAKind", 15),
        (CardHands.StraightFlush, "straightFlush", 9),
        (CardHands.FourOfAKind, "fourOfAKind", 5),
        (CardHands.FullHouse, "fullHouse", 3),
        (CardHands.Flush, "flush", 2),
        (CardHands.Straight, "straight", 2),
        (CardHands.ThreeOfAKind, "threeOfAKind", 1),
    ];

    private readonly TestAssets _assets = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the orientation from
    /// before the constructor sets it to 1, and Dispose can restore it.
    /// </summary>
    private readonly int _orientation = NumberFormat.CurrentOrientation;
    private readonly Ui.CultureScope _culture = Ui.CultureScope.English();
    private readonly HeadlessRunner _runner;
    private readonly PayTableManager _manager;
    private readonly GameStateVariable _state;

    public PayTableManagerTests()
    {
        NumberFormat.CurrentOrientation = 1;
        GameStateHelper.SetGameState(GameStates.Waiting);
        _assets.Data("PayTable", File.ReadAllText(Path.Combine(RepositoryAssets.Root, "data", "PayTable.json")));
        _assets.Data("GameState", """{ "type": "GameStateVariable" }""");
        var fields = string.Join(", ", Lines.SelectMany(l => new[] { $"\"{l.Field}Highlight\": \"Lines/{l.Hand}/Highlight\"", $"\"{l.Field}Text\": \"Lines/{l.Hand}/Amount\"" }));
        // Highlights start inactive, so a lit line can only come from a GetPayout call made by the
        // test.
        var lines = string.Join(", ", Lines.Select(l => $$"""
            { "name": "{{l.Hand}}", "children": [
              { "name": "Highlight", "active": false },
              { "name": "Amount", "components": [ { "type": "Text" }, { "type": "WinningAmountTextDisplay", "textDisplay": "Lines/{{l.Hand}}/Amount" } ] } ] }
            """));
        _assets.Scene("Main", $$"""
            { "objects": [
              { "name": "Lines", "children": [ {{lines}} ] },
              { "name": "PayTable", "components": [ { "type": "PayTableManager", "payTable": "PayTable", "gameStateVariable": "GameState", {{fields}} } ] }
            ] }
            """);
        _runner = _assets.Runner(typeof(PayTableManager).Assembly);
        _runner.Load("Main");
        _manager = _runner.Get<PayTableManager>("PayTable");
        _state = _runner.Runtime.Assets.GetData<GameStateVariable>("GameState");
        // The bet is set after loading, on the runner's own state asset, but before the first
        // frame, so the first amounts equal the per-coin values.
        _state.Bet = 1;
        _runner.Step();
    }

    public void Dispose()
    {
        GameStateHelper.SetGameState(GameStates.Waiting);
        NumberFormat.CurrentOrientation = _orientation;
        _culture.Dispose();
        _assets.Dispose();
    }

    public static TheoryData<CardHands> WinningHands => [.. Lines.Select(l => l.Hand)];

    private string[] Amounts() => [.. Lines.Select(l => _runner.Get<Text>($"Lines/{l.Hand}/Amount").Value)];

    private CardHands[] Lit() => [.. Lines.Where(l => _runner.Find($"Lines/{l.Hand}/Highlight").ActiveSelf).Select(l => l.Hand)];

    [Theory]
    [MemberData(nameof(WinningHands))]
    public void A_win_pays_its_value_times_the_bet_and_lights_its_line_only(CardHands hand)
    {
        // Lights another line first, so that the test fails if the second call leaves the earlier
        // highlight on.
        _manager.GetPayout(CardHands.RoyalFlushNoDeuces, 5);

        var payout = _manager.GetPayout(hand, 5);

        Assert.Equal(Lines.Single(l => l.Hand == hand).PerCoin * 5, payout);
        Assert.Equal([hand], Lit());
    }

    [Fact]
    public void A_loss_pays_nothing_and_puts_out_the_line_of_an_earlier_win()
    {
        _manager.GetPayout(CardHands.FullHouse, 5);

        Assert.Equal(0, _manager.GetPayout(CardHands.Untagged, 5));
        Assert.Empty(Lit());
    }

    [Fact]
    public void The_lit_line_stays_until_a_new_game()
    {
        _manager.GetPayout(CardHands.Flush, 1);
        GameStateHelper.SetGameState(GameStates.RoundEnded);
        Assert.Equal([CardHands.Flush], Lit());

        GameStateHelper.SetGameState(GameStates.Waiting);

        Assert.Empty(Lit());
    }

    [Fact]
    public void The_amounts_follow_the_bet_and_shorten_in_portrait()
    {
        Assert.Equal(["800", "200", "25", "15", "9", "5", "3", "2", "2", "1"], Amounts());

        // At 500 coins the 800 line is worth 400,000 and shows as 400K, while the 25 line is worth
        // 12,500 and stays written in full.
        _state.Bet = 500;
        EventCoins.CoinsBetChanged.Raise();

        Assert.Equal(["400K", "100K", "12,500", "7,500", "4,500", "2,500", "1,500", "1,000", "1,000", "500"], Amounts());
    }

    [Fact]
    public void Only_a_bet_change_refreshes_the_amounts()
    {
        // CoinsBetChanged is deliberately not raised here: the first amount must stay at 800
        // instead of following the new bet to 80,000.
        _state.Bet = 100;
        EventCoins.CoinsBalanceChanged.Raise();
        EventCoins.CoinsWinningsChanged.Raise();

        Assert.Equal("800", Amounts()[0]);
    }

    [Fact]
    public void A_destroyed_table_stops_listening()
    {
        _manager.GetPayout(CardHands.Straight, 1);
        // The frame after Destroy lets the removal finish before the events are raised. A table
        // that still listened would then show 80,000 and put out the Straight line.
        _runner.Find("PayTable").Destroy();
        _runner.Step();

        _state.Bet = 100;
        EventCoins.CoinsBetChanged.Raise();
        GameStateHelper.SetGameState(GameStates.Waiting);

        Assert.Equal("800", Amounts()[0]);
        Assert.Equal([CardHands.Straight], Lit());
    }
}
