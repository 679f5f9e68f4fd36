/*
 * Checks which pay table governs a round when the player's choice changes around it. Choose stores
 * a choice in the settings, as the pay table screen would, and Amount reads what the table on
 * screen pays for a line. The tests tell the tables apart by amounts at the default bet of 50:
 * four of a kind shows 200 on the lean table and 250 on the full-pay one.
 */
using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Settings;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>A chosen pay table comes into force between rounds only; a round is paid by the table it was dealt under.</summary>
public sealed class PayTableInForceTests : IDisposable
{
    /// <summary>Four of a kind pays 4 here, 5 on the full-pay table; a full house 4 against 3.</summary>
    private const int Lean = 2;

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private string Amount(string line) => _game.Runner.Get<Text>($"Canvas/PayTable/{line}/Amount").Value;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_round_dealt_under_one_table_is_paid_under_it_after_a_relaunch_with_another_chosen(int orientation)
    {
        // The choice is stored before Boot, so the first deal already falls under the lean table.
        _game.Seed(s => s.Orientation = orientation);
        Choose(Lean);
        _game.Boot();
        Assert.Equal(("200", "200"), (Amount("FourOfAKind"), Amount("FullHouse")));
        Assert.Equal(_game.PayTables.Listed[Lean].Name, _game.Runner.Get<Text>("Canvas/Hint/TableName").Value);

        _game.WillDraw("KS KH KC KD 9S").PressDeal();
        _game.FinishReveal();

        // Chosen inside the round: stored, but the round keeps its table, on screen too.
        Choose(0);
        _game.Runner.Get<PayTableInForce>("Game/PayTable").ChoiceChanged();
        Assert.Equal("200", Amount("FourOfAKind"));
        // The saved round carries its own pays as a comma-separated list, which is turned back
        // into a name here; a missing save gives null and fails.
        Assert.Equal(_game.PayTables.Listed[Lean].Name, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA) is { } saved
            ? _game.PayTables.NameOf(saved.RoundPayTable!.Split(',').Select(long.Parse).ToArray()) : null);

        _game.Restart();
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        Assert.Equal("200", Amount("FourOfAKind"));
        // Holds the four kings by key, since the holds have to be made after the relaunch.
        foreach (var key in new[] { Key.D1, Key.D2, Key.D3, Key.D4 })
        {
            _game.Runner.PressKey(key);
        }

        _game.WillDraw("5C").PressDeal();
        _game.FinishReveal();

        // The lean table pays 4 × 50 = 200 on the 950 left after the bet. Under the table chosen
        // meanwhile it would be 250 and 1200.
        Assert.Equal((200L, 1150L), (_game.State.Winnings, _game.State.Balance));

        // The next game is dealt under the table chosen meanwhile.
        _game.PressDeal();
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.Equal(("250", "150"), (Amount("FourOfAKind"), Amount("FullHouse")));
        Assert.Equal(_game.PayTables.Listed[0].Name, _game.Runner.Get<Text>("Canvas/Hint/TableName").Value);
    }

    [Fact]
    public void A_round_saved_before_tables_could_be_chosen_is_paid_by_the_authored_table()
    {
        _game.Seed(s =>
        {
            s.SavedGameState = (int)GameStates.FirstDraw;
            s.Balance = 950;
            s.Cards = string.Join(',', TestCardIds("KS KH KC KD 9S"));
            s.CardHistory = s.Cards;
            // A null table marks a round saved without one. The lean choice stored below would
            // show 200, so the 250 expected tells the two apart.
            s.RoundPayTable = null;
        });
        Choose(Lean);
        _game.Boot();

        Assert.Equal("250", Amount("FourOfAKind"));
    }

    [Fact]
    public void The_hint_follows_the_table_in_force()
    {
        // A flush at 1000 and no pay for the natural royal put the value of the four spades far
        // from the full-pay one.
        long[] flushes = [0, 200, 25, 15, 9, 5, 3, 1000, 2, 1];
        PayTableChoice.Store(_game.Runner.Runtime.Services.Settings, PayTableChoice.Custom, flushes);
        _game.Boot();
        var service = _game.AwaitAnalyzer();

        _game.WillDraw("AS KS QS JS 3D").PressDeal();
        _game.FinishReveal();
        _game.Runner.PressKey(Key.H);

        var deal = DeucesWild.Tests.Strategy.StrategyTables.Deal("As Ks Qs Js 3d");
        var chosen = service.Analyze(deal, DeucesWild.Tests.Strategy.StrategyTables.Pays(string.Join(',', flushes)))![0];
        var fullPay = service.Analyze(deal, DeucesWild.Tests.Strategy.StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1"))![0];
        // Without this difference the hint could follow the wrong table and the last check would
        // still pass.
        Assert.NotEqual(fullPay.ExpectedValue, chosen.ExpectedValue);
        Assert.Equal($"{chosen.ExpectedValue * 50:N1} coins", _game.Runner.Get<Text>("Canvas/Hint/Panel/Hold0/Value").Value);
    }

    /// <summary>
    /// Hands back the custom pays already stored, so that choosing a listed table leaves them as
    /// they are.
    /// </summary>
    private void Choose(int choice) =>
        PayTableChoice.Store(_game.Runner.Runtime.Services.Settings, choice, _game.PayTables.CustomPays(PlaySettings.Of(_game.Runner.Runtime.Services.Settings)));

    private static IEnumerable<int> TestCardIds(string cards) => DeucesWild.Tests.Cards.TestCards.Hand(cards).Select(c => c.CardID);
}
