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
        var ads = new LocalAdPlatform(_game.Runner.Runtime) { LoadDelay = TimeSpan.Zero };
        _game.Runner.Runtime.Services.Register<IAdPlatform>(ads);
        var gameOver = window == "HouseVideo";
        _game.Seed(m => (m.Balance, m.Bet) = gameOver ? (0L, 0L) : (5000L, 50L));
        _game.Boot();
        Assert.True(ads.WaitForNotifications(TimeSpan.FromSeconds(10)));
        _game.Runner.Step();

        // A clickable banner, so a click that reaches it is seen. The game-over screen is itself a
        // window over the banner, so there the banner takes no click even before the video opens.
        var banner = _game.Runner.Find("HouseBanner");
        var clicks = 0;
        banner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var centre = _game.Runner.CenterOf("HouseBanner");
        _game.Runner.ClickAt(centre.X, centre.Y);
        var reached = gameOver ? 0 : 1;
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
        _game.Runner.Runtime.Ui.Refresh();
        var drawn = _game.Runner.Runtime.Ui.Nodes.Select(n => n.Object).ToList();
        var lastOfBanner = drawn.FindLastIndex(o => Within(o, banner));
        var firstOfWindow = drawn.FindIndex(o => o.Path.StartsWith(window + "/", StringComparison.Ordinal));
        Assert.True(firstOfWindow > lastOfBanner, $"window drawn at {firstOfWindow}, banner up to {lastOfBanner}");

        _game.Runner.ClickAt(centre.X, centre.Y);
        Assert.Equal(reached, clicks);
    }

    private static bool Within(SceneObject obj, SceneObject root)
    {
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
