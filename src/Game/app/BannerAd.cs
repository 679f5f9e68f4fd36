using DeucesWild.Events;
using Engine.Ads;
using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>
/// A banner at the top right that stays on screen, beyond its scene, until the layout switch asks
/// every banner to go (<see cref="EventAds.AdsBannerDestroy"/>).
/// </summary>
public abstract class BannerAd : Component
{
    private IBannerView? _bannerView;

    /// <summary>Removes the banner; harmless when there is none.</summary>
    public void CleanUp()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    protected abstract string AdUnitId(AppConfiguration configuration);

    protected abstract AdSize Size();

    protected override void OnCreated() => EventAds.AdsBannerDestroy.AddListener(CleanUp);

    protected override void Start()
    {
        var platform = AdPlatform.Of(Runtime);
        platform.Initialize(static () => { });
        _bannerView = platform.CreateBanner(AdUnitId(AppConfiguration.Of(Runtime)), Size(), AdPosition.TopRight);
        _bannerView.Load(AdRequest.Default);
    }

    protected override void OnDestroyed() => EventAds.AdsBannerDestroy.RemoveListener(CleanUp);
}
