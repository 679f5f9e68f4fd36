/*
 * Checks a store of integer settings that keeps changes in memory until Flush writes them to one
 * file. Open builds a new store on the same folder, so reading through it shows what reached the
 * disk. The tests also cover content that cannot be read, a folder in the file's place and a write
 * that fails halfway.
 */
using Engine.Services;

namespace Engine.Tests;

public sealed class FileStoredSettingsTests : IDisposable
{
    /// <summary>
    /// Fixed clock handed to the store; it makes the time stamp in the names of set-aside files
    /// predictable.
    /// </summary>
    private static readonly DateTime Now = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dw-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    private string SettingsFile => Path.Combine(_folder, FileStoredSettings.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Values_survive_a_flush_and_a_new_store_but_not_an_unflushed_write()
    {
        var first = Open();
        // Asking with a default returns it without storing it, as the next check shows.
        Assert.Equal(7, first.GetInt("AudioSettingMute", 7));
        Assert.False(first.HasKey("AudioSettingMute"));
        first.SetInt("AudioSettingMute", 1);
        first.SetInt("Other", -3);
        Assert.False(File.Exists(SettingsFile));
        first.Flush();
        first.SetInt("Other", 99);

        var second = Open();

        Assert.Equal((1, -3, true), (second.GetInt("AudioSettingMute", 0), second.GetInt("Other", 0), second.HasKey("Other")));
        // The settings file must be the only entry, so a flush may leave no temporary file behind.
        Assert.Equal([FileStoredSettings.FileName], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"AudioSettingMute\":\"1\"}")]
    [InlineData("{\"AudioSettingMute\":1.5}")]
    [InlineData("")]
    public void An_unreadable_file_counts_as_empty_and_is_kept_aside_at_the_next_flush(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(SettingsFile, content);

        var settings = Open();
        Assert.Equal(0, settings.GetInt("AudioSettingMute", 0));
        // Nothing has changed yet, so this flush must leave the unreadable content where it is;
        // only the flush after a SetInt replaces it and keeps the old text aside.
        settings.Flush();
        Assert.Equal(content, File.ReadAllText(SettingsFile));

        settings.SetInt("AudioSettingMute", 1);
        settings.Flush();

        Assert.Equal(1, Open().GetInt("AudioSettingMute", 0));
        Assert.Equal(content, File.ReadAllText(SettingsFile + ".unreadable-20260102T030405Z"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside()
    {
        Directory.CreateDirectory(SettingsFile);

        var settings = Open();
        settings.SetInt("AudioSettingMute", 1);
        settings.Flush();

        Assert.Equal(1, Open().GetInt("AudioSettingMute", 0));
        Assert.True(Directory.Exists(SettingsFile + ".unreadable-20260102T030405Z"));
    }

    [Fact]
    public void A_failed_flush_keeps_the_previous_file_logs_and_retries_later()
    {
        var settings = Open();
        settings.SetInt("AudioSettingMute", 1);
        settings.Flush();
        // A static hook, so it affects writes by other stores too until it is set back to null.
        AtomicFile.OnStep = _ => throw new IOException("disk full");

        settings.SetInt("AudioSettingMute", 0);
        settings.Flush();

        // The default of 5 tells the outcomes apart: 1 means the old file is intact, 0 that the
        // new value got through, 5 that the file was lost.
        Assert.Equal(1, Open().GetInt("AudioSettingMute", 5));
        Assert.Single(_log);
        AtomicFile.OnStep = null;
        // No value is set in between, so the failed flush must have kept its change pending.
        settings.Flush();
        Assert.Equal(0, Open().GetInt("AudioSettingMute", 5));
    }

    private FileStoredSettings Open() => new(_folder, new EngineLog { Sink = (_, line) => _log.Add(line) }, () => Now);
}
