/*
 * Checks how the pay table in force is chosen, named and stored, without starting a game. Each
 * test writes to settings kept in memory, reads them back through PlaySettings.Of and asks
 * PayTableChoice for the pays that follow. The table from the data file is both the first one
 * listed and the fallback for whatever is missing or out of range.
 */
using DeucesWild.Settings;
using Engine.Services;

namespace DeucesWild.Tests.Settings;

[SideBySide]
public sealed class PayTableChoiceTests
{
    /// <summary>A data file's table unlike any other offered, so nothing can stand in for it by chance.</summary>
    private static readonly long[] Authored = [900, 250, 30, 14, 8, 6, 3, 2, 2, 1];

    private readonly PayTableChoice _choices = new(Authored);

    [Fact]
    public void The_data_files_table_is_the_default_listed_first_and_the_start_of_the_custom_pays()
    {
        var settings = new MemoryStoredSettings();

        Assert.Equal(Authored, _choices.ChosenPays(PlaySettings.Of(settings)));
        Assert.Equal(Authored, _choices.Listed[0].Pays);
        // The short name shows only the third to the eighth pay; 900, 250 and the last 2 and 1 are
        // left out.
        Assert.Equal("30 / 14 / 8 / 6 / 3 / 2", _choices.NameOf(Authored));
        Assert.Equal(Authored, _choices.CustomPays(PlaySettings.Of(settings)));
        // Custom is the position just past the last listed table, so it must move when a table is
        // added to the list.
        Assert.Equal(PayTableChoice.Custom, _choices.Listed.Count);
    }

    [Fact]
    public void The_choice_and_the_custom_pays_come_back_as_stored()
    {
        var settings = new MemoryStoredSettings();
        // Holds both ends of the allowed range, 1,000,000 and 0, which must be kept as they are.
        long[] custom = [1_000_000, 0, 25, 15, 9, 5, 3, 2, 2, 1];

        PayTableChoice.Store(settings, PayTableChoice.Custom, custom);

        Assert.Equal(PayTableChoice.Custom, PlaySettings.Of(settings).PayTable);
        Assert.Equal(custom, _choices.ChosenPays(PlaySettings.Of(settings)));
        Assert.Equal("Custom table: 1,000,000 / 0 / 25 / 15 / 9 / 5 / 3 / 2 / 2 / 1", _choices.NameOf(custom));

        PayTableChoice.Store(settings, 2, custom);
        Assert.Equal(_choices.Listed[2].Pays, _choices.ChosenPays(PlaySettings.Of(settings)));
        // Choosing a listed table does not erase the custom pays, so they are there to come back
        // to.
        Assert.Equal(custom, _choices.CustomPays(PlaySettings.Of(settings)));
    }

    /// <summary>Custom tables that differ only where the listed tables agree still have names of their own.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(9)]
    public void Two_custom_tables_are_told_apart_by_their_names(int differsAt)
    {
        long[] custom = [850, 210, 25, 15, 9, 5, 3, 2, 2, 1];
        var other = custom.ToArray();
        // With 0, for example, 850 becomes 851. The positions tested are those the short name of a
        // listed table leaves out, so a custom name has to show all ten pays.
        other[differsAt]++;

        Assert.NotEqual(_choices.NameOf(custom), _choices.NameOf(other));
        Assert.StartsWith(PayTableChoice.CustomName, _choices.NameOf(other), StringComparison.Ordinal);
    }

    /// <summary>A hand-edited settings file: whatever is out of range counts as never stored.</summary>
    [Theory]
    [InlineData(PlaySettings.PayTableKey, -1)]
    [InlineData(PlaySettings.PayTableKey, 99)]
    [InlineData(PlaySettings.CustomPayKeyPrefix + "0", -1)]
    [InlineData(PlaySettings.CustomPayKeyPrefix + "6", 1_000_001)]
    [InlineData(PlaySettings.CustomPayKeyPrefix + "9", int.MinValue)]
    public void A_stored_value_out_of_range_falls_back_to_the_data_files_table(string key, int value)
    {
        var settings = new MemoryStoredSettings();
        if (key != PlaySettings.PayTableKey)
        {
            // A bad custom pay matters only while the custom table is chosen. Without this the
            // default would be in force anyway and the test would pass without reading the pay.
            settings.SetInt(PlaySettings.PayTableKey, PayTableChoice.StoredOf(PayTableChoice.Custom));
        }

        settings.SetInt(key, value);

        // The other nine custom pays were never stored and start from the data file's, so
        // replacing the bad one as well gives exactly that table.
        Assert.Equal(Authored, _choices.ChosenPays(PlaySettings.Of(settings)));
    }
}
