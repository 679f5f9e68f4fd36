using Engine.Ads;
using Engine.Ui;

namespace DeucesWild.App;

/// <summary>The adaptive banner across the full width of the screen.</summary>
public sealed class WideBannerAd : BannerAd
{
    protected override string AdUnitId(AppConfiguration configuration) => configuration.AdaptiveBannerAdUnitId;

    protected override AdSize Size() => AdSize.AnchoredAdaptive((int)Canvas.ResolveSize(Runtime).X);
}
