/*
 * Launches the game over save files it cannot use and reads the message boxes that result. With a
 * wrong key the files must stay byte for byte as they were; with damaged contents the file is set
 * aside as an "unreadable" copy and named to the player. Each test prepares the folder through the
 * session, restarts, and compares the boxes, the folder and the balance. The save key comes from
 * an environment variable, which is shared by the whole process.
 */
using DeucesWild.Data;
using DeucesWild.Settings;
using DeucesWild.Tests.Data;
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.App;

public sealed class SavedFilesNoticeTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose()
    {
        // Cleared here too, so that a test failing midway does not leave its key to the tests
        // after it.
        Environment.SetEnvironmentVariable(SavePassword.EnvironmentVariable, null);
        _game.Dispose();
    }

    [Fact]
    public void A_launch_with_the_wrong_key_touches_no_file_says_so_and_the_right_key_brings_the_game_back()
    {
        _game.Seed(s => s.Balance = 4321);
        // Puts a value in the settings as well, so that changing it to 0 later would show if the
        // settings were written.
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.MutedKey, 1);
        _game.Runner.Runtime.Services.Settings.Flush();
        _game.Boot();
        _game.WillDraw("3S 3H 3C 8D 8S").PressDeal();
        _game.Runner.Runtime.Shutdown();
        // Taken after the shutdown, so nothing the first run writes on its way out can differ from
        // it.
        var before = Snapshot();

        Environment.SetEnvironmentVariable(SavePassword.EnvironmentVariable, "zz9");
        _game.Restart();
        // Only the launch above sees the wrong key; the last relaunch runs with the usual one
        // again.
        Environment.SetEnvironmentVariable(SavePassword.EnvironmentVariable, null);

        var told = Assert.Single(Shown());
        Assert.Contains("another save key", told, StringComparison.Ordinal);
        Assert.Contains(_game.DataFolder, told, StringComparison.Ordinal);
        _game.Runner.PressKey(Key.Enter);
        // The game starts on a fresh 1000 and not on the saved 4321, which it could not read.
        Assert.Equal(1000L, _game.State.Balance);

        // A whole round, a setting and a layout switch later, every file is still as it was.
        _game.WillDraw("AS KS QS JS 10S").PressDeal();
        _game.PressDeal();
        _game.PressDeal();
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.MutedKey, 0);
        _game.Runner.Runtime.Services.Settings.Flush();
        var layout = _game.ActiveScene;
        _game.Runner.Click("Canvas/Toolbar/Rotate");
        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
        // The switch takes some time, so the runner goes on until the other layout's scene is
        // active, with 600 as the bound.
        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene is "GamePortrait" or "GameLandscape" && _game.ActiveScene != layout, 600));
        Assert.Empty(Shown());
        Assert.Equal(before, Snapshot());

        _game.Restart();

        Assert.Empty(Shown());
        // 4321 less the bet of 50 dealt before the first snapshot: the round played under the
        // wrong key left no trace.
        Assert.Equal(4271L, _game.State.Balance);
    }

    [Fact]
    public void A_file_of_sound_layers_whose_json_is_not_its_model_is_told_at_launch_and_once()
    {
        // Sound layers around JSON that is no statistics: only reading the model finds it out.
        Directory.CreateDirectory(_game.DataFolder);
        // Built with the session's own password, so the layers open and the failure comes only
        // from "many" standing where a number belongs.
        File.WriteAllBytes(Path.Combine(_game.DataFolder, Constants.KEY_STATS), LayeredFile.Build("""{"AllTimeRounds":"many"}""", Password()));
        _game.Seed(s => s.Balance = 4321);
        _game.Restart();

        // Single also proves that the launch made just one copy, whose name the message must give.
        var copy = Assert.Single(Directory.GetFiles(_game.DataFolder, Constants.KEY_STATS + ".unreadable-*"));
        var told = Assert.Single(Shown());
        Assert.Contains("Your lifetime statistics", told, StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(copy), told, StringComparison.Ordinal);
        _game.Runner.PressKey(Key.Enter);

        _game.WillDraw("3S 3H 3C 8D 8S").PressDeal();

        Assert.Empty(Shown());
        Assert.Single(Directory.GetFiles(_game.DataFolder, Constants.KEY_STATS + ".unreadable-*"));
        // The deal saved new statistics under the usual name, and these can be read.
        Assert.NotNull(_game.LoadSaved<StatsModel>(Constants.KEY_STATS));
        // The damaged statistics did not cost the player the game itself: 4321 less the bet of 50.
        Assert.Equal(4271L, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.Balance);
    }

    /// <summary>
    /// The wording changes between singular and plural, and two damaged files still share one box.
    /// </summary>
    [Theory]
    [InlineData(new[] { Constants.KEY_STATS }, "The damaged file is kept in ", "To try it again")]
    [InlineData(new[] { Constants.KEY_STATS, "HighScore" }, "The damaged files are kept in ", "To try one again")]
    public void The_notice_speaks_of_one_file_or_of_several_as_there_are(string[] damaged, string kept, string retry)
    {
        _game.Seed(s => s.Balance = 4321);
        foreach (var file in damaged)
        {
            // Plain text has none of the layers of a saved file, so it already fails before any
            // JSON is read.
            File.WriteAllText(Path.Combine(_game.DataFolder, file), "not a saved file");
        }

        _game.Restart();

        var told = Assert.Single(Shown());
        Assert.Contains(kept, told, StringComparison.Ordinal);
        Assert.Contains(retry, told, StringComparison.Ordinal);
        Assert.Equal(damaged.Length, Directory.GetFiles(_game.DataFolder, "*.unreadable-*").Length);
    }

    private string Password() => _game.Runner.Runtime.Services.Get<SaveStore>()!.Password!;

    /// <summary>Every entry of the data folder with its bytes.</summary>
    private string Snapshot() => string.Join(
        "\n",
        Directory.EnumerateFileSystemEntries(_game.DataFolder).Order(StringComparer.Ordinal)
            .Select(p => Path.GetFileName(p) + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p)))));

    /// <summary>
    /// Two frames are run first, so that a box requested by the last action is on the canvas when
    /// it is looked for.
    /// </summary>
    private List<string> Shown()
    {
        _game.Runner.Step();
        _game.Runner.Step();
        return _game.Runner.Find("Canvas/Messages").Children
            .Where(c => c.Name == "InfoBox" && c.ActiveSelf && !c.IsDestroyRequested)
            .Select(c => c.Find("Panel/Message")!.GetComponent<Text>()!.Value)
            .ToList();
    }
}
