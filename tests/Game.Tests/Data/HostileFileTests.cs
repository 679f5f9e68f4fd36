using System.Diagnostics;
using System.Globalization;
using System.Text;
using DeucesWild.Data;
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
        game.Runner.Runtime.Services.Settings.SetInt(Constants.KEY_AUDIO, 1);
        game.Runner.Runtime.Services.Settings.Flush();

        Assert.Equal("keep me", File.ReadAllText(_outside["victim"]));
        Assert.Equal(950L, game.LoadSaved<GameStateModel>(Constants.KEY_DATA)?.Balance);
        Assert.NotNull(game.LoadSaved<StatsModel>(Constants.KEY_STATS));
        Assert.Equal(1, new FileStoredSettings(_data.Path, new EngineLog()).GetInt(Constants.KEY_AUDIO, 0));
        foreach (var name in new[] { Constants.KEY_DATA, Constants.KEY_STATS, FileStoredSettings.FileName })
        {
            Assert.True(RegularFile.IsRegular(_data[name]), $"{name} was not replaced by a file of its own");
            Assert.Single(_data.Names(), n => n.StartsWith(name + ".unreadable-", StringComparison.Ordinal));
        }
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
            case "oversized":
                File.WriteAllBytes(path, Encoding.ASCII.GetBytes(new string('A', 3 << 20)));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }
    }

    private static string RepositoryPassword() => SavePassword.Resolve(RepositoryAssets.Root, new EngineLog(), _ => null)!.Value;
}
