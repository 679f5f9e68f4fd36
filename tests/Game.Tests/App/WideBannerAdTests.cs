/*
 * Checks the calls that the WideBannerAd component makes to the ad platform. The test writes a
 * small game.json and a one-canvas scene, registers a recording platform and compares its call
 * list after the load and again after the destroy event.
 */
using DeucesWild.App;
using DeucesWild.Events;
using Engine.Ads;

namespace DeucesWild.Tests.App;

public sealed class WideBannerAdTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Plays both the platform and the banner it hands out, so the calls to both land in one list
    /// and their order can be checked.
    /// </summary>
    private sealed class RecordingAds : IAdPlatform, IBannerView
    {
        public List<string> Calls { get; } = [];

        public void Initialize(Action onComplete) => Calls.Add("initialize");

        public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
        {
            Calls.Add($"banner {adUnitId} {size} {position}");
            return this;
        }

        public IRewardedAd CreateRewardedAd(string adUnitId) => throw new InvalidOperationException("a banner asks for no video");

        public void Load(AdRequest request) => Calls.Add(request == AdRequest.Default ? "load" : "load with extras");

        public void Destroy() => Calls.Add("destroy");
    }

    [Fact]
    public void The_wide_banner_asks_for_the_adaptive_unit_across_the_canvas_and_goes_once_on_the_layout_switch()
    {
        // The three ids differ, so the recorded call shows which of them the component picked.
        _assets.Write("game.json", """{ "bannerAdUnitId": "standard", "adaptiveBannerAdUnitId": "adaptive", "rewardedAdUnitId": "video" }""");
        _assets.Scene("Main", """
            { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920] } ] },
                { "name": "Ads", "components": [ { "type": "WideBannerAd" } ] } ] }
            """);
        var runner = _assets.Runner(typeof(WideBannerAd).Assembly);
        var ads = new RecordingAds();
        // Registered before the scene loads, so that the component finds this recorder and its
        // first call is not missed.
        runner.Runtime.Services.Register<IAdPlatform>(ads);
        runner.Load("Main");
        runner.Step();
        // The 1080 is the width of the canvas's referenceSize.
        Assert.Equal(["initialize", $"banner adaptive {AdSize.AnchoredAdaptive(1080)} TopRight", "load"], ads.Calls);

        // The layout switch removes it once; a second switch finds no banner to remove.
        ads.Calls.Clear();
        EventAds.AdsBannerDestroy.Raise();
        EventAds.AdsBannerDestroy.Raise();
        Assert.Equal(["destroy"], ads.Calls);
    }
}
