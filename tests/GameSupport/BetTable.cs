using System.Reflection;
using DeucesWild.Game;
using DeucesWild.Tests.Play;
using Engine.Scenes;

namespace DeucesWild.Tests.Betting;

/// <summary>The bet controls of the real game scene, as a player reaches them.</summary>
internal static class BetTable
{
    public const string Increase = "Canvas/Readouts/Bet/Increase";
    public const string Decrease = "Canvas/Readouts/Bet/Decrease";
    public const string Readout = "Canvas/Readouts/Bet";
    public const string Pad = "Canvas/Numpad/Window";
    public const string PadValue = "Canvas/Numpad/Window/Panel/Display/Value";

    /// <summary>Boots the game in portrait (1) or landscape (0) with these coins.</summary>
    public static GameSession Boot(this GameSession game, int orientation, long balance, long bet, long increment = 50)
    {
        game.Seed(s => (s.Orientation, s.Balance, s.Bet, s.BetIncrement) = (orientation, balance, bet, increment));
        return game.Boot();
    }

    public static GameBetManager Steps(this GameSession game) => game.Runner.Get<GameBetManager>("Betting/Steps");

    public static float Interval(this GameSession game) => Field<float>(game.Steps(), "betInterval");

    /// <summary>Puts a different upper limit into the scene's bet controls, as the editor would.</summary>
    public static void SetMaximumBet(this GameSession game, long limit) =>
        typeof(GameBetManager).GetField("maximumBet", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(game.Steps(), limit);

    public static string[] BetSounds(this GameSession game) =>
        game.PlayedSounds.Where(s => s.StartsWith("bet_", StringComparison.Ordinal)).ToArray();

    public static T Field<T>(Component component, string name) =>
        (T)component.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(component)!;
}
