using System.Diagnostics;
using System.Globalization;
using System.Text;
using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Strategy;
using DeucesWild.Tests.Play;
using Engine.Services;

namespace DeucesWild.Tests.Data;

/// <summary>
/// Every file the game reads replaced by something hostile: a pipe (which would block a reader), a link
/// to an endless device or to a file outside the folder, invalid UTF-8, an oversized file. The game must
/// reach its table at once, start afresh, and never write through what was planted.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    private static readonly string[] GameFiles = [Constants.KEY_DATA, Constants.KEY_STATS, Constants.KEY_HIGHSCORE, FileStoredSettings.FileName];

    private readonly TempFolder _data = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _data.Dispose();
        _outside.Dispose();
    }

    public static TheoryData<string> Kinds => new("pipe", "device link", "outside link", "invalid UTF-8", "oversized", "folder");

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void The_game_starts_afresh_plays_and_saves_without_touching_what_was_planted(string kind)
    {
        Skip.If(OperatingSystem.IsWindows(), "pipes and device links are a Unix matter");
        File.WriteAllText(_outside["victim"], "keep me");
        foreach (var name in GameFiles)
        {
            Plant(kind, name);
        }

        using var game = new GameSession(_data.Path);
        // A read that waits on a pipe never returns, so the start-up runs aside: the bound only turns a
        // hang into a failure and says nothing of how fast the game starts.
        var culture = CultureInfo.CurrentCulture;
        var boot = Task.Run(() =>
        {
            CultureInfo.CurrentCulture = culture;
            game.Boot();
        });
        Assert.True(boot.Wait(TimeSpan.FromMinutes(2)), "start-up waited on a planted file");

        Assert.Equal(1000L, game.State.Balance);
        game.PressDeal();
        game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.MutedKey, 1);
        game.Runner.Runtime.Services.Settings.Flush();

        Assert.Equal("keep me", File.ReadAllText(_outside["victim"]));
        Assert.Equal(950L, game.LoadSaved<GameStateModel>(Constants.KEY_DATA)?.Balance);
        Assert.NotNull(game.LoadSaved<StatsModel>(Constants.KEY_STATS));
        Assert.Equal(1, new FileStoredSettings(_data.Path, new EngineLog()).GetInt(PlaySettings.MutedKey, 0));
        foreach (var name in new[] { Constants.KEY_DATA, Constants.KEY_STATS, FileStoredSettings.FileName })
        {
            Assert.True(RegularFile.IsRegular(_data[name]), $"{name} was not replaced by a file of its own");
            Assert.Single(_data.Names(), n => n.StartsWith(name + ".unreadable-", StringComparison.Ordinal));
        }
    }

    /// <summary>The file in which an older game kept the returns it had worked out; no longer read.</summary>
    private const string OldCache = "PayTableReturns.json";

    /// <summary>
    /// Every file the game reads from its data folder, each with what it holds in the player's words,
    /// and, for a file of JSON, well-formed JSON with a member of the wrong type, which the file's reader
    /// cannot take; and the file of an older game that nothing reads now, which must stay as it is.
    /// </summary>
    private static readonly (string Name, string? Told, string? WrongType)[] ReadFiles =
    [
        (Constants.KEY_DATA, "your game in progress", """{"Balance":4321,"Bet":50,"Cards":7}"""),
        (Constants.KEY_STATS, "your lifetime statistics", """{"AllTimeRounds":3,"Decisions":"x"}"""),
        (Constants.KEY_HIGHSCORE, "your best records", """{"Rounds":"x"}"""),
        (FileStoredSettings.FileName, "your settings", """{"AudioSettingMute":"x"}"""),
        (TrainerStatsModel.Identifier, "the trainer's record", """{"Decisions":4,"TotalCost":"NaN"}"""),
        (MistakeLogModel.Identifier, "your mistake log", """{"Entries":[{"Cards":"1,2,3,4,5","CostPerCoin":"NaN"}]}"""),
        (AtomicFileSet.JournalName, "the last save before the game stopped", null),
        (OldCache, null, null),
    ];

    public static TheoryData<string, string> FilesAndKinds()
    {
        var rows = new TheoryData<string, string>();
        foreach (var (name, _, wrongType) in ReadFiles)
        {
            foreach (var kind in new[] { "pipe", "device link", "outside link", "folder", "oversized", "garbage", "wrong type" })
            {
                if (kind != "wrong type" || wrongType is not null)
                {
                    rows.Add(name, kind);
                }
            }
        }

        return rows;
    }

    [SkippableTheory]
    [MemberData(nameof(FilesAndKinds))]
    public void Each_file_replaced_by_something_hostile_is_kept_aside_and_the_player_told_while_the_game_starts_and_plays(string name, string kind)
    {
        Skip.If(OperatingSystem.IsWindows(), "pipes and device links are a Unix matter");
        var told = ReadFiles.Single(f => f.Name == name).Told;
        File.WriteAllText(_outside["victim"], "keep me");

        // A sound saved game beside it, so the key is known to be the right one.
        File.WriteAllBytes(_data[Constants.KEY_DATA], LayeredFile.Build("""{"Balance":4321,"Bet":50,"BetIncrement":50,"Orientation":1}""", RepositoryPassword()));
        File.WriteAllBytes(_data[Constants.KEY_STATS], LayeredFile.Build("""{"AllTimeRounds":3}""", RepositoryPassword()));
        File.Delete(_data[name]);
        Plant(kind, name);
        var planted = Fingerprint(kind, _data[name]);

        // Whatever was planted, start-up must not wait on it: the whole launch and round are bounded.
        var run = Task.Run(() =>
        {
            using var game = new GameSession(_data.Path);
            game.Boot();
            var shown = ShownMessages(game);
            var start = name == Constants.KEY_DATA ? 1000L : 4321L;
            Assert.Equal(start, game.State.Balance);
            foreach (var _ in shown)
            {
                game.Runner.PressKey(Engine.Input.Key.Enter);
            }

            game.PressDeal();
            game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.MutedKey, 1);
            game.Runner.Runtime.Services.Settings.Flush();
            Assert.Equal(start - 50, game.LoadSaved<GameStateModel>(Constants.KEY_DATA)?.Balance);
            if (name == OldCache)
            {
                // The return the old file held is worked out again, and the work writes nothing.
                var pays = StrategyAccess.Service(game.Runner.Runtime);
                var job = pays.ReturnOf(PayValues.From(game.Runner.Runtime.Assets.GetData<DeucesWild.Cards.PayTableVariable>("PayTable").InForce));
                Assert.True(SpinWait.SpinUntil(() => job.Result is not null, TimeSpan.FromMinutes(1)), "the return was never worked out");
            }

            return shown;
        });
        Assert.True(run.Wait(TimeSpan.FromMinutes(2)), $"the game hung on a {kind} as \"{name}\"");
        var messages = run.Result;

        Assert.Equal("keep me", File.ReadAllText(_outside["victim"]));
        var copies = _data.Names().Where(n => n.StartsWith(name + ".unreadable-", StringComparison.Ordinal)).ToList();
        if (told is null)
        {
            // Nothing of the player's was in it: left where it was, untouched, and nothing said.
            Assert.Empty(copies);
            Assert.Equal(planted, Fingerprint(kind, _data[name]));
            Assert.Empty(messages);
            return;
        }

        var copy = Assert.Single(copies);
        Assert.Equal(planted, Fingerprint(kind, _data[copy]));
        Assert.Contains(messages, m => m.Contains(told, StringComparison.OrdinalIgnoreCase) && m.Contains(copy, StringComparison.Ordinal) && m.Contains(_data.Path, StringComparison.Ordinal));
    }

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_configuration_stops_the_game_with_a_clear_message(string kind)
    {
        Skip.If(OperatingSystem.IsWindows(), "pipes and device links are a Unix matter");
        File.WriteAllText(_outside["victim"], "keep me");
        Plant(kind, SavePassword.ConfigurationFile);

        var ex = Assert.Throws<GameConfigurationException>(() => SavePassword.Resolve(_data.Path, new EngineLog(), _ => null));

        Assert.Contains(SavePassword.ConfigurationFile + " is damaged", ex.Message, StringComparison.Ordinal);
    }

    private void Plant(string kind, string name)
    {
        var path = _data[name];
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "device link":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "outside link":
                File.CreateSymbolicLink(path, _outside["victim"]);
                break;
            case "invalid UTF-8":
                byte[] json = [.. Encoding.ASCII.GetBytes("{\"Balance\":5,\"savePassword\":\"ab3\",\"AudioSettingMute\":1,\""), 0xFF, 0xC0, .. Encoding.ASCII.GetBytes("\":2}")];
                File.WriteAllBytes(path, name.Contains('.', StringComparison.Ordinal) ? json : LayeredFile.Build(json, RepositoryPassword()));
                break;
            case "wrong type":
                var wrongType = ReadFiles.Single(f => f.Name == name).WrongType!;
                File.WriteAllBytes(path, name.Contains('.', StringComparison.Ordinal) ? Encoding.UTF8.GetBytes(wrongType) : LayeredFile.Build(wrongType, RepositoryPassword()));
                break;
            case "garbage":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 700).Select(i => (byte)((i * 73) ^ 0xA5))]);
                break;
            case "oversized":
                File.WriteAllBytes(path, Encoding.ASCII.GetBytes(new string('A', 3 << 20)));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>What identifies the planted thing wherever it is moved: its link target, its kind or its bytes.</summary>
    private static string Fingerprint(string kind, string path) => kind switch
    {
        "device link" or "outside link" => "link to " + new FileInfo(path).LinkTarget,
        "folder" => Directory.Exists(path) ? "folder" : "not a folder",
        "pipe" => File.Exists(path) && new FileInfo(path).Length == 0 ? "empty special file" : "something else",
        _ => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path))),
    };

    private static List<string> ShownMessages(GameSession game)
    {
        // The news of the start-up waits for the message boxes' first frame.
        game.Runner.Step();
        game.Runner.Step();
        return game.Runner.Find("Canvas/Messages").Children
            .Where(c => c.Name == "InfoBox" && c.ActiveSelf && !c.IsDestroyRequested)
            .Select(c => c.Find("Panel/Message")!.GetComponent<Engine.Ui.Text>()!.Value)
            .ToList();
    }

    private static string RepositoryPassword() => SavePassword.Resolve(RepositoryAssets.Root, new EngineLog(), _ => null)!.Value;
}
