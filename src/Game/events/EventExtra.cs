using Kelvo.Events;

namespace DeucesWild.Events;

/// <summary>Button sounds and the settings screen.</summary>
public static class EventExtra
{
    /// <summary>A button with a tap sound was clicked.</summary>
    public static ActionEvent ButtonSound { get; } = new();

    /// <summary>The settings screen opened.</summary>
    public static ActionEvent SettingsOpened { get; } = new();
}
