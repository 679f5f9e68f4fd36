/*
 * Keeps one rewarded video loaded and turns its notifications into game events. Start requests an
 * ad, and closing it requests the next, so each ad object is used for one showing. Handlers only
 * post work to the main thread, where the fields they share with Update are changed.
 */
using DeucesWild.Events;
using Engine.Ads;
using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>
/// Offers the rewarded video. The provider's notifications arrive on its own thread and are handed
/// to the main thread; the earned reward reaches the game once, on the frame after it was earned.
/// A failed load is tried again after a delay that doubles each time, up to a limit.
/// </summary>
public sealed class RewardedVideoAd : Component
{
    [EditorField]
    private SceneObject? loadingAd;

    [EditorField]
    private float retryDelay = 2f;

    [EditorField]
    private float maxRetryDelay = 60f;

    private IRewardedAd? _rewardedAd;
    /// <summary>
    /// Belongs to the component and not to the ad, so a reward still waiting for Update survives
    /// the replacement of a closed ad.
    /// </summary>
    private bool _adFinished;
    private float _nextRetryDelay;

    public bool IsReady => _rewardedAd is { IsLoaded: true };

    public void ShowRewardedAd()
    {
        if (_rewardedAd is not { IsLoaded: true } ad)
        {
            loadingAd?.SetActive(true);
            return;
        }

        _adFinished = false;
        ad.Show();
    }

    public void CreateAndLoadRewardedAd()
    {
        // The old ad is unsubscribed first, so its late notifications cannot start another load
        // beside the new one.
        Forget(_rewardedAd);
        var ad = AdPlatform.Of(Runtime).CreateRewardedAd(AppConfiguration.Of(Runtime).RewardedAdUnitId);
        _rewardedAd = ad;
        ad.Loaded += HandleRewardedAdLoaded;
        ad.EarnedReward += HandleUserEarnedReward;
        ad.Closed += HandleRewardedAdClosed;
        ad.FailedToLoad += HandleRewardedAdFailedToLoad;
        ad.Load(AdRequest.Default);
    }

    protected override void Start()
    {
        _nextRetryDelay = retryDelay;
        CreateAndLoadRewardedAd();
    }

    protected override void Update()
    {
        if (!_adFinished)
        {
            return;
        }

        // Cleared before raising, so one reward is announced once even if a listener throws.
        _adFinished = false;
        EventAds.AdRewardFinish.Raise();
    }

    protected override void OnDestroyed()
    {
        Forget(_rewardedAd);
        _rewardedAd = null;
    }

    private void Forget(IRewardedAd? ad)
    {
        if (ad is null)
        {
            return;
        }

        ad.Loaded -= HandleRewardedAdLoaded;
        ad.EarnedReward -= HandleUserEarnedReward;
        ad.Closed -= HandleRewardedAdClosed;
        ad.FailedToLoad -= HandleRewardedAdFailedToLoad;
    }

    private void HandleRewardedAdLoaded() => OnMainThread(() =>
    {
        _nextRetryDelay = retryDelay;
        loadingAd?.SetActive(false);
        EventAds.AdRewardLoaded.Raise();
    });

    private void HandleUserEarnedReward() => OnMainThread(() => _adFinished = true);

    private void HandleRewardedAdClosed() => OnMainThread(CreateAndLoadRewardedAd);

    private void HandleRewardedAdFailedToLoad(string reason) => OnMainThread(() =>
    {
        // Waits the current delay, then doubles it for the next failure: with the defaults 2, 4,
        // 8, 16, 32, then 60 instead of 64. A successful load goes back to the start value.
        CallLater(CreateAndLoadRewardedAd, _nextRetryDelay);
        _nextRetryDelay = MathF.Min(_nextRetryDelay * 2f, maxRetryDelay);
    });

    private void OnMainThread(Action work) => Runtime.MainThread.Post(() =>
    {
        // Checked when the posted work runs, not when it is queued, because the component may have
        // been disabled in between.
        if (IsEnabled)
        {
            work();
        }
    });
}
