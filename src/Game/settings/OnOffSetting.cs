using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// A play setting's row on the settings screen that switches one of <see cref="PlaySettings"/> on or
/// off: a press previews the other choice, OK stores it and Cancel puts the stored one back.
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

    protected abstract bool IsOn(PlaySettings settings);

    protected abstract PlaySettings Switched(PlaySettings settings, bool isOn);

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
        Switched(PlaySettings.Of(settings), _chosen).Store(settings);
    }

    public void Restore()
    {
        _chosen = IsOn(PlaySettings.Of(Runtime.Services.Settings));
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
