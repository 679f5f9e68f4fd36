using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>The analytics start-up hook. This build keeps no analytics: nothing is collected and nothing is sent.</summary>
public sealed class AnalyticsInit : Component
{
    protected override void Start() => Runtime.Services.Log.Debug("Analytics: local layer, nothing is collected or sent");
}
