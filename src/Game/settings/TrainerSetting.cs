using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// The trainer's row on the settings screen: a press previews the other choice, OK stores it and
/// Cancel puts the stored one back, as with the other play settings.
/// </summary>
public sealed class TrainerSetting : Component
{
    [EditorField]
    private Text? stateText;

    [EditorField]
    private string onCaption = "ON";

    [EditorField]
    private string offCaption = "OFF";

    private bool _chosen;

    public bool Chosen => _chosen;

    /// <summary>The row's click.</summary>
    public void Toggle()
    {
        _chosen = !_chosen;
        Show();
    }

    /// <summary>OK: written only when it changed, so a look at the screen leaves the data folder alone.</summary>
    public void Save()
    {
        var settings = Runtime.Services.Settings;
        var stored = _chosen ? 1 : 0;
        if (settings.GetInt(TrainerMode.SettingKey, 0) != stored)
        {
            settings.SetInt(TrainerMode.SettingKey, stored);
            settings.Flush();
        }
    }

    public void Restore()
    {
        _chosen = Runtime.Services.Settings.GetInt(TrainerMode.SettingKey, 0) != 0;
        Show();
    }

    protected override void OnEnabled() => Restore();

    private void Show()
    {
        if (stateText is not null)
        {
            stateText.Value = _chosen ? onCaption : offCaption;
        }
    }
}
