using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// A play setting's row on the settings screen that switches one stored setting on or off: a press
/// previews the other choice, OK stores it and Cancel puts the stored one back.
/// </summary>
public abstract class OnOffSetting : Component
{
    [EditorField]
    private Text? stateText;

    [EditorField]
    private string onCaption = "ON";

    [EditorField]
    private string offCaption = "OFF";

    private bool _chosen;

    public bool Chosen => _chosen;

    /// <summary>The stored setting's key; 1 is on.</summary>
    protected abstract string Key { get; }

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
        if (settings.GetInt(Key, 0) != stored)
        {
            settings.SetInt(Key, stored);
            settings.Flush();
        }
    }

    public void Restore()
    {
        _chosen = Runtime.Services.Settings.GetInt(Key, 0) != 0;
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
