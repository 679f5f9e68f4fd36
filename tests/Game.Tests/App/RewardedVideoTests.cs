/*
 * Plays the rewarded restart from the game-over screen to the saved files. BootGameOver registers
 * a LocalAdPlatform, optionally with loads that fail, seeds a game without coins and delivers the
 * first load result. Provider news arrives in two stages, first on a pool thread and then in the
 * next frame, so Deliver waits for the threads and steps once. HeardReward notes the frame and
 * thread of each reward, which lets the tests check when it came and that it came once. Waiting
 * times run on the game's clock through RunSeconds, not in real time.
 */
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Tests.Play;
using Engine.Ads;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Tests.App;

/// <summary>The rewarded restart through the local provider, whose notifications come from pool threads.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    private const string VideoButton = "Canvas/GameOver/Panel/Video";
    /// <summary>
    /// A limit in real time for the pool threads; it is reached only if a notification never
    /// finishes.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly GameSession _game = new();
    private readonly List<(int Frame, int Thread)> _rewards = [];
    private LocalAdPlatform _ads = null!;

    public RewardedVideoTests() => EventAds.AdRewardFinish.AddListener(HeardReward);

    public void Dispose()
    {
        // The event is shared beyond this test, so the handler is removed before the game it reads
        // from is disposed.
        EventAds.AdRewardFinish.RemoveListener(HeardReward);
        _game.Dispose();
    }

    private void HeardReward(EventParameter param) => _rewards.Add((_game.Runner.Runtime.Clock.FrameCount, Environment.CurrentManagedThreadId));

    /// <summary>Boots a game whose coins are gone, so the game-over screen is up, with loads that take no time.</summary>
    private void BootGameOver(int failingLoads = 0)
    {
        _ads = new LocalAdPlatform(_game.Runner.Runtime) { LoadDelay = TimeSpan.Zero };
        // Set before Boot, because booting already makes the first video request, and that one has
        // to fail too.
        _ads.FailNextLoads(failingLoads);
        _game.Runner.Runtime.Services.Register<IAdPlatform>(_ads);
        // The rounds and highest balance matter to the records test, which expects to read 9 and
        // 1800 back.
        _game.Seed(m => (m.Balance, m.Bet, m.Rounds, m.HighestBalance) = (0, 0, 9, 1800));
        _game.Boot();
        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
        Deliver();
    }

    /// <summary>Lets the provider's threads finish, then steps the frame in which their news is handed over.</summary>
    private void Deliver()
    {
        Assert.True(_ads.WaitForNotifications(Patience));
        _game.Runner.Step();
    }

    /// <summary>
    /// False both when there is no such object and when it is only waiting to be destroyed.
    /// </summary>
    private bool VideoShown => _game.Runner.Runtime.Find("HouseVideo") is { IsDestroyRequested: false };

    private string Countdown => _game.Runner.Get<Text>("HouseVideo/Stage/Countdown").Value;

    /// <summary>The behaviour page tells the reward the video button offers (and the restart gives, above).</summary>
    [Fact]
    public void The_behaviour_page_names_the_reward_on_the_video_button()
    {
        BootGameOver();
        var caption = _game.Runner.Get<Text>(VideoButton + "/Caption").Value;
        var times = System.Text.RegularExpressions.Regex.Match(caption, @"(\d+)×").Groups[1].Value;
        // Indexed by the number itself, so 5 picks "five times"; 0 and 1 have no wording.
        string[] words = ["", "", "twice", "three times", "four times", "five times", "six times"];
        // Line breaks become spaces, so the sentence is found even where the page wraps it.
        var page = File.ReadAllText(Path.Combine(RepositoryAssets.Root, "..", "docs", "BEHAVIOUR.md")).ReplaceLineEndings(" ");

        Assert.Equal("5", times);
        Assert.Contains($"A restart with the reward gives {words[int.Parse(times, System.Globalization.CultureInfo.InvariantCulture)]} the starting balance", page, StringComparison.Ordinal);
    }

    [Fact]
    public void A_watched_video_restarts_with_five_times_the_balance_once_on_the_frame_after_it_was_earned()
    {
        BootGameOver();
        var mainThread = Environment.CurrentManagedThreadId;
        _game.Runner.Click(VideoButton);
        Assert.True(VideoShown);
        Assert.Equal("Your reward in 5 s", Countdown);

        Assert.True(_game.Runner.RunUntil(() => Countdown.StartsWith("Reward earned", StringComparison.Ordinal), 600));
        var earnedFrame = _game.Runner.Runtime.Clock.FrameCount;
        Assert.True(_ads.WaitForNotifications(Patience));
        // The provider's thread is done by now, but no frame has been stepped since, so the game
        // must not have heard of the reward yet.
        Assert.Empty(_rewards);

        _game.Runner.Step();
        Assert.Equal([(earnedFrame + 1, mainThread)], _rewards);
        Assert.Equal(5000L, _game.State.Balance);
        Assert.False(_game.Runner.Find("Canvas/GameOver").ActiveSelf);

        // Closing the finished video brings no second reward and loads the next video.
        _game.Runner.Click("HouseVideo/Close");
        // Two rounds are needed: the first hands over the closing, which starts the next load, and
        // the second hands over that load's result.
        Deliver();
        Deliver();
        _game.Runner.Step(30);
        Assert.Single(_rewards);
        Assert.False(VideoShown);
        Assert.True(_game.Runner.Get<DeucesWild.App.RewardedVideoAd>("Game/Ads").IsReady);

        // The new game's highest balance is the one the reward gave, saved with the statistics.
        Assert.Equal(5000L, _game.LoadSaved<StatsModel>(Constants.KEY_STATS)!.HighestBalance);
        Assert.Equal(5000L, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.Balance);
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_and_the_next_one_loads()
    {
        BootGameOver();
        _game.Runner.Click(VideoButton);
        // Two seconds fall short of the five the countdown asks for.
        _game.Runner.RunSeconds(2f);
        _game.Runner.Click("HouseVideo/Close");
        Deliver();
        Deliver();
        // Six more seconds go past the point where the countdown would have ended, so a reward
        // still pending would be caught.
        _game.Runner.RunSeconds(6f);

        Assert.Empty(_rewards);
        Assert.False(VideoShown);
        Assert.Equal(0L, _game.State.Balance);
        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
        Assert.True(_game.Runner.Get<DeucesWild.App.RewardedVideoAd>("Game/Ads").IsReady);
    }

    [Fact]
    public void A_failed_load_is_tried_again_after_growing_delays_while_the_loading_notice_tells_the_player()
    {
        BootGameOver(failingLoads: 2);
        var loading = _game.Runner.Find("Canvas/GameOver/Loading");
        int Requests() => _ads.AdUnits.Count(id => id == "house-video-rewarded");
        Assert.Equal(1, Requests());

        _game.Runner.Click(VideoButton);
        Assert.True(loading.ActiveSelf);
        Assert.False(VideoShown);

        // The first retry is due after 2 seconds: nothing at 1.9, a second request by 2.1.
        _game.Runner.RunSeconds(1.9f);
        Assert.Equal(1, Requests());
        _game.Runner.RunSeconds(0.2f);
        Assert.Equal(2, Requests());
        Deliver();

        // The second failure waits twice as long.
        _game.Runner.RunSeconds(3.8f);
        // The same bracket around 4 seconds: nothing at 3.8, a third request by 4.1. That load
        // succeeds, since only two were set to fail.
        Assert.Equal(2, Requests());
        _game.Runner.RunSeconds(0.3f);
        Assert.Equal(3, Requests());
        Deliver();

        // The notice goes away by itself once a video is ready, and a new click is needed to show
        // it.
        Assert.False(loading.ActiveSelf);
        _game.Runner.Click(VideoButton);
        Assert.True(VideoShown);
    }

    [Fact]
    public void The_loading_notice_can_be_closed_and_leaves_the_game_unchanged()
    {
        // One failed load leaves no video ready, so the click brings up the notice instead.
        BootGameOver(failingLoads: 1);
        _game.Runner.Click(VideoButton);
        _game.Runner.Click("Canvas/GameOver/Loading/Panel/Close");
        Assert.False(_game.Runner.Find("Canvas/GameOver/Loading").ActiveSelf);
        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
        Assert.Equal(0L, _game.State.Balance);
    }

    [Fact]
    public void The_records_of_the_ended_game_are_saved_when_the_game_over_screen_shows_and_survive_a_relaunch()
    {
        BootGameOver();
        _game.Runner.Click("Canvas/GameOver/Panel/Restart");
        // Restarting has already begun a new game, so the old figures can be read back only if
        // they were stored before that.
        _game.Restart();

        var records = _game.Runner.Runtime.Services.Get<IHighScoreStore>()!.Load();
        Assert.NotNull(records);
        Assert.Equal((9, 1800L), (records.Rounds, records.HighestBalance));
    }
}
