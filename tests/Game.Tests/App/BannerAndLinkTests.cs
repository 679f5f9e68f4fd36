using DeucesWild.App;
using DeucesWild.Tests.Play;
using Engine.Ads;
using Engine.Services;

namespace DeucesWild.Tests.App;

public sealed class BannerAndLinkTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private int Banners() => _game.Runner.Runtime.PersistentScene.Roots.Count(r => r.Name == "HouseBanner" && !r.IsDestroyRequested && !r.IsDestroyed);

    [Fact]
    public void The_banner_sits_top_right_clear_of_the_table_and_goes_before_the_layout_switch_reloads_the_start_up_scene()
    {
        var ads = new LocalAdPlatform(_game.Runner.Runtime) { LoadDelay = TimeSpan.Zero };
        _game.Runner.Runtime.Services.Register<IAdPlatform>(ads);
        _game.Boot();
        var other = _game.ActiveScene == "GamePortrait" ? "GameLandscape" : "GamePortrait";
        Assert.Equal(1, Banners());
        Assert.Equal(["house-banner-standard", "house-video-rewarded"], ads.AdUnits);
        var banner = _game.Runner.CenterOf("HouseBanner");
        Assert.True(banner.X > 540 && banner.Y < 120, $"banner at {banner}");
        AssertClearOfTheGame();

        _game.Runner.Click("Canvas/Toolbar/Rotate");
        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
        Assert.Equal("GameInit", _game.ActiveScene);
        Assert.Equal(0, Banners());

        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == other, 600));
        _game.Runner.Step(3);
        Assert.Equal(1, Banners());
        Assert.Equal(1, ads.BannersShown);
        AssertClearOfTheGame();
    }

    /// <summary>The banner covers neither the pay table nor any control that can be pressed.</summary>
    private void AssertClearOfTheGame()
    {
        var banner = Engine.Ui.UiTree.CanvasRect(_game.Runner.Find("HouseBanner"));
        Assert.True(banner.Bottom <= _game.Runner.Find("Canvas/PayTable").Rect.Y);
        var covered = _game.Runner.Find("Canvas").GetComponentsInChildren<Engine.Ui.Button>(includeInactive: false)
            .Where(b => b.SceneObject.ActiveInHierarchy && Engine.Ui.UiTree.CanvasRect(b.SceneObject).Overlaps(banner))
            .Select(b => b.SceneObject.Path);
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData("https://store.example/details", "com.kelvo.deuces", "https://store.example/details?id=com.kelvo.deuces")]
    [InlineData("https://store.example/details?ref=menu#top", "com.kelvo.deuces", "https://store.example/details?id=com.kelvo.deuces")]
    [InlineData("https://store.example/details", "a b&c=d", "https://store.example/details?id=a%20b%26c%3Dd")]
    [InlineData("http://store.example/details", "com.kelvo.deuces", null)]
    [InlineData("market://details", "com.kelvo.deuces", null)]
    [InlineData("https://store.example/details", "", null)]
    public void The_store_page_is_the_configured_web_page_with_the_identifier_as_its_only_query(string store, string id, string? expected) =>
        Assert.Equal(expected, RateUs.StorePage(store, id)?.AbsoluteUri);

    [Fact]
    public void The_links_on_the_game_over_screen_open_the_store_page_and_the_privacy_policy()
    {
        _game.Seed(m => (m.Balance, m.Bet) = (0, 0));
        _game.Runner.Runtime.Services.ApplicationId = "com.kelvo.deuces";
        _game.Boot();
        _game.Runner.Click("Canvas/GameOver/Panel/Rate");
        _game.Runner.Click("Canvas/GameOver/Panel/Privacy");

        var opened = ((RecordingUrlOpener)_game.Runner.Runtime.Services.UrlOpener).Opened.Select(u => u.AbsoluteUri);
        Assert.Equal(["https://store.example/details?id=com.kelvo.deuces", "https://deuceswild.example/privacy"], opened);
    }
}
