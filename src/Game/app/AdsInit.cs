using Engine.Ads;
using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>Starts the advertising provider; nothing waits for it.</summary>
public sealed class AdsInit : Component
{
    protected override void Start() => AdPlatform.Of(Runtime).Initialize(static () => { });
}
