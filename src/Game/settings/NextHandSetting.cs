using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// The play setting "next hand in one press": when on, the big button of a finished round starts the
/// new game and deals it at once. Off by default, so the round flow stays as the player learnt it.
/// Kept in <see cref="PlaySettings"/>.
/// </summary>
public sealed class NextHandSetting : Component
{
    [EditorField]
    private Text? stateText;

    [EditorField]
    private string onCaption = "ON";

    [EditorField]
    private string offCaption = "OFF";

    /// <summary>The setting button's click.</summary>
    public void Toggle()
    {
        var settings = Runtime.Services.Settings;
        var now = PlaySettings.Of(settings);
        (now with { NextHandInOnePress = !now.NextHandInOnePress }).Store(settings);
        Show();
    }

    protected override void OnEnabled() => Show();

    private void Show()
    {
        if (stateText is not null)
        {
            stateText.Value = PlaySettings.Of(Runtime.Services.Settings).NextHandInOnePress ? onCaption : offCaption;
        }
    }
}
