using Engine.Scenes;

namespace Engine.Ads;

/// <summary>
/// The stand-in provider: house banners and a house video drawn from the game's own scene files,
/// on the overlay layer. Nothing leaves the machine. Its notifications come from pool threads after
/// short delays, as a real provider's do.
/// </summary>
public sealed class LocalAdPlatform : IAdPlatform
{
    private readonly List<AdNotifier> _notifiers = [];
    private readonly List<string> _adUnits = [];
    private int _failLoads;

    public LocalAdPlatform(SceneRuntime runtime) => Runtime = runtime;

    public SceneRuntime Runtime { get; }

    /// <summary>The scene file drawn as a banner.</summary>
    public string BannerScene { get; init; } = "AdBanner";

    /// <summary>The scene file drawn as the full-screen video.</summary>
    public string VideoScene { get; init; } = "AdVideo";

    /// <summary>How long a load takes before its notification.</summary>
    public TimeSpan LoadDelay { get; set; } = TimeSpan.FromSeconds(1.5);

    /// <summary>Canvas units per point of an ad size.</summary>
    public float UnitsPerPoint { get; init; } = 1.9f;

    /// <summary>Every ad unit identifier handed to the provider, in order.</summary>
    public IReadOnlyList<string> AdUnits
    {
        get
        {
            lock (_adUnits)
            {
                return [.. _adUnits];
            }
        }
    }

    /// <summary>Banners on screen now.</summary>
    public int BannersShown { get; internal set; }

    /// <summary>Makes the next <paramref name="count"/> video loads fail (no video to offer).</summary>
    public void FailNextLoads(int count) => Interlocked.Exchange(ref _failLoads, count);

    /// <summary>Waits until every notification made so far has been delivered; false on timeout.</summary>
    public bool WaitForNotifications(TimeSpan timeout) =>
        SpinWait.SpinUntil(
            () =>
            {
                lock (_notifiers)
                {
                    return _notifiers.All(n => n.Pending == 0);
                }
            },
            timeout);

    public void Initialize(Action onComplete) => NewNotifier().Send(onComplete);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        Note(adUnitId);
        return new LocalBannerView(this, size, position);
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        Note(adUnitId);
        return new LocalRewardedAd(this, NewNotifier());
    }

    internal bool TakeFailure()
    {
        while (true)
        {
            var left = Volatile.Read(ref _failLoads);
            if (left <= 0)
            {
                return false;
            }

            if (Interlocked.CompareExchange(ref _failLoads, left - 1, left) == left)
            {
                return true;
            }
        }
    }

    private void Note(string adUnitId)
    {
        lock (_adUnits)
        {
            _adUnits.Add(adUnitId);
        }
    }

    private AdNotifier NewNotifier()
    {
        var notifier = new AdNotifier();
        lock (_notifiers)
        {
            _notifiers.RemoveAll(n => n.Pending == 0);
            _notifiers.Add(notifier);
        }

        return notifier;
    }
}
