using Engine.Services;

namespace DeucesWild.Settings;

/// <summary>
/// The double-up row on the settings screen. Off by default, so a won round pays at once, as the player
/// learnt it.
/// </summary>
public sealed class DoubleUpSetting : OnOffSetting
{
    /// <summary>The stored setting: 1 when a won round offers double-up.</summary>
    public const string SettingKey = "DoubleUp";

    protected override string Key => SettingKey;

    public static bool IsOn(IStoredSettings settings) => settings.GetInt(SettingKey, 0) != 0;
}
