/*
 * Runs the scene components in a headless runner against small JSON scenes written to a temporary
 * assets folder. Start writes a Main scene around the objects a test supplies, plus three loadable
 * scenes, then loads Main. Loader builds the additive loading set-up on top of it, and Run plays
 * that load frame by frame. Scene events are reached through static members, so a listener added
 * by a test has to be removed again. Frames advance only when a test calls Step or RunSeconds.
 */
using Engine.Hosting;
using Engine.Ui;
using Kelvo.Events;
using Kelvo.Scenes;

namespace Kelvo.Tests.Framework;

/// <summary>
/// Closes the generic controller over string, which gives the scene JSON a concrete type to name
/// and matches the string ids the test raises.
/// </summary>
internal sealed class PanelController : SceneController<string>
{
    public List<bool> Heard { get; } = [];

    /// <summary>
    /// Subscribes on creation, so Heard holds the reported states in order from the first one on.
    /// </summary>
    protected override void OnCreated() => ActiveChanged += Heard.Add;
}

public sealed class SceneServiceTests : IDisposable
{
    private readonly TestAssets _assets = new();
    private readonly List<string> _log = [];

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Each extra scene holds one root object named after it, such as TwoRoot; finding that object
    /// proves the scene was loaded.
    /// </summary>
    private HeadlessRunner Start(string objects)
    {
        // With two dollar signs only doubled braces interpolate, so the single braces stay literal
        // JSON.
        _assets.Scene("Main", $$"""{ "objects": [ {{objects}} ] }""");
        foreach (var name in new[] { "One", "Two", "Three" })
        {
            _assets.Scene(name, $$"""{ "objects": [ { "name": "{{name}}Root" } ] }""");
        }

        var runner = _assets.Runner(typeof(SceneController<>).Assembly);
        // Set before Main is loaded, so lines logged during loading are caught too.
        runner.Runtime.Services.Log.Sink = (_, line) => _log.Add(line);
        runner.Load("Main");
        return runner;
    }

    /// <summary>
    /// Entry B is untriggered and sits between two triggered ones, which shows whether skipped
    /// entries move the slider. The slider starts with a maximum of 1, so a later 3 must come from
    /// the loader.
    /// </summary>
    private HeadlessRunner Loader(bool advance) => Start($$"""
        { "name": "Loader", "components": [
            { "type": "AdditiveSceneManager", "progressReport": "Progress:Slider", "advanceProgressReport": {{(advance ? "true" : "false")}}, "textReport": "Status:Text",
              "scenes": [ "Entries/A:AdditiveScene", "Entries/B:AdditiveScene", "Entries/C:AdditiveScene" ] } ] },
        { "name": "Entries", "children": [
            { "name": "A", "components": [ { "type": "AdditiveScene", "SceneName": "One", "LoadingText": "Shuffling", "Trigger": true } ] },
            { "name": "B", "components": [ { "type": "AdditiveScene", "SceneName": "Two", "LoadingText": "Skipped", "Trigger": false } ] },
            { "name": "C", "components": [ { "type": "AdditiveScene", "SceneName": "Three", "LoadingText": "Dealing", "Trigger": true } ] } ] },
        { "name": "Progress", "components": [ { "type": "Slider", "maxValue": 1 } ] },
        { "name": "Status", "components": [ { "type": "Text" } ] }
        """);

    /// <summary>Runs the load to its end, noting slider value and text at every frame, and counts the finish events.</summary>
    private static (List<(float Value, string Text)> Seen, int Finished) Run(HeadlessRunner runner, bool callTwice = false)
    {
        var finished = 0;
        void Count() => finished++;
        // The event outlives the runner, so the finally block removes the listener even when the
        // load throws; otherwise later tests would call it.
        Kelvo.Scenes.Scenes.LoadFinished.AddListener(Count);
        try
        {
            var slider = runner.Get<Slider>("Progress");
            var text = runner.Get<Text>("Status");
            var seen = new List<(float, string)>();
            runner.Step();
            runner.Get<AdditiveSceneManager>("Loader").LoadScenes();
            if (callTwice)
            {
                runner.Get<AdditiveSceneManager>("Loader").LoadScenes();
            }

            for (var i = 0; i < 10; i++)
            {
                // Read before stepping, so the first sample shows what LoadScenes did at once,
                // before another frame ran.
                seen.Add((slider.Value, text.Value));
                runner.Step();
            }

            // Distinct folds frames that look the same into one entry, so the expected lists do
            // not depend on how many frames a load takes.
            return (seen.Distinct().ToList(), finished);
        }
        finally
        {
            Kelvo.Scenes.Scenes.LoadFinished.RemoveListener(Count);
        }
    }

    [Fact]
    public void Entries_load_in_order_skipping_untriggered_ones_and_the_slider_counts_every_entry_after_it()
    {
        var runner = Loader(advance: false);
        var (seen, finished) = Run(runner, callTwice: true);
        Assert.Equal(3f, runner.Get<Slider>("Progress").MaxValue);
        // The slider passes 1 without a frame showing it: after One is loaded, the skipped B is
        // counted as well, giving 2 while Three loads and 3 at the end.
        Assert.Equal([(0f, "Shuffling..."), (2f, "Dealing..."), (3f, "Dealing...")], seen);
        Assert.Equal(["Main", "One", "Three"], runner.Runtime.Scenes.Skip(1).Select(s => s.Name));
        // LoadScenes was called twice in a row, yet one load ran and one finish was announced.
        Assert.Equal(1, finished);
        Assert.Equal(["Scenes Loading Finished"], _log);

        // Once the scenes are there, asking again loads none of them a second time.
        runner.Get<AdditiveSceneManager>("Loader").LoadScenes();
        runner.Step(5);
        Assert.Equal(["Main", "One", "Three"], runner.Runtime.Scenes.Skip(1).Select(s => s.Name));
    }

