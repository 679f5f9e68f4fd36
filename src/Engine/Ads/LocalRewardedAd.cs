namespace Engine.Ads;

/// <summary>A house video: loads after the provider's delay, plays full screen, and reports from a pool thread.</summary>
internal sealed class LocalRewardedAd : IRewardedAd
{
    private readonly LocalAdPlatform _platform;
    private readonly AdNotifier _notifier;
    private volatile bool _isLoaded;
    private bool _showing;

    public LocalRewardedAd(LocalAdPlatform platform, AdNotifier notifier)
    {
        _platform = platform;
        _notifier = notifier;
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? EarnedReward;

    public event Action? Closed;

    public bool IsLoaded => _isLoaded;

    public void Load(AdRequest request)
    {
        if (_platform.TakeFailure())
        {
            _notifier.Send(() => FailedToLoad?.Invoke("no video is available"), _platform.LoadDelay);
            return;
        }

        _notifier.Send(
            () =>
            {
                _isLoaded = true;
                _platform.Runtime.Services.Log.Debug("house video loaded");
                Loaded?.Invoke();
            },
            _platform.LoadDelay);
    }

    /// <summary>Plays the video on the overlay layer; called on the main thread, as the game does.</summary>
    public void Show()
    {
        if (!_isLoaded || _showing)
        {
            return;
        }

        _isLoaded = false;
        _showing = true;
        foreach (var root in _platform.Runtime.LoadPersistent(_platform.VideoScene))
        {
            root.GetComponent<LocalVideoOverlay>()?.Play(this);
        }
    }

    internal void Complete() => _notifier.Send(() => EarnedReward?.Invoke());

    internal void Dismiss()
    {
        _showing = false;
        _notifier.Send(() => Closed?.Invoke());
    }
}
