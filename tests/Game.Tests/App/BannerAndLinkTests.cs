/*
 * Covers the banner's place and lifetime, and the store and privacy links of the game-over screen,
 * in a fully booted game. The banner tests register a LocalAdPlatform without load delay before
 * Boot, then read its AdUnits and the scene to see what was requested and shown. The link tests go
 * through BootOnGameOver, which seeds an empty balance and returns the RecordingUrlOpener that
 * notes the addresses handed to it. A refused or failed address shows up as a message box, read
 * back by ShownMessages. Services and saved state have to be set before Boot in both groups.
 */
using DeucesWild.App;
using DeucesWild.Tests.Play;
using Engine.Ads;
using Engine.Services;

namespace DeucesWild.Tests.App;

public sealed class BannerAndLinkTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Roots already destroyed or marked for destruction are left out, so a banner on its way out
    /// is not counted beside its successor.
    /// </summary>
    private int Banners() => _game.Runner.Runtime.PersistentScene.Roots.Count(r => r.Name == "HouseBanner" && !r.IsDestroyRequested && !r.IsDestroyed);

    [Fact]
    public void The_banner_sits_top_right_clear_of_the_table_and_goes_before_the_layout_switch_reloads_the_start_up_scene()
    {
        var ads = new LocalAdPlatform(_game.Runner.Runtime) { LoadDelay = TimeSpan.Zero };
        _game.Runner.Runtime.Services.Register<IAdPlatform>(ads);
        _game.Boot();
        // The start layout is read from the running game, so the test holds whichever of the two
        // it boots into.
        var other = _game.ActiveScene == "GamePortrait" ? "GameLandscape" : "GamePortrait";
        Assert.Equal(1, Banners());
        Assert.Equal(["house-banner-standard", "house-video-rewarded"], ads.AdUnits);
        var banner = _game.Runner.CenterOf("HouseBanner");
        Assert.True(banner.X > 540 && banner.Y < 120, $"banner at {banner}");
        AssertClearOfTheGame();

        _game.Runner.Click("Canvas/Toolbar/Rotate");
        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
        Assert.Equal("GameInit", _game.ActiveScene);
        // Checked while GameInit is the active scene: the banner lives in the persistent scene, so
        // reloading does not by itself account for its absence.
        Assert.Equal(0, Banners());

        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == other, 600));
        _game.Runner.Step(3);
        Assert.Equal(1, Banners());
        Assert.Equal(1, ads.BannersShown);
        AssertClearOfTheGame();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_idle_ad_components_sit_with_the_others_and_ask_the_provider_for_nothing(int orientation)
    {
        var ads = new LocalAdPlatform(_game.Runner.Runtime) { LoadDelay = TimeSpan.Zero };
        _game.Runner.Runtime.Services.Register<IAdPlatform>(ads);
        _game.Seed(m => m.Orientation = orientation);
        _game.Boot();
        _game.Runner.Step(3);

        Assert.NotNull(_game.Runner.Get<BannerAds>("Game/Ads"));
        Assert.Same(_game.Runner.Get<DeucesWild.Game.GamePlayManager>("Game/Round"), _game.Runner.Get<MultiAdsManager>("Game/Ads").GamePlayManager);
        // These are the same two requests as after the plain boot in the test above, so the idle
        // components added none.
        Assert.Equal(["house-banner-standard", "house-video-rewarded"], ads.AdUnits);
        Assert.Equal(1, Banners());
    }

    /// <summary>The banner covers neither the pay table nor any control that can be pressed.</summary>
    private void AssertClearOfTheGame()
    {
        var banner = Engine.Ui.UiTree.CanvasRect(_game.Runner.Find("HouseBanner"));
        // Touching edges are allowed: the banner may end exactly where the pay table begins.
        Assert.True(banner.Bottom <= _game.Runner.Find("Canvas/PayTable").Rect.Y);
        // Buttons of hidden windows are skipped, as they cannot be pressed. Paths are collected
        // instead of a flag, so a failure lists the covered controls.
        var covered = _game.Runner.Find("Canvas").GetComponentsInChildren<Engine.Ui.Button>(includeInactive: false)
            .Where(b => b.SceneObject.ActiveInHierarchy && Engine.Ui.UiTree.CanvasRect(b.SceneObject).Overlaps(banner))
            .Select(b => b.SceneObject.Path);
        Assert.Empty(covered);
    }

    /// <summary>
    /// The second row shows an existing query and fragment being dropped. In the third, the space,
    /// &amp; and = become %20, %26 and %3D, so an identifier cannot add a parameter of its own.
    /// Other schemes than https and an empty identifier give null.
    /// </summary>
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
        var opened = BootOnGameOver("https://store.kelvo.net/details", "https://deuceswild.kelvo.net/privacy", fails: false);

        _game.Runner.Click("Canvas/GameOver/Panel/Rate");
        _game.Runner.Click("Canvas/GameOver/Panel/Privacy");
        _game.Runner.Step();

        // The id in the store address comes from the ApplicationId that BootOnGameOver sets, not
        // from the configured address.
        Assert.Equal(["https://store.kelvo.net/details?id=com.kelvo.deuces", "https://deuceswild.kelvo.net/privacy"], opened.Opened.Select(u => u.AbsoluteUri));
        Assert.Empty(ShownMessages());
    }

    /// <summary>
    /// Only the third row reaches the opener, which is told to fail. The others are refused
    /// beforehand, so handedOver is 0: hosts under .example or .invalid, text that is no address,
    /// and an empty one, named as (no address). StorePage alone does accept a .example host, so
    /// that refusal comes on top of it.
    /// </summary>
    [Theory]
    [InlineData("Rate", null, null, false, "https://store.example/PLACEHOLDER-store-page?id=com.kelvo.deuces", 0)]
    [InlineData("Privacy", null, null, false, "https://deuceswild.example/PLACEHOLDER-privacy-policy", 0)]
    [InlineData("Rate", "https://store.kelvo.net/details", "", true, "https://store.kelvo.net/details?id=com.kelvo.deuces", 1)]
    [InlineData("Privacy", "https://store.kelvo.net/details", "", false, "(no address)", 0)]
    [InlineData("Rate", "store page", "", false, "store page", 0)]
    [InlineData("Privacy", "", "https://policy.invalid/", false, "https://policy.invalid/", 0)]
    public void A_page_that_cannot_be_opened_is_told_in_a_message_box_naming_its_address(string link, string? store, string? privacy, bool fails, string named, int handedOver)
    {
        var opener = BootOnGameOver(store, privacy, fails);

        _game.Runner.Click($"Canvas/GameOver/Panel/{link}");
        _game.Runner.Step();

        Assert.Equal(handedOver, opener.Opened.Count);
        // Exactly one box may show; a second for the same click would fail here.
        var message = Assert.Single(ShownMessages()).Value;
        Assert.Contains($"The page {named} could not be opened", message, StringComparison.Ordinal);

        // The box goes with its OK and the game-over screen is still there to choose from.
        _game.Runner.PressKey(Engine.Input.Key.Enter);
        Assert.Empty(ShownMessages());
        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
    }

    /// <summary>Boots onto the game-over screen with these link addresses (null: the shipped ones).</summary>
    private RecordingUrlOpener BootOnGameOver(string? store, string? privacy, bool fails)
    {
        // With neither balance nor bet left, the boot ends on the game-over screen, where the
        // links are.
        _game.Seed(m => (m.Balance, m.Bet) = (0, 0));
        _game.Runner.Runtime.Services.ApplicationId = "com.kelvo.deuces";
        // The pair is replaced as a whole: if either argument is null, both are ignored and the
        // shipped addresses stay.
        if (store is not null && privacy is not null)
        {
            _game.Runner.Runtime.Services.Register(new AppConfiguration { StoreAddress = store, PrivacyPolicyAddress = privacy });
        }

        var opener = (RecordingUrlOpener)_game.Runner.Runtime.Services.UrlOpener;
        opener.Fails = fails;
        _game.Boot();
        return opener;
    }

    /// <summary>
    /// A box that is closing may still be among the children, so those marked for destruction are
    /// filtered out.
    /// </summary>
    private List<Engine.Ui.Text> ShownMessages() =>
        _game.Runner.Find("Canvas/Messages").Children
            .Where(c => c.Name == "InfoBox" && c.ActiveSelf && !c.IsDestroyRequested)
            .Select(c => c.Find("Panel/Message")!.GetComponent<Engine.Ui.Text>()!)
            .ToList();
}
