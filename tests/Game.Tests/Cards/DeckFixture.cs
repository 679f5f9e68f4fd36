using DeucesWild.Cards;
using DeucesWild.Game;
using Engine.Hosting;

namespace DeucesWild.Tests.Cards;

/// <summary>A scene holding one deck over its own game state; the round state is shared, so it starts and ends in waiting.</summary>
internal sealed class DeckFixture : IDisposable
{
    private readonly TestAssets _assets = new();

    public DeckFixture()
    {
        GameStateHelper.SetGameState(GameStates.Waiting);
        _assets.Data("GameState", """{ "type": "GameStateVariable" }""");
        _assets.Scene("Main", """
            { "objects": [ { "name": "Deck", "components": [ { "type": "CardDrawManager", "gameStateVariable": "GameState" } ] } ] }
            """);
        Runner = _assets.Runner(typeof(CardDrawManager).Assembly);
        Runner.Load("Main");
        Deck = Runner.Get<CardDrawManager>("Deck");
        State = Runner.Runtime.Assets.GetData<GameStateVariable>("GameState");
    }

    public HeadlessRunner Runner { get; }

    public CardDrawManager Deck { get; }

    public GameStateVariable State { get; }

    /// <summary>Sets the generator of every later shuffle and draw.</summary>
    public DeckFixture With(Func<Random> generators)
    {
        Runner.Runtime.Services.NewRandomGenerator = generators;
        return this;
    }

    /// <summary>Runs the first frame: the deck is jumbled and the saved round restored.</summary>
    public DeckFixture Started()
    {
        Runner.Step();
        return this;
    }

    public static int[] Ids(IEnumerable<CardProfile> cards) => cards.Select(c => c.CardID).ToArray();

    public void Dispose()
    {
        GameStateHelper.SetGameState(GameStates.Waiting);
        _assets.Dispose();
    }
}
