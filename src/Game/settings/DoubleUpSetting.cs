namespace DeucesWild.Settings;

/// <summary>
/// The double-up row on the settings screen. Off by default, so a won round pays at once, as the player
/// learnt it.
/// </summary>
public sealed class DoubleUpSetting : OnOffSetting
{
    protected override bool IsOn(PlaySettings settings) => settings.DoubleUp;

    protected override PlaySettings Switched(PlaySettings settings, bool isOn) => settings with { DoubleUp = isOn };
}
