/*
 * Supplies the unit id and fixed size with which the base class creates its banner in Start.
 */
using Engine.Ads;

namespace DeucesWild.App;

/// <summary>The standard-size banner.</summary>
public sealed class StandardBannerAd : BannerAd
{
    protected override string AdUnitId(AppConfiguration configuration) => configuration.BannerAdUnitId;

    protected override AdSize Size() => AdSize.Banner;
}
