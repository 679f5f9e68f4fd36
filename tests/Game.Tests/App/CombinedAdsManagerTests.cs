/*
 * Follows one rewarded ad from request to reward, with the provider's callback raised on another
 * thread. ScriptedAds stands in for the platform, the banner and the ad at once, so its Calls list
 * gives one sequence across the three roles. The test shows the ad, raises the reward from a pool
 * thread, and checks that the game's event fires only in the next stepped frame, on the stepping
 * thread.
 */
using DeucesWild.App;
using DeucesWild.Events;
using Engine.Ads;
using Kelvo.Events;

namespace DeucesWild.Tests.App;

public sealed class CombinedAdsManagerTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>A provider whose one video is ready at once and whose reward the test sends from a thread of its choosing.</summary>
    private sealed class ScriptedAds : IAdPlatform, IBannerView, IRewardedAd
    {
        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action? EarnedReward;

        public event Action? Closed;

        public List<string> Calls { get; } = [];

        public bool IsLoaded { get; private set; }

        public void Initialize(Action onComplete) => Calls.Add("initialize");

        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
        {
            Calls.Add($"banner {size.Width}x{size.Height} {position}");
            return this;
        }

        public IRewardedAd CreateRewardedAd(string adUnitId)
        {
            Calls.Add("rewarded");
            return this;
        }

        /// <summary>
        /// Becomes ready without raising Loaded and without an entry in Calls, so the expected
        /// sequence has no load in it.
        /// </summary>
        public void Load(AdRequest request) => IsLoaded = true;

        public void Destroy() => Calls.Add("destroy");

        public void Show() => Calls.Add("show");

        public void Earn() => EarnedReward?.Invoke();

        /// <summary>
        /// True only when the reward is the one event subscribed to; a listener on any of the other
        /// three makes it false.
        /// </summary>
        public bool HasListeners => Loaded is null && FailedToLoad is null && Closed is null && EarnedReward is not null;
    }

    [Fact]
    public async Task The_reward_heard_on_a_provider_thread_reaches_the_game_on_the_main_thread_at_the_next_frame()
    {
        _assets.Scene("Main", """{ "objects": [ { "name": "Ads", "components": [ { "type": "CombinedAdsManager" } ] } ] }""");
        var runner = _assets.Runner(typeof(CombinedAdsManager).Assembly);
        var ads = new ScriptedAds();
        runner.Runtime.Services.Register<IAdPlatform>(ads);
        var heard = new List<(int Frame, int Thread)>();
        void Heard(EventParameter p) => heard.Add((runner.Runtime.Clock.FrameCount, Environment.CurrentManagedThreadId));
        // The event is reached through the type and outlives this test, so the finally block has
        // to take the listener off again.
        EventAds.AdRewardFinish.AddListener(Heard);
        try
        {
            runner.Load("Main");
            runner.Get<CombinedAdsManager>("Ads").ShowRewardedAd();
            runner.RunSeconds(3.1f);
            runner.Get<CombinedAdsManager>("Ads").ShowRewardedAd();
            // The ad is asked for before and after the 3.1 seconds, yet the provider must see a
            // single show.
            Assert.Equal(["initialize", "banner 320x50 TopRight", "rewarded", "show"], ads.Calls);
            Assert.True(ads.HasListeners);

            await Task.Run(ads.Earn);
            Assert.Empty(heard);
            // Read after the await, because the test may resume on a different thread; the one
            // that steps the runner from here on is the one that counts.
            var mainThread = Environment.CurrentManagedThreadId;
            var frame = runner.Runtime.Clock.FrameCount;
            runner.Step(3);
            // Three frames are stepped but one entry is expected, so the reward is neither late
            // nor repeated.
            Assert.Equal([(frame + 1, mainThread)], heard);
        }
        finally
        {
            EventAds.AdRewardFinish.RemoveListener(Heard);
        }
    }
}
