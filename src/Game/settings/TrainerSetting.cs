namespace DeucesWild.Settings;

/// <summary>The trainer's row on the settings screen.</summary>
public sealed class TrainerSetting : OnOffSetting
{
    protected override bool IsOn(PlaySettings settings) => settings.Trainer;

    protected override PlaySettings Switched(PlaySettings settings, bool isOn) => settings with { Trainer = isOn };
}