    [Fact]
    public void Advancing_first_moves_the_slider_before_each_load_and_only_for_loaded_entries()
    {
        var (seen, finished) = Run(Loader(advance: true));
        // Here the slider moves before each load and B adds nothing, so it ends at 2 although
        // there are three entries.
        Assert.Equal([(1f, "Shuffling..."), (2f, "Dealing...")], seen);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void An_empty_list_loads_nothing_and_announces_nothing()
    {
        var runner = Start("""{ "name": "Loader", "components": [ { "type": "AdditiveSceneManager" } ] }""");
        var finished = 0;
        void Count() => finished++;
        Kelvo.Scenes.Scenes.LoadFinished.AddListener(Count);
        runner.Step();
        runner.Get<AdditiveSceneManager>("Loader").LoadScenes();
        runner.Step(3);
        // Removed ahead of the assertions, so a failing one cannot leave the listener registered.
        Kelvo.Scenes.Scenes.LoadFinished.RemoveListener(Count);
        Assert.Equal(0, finished);
        Assert.Empty(_log);
        Assert.Single(runner.Runtime.Scenes.Skip(1));
    }

    [Fact]
    public void Controllers_of_an_id_show_hide_and_toggle_their_target_and_report_every_request()
    {
        var runner = Start("""
            { "name": "Panel", "children": [ { "name": "Body" }, { "name": "Side", "active": false } ] },
            { "name": "First", "components": [ { "type": "PanelController", "sceneID": "settings", "target": "Panel/Body", "disableOnStart": true } ] },
            { "name": "Second", "components": [ { "type": "PanelController", "sceneID": "settings", "target": "Panel/Side" } ] },
            { "name": "Other", "components": [ { "type": "PanelController", "sceneID": "stats", "target": "Panel" } ] }
            """);
        // Raised before the first frame: Body is active already, and the step that follows still
        // switches it off through disableOnStart.
        SceneControl.Activate.Raise<string>("settings");
        Assert.True(runner.Find("Panel/Body").ActiveSelf);
        runner.Step();
        Assert.False(runner.Find("Panel/Body").ActiveSelf);

        // Both targets are inactive now, so the two controllers with this id move together: on
        // with this toggle, off with the next.
        SceneControl.Toggle.Raise<string>("settings");
        Assert.True(runner.Find("Panel/Body").ActiveSelf);
        SceneControl.Toggle.Raise<string>("settings");
        Assert.False(runner.Find("Panel/Body").ActiveSelf);
        Assert.False(runner.Find("Panel/Side").ActiveSelf);
        SceneControl.Activate.Raise<string>("settings");
        SceneControl.Activate.Raise<string>("settings");
        // None of these four matches the id: a number, the id wrapped in a parameter object, null
        // and no argument at all. Both targets must stay active.
        SceneControl.Deactivate.Raise(7);
        SceneControl.Deactivate.Raise(new StringEventParameter("settings"));
        SceneControl.Deactivate.Raise<string?>(null);
        SceneControl.Deactivate.Raise();

        Assert.True(runner.Find("Panel/Body").ActiveSelf);
        Assert.True(runner.Find("Panel/Side").ActiveSelf);
        // The entries are the two toggles (true, false) and the two later activations. The second
        // activation is reported although nothing changed, while the request before the first
        // frame and the switching off at start add no entry.
        Assert.Equal([true, false, true, true], runner.Get<PanelController>("First").Heard);
        Assert.Equal([true, false, true, true], runner.Get<PanelController>("Second").Heard);
        Assert.Empty(runner.Get<PanelController>("Other").Heard);
        Assert.True(runner.Find("Panel").ActiveSelf);
    }

    [Fact]
    public void A_delayed_loader_replaces_the_scene_after_its_delay_and_a_marked_object_survives()
    {
        var runner = Start("""
            { "name": "Keep", "components": [ { "type": "PersistenceMarker" } ] },
            { "name": "Go", "components": [ { "type": "NewSceneLoader", "sceneName": "Two", "loadSceneDelay": 0.5 } ] }
            """);
        // Stops just short of the 0.5 second delay; the next 0.1 seconds carry the clock past it
        // to about 0.55.
        runner.RunSeconds(0.45f);
        Assert.NotNull(runner.Runtime.Find("Go"));
        runner.RunSeconds(0.1f);
        Assert.Null(runner.Runtime.Find("Go"));
        Assert.NotNull(runner.Runtime.Find("TwoRoot"));
        Assert.NotNull(runner.Runtime.Find("Keep"));
    }

    [Fact]
    public void A_delayed_loader_acts_once_and_a_second_request_is_ignored()
    {
        // The start-up picks its scene at run time; a second pick must not open a second game scene.
        var runner = Start("""{ "name": "Go", "components": [ { "type": "NewSceneLoader" } ] }""");
        runner.Step();
        var loader = runner.Get<NewSceneLoader>("Go");
        loader.LoadAfterDelay("Two", 0.2f);
        // Has no delay, so it would win if it were accepted; Go still being there after one step
        // shows that it was not.
        loader.LoadAfterDelay("Three", 0f);

        runner.Step();
        Assert.NotNull(runner.Runtime.Find("Go"));
        runner.RunSeconds(0.3f);
        Assert.NotNull(runner.Runtime.Find("TwoRoot"));
        Assert.Null(runner.Runtime.Find("ThreeRoot"));
    }
}
