/*
 * Checks the drawing order and click handling between the ad banner and whatever opens over it.
 * BootWithBanner boots a seeded game, waits for the house ads and adds a button to the banner, so
 * a click that gets through raises a counter. The tests then open a window or darken the screen,
 * read the draw order from Runtime.Ui.Nodes, where later entries lie on top, and click at the
 * banner's centre again. Within decides which drawn objects belong to the banner.
 */
using DeucesWild.Tests.Betting;
using DeucesWild.Tests.Play;
using Engine.Ads;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Messaging;

namespace DeucesWild.Tests.App;

/// <summary>The banner stays up through play; a window opened over it must cover it and keep its clicks.</summary>
public sealed class ModalAboveBannerTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Canvas/Messages")]
    [InlineData("Canvas/Numpad")]
    [InlineData("HouseVideo")]
    [InlineData("Canvas/Settings")]
    [InlineData("Canvas/Stats")]
    public void A_window_opened_while_the_banner_shows_draws_above_it_and_its_backdrop_takes_the_banners_clicks(string window)
    {
        var gameOver = window == "HouseVideo";

        // A clickable banner, so a click that reaches it is seen. The game-over screen is itself a
        // window over the banner, so there the banner takes no click even before the video opens.
        var clicks = 0;
        // The empty balance brings up the game-over screen, the only place the video can be
        // started from; the other windows need a game in play.
        var banner = BootWithBanner(m => (m.Balance, m.Bet) = gameOver ? (0L, 0L) : (5000L, 50L), () => clicks++);
        var centre = _game.Runner.CenterOf("HouseBanner");
        _game.Runner.ClickAt(centre.X, centre.Y);
        var reached = gameOver ? 0 : 1;
        // This first click sets the baseline: one where the banner is free, none where the
        // game-over screen already covers it. The click after the window opens must leave the
        // count as it is.
        Assert.Equal(reached, clicks);

        switch (window)
        {
            case "Canvas/Messages":
                Message.Send.Raise(new MessageEventParameter("Saving failed", "The folder is read-only.", MessageType.A));
                break;
            case "Canvas/Numpad":
                _game.Runner.Click(BetTable.Readout);
                break;
            case "Canvas/Settings":
                _game.Runner.PressKey(Key.S);
                break;
            case "Canvas/Stats":
                _game.Runner.PressKey(Key.T);
                break;
            default:
                _game.Runner.Click("Canvas/GameOver/Panel/Video");
                break;
        }

        _game.Runner.Step();
        // Brings the node list up to date with the window just opened before the order is read.
        _game.Runner.Runtime.Ui.Refresh();
        var drawn = _game.Runner.Runtime.Ui.Nodes.Select(n => n.Object).ToList();
        var lastOfBanner = drawn.FindLastIndex(o => Within(o, banner));
        // The trailing slash matches what lies inside the window, not the window object itself. If
        // nothing of it is drawn the index is -1, which fails the comparison below as well.
        var firstOfWindow = drawn.FindIndex(o => o.Path.StartsWith(window + "/", StringComparison.Ordinal));
        Assert.True(firstOfWindow > lastOfBanner, $"window drawn at {firstOfWindow}, banner up to {lastOfBanner}");

        _game.Runner.ClickAt(centre.X, centre.Y);
        Assert.Equal(reached, clicks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_brightness_layer_darkens_the_banner_and_the_windows_too_but_takes_none_of_their_clicks(int orientation)
    {
        var clicks = 0;
        var banner = BootWithBanner(m => (m.Orientation, m.Brightness) = (orientation, 120), () => clicks++);
        _game.Runner.PressKey(Key.S);
        _game.Runner.Runtime.Ui.Refresh();

        var drawn = _game.Runner.Runtime.Ui.Nodes.Select(n => n.Object).ToList();
        var darkness = drawn.FindIndex(o => o.Path == "Canvas/Brightness");
        // The darkness has to come after the banner's last object, not just its root, or part of
        // the banner would stay bright.
        Assert.True(darkness > drawn.FindLastIndex(o => Within(o, banner)), "the banner is drawn over the darkness");
        Assert.True(darkness > drawn.FindLastIndex(o => o.Path.StartsWith("Canvas/Settings/", StringComparison.Ordinal)), "the settings are drawn over the darkness");
        // A saved brightness of 120 becomes an alpha of 120 / 255, about 0.471, compared to three
        // decimals.
        Assert.Equal(120f / 255f, _game.Runner.Get<Image>("Canvas/Brightness").Color.A, 3);

        // The settings window would keep the click for itself, so it is closed first. The
        // brightness layer is still there, and the click must pass through it to the banner.
        _game.Runner.PressKey(Key.Escape);
        var centre = _game.Runner.CenterOf("HouseBanner");
        _game.Runner.ClickAt(centre.X, centre.Y);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_video_covers_the_game_over_screen_with_an_opaque_backdrop()
    {
        BootWithBanner(m => (m.Balance, m.Bet) = (0L, 0L), () => { });
        _game.Runner.Click("Canvas/GameOver/Panel/Video");
        _game.Runner.Step();

        var video = _game.Runner.Find("HouseVideo");
        var backdrop = UiTree.CanvasRect(video);
        var gameOver = UiTree.CanvasRect(_game.Runner.Find("Canvas/GameOver/Panel"));
        // Anything below full alpha would let the game-over screen show through.
        Assert.Equal(1f, video.GetComponent<Image>()!.Color.A);
        // The four edges are compared separately, since a mere overlap could still leave a strip
        // of the panel uncovered.
        Assert.True(backdrop.X <= gameOver.X && backdrop.Y <= gameOver.Y && backdrop.Right >= gameOver.Right && backdrop.Bottom >= gameOver.Bottom, $"{backdrop} leaves part of {gameOver}");
    }

    /// <summary>Boots over this saved game with the house ads loaded at once; the banner is made clickable.</summary>
    private SceneObject BootWithBanner(Action<DeucesWild.Data.GameStateModel> seed, Action clicked)
    {
        // Registered before Boot, so the game finds this provider when it starts its ads.
        var ads = new LocalAdPlatform(_game.Runner.Runtime) { LoadDelay = TimeSpan.Zero };
        _game.Runner.Runtime.Services.Register<IAdPlatform>(ads);
        _game.Seed(seed);
        _game.Boot();
        // Loading ends on the provider's own threads; the step that follows is the frame in which
        // the game takes up the result and the banner can be found.
        Assert.True(ads.WaitForNotifications(TimeSpan.FromSeconds(10)));
        _game.Runner.Step();
        var banner = _game.Runner.Find("HouseBanner");
        banner.AddComponent<Button>().OnClick.AddListener(clicked);
        return banner;
    }

    private static bool Within(SceneObject obj, SceneObject root)
    {
        // The walk starts at the object itself, so the root counts as within itself; running out
        // of parents means it belongs elsewhere.
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }
}
