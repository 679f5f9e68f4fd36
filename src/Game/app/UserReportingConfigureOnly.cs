using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>The user-report start-up hook. This build sends no reports.</summary>
public sealed class UserReportingConfigureOnly : Component
{
    protected override void Start() => Runtime.Services.Log.Debug("User reports: local layer, nothing is sent");
}
