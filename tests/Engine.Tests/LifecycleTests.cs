/*
 * Checks the order in which components are created, enabled, started, updated, disabled and
 * destroyed, and how scene loads, persistence and copying affect objects. Recorder components
 * write each event to a shared journal as tag and event name, and the tests compare that list in
 * exact order. Load only loads the scene; frames run when a test calls Step. Many tests clear the
 * journal first, so that just the events of interest remain.
 */
namespace Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private (Hosting.HeadlessRunner Runner, Journal Journal) Load(string scene)
    {
        _assets.Scene("Main", scene);
        var runner = _assets.Runner();
        var journal = new Journal();
        // Registered before the load, because creating and enabling already write to it.
        runner.Runtime.Services.Register(journal);
        runner.Load("Main");
        return (runner, journal);
    }

    [Fact]
    public void Every_component_is_created_before_any_starts_and_start_runs_once_in_the_first_frame()
    {
        var (runner, journal) = Load("""
            { "objects": [
              { "name": "A", "components": [ { "type": "Recorder", "tag": "a", "peer": "B:Recorder" } ] },
              { "name": "B", "components": [ { "type": "Recorder", "tag": "b" } ],
                "children": [ { "name": "Hidden", "active": false, "components": [ { "type": "Recorder", "tag": "h" } ] } ] }
            ] }
            """);

        // The inactive object is created but not enabled, and enabling begins only after
        // everything has been created.
        Assert.Equal(["a.created", "b.created", "h.created", "a.enabled", "b.enabled"], journal);
        // The reference points to an object that comes later in the scene, so it can be resolved
        // only once all objects exist.
        Assert.Equal("b", runner.Get<Recorder>("A").Peer!.Tag);

        journal.Clear();
        runner.Step(2);
        // Both starts come before the first update, and the second frame does not repeat them.
        Assert.Equal(["a.start", "b.start", "a.update", "b.update", "a.update", "b.update"], journal);
    }

    [Fact]
    public void Enabling_follows_the_effective_active_flag_and_start_waits_for_the_first_enabled_frame()
    {
        var (runner, journal) = Load("""
            { "objects": [ { "name": "Root", "children": [
                { "name": "Child", "active": false, "components": [ { "type": "Recorder", "tag": "c" } ] } ] } ] }
            """);
        var root = runner.Find("Root");
        var child = runner.Find("Root/Child");
        runner.Step();
        journal.Clear();

        // Takes effect at once: the note appears without a frame in between.
        child.SetActive(true);
        Assert.Equal(["c.enabled"], journal);
        root.SetActive(false);
        Assert.Equal(["c.enabled", "c.disabled"], journal);
        Assert.False(child.ActiveInHierarchy);
        // Switching off the parent disables the child's components but leaves the child's own flag
        // alone, which is why switching the parent on again is enough to bring it back.
        Assert.True(child.ActiveSelf);

        // The child was enabled and disabled between two frames, so it has not started yet, and
        // this frame must not start it.
        runner.Step();
        Assert.DoesNotContain("c.start", journal);

        root.SetActive(true);
        runner.Step(2);
        Assert.Equal(["c.enabled", "c.disabled", "c.enabled", "c.start", "c.update", "c.update"], journal);
    }

    [Fact]
    public void A_destroy_requested_during_a_raise_takes_effect_at_the_end_of_the_frame()
    {
        // The raise reaches the doomed component after the destroy request; it goes only when the frame ends.
        var (runner, journal) = Load("""
            { "objects": [
              { "name": "Killer", "components": [ { "type": "Recorder", "tag": "k", "target": "Doomed" } ] },
              { "name": "Button", "components": [ { "type": "Raiser", "response": [
                  { "target": "Killer", "method": "DestroyTarget" },
                  { "target": "Doomed:Recorder", "method": "Note", "arg": "heard" } ] } ] },
              { "name": "Doomed", "components": [ { "type": "Recorder", "tag": "d" } ],
                "children": [ { "name": "Inner", "components": [ { "type": "Recorder", "tag": "i" } ] } ] }
            ] }
            """);
        runner.Step();
        journal.Clear();

        // The responses run in listed order: the destroy request comes first, and the doomed
        // component still hears the second call.
        runner.Get<Raiser>("Button").Raise();
        Assert.Equal(["d.heard"], journal);
        Assert.NotNull(runner.Runtime.Find("Doomed"));

        runner.Step();
        // The doomed objects get one last update. At the end of the frame the whole subtree is
        // disabled, parent before child, before any of it is destroyed.
        Assert.Equal(["d.heard", "k.update", "d.update", "i.update", "d.disabled", "i.disabled", "d.destroyed", "i.destroyed"], journal);
        Assert.Null(runner.Runtime.Find("Doomed"));

        journal.Clear();
        runner.Step();
        Assert.Equal(["k.update"], journal);
    }

    [Fact]
    public void A_single_load_keeps_persistent_objects_and_destroys_the_rest()
    {
        _assets.Scene("Next", """{ "objects": [ { "name": "N", "components": [ { "type": "Recorder", "tag": "n" } ] } ] }""");
        var (runner, journal) = Load("""
            { "objects": [
              { "name": "Keeper", "persist": true, "components": [ { "type": "Recorder", "tag": "p" } ] },
              { "name": "Gone", "components": [ { "type": "Recorder", "tag": "g" } ] } ] }
            """);
        runner.Step();
        journal.Clear();

        // Only requests the load; the journal stays empty until the next frame.
        runner.Runtime.LoadScene("Next");
        Assert.Empty(journal);
        runner.Step();

        // The old scene finishes its frame before its object is removed and the new one is created
        // and enabled. No "n.start" appears, since starting waits for the next frame, and the
        // persistent object is neither disabled nor created again.
        Assert.Equal(["p.update", "g.update", "g.disabled", "g.destroyed", "n.created", "n.enabled"], journal);
        Assert.NotNull(runner.Runtime.Find("Keeper"));
        Assert.Null(runner.Runtime.Find("Gone"));
        Assert.Equal("Next", runner.Runtime.ActiveScene!.Name);
    }

    [Fact]
    public void Loading_a_scene_again_keeps_its_living_persistent_object_instead_of_a_second_one()
    {
        var (runner, journal) = Load("""
            { "objects": [
              { "name": "Tables", "persist": true, "components": [ { "type": "Recorder", "tag": "t" } ] },
              { "name": "User", "components": [ { "type": "Recorder", "tag": "u", "target": "Tables" } ] } ] }
            """);
        var tables = runner.Find("Tables");
        runner.Step();

        runner.Runtime.LoadScene("Main");
        runner.Step();

        Assert.Same(tables, runner.Find("Tables"));
        // The reloaded user must be linked to the surviving object and not to a discarded copy
        // from the scene.
        Assert.Same(tables, runner.Get<Recorder>("User").Target);
        Assert.Single(journal, "t.created");
        Assert.Single(runner.Runtime.AllObjects(), o => o.Name == "Tables");
    }

    [Fact]
    public void Objects_made_at_run_time_join_the_lifecycle_and_can_be_kept_across_loads()
    {
        _assets.Scene("Next", """{ "objects": [] }""");
        var (runner, journal) = Load("""{ "objects": [ { "name": "Root" } ] }""");
        // Made hangs below an object of the scene and goes with it, while Kept has no parent and
        // is marked to survive.
        var made = runner.Runtime.CreateObject("Made", runner.Find("Root"));
        var kept = runner.Runtime.CreateObject("Kept");

        made.AddComponent<Recorder>();
        kept.AddComponent<Recorder>();
        runner.Runtime.KeepAcrossLoads(kept);
        // Adding a component to an active object creates and enables it at once; "?" stands where
        // no tag was set.
        Assert.Equal(["?.created", "?.enabled", "?.created", "?.enabled"], journal);

        runner.Runtime.LoadScene("Next");
        runner.Step();

        // Skips the four notes checked above. Both objects start and update in the frame of the
        // load, but only one disable and destroy pair follows, that of Made.
        Assert.Equal(["?.start", "?.start", "?.update", "?.update", "?.disabled", "?.destroyed"], journal.Skip(4));
        Assert.Same(kept, runner.Runtime.Find("Kept"));
        Assert.Null(runner.Runtime.Find("Root/Made"));
    }

    [Fact]
    public void Shutdown_destroys_every_object_persistent_ones_included()
    {
        var (runner, journal) = Load("""
            { "objects": [
              { "name": "Keeper", "persist": true, "components": [ { "type": "Recorder", "tag": "p" } ] },
              { "name": "Plain", "components": [ { "type": "Recorder", "tag": "g" } ] } ] }
            """);
        // After this reload the persistent object stems from the first load and the plain one from
        // the second, so shutdown has to reach both.
        runner.Runtime.LoadScene("Main");
        runner.Step();
        journal.Clear();

        runner.Runtime.Shutdown();

        // Here each object is disabled and destroyed before the next one is touched.
        Assert.Equal(["p.disabled", "p.destroyed", "g.disabled", "g.destroyed"], journal);
        Assert.Empty(runner.Runtime.AllObjects());
        Assert.Equal(0, runner.Runtime.Lifecycle.LiveComponentCount);
    }

    [Fact]
    public void An_additive_load_is_done_after_the_next_frame_and_leaves_the_current_scene()
    {
        _assets.Scene("Extra", """{ "objects": [ { "name": "E", "components": [ { "type": "Recorder", "tag": "e" } ] } ] }""");
        var (runner, _) = Load("""{ "objects": [ { "name": "Main" } ] }""");

        // The returned operation reports progress; the load itself is carried out by the next
        // frame.
        var op = runner.Runtime.LoadSceneAdditiveAsync("Extra");
        Assert.False(op.IsDone);
        runner.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        // Looks up the object named Main, which proves that the current scene's content was kept.
        Assert.NotNull(runner.Runtime.Find("Main"));
        Assert.NotNull(runner.Runtime.Find("E"));
    }

    [Fact]
    public void A_copy_of_a_template_points_into_itself_and_is_created_at_once()
    {
        var (runner, journal) = Load("""
            { "objects": [
              { "name": "List" },
              { "name": "Row", "active": false, "components": [ { "type": "Recorder", "tag": "row", "target": "Row/Label", "peer": "Row/Label:Recorder" } ],
                "children": [ { "name": "Label", "components": [ { "type": "Recorder", "tag": "label", "target": "List" } ] } ] }
            ] }
            """);
        var template = runner.Find("Row");

        // References inside the template must be redirected to the matching parts of the copy,
        // while those leading out of it, such as the label's link to List, stay as they are.
        var copy = runner.Runtime.Instantiate(template, runner.Find("List"));
        copy.SetActive(true);

        var row = copy.GetComponent<Recorder>()!;
        Assert.Same(copy.Find("Label"), row.Target);
        Assert.Same(copy.Find("Label")!.GetComponent<Recorder>(), row.Peer);
        Assert.Same(runner.Find("List"), copy.Find("Label")!.GetComponent<Recorder>()!.Target);
        // Copying must not redirect the template's own references.
        Assert.Same(template.Find("Label"), template.GetComponent<Recorder>()!.Target);
        // The copy keeps the template's name and only its parent differs.
        Assert.Equal("List/Row", copy.Path);
        Assert.Contains("row.enabled", journal);
    }

    [Fact]
    public void Shared_data_assets_are_one_instance_per_run()
    {
        _assets.Data("Prefs", """{ "type": "Settings", "Level": 3, "Title": "Table" }""");
        var (runner, _) = Load("""
            { "objects": [
              { "name": "A", "components": [ { "type": "SettingsUser", "settings": "Prefs" } ] },
              { "name": "B", "components": [ { "type": "SettingsUser", "settings": "Prefs" } ] } ] }
            """);

        var a = runner.Get<SettingsUser>("A").Settings!;
        // The same instance, not just equal values, so a change made through one user is visible
        // to the other.
        Assert.Same(a, runner.Get<SettingsUser>("B").Settings);
        Assert.Equal((3, "Table"), (a.Level, a.Title));
    }
}
