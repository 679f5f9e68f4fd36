/*
 * Checks how PlaySettings goes into a settings store and comes back: the key names, the values
 * left out, the range limits and the number of writes. Store writes what differs from the stored
 * values and tells whether anything did; Of reads the settings back. The tests use a real file
 * where the exact text matters, a memory store where only values do, and a counting store to see
 * each write and flush.
 */
using DeucesWild.Settings;
using DeucesWild.Tests.Data;
using Engine.Services;

namespace DeucesWild.Tests.Settings;

public sealed class PlaySettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Every setting away from its default; the pays typed at three positions only.</summary>
    private static PlaySettings Changed()
    {
        // Pays not assigned stay unset, which is different from a pay of 0: position 6 is typed as
        // 0 and has to be stored.
        var pays = default(CustomPays);
        (pays[0], pays[6], pays[9]) = (1_000_000, 0, 2);
        return new PlaySettings
        {
            Muted = true,
            Trainer = true,
            TrainerThreshold = 20,
            DoubleUp = true,
            NextHandInOnePress = true,
            PayTable = PayTableChoice.Custom,
            CustomPays = pays,
        };
    }

    [Fact]
    public void Every_setting_is_written_under_the_key_earlier_versions_wrote_and_read_back_as_stored()
    {
        var changed = Changed();
        // Guards the sample itself: a setting added to PlaySettings but not to Changed would still
        // equal its default and fail here, before the file check could pass without it.
        Assert.All(typeof(PlaySettings).GetProperties(), p => Assert.NotEqual(p.GetValue(default(PlaySettings)), p.GetValue(changed)));

        Assert.True(changed.Store(new FileStoredSettings(_folder.Path, new EngineLog())));

        // Compared as exact text, so a renamed key fails. The unset positions 1 to 5, 7 and 8 have
        // no key, while the typed 0 at position 6 has one.
        Assert.Equal(
            """{"AudioSettingMute":1,"TrainerMode":1,"TrainerThreshold":20,"DoubleUp":1,"NextHandInOnePress":1,"PayTable":4,"CustomPay0":1000000,"CustomPay6":0,"CustomPay9":2}""",
            File.ReadAllText(_folder[FileStoredSettings.FileName]));
        // Read through a new store on the same folder, so the values come from the file and not
        // from the first store's memory.
        Assert.Equal(changed, PlaySettings.Of(new FileStoredSettings(_folder.Path, new EngineLog())));
    }

    [Fact]
    public void Storing_writes_only_the_settings_that_changed_and_flushes_once_and_a_look_writes_nothing()
    {
        var settings = new CountingSettings();
        Changed().Store(settings);
        // Forgets the writes and flushes of the setup, so the counts below belong to the later
        // calls alone.
        settings.Written.Clear();
        settings.Flushes = 0;

        Assert.False(PlaySettings.Of(settings).Store(settings));
        Assert.Equal((0, 0), (settings.Written.Count, settings.Flushes));

        var pays = PlaySettings.Of(settings).CustomPays;
        pays[6] = 5;
        Assert.True((PlaySettings.Of(settings) with { DoubleUp = false, CustomPays = pays }).Store(settings));
        // Nine keys are stored and two values differ, so two are written and the other seven are
        // left alone, with a single flush for both.
        Assert.Equal(["DoubleUp", "CustomPay6"], settings.Written);
        Assert.Equal(1, settings.Flushes);

        // Pays never typed are left out, not written as a placeholder.
        Assert.False(new PlaySettings().Store(new CountingSettings()));
    }

    /// <summary>
    /// Every choice reads back as itself, and the custom table keeps the number files have always given it,
    /// so listing one more table cannot turn a stored custom choice into that table.
    /// </summary>
    [Fact]
    public void Every_pay_table_choice_reads_back_as_stored_and_the_custom_one_keeps_its_number()
    {
        for (var choice = 0; choice <= PayTableChoice.Custom; choice++)
        {
            // A new store for each choice, so that a number left by the last one cannot answer for
            // this one.
            var settings = new MemoryStoredSettings();
            (new PlaySettings() with { PayTable = choice }).Store(settings);

            Assert.Equal(choice, PlaySettings.Of(settings).PayTable);
        }

        var custom = new MemoryStoredSettings();
        // The number is written out and not taken from the constant, so renumbering the custom
        // choice fails here.
        custom.SetInt(PlaySettings.PayTableKey, 4);
        Assert.Equal(PayTableChoice.Custom, PlaySettings.Of(custom).PayTable);
    }

    /// <summary>A hand-edited settings file: whatever is out of range reads as never stored.</summary>
    [Theory]
    [InlineData(PlaySettings.TrainerThresholdKey, 0)]
    [InlineData(PlaySettings.TrainerThresholdKey, 101)]
    [InlineData(PlaySettings.TrainerThresholdKey, -20)]
    [InlineData(PlaySettings.PayTableKey, -1)]
    [InlineData(PlaySettings.PayTableKey, 99)]
    [InlineData(PlaySettings.CustomPayKeyPrefix + "3", -1)]
    [InlineData(PlaySettings.CustomPayKeyPrefix + "3", 1_000_001)]
    [InlineData(PlaySettings.CustomPayKeyPrefix + "10", 7)]
    public void A_stored_value_out_of_range_reads_as_not_stored(string key, int value)
    {
        // A pay of 1,000,000 is allowed, 1,000,001 is not, and a pay at position 10 lies past the
        // last one, 9.
        var settings = new MemoryStoredSettings();
        settings.SetInt(key, value);

        // The whole value is compared, so a bad entry must neither show in its own setting nor
        // disturb another.
        Assert.Equal(default, PlaySettings.Of(settings));
    }

    /// <summary>Any value but 0 switches a setting on, as it always did.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_switch_is_on_for_any_stored_value_but_0(int stored)
    {
        var settings = new MemoryStoredSettings();
        foreach (var key in new[] { PlaySettings.MutedKey, PlaySettings.TrainerKey, PlaySettings.DoubleUpKey, PlaySettings.NextHandKey })
        {
            settings.SetInt(key, stored);
        }

        Assert.Equal(new PlaySettings { Muted = true, Trainer = true, DoubleUp = true, NextHandInOnePress = true }, PlaySettings.Of(settings));
    }

    /// <summary>
    /// Passes everything on to a memory store and notes each key written, even if the value is the
    /// same as before, so a needless write shows up.
    /// </summary>
    private sealed class CountingSettings : IStoredSettings
    {
        private readonly MemoryStoredSettings _values = new();

        public List<string> Written { get; } = [];

        public int Flushes { get; set; }

        public int GetInt(string key, int defaultValue) => _values.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            Written.Add(key);
            _values.SetInt(key, value);
        }

        public bool HasKey(string key) => _values.HasKey(key);

        public void Flush() => Flushes++;
    }
}
