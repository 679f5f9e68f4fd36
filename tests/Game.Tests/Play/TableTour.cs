using DeucesWild.Game;
using DeucesWild.Settings;
using Engine.Input;

namespace DeucesWild.Tests.Play;

/// <summary>
/// Walks the real game through the moments a player sees, in one layout: the table in every round
/// state (one hand and several, double-up offered and dealt, the trainer's sign, practice) and every
/// window over it. The walk stops at each moment and names it, so a test can look at the screen there.
/// </summary>
internal static class TableTour
{
    /// <summary>Each walk in each layout (by its saved orientation: landscape, portrait).</summary>
    public static TheoryData<string, int> Walks()
    {
        var walks = new TheoryData<string, int>();
        foreach (var orientation in new[] { 0, 1 })
        {
            foreach (var walk in new[] { "one hand", "3 hands", "5 hands", "10 hands", "25 hands", "50 hands", "100 hands", "game over", "damaged file" })
            {
                walks.Add(walk, orientation);
            }
        }

        return walks;
    }

    public static IEnumerable<string> Walk(GameSession game, string walk, int orientation) => walk switch
    {
        "one hand" => OneHand(game, orientation),
        "game over" => GameOver(game, orientation),
        "damaged file" => DamagedFile(game, orientation),
        _ => SeveralHands(game, orientation, int.Parse(walk.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)),
    };

    /// <summary>One hand, double-up and the trainer on: each moment is yielded while it is on screen.</summary>
    private static IEnumerable<string> OneHand(GameSession game, int orientation)
    {
        Boot(game, orientation, hands: 1, nextHand: false);
        yield return "waiting, trainer sign on";

        game.WillDraw("AS KS QS JS 3D").PressDeal();
        game.FinishReveal();
        yield return "dealt";
        game.Runner.PressKey(Key.H);
        Assert.True(game.Runner.RunUntil(() => game.Runner.Find("Canvas/Hint/Panel").ActiveInHierarchy, 600), "no hint");
        yield return "dealt, hint shown";
        game.Runner.PressKey(Key.A);
        Opened(game, "Canvas/Analysis/Window");
        yield return "analysis window";
        game.Runner.PressKey(Key.Escape);

        // Four to the royal thrown away for the three: the trainer asks, and is told to draw anyway.
        game.Hold(4);
        game.PressDeal();
        Assert.Contains(game.Runner.Find("Canvas/Messages").Children, c => c.Name == "QuestionBox" && c.ActiveSelf);
        yield return "costly hold questioned";
        game.WillDraw("3H 3C 8D 8S");
        game.Runner.PressKey(Key.Tab);
        game.Runner.PressKey(Key.Enter);
        game.FinishReveal();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        yield return "won, double-up offered";

        game.WillDraw("5S 9D 5H 4C 7S");
        game.Runner.PressKey(Key.D);
        Opened(game, "Canvas/DoubleTable");
        yield return "double dealt";
        game.Runner.PressKey(Key.D1);
        game.Runner.RunSeconds(1f);
        yield return "double won, offered again";

        game.PressDeal();
        Assert.Equal((GameStates.RoundEnded, 0L), (GameStateHelper.CurrentGameState, game.State.DoubleStake));
        yield return "stake taken";

        game.PressDeal();
        game.Runner.RunSeconds(1f);
        Assert.Equal((GameStates.Waiting, 0L), (GameStateHelper.CurrentGameState, game.State.DoubleStake));
        yield return "stake taken, waiting";

        game.WillDraw("JS JH 4C 6D 9S").PressDeal();
        game.FinishReveal();
        game.Hold(0, 1);
        game.WillDraw("3C 8D KH").PressDeal();
        game.FinishReveal();
        Assert.Equal((GameStates.RoundEnded, 0L), (GameStateHelper.CurrentGameState, game.State.Winnings));
        yield return "lost";
        game.Runner.Click("Canvas/Toolbar/Reset");
        Opened(game, "Canvas/ResetConfirm");
        yield return "start-over question";
        game.Runner.PressKey(Key.Escape);

        // The windows between rounds, after a won and a lost one, with the costly draw in the mistake log.
        game.PressDeal();
        foreach (var window in Windows(game))
        {
            yield return window;
        }

        game.Runner.PressKey(Key.L);
        game.Runner.PressKey(Key.K);
        foreach (var key in new[] { Key.D2, Key.C, Key.Q, Key.H, Key.D9, Key.D, Key.T, Key.S, Key.A, Key.H })
        {
            game.Runner.PressKey(key);
        }

        game.WillOpenTable();
        game.Runner.PressKey(Key.Enter);
        Assert.True(game.Runner.RunUntil(() => game.State.Practice is { DealPending: false }, 600), "no practice deal");
        game.FinishReveal();
        yield return "practice, dealt";

        // Every card thrown away, the deuce too: the trainer asks, as in the game, and draws three of a kind.
        game.Hold();
        game.WillDraw("3C 3D 3H 5S 9C").PressDeal();
        Assert.Contains(game.Runner.Find("Canvas/Messages").Children, c => c.Name == "QuestionBox" && c.ActiveSelf);
        game.Runner.PressKey(Key.Tab);
        game.Runner.PressKey(Key.Enter);
        game.FinishReveal();
        Assert.Equal((GameStates.RoundEnded, 50L), (GameStateHelper.CurrentGameState, game.State.Winnings));
        yield return "practice, won";
    }

