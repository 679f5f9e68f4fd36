using Kelvo.Events;

namespace DeucesWild.Events;

/// <summary>
/// Advertisements. <see cref="AdRewardLoaded"/> and <see cref="AdRewardFinish"/> may be raised on the
/// advertising layer's own thread.
/// </summary>
public static class EventAds
{
    /// <summary>Nothing raises or hears it.</summary>
    public static ParameterEvent AdsBannerShown { get; } = new();

    /// <summary>Banners must destroy their views (the layout is about to change).</summary>
    public static ActionEvent AdsBannerDestroy { get; } = new();

    /// <summary>A rewarded video finished loading; empty payload.</summary>
    public static ParameterEvent AdRewardLoaded { get; } = new();

    /// <summary>The player earned the reward of a rewarded video; empty payload.</summary>
    public static ParameterEvent AdRewardFinish { get; } = new();
}
