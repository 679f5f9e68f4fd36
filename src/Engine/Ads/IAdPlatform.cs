namespace Engine.Ads;

/// <summary>
/// The advertising provider as the game sees it. Notifications of its ads may arrive on a thread of
/// the provider's own; whoever hears them hands the work to the main thread.
/// </summary>
public interface IAdPlatform
{
    /// <summary>Starts the provider; <paramref name="onComplete"/> runs when it is ready, on any thread.</summary>
    void Initialize(Action onComplete);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
