namespace Engine.Ads;

/// <summary>One rewarded video. Every notification may arrive off the main thread.</summary>
public interface IRewardedAd
{
    event Action Loaded;

    /// <summary>The load failed; the text says why.</summary>
    event Action<string> FailedToLoad;

    event Action EarnedReward;

    event Action Closed;

    /// <summary>True once loaded and until shown.</summary>
    bool IsLoaded { get; }

    void Load(AdRequest request);

    void Show();
}