    /// <summary>Several hands, "next hand in one press" and double-up on: the rows between deals, dealt and won.</summary>
    private static IEnumerable<string> SeveralHands(GameSession game, int orientation, int hands)
    {
        Boot(game, orientation, hands, nextHand: true);
        yield return $"{hands} hands, waiting";
        game.WillDraw("3S 3H 3C 8D 9S").PressDeal();
        game.FinishReveal();
        yield return $"{hands} hands, dealt";
        game.Hold(0, 1, 2);
        game.PressDeal();
        game.Runner.RunSeconds(3f);
        yield return $"{hands} hands, won";
    }

    /// <summary>The balance gone: the game-over screen.</summary>
    private static IEnumerable<string> GameOver(GameSession game, int orientation)
    {
        game.Seed(s => (s.Orientation, s.Balance) = (orientation, 0));
        game.Boot();
        Opened(game, "Canvas/GameOver");
        yield return "game over";
    }

    /// <summary>The statistics file is no longer readable: the launch says so.</summary>
    private static IEnumerable<string> DamagedFile(GameSession game, int orientation)
    {
        game.Seed(s => s.Orientation = orientation);
        File.WriteAllText(Path.Combine(game.DataFolder, DeucesWild.Data.Constants.KEY_STATS), "not a saved file");
        game.Restart();
        game.Runner.Step(2);
        Assert.Contains(game.Runner.Find("Canvas/Messages").Children, c => c.Name == "InfoBox" && c.ActiveSelf);
        yield return "damaged file told";
    }

    private static void Opened(GameSession game, string path) =>
        Assert.True(game.Runner.Find(path).ActiveInHierarchy, $"{path} did not open");

    private static void Boot(GameSession game, int orientation, int hands, bool nextHand)
    {
        game.Seed(s => (s.Orientation, s.Hands, s.Balance, s.FlipSpeed) = (orientation, hands, 5000, (int)CardFlipSpeed.Instant));
        var settings = game.Runner.Runtime.Services.Settings;
        settings.SetInt(PlaySettings.DoubleUpKey, 1);
        settings.SetInt(PlaySettings.TrainerKey, 1);
        settings.SetInt(PlaySettings.NextHandKey, nextHand ? 1 : 0);
        settings.Flush();
        game.Boot();
        game.AwaitAnalyzer();
    }

    /// <summary>
    /// Every window reached from the table between rounds: what opens it, the window, and what closes it
    /// once it is seen (nothing for one that opens another). Each opener and closer is a key, or the path
    /// of what is clicked. A custom natural royal of 1000 is typed and kept, so the table is named by
    /// its pays from then on.
    /// </summary>
    private static readonly (string Name, string Opener, string Window, string[] Closers)[] WindowSteps =
    [
        ("settings", "S", "Canvas/Settings", []),
        ("card faces", "Canvas/Settings/Frame/Panel/ChangeFaces", "Canvas/Settings/Frame/FaceWindow", ["Escape"]),
        ("card backs", "Canvas/Settings/Frame/Panel/ChangeBack", "Canvas/Settings/Frame/BackWindow", ["Escape"]),
        ("pay tables", "P", "Canvas/PayTables", []),
        ("pay pad", "Canvas/PayTables/Frame/Panel/Pays/Pay0", "Canvas/Numpad/Window", ["D1", "D0", "D0", "D0", "Enter"]),
        ("strategy chart", "C", "Canvas/Chart", ["Escape", "Canvas/PayTables/Frame/Panel/Ok", "Canvas/Settings/Frame/Panel/Ok"]),
        ("statistics", "T", "Canvas/Stats", ["Escape"]),
        ("bet pad", "B", "Canvas/Numpad/Window", ["Escape"]),
        ("review", "L", "Canvas/Review/Window", []),
        ("deal entry", "K", "Canvas/DealEntry/Window", ["Escape", "Escape"]),
        ("layout question", "Canvas/Toolbar/Rotate", "Canvas/RotateConfirm", ["Escape"]),
    ];

    private static void Press(GameSession game, string keyOrPath)
    {
        if (keyOrPath.Contains('/', StringComparison.Ordinal))
        {
            game.Runner.Click(keyOrPath);
        }
        else
        {
            game.Runner.PressKey(Enum.Parse<Key>(keyOrPath));
        }
    }

    private static IEnumerable<string> Windows(GameSession game)
    {
        foreach (var (name, opener, window, closers) in WindowSteps)
        {
            Press(game, opener);
            Opened(game, window);
            if (name == "pay tables")
            {
                // The table's figures and the session outlook are worked out in the background.
                var outlook = game.Runner.Get<Engine.Ui.Text>("Canvas/PayTables/Frame/Panel/Outlook");
                Assert.True(game.StepUntil(() => outlook.Value.StartsWith("Your", StringComparison.Ordinal)), "no session outlook");
            }

            yield return name;
            foreach (var closer in closers)
            {
                Press(game, closer);
            }
        }

        Assert.Equal(1000, game.Runner.Runtime.Assets.GetData<DeucesWild.Cards.PayTableVariable>("PayTable").InForce[0]);
        Assert.DoesNotContain(WindowSteps, w => game.Runner.Find(w.Window).ActiveInHierarchy);
    }
}
