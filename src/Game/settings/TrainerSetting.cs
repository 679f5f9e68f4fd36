using DeucesWild.Game;

namespace DeucesWild.Settings;

/// <summary>The trainer's row on the settings screen.</summary>
public sealed class TrainerSetting : OnOffSetting
{
    protected override string Key => TrainerMode.SettingKey;
}
