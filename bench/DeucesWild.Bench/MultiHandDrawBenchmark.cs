/*
 * Measures multi-hand drawing and paying against a real deck component rather than a stand-alone
 * model. Setup writes a minimal scene and state asset to a temporary folder, steps the scene once
 * on a headless runner, then keeps the deck, the state and a pay table for DrawPaid to reuse in
 * every invocation. BenchmarkDotNet runs Setup and Cleanup once per value of Hands, so the result
 * array and the state match that count.
 */
using BenchmarkDotNet.Attributes;
using DeucesWild.Cards;
using DeucesWild.Game;
using Engine.Hosting;

namespace DeucesWild.Bench;

/// <summary>
/// The work of a draw on ten or a hundred hands without the save and the screen: the main hand's
/// replacements and the extra hands each from its own shuffle of the cards not dealt, every hand made
/// up, evaluated and paid by the round's rules.
/// </summary>
[MemoryDiagnoser]
public class MultiHandDrawBenchmark
{
    private static readonly int[] Dealt = [3, 17, 29, 44, 51];
    /// <summary>
    /// Two bits are set, so int.PopCount hands 2 to RoundRules.Replacements.
    /// </summary>
    private const int HeldMask = 0b00011;

    /// <summary>
    /// One buffer serves every hand: each is evaluated before the next pass fills it again, so
    /// composing needs no new array per hand.
    /// </summary>
    private readonly int[] _hand = new int[RoundRules.HandSize];
    private CardHands[] _results = [];
    private HeadlessRunner _runner = null!;
    private CardDrawManager _deck = null!;
    private GameStateVariable _state = null!;
    private PayTableVariable _pays = null!;
    private string _root = string.Empty;

    [Params(10, 100)]
    public int Hands { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Sized here because BenchmarkDotNet assigns Hands only after the object is constructed.
        _results = new CardHands[Hands];
        _root = Directory.CreateTempSubdirectory("dw-bench-hands-").FullName;
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        Directory.CreateDirectory(Path.Combine(_root, "data"));
        File.WriteAllText(Path.Combine(_root, "data", "GameState.json"), """{ "type": "GameStateVariable" }""");
        File.WriteAllText(Path.Combine(_root, "scenes", "Main.json"), """
            { "objects": [ { "name": "Deck", "components": [ { "type": "CardDrawManager", "gameStateVariable": "GameState" } ] } ] }
            """);
        _runner = new HeadlessRunner(_root, [typeof(CardDrawManager).Assembly]);
        _runner.Load("Main");
        _runner.Step();
        _deck = _runner.Get<CardDrawManager>("Deck");
        _state = _runner.Runtime.Assets.GetData<GameStateVariable>("GameState");
        // Must equal the length of _results, since Pay receives both.
        _state.Hands = Hands;
        _pays = new PayTableVariable
        {
            RoyalFlushNoDeuces = 800,
            FourDeuces = 200,
            RoyalFlushWithDeuces = 25,
            FiveOfAKind = 15,
            StraightFlush = 9,
            FourOfAKind = 5,
            FullHouse = 3,
            Flush = 2,
            Straight = 2,
            ThreeOfAKind = 1,
        };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runner.Runtime.Shutdown();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark]
    public long DrawPaid()
    {
        var replacements = RoundRules.Replacements(int.PopCount(HeldMask));
        for (var h = 0; h < Hands; h++)
        {
            var drawn = _deck.DrawFromUndealt(Dealt, replacements).Select(c => c.CardID).ToArray();
            RoundRules.Compose(Dealt, HeldMask, drawn, _hand);
            _results[h] = new CardEvaluator(_deck.FindCardsByID(_hand)).EvaluateHand();
        }

        // Set again in each invocation, so every payment starts from the same balance and bet
        // whatever the last one left in the shared state.
        _state.Balance = 1_000_000;
        _state.Bet = 50;
        // Returning the payout lets BenchmarkDotNet consume it, which keeps the work from being
        // optimised away.
        return RoundRules.Pay(_state, _results, _pays).Payout;
    }
}
