using Engine.Scenes;
using Engine.Services;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// The play setting "next hand in one press": when on, the big button of a finished round starts the
/// new game and deals it at once. Off by default, so the round flow stays as the player learnt it.
/// Kept in the stored settings beside the sound switch.
/// </summary>
public sealed class NextHandSetting : Component
{
    public const string Key = "NextHandInOnePress";

    [EditorField]
    private Text? stateText;

    [EditorField]
    private string onCaption = "ON";

    [EditorField]
    private string offCaption = "OFF";

    public static bool IsOn(IStoredSettings settings) => settings.GetInt(Key, 0) != 0;

    /// <summary>The setting button's click.</summary>
    public void Toggle()
    {
        var settings = Runtime.Services.Settings;
        settings.SetInt(Key, IsOn(settings) ? 0 : 1);
        settings.Flush();
        Show();
    }

    protected override void OnEnabled() => Show();

    private void Show()
    {
        if (stateText is not null)
        {
            stateText.Value = IsOn(Runtime.Services.Settings) ? onCaption : offCaption;
        }
    }
}
