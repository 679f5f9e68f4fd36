using DeucesWild.Events;
using Engine.Ads;
using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>
/// A banner and one rewarded video from one component. The reward notification comes from the
/// provider's thread, so the game hears of it on the main thread, at the next frame.
/// </summary>
public sealed class CombinedAdsManager : Component
{
    private const float RewardedRequestDelay = 3f;

    private IBannerView? _bannerView;
    private IRewardedAd? _rewardedAd;
    private string _bannerAdUnitId = string.Empty;
    private string _rewardedAdUnitId = string.Empty;

    public void ShowRewardedAd()
    {
        if (_rewardedAd is { IsLoaded: true } ad)
        {
            ad.Show();
        }
    }

    protected override void OnCreated()
    {
        var configuration = AppConfiguration.Of(Runtime);
        _bannerAdUnitId = configuration.BannerAdUnitId;
        _rewardedAdUnitId = configuration.RewardedAdUnitId;
    }

    protected override void Start()
    {
        var platform = AdPlatform.Of(Runtime);
        platform.Initialize(static () => { });
        _bannerView = platform.CreateBanner(_bannerAdUnitId, AdSize.Banner, AdPosition.TopRight);
        _bannerView.Load(AdRequest.Default);
        CallLater(RequestRewarded, RewardedRequestDelay);
    }

    protected override void OnDestroyed()
    {
        if (_rewardedAd is not null)
        {
            _rewardedAd.EarnedReward -= HandleUserEarnedReward;
        }
    }

    private void RequestRewarded()
    {
        _rewardedAd = AdPlatform.Of(Runtime).CreateRewardedAd(_rewardedAdUnitId);
        _rewardedAd.EarnedReward += HandleUserEarnedReward;
        _rewardedAd.Load(AdRequest.Default);
    }

    private void HandleUserEarnedReward() => Runtime.MainThread.Post(() => EventAds.AdRewardFinish.Raise());
}
