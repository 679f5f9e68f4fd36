using DeucesWild.App;
using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Strategy;
using DeucesWild.Tests.Cards;
using Engine.Audio;
using Engine.Hosting;
using Engine.Services;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>
/// The real game on the headless runner: the real start-up scene, scene files and assets, over a
/// data folder of its own. A test chooses the cards of each deal and draw before pressing.
/// </summary>
internal sealed class GameSession : IDisposable
{
    /// <summary>The analyzer's table, returns and charts, the same for every game: worked out once for all the sessions of the run.</summary>
    private static readonly StrategyResults Analyzed = new();

    private readonly Queue<Random> _generators = new();
    private readonly bool _ownsFolder;
    private readonly bool _freshAnalyzer;
    private readonly System.Globalization.CultureInfo _culture = System.Globalization.CultureInfo.CurrentCulture;
    private int _seed = 7;

    /// <param name="dataFolder">The folder of the saved files; a new one of its own, removed afterwards, unless given.</param>
    /// <param name="freshAnalyzer">The analyzer works everything out again, as in a launch of its own, for a test of the work as it goes.</param>
    public GameSession(string? dataFolder = null, bool freshAnalyzer = false)
    {
        _ownsFolder = dataFolder is null;
        _freshAnalyzer = freshAnalyzer;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "deuces-play-" + Guid.NewGuid().ToString("N"));
        ResetProcessState();
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        Runner = CreateRunner();
    }

    public string DataFolder { get; }

    public HeadlessRunner Runner { get; private set; }

    public GameStateVariable State => Runner.Runtime.Assets.GetData<GameStateVariable>("GameState");

    /// <summary>The pay tables offered, over the game's own data file.</summary>
    public DeucesWild.Settings.PayTableChoice PayTables => DeucesWild.Settings.PayTableChoice.Of(Runner.Runtime.Assets.GetData<PayTableVariable>("PayTable"));

    public CardPlayManager CardPlay => Runner.Get<CardPlayManager>("Game/CardPlay");

    public IReadOnlyList<CardDisplay> Cards => CardPlay.Cards;

    public string Caption => Runner.Get<Text>("Canvas/Deal/Caption").Value;

    public string ActiveScene => Runner.Runtime.ActiveScene?.Name ?? string.Empty;

    public IEnumerable<string> PlayedSounds => Runner.Audio.Played.Select(p => Path.GetFileNameWithoutExtension(p.Clip.Path));

    /// <summary>Writes a saved game into the data folder before the game starts, as an earlier run would have.</summary>
    public void Seed(Action<GameStateModel> change)
    {
        var model = new GameStateModel { Balance = 1000, Bet = 50, BetIncrement = 50, Orientation = 1 };
        change(model);
        Assert.True(Runner.Runtime.Services.Get<SaveStore>()!.Save(Constants.KEY_DATA, model));
    }

    /// <summary>Runs the start-up scene until a game scene has had its first frame.</summary>
    public GameSession Boot()
    {
        _generators.Clear();
        _generators.Enqueue(KeyedRandom.InOrder());
        Runner.Load(GameHost.StartScene);
        Assert.True(Runner.RunUntil(() => ActiveScene is "GamePortrait" or "GameLandscape", 600), "no game scene opened");
        Runner.Step();
        return this;
    }

    /// <summary>Stops the game and starts it again from its saved files, as a player relaunching it would.</summary>
    public GameSession Restart()
    {
        Runner.Runtime.Shutdown();
        ResetProcessState();
        Runner = CreateRunner();
        return Boot();
    }

    /// <summary>The next draw from the deck yields these cards first, in this order (e.g. "AS 2H 10D").</summary>
    public GameSession WillDraw(string cards)
    {
        _generators.Enqueue(KeyedRandom.Dealing(TestCards.Hand(cards).Select(c => c.CardID).ToArray()));
        return this;
    }

    /// <summary>The next table opened (a scene built again) lays out its deck in card order, as the boot does, so that <see cref="WillDraw"/> keeps its meaning.</summary>
    public GameSession WillOpenTable()
    {
        _generators.Enqueue(KeyedRandom.InOrder());
        return this;
    }

    public void PressDeal() => Runner.Click("Canvas/Deal");

    /// <summary>Steps until the reveal has shown every card and the button is back.</summary>
    public void FinishReveal() =>
        Assert.True(Runner.RunUntil(() => Runner.Get<Button>("Canvas/Deal").Interactable, 600), "the reveal did not end");

    /// <summary>Holds exactly the given places by their keys, whatever the deal held by itself.</summary>
    public void Hold(params int[] places) => HoldMask(places.Aggregate(0, (mask, place) => mask | (1 << place)));

    /// <summary>Holds every card by its key, whatever the deal held by itself.</summary>
    public void HoldAll() => HoldMask(0b11111);

    /// <summary>Holds exactly the places whose bits are set (bit i for the card at place i), by their keys.</summary>
    public void HoldMask(int mask)
    {
        for (var i = 0; i < Cards.Count; i++)
        {
            if (Cards[i].IsHeld != ((mask & (1 << i)) != 0))
            {
                Runner.PressKey(Engine.Input.Key.D1 + i);
            }
        }
    }

    /// <summary>Waits until the analyzer's table is built, so that every draw from then on is judged; the analyzer.</summary>
    public StrategyService AwaitAnalyzer()
    {
        var service = StrategyAccess.Service(Runner.Runtime);
        Assert.True(SpinWait.SpinUntil(() => service.Counts is not null, TimeSpan.FromMinutes(1)), "the analyzer's table was never built");
        return service;
    }

    /// <summary>Steps the game while its background work runs until the condition holds; false only where a hang reaches the bound.</summary>
    public bool StepUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(3))
            {
                return false;
            }

            // A short pause leaves the workers the processor, as the window's idle frames do.
            Thread.Sleep(2);
            Runner.Step();
        }

        return true;
    }

    public string[] TableCards() => Cards.Select(c => c.CardDisplayProfile is { } p ? Describe(p) : "--").ToArray();

    public T? LoadSaved<T>(string identifier)
        where T : class => Runner.Runtime.Services.Get<SaveStore>()!.Load<T>(identifier);

    /// <summary>The statistics keeper's live model, as the statistics screen asks for it.</summary>
    public static StatsModel LiveStatistics()
    {
        StatsModel? answer = null;
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s => answer = s));
        return answer ?? throw new InvalidOperationException("no statistics keeper answered");
    }

    public void Dispose()
    {
        Runner.Runtime.Shutdown();
        ResetProcessState();
        System.Globalization.CultureInfo.CurrentCulture = _culture;
        if (_ownsFolder)
        {
            DeleteFolder(DataFolder);
        }
    }

    /// <summary>A pay table's return worked out in the background may be stored while the folder goes.</summary>
    private static void DeleteFolder(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }

                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }

    private static string Describe(CardProfile card)
    {
        var rank = card.CardNumber switch { 1 => "A", 11 => "J", 12 => "Q", 13 => "K", var n => n.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        return rank + "DHSC"[(int)card.CardSuit];
    }

    /// <summary>The process-wide state a previous test or run may have left behind.</summary>
    private static void ResetProcessState() => ProcessState.Reset();

    private HeadlessRunner CreateRunner()
    {
        var services = GameHost.Configure(new EngineServices(), DataFolder, RepositoryAssets.Root);
        services.Audio = new RecordingAudioOutput();
        services.NewRandomGenerator = () => _generators.Count > 0 ? _generators.Dequeue() : new Random(_seed++);
        services.Random = new SystemRandomSource(new Random(3));
        if (!_freshAnalyzer)
        {
            services.Register(new StrategyService(Analyzed));
        }

        return new HeadlessRunner(RepositoryAssets.Root, GameHost.TypeAssemblies, services);
    }
}
