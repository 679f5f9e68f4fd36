using DeucesWild.Settings;
using Engine.Services;

namespace DeucesWild.Tests.Settings;

[SideBySide]
public sealed class PayTableChoiceTests
{
    private static readonly long[] FullPay = [800, 200, 25, 15, 9, 5, 3, 2, 2, 1];

    [Fact]
    public void The_choice_and_the_custom_pays_come_back_as_stored()
    {
        var settings = new MemoryStoredSettings();
        long[] custom = [1_000_000, 0, 25, 15, 9, 5, 3, 2, 2, 1];

        PayTableChoice.Store(settings, PayTableChoice.Custom, custom);

        Assert.Equal(PayTableChoice.Custom, PayTableChoice.Chosen(settings));
        Assert.Equal(custom, PayTableChoice.ChosenPays(settings));
        Assert.Equal(PayTableChoice.CustomName, PayTableChoice.NameOf(custom));

        PayTableChoice.Store(settings, 2, custom);
        Assert.Equal(PayTableChoice.Listed[2].Pays, PayTableChoice.ChosenPays(settings));
        Assert.Equal(custom, PayTableChoice.CustomPays(settings));
    }

    /// <summary>A hand-edited settings file: whatever is out of range counts as never stored.</summary>
    [Theory]
    [InlineData(PayTableChoice.ChoiceKey, -1)]
    [InlineData(PayTableChoice.ChoiceKey, 5)]
    [InlineData(PayTableChoice.CustomPayKeyPrefix + "0", -1)]
    [InlineData(PayTableChoice.CustomPayKeyPrefix + "6", 1_000_001)]
    [InlineData(PayTableChoice.CustomPayKeyPrefix + "9", int.MinValue)]
    public void A_stored_value_out_of_range_falls_back_to_the_full_pay_table(string key, int value)
    {
        var settings = new MemoryStoredSettings();
        if (key != PayTableChoice.ChoiceKey)
        {
            settings.SetInt(PayTableChoice.ChoiceKey, PayTableChoice.Custom);
        }

        settings.SetInt(key, value);

        Assert.Equal(FullPay, PayTableChoice.ChosenPays(settings));
    }
}
