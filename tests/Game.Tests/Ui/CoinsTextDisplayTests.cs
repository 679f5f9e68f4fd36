/*
 * Loads a small scene with three labels and a CoinsTextDisplay, then checks which label changes
 * when the static coin events are raised. Start builds the scene, fills the state and runs one
 * frame; the tests then change the state, raise events and read the texts through Labels. The
 * number format and the culture are shared settings, so they are fixed for the test and put back
 * by Dispose.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Ui;
using Engine.Hosting;
using Engine.Ui;

namespace DeucesWild.Tests.Ui;

public sealed class CoinsTextDisplayTests : IDisposable
{
    private readonly TestAssets _assets = new();
    private readonly CultureScope _culture = CultureScope.English();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the orientation from
    /// before the constructor sets it to 1.
    /// </summary>
    private readonly int _orientation = NumberFormat.CurrentOrientation;
    private HeadlessRunner _runner = null!;
    private GameStateVariable _state = null!;

    public CoinsTextDisplayTests() => NumberFormat.CurrentOrientation = 1;

    public void Dispose()
    {
        NumberFormat.CurrentOrientation = _orientation;
        _culture.Dispose();
        _assets.Dispose();
    }

    /// <summary>Three labels reading "?" and a display that drives the named ones.</summary>
    private void Start(params string[] driven)
    {
        _assets.Data("GameState", """{ "type": "GameStateVariable" }""");
        // A driven name such as "bet" adds the field "betText": "bet" to the component. Names left
        // out add nothing, and those labels stay unassigned.
        var fields = string.Concat(driven.Select(d => $", \"{d}Text\": \"{d}\""));
        _assets.Scene("Main", $$"""
            { "objects": [
              { "name": "balance", "components": [ { "type": "Text", "text": "?" } ] },
              { "name": "winnings", "components": [ { "type": "Text", "text": "?" } ] },
              { "name": "bet", "components": [ { "type": "Text", "text": "?" } ] },
              { "name": "Coins", "components": [ { "type": "CoinsTextDisplay", "gameStateVariable": "GameState"{{fields}} } ] }
            ] }
            """);
        _runner = _assets.Runner(typeof(CoinsTextDisplay).Assembly);
        _runner.Load("Main");
        _state = _runner.Runtime.Assets.GetData<GameStateVariable>("GameState");
        // The values are set after the scene is loaded but before its first frame, so the labels
        // must take them up in Step, with no event raised.
        _state.Balance = 1_000;
        _state.Winnings = 0;
        _state.Bet = 5;
        _runner.Step();
    }

    private string[] Labels() => [_runner.Get<Text>("balance").Value, _runner.Get<Text>("winnings").Value, _runner.Get<Text>("bet").Value];

    [Fact]
    public void The_first_frame_shows_the_loaded_state()
    {
        Start("balance", "winnings", "bet");

        Assert.Equal(["1,000", "0", "5"], Labels());
    }

    [Fact]
    public void Each_event_refreshes_its_own_label_from_the_state()
    {
        Start("balance", "winnings", "bet");
        _state.Balance = 2_500_000;
        _state.Winnings = 150;
        _state.Bet = 100;

        // All three values have changed by now, yet one event may move one label; the other two
        // keep their old text until their own events come.
        EventCoins.CoinsBalanceChanged.Raise();
        Assert.Equal(["2,500K", "0", "5"], Labels());

        EventCoins.CoinsWinningsChanged.Raise();
        Assert.Equal(["2,500K", "150", "5"], Labels());

        EventCoins.CoinsBetChanged.Raise();
        Assert.Equal(["2,500K", "150", "100"], Labels());
    }

    [Fact]
    public void Unassigned_labels_are_left_alone()
    {
        Start("bet");
        _state.Balance = 7;
        _state.Winnings = 8;
        _state.Bet = 9;

        EventCoins.CoinsBalanceChanged.Raise();
        EventCoins.CoinsWinningsChanged.Raise();
        EventCoins.CoinsBetChanged.Raise();

        Assert.Equal(["?", "?", "9"], Labels());
    }

    [Fact]
    public void The_bet_increment_event_is_not_heard_and_a_destroyed_display_stops_listening()
    {
        Start("balance", "winnings", "bet");
        _state.Bet = 50;
        EventCoins.CoinsBetIncrementChanged.Raise();
        Assert.Equal("5", Labels()[2]);

        _runner.Find("Coins").Destroy();
        // A frame runs after Destroy before the event is raised. The state still holds a bet of
        // 50, so a display that went on listening would turn the label from 5 to 50.
        _runner.Step();
        EventCoins.CoinsBetChanged.Raise();

        Assert.Equal("5", Labels()[2]);
    }
}
