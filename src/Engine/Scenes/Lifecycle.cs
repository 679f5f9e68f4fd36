/*
 * Turns changes in component state into lifecycle calls. CreateAll registers components in the
 * live list, and Refresh compares what a component should be with what it is, then sends the
 * enabled or disabled call. SceneRuntime.Step calls RunStarts, RunUpdates and FlushDestroys in
 * that order, so a component enabled during the updates first starts in the next frame. Destroy
 * requests wait in a queue until the flush, while DestroyNow acts at once for unloading and
 * shutdown. Component callbacks go through Guard, which reports exceptions to the runtime unless
 * the options ask for them to be thrown.
 */
namespace Engine.Scenes;

/// <summary>
/// Drives the lifecycle points of every live component: creation, enabling and disabling as the
/// effective active flag changes, the once-only start, the per-frame update and end-of-frame destruction.
/// </summary>
public sealed class Lifecycle
{
    private readonly List<Component> _live = [];
    /// <summary>
    /// Shared by RunStarts and RunUpdates through Snapshot, so the two walks must not nest.
    /// </summary>
    private readonly List<Component> _walk = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly SceneRuntime _runtime;

    internal Lifecycle(SceneRuntime runtime) => _runtime = runtime;

    public int LiveComponentCount => _live.Count;

    /// <summary>Creates a batch: every component's created point runs before any is enabled.</summary>
    internal void CreateAll(IReadOnlyList<Component> components)
    {
        foreach (var c in components)
        {
            _live.Add(c);
        }

        foreach (var c in components)
        {
            if (!c.IsDestroyed)
            {
                c.IsCreated = true;
                Guard(c, c.OnCreated);
            }
        }

        foreach (var c in components)
        {
            Refresh(c);
        }
    }

    internal void Create(Component component) => CreateAll([component]);

    internal void Refresh(Component c)
    {
        // Changes to the active flag can arrive before creation; CreateAll refreshes the component
        // once its created point has run.
        if (!c.IsCreated)
        {
            return;
        }

        var should = c.ShouldBeEnabled;
        if (should && !c.IsEnabled)
        {
            // The flag changes before the callback, so an OnEnabled that switches its own
            // component off re-enters here and gets its OnDisabled.
            c.IsEnabled = true;
            Guard(c, c.OnEnabled);
        }
        else if (!should && c.IsEnabled)
        {
            c.IsEnabled = false;
            _runtime.Sequences.StopAll(c);
            Guard(c, c.OnDisabled);
        }
    }

    internal void RequestDestroy(SceneObject obj)
    {
        if (obj.IsDestroyRequested || obj.IsDestroyed)
        {
            return;
        }

        obj.IsDestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    internal void RunStarts()
    {
        foreach (var c in Snapshot())
        {
            if (c.IsEnabled && !c.IsStarted)
            {
                // Set before the call, so a Start that throws is not tried again and updates still
                // follow.
                c.IsStarted = true;
                Guard(c, static c => c.Start(), "Start");
            }
        }

        _walk.Clear();
    }

    internal void RunUpdates()
    {
        foreach (var c in Snapshot())
        {
            // Checked at each visit, because an earlier Update in the same walk may have disabled
            // this component.
            if (c.IsEnabled && c.IsStarted)
            {
                Guard(c, static c => c.Update(), "Update");
            }
        }

        _walk.Clear();
    }

    /// <summary>Carries out the destroy requests of the frame: disabled first, then destroyed.</summary>
    internal void FlushDestroys()
    {
        // Destroy callbacks may request more destruction; the loop handles those requests in the
        // same frame.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // Both lists are gathered before any callback runs, since callbacks may change the tree.
        var components = obj.GetComponentsInChildren<Component>().ToList();
        var objects = new List<SceneObject>();
        Collect(obj, objects);
        // With the whole subtree marked first, no callback below can make one of its components
        // active again.
        foreach (var o in objects)
        {
            o.IsDestroyed = true;
        }

        foreach (var c in components)
        {
            c.IsDestroyed = true;
            Refresh(c);
        }

        foreach (var c in components)
        {
            // A component that never reached its created point gets no destroyed call either.
            if (c.IsCreated)
            {
                Guard(c, c.OnDestroyed);
            }

            _live.Remove(c);
        }

        if (obj.Parent is null)
        {
            obj.Scene?.RemoveRoot(obj);
        }
        else
        {
            obj.Detach();
        }
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Children)
        {
            Collect(child, into);
        }
    }

    /// <summary>The live components as the walk begins; those added meanwhile wait for the next frame.</summary>
    private List<Component> Snapshot()
    {
        _walk.Clear();
        _walk.AddRange(_live);
        return _walk;
    }

    /// <summary>The per-frame points pass a static call, so a frame allocates no delegates.</summary>
    private void Guard(Component c, Action<Component> call, string point)
    {
        try
        {
            call(c);
        }
        catch (Exception ex) when (!_runtime.Options.RethrowComponentErrors)
        {
            _runtime.ReportFault(c, point, ex);
        }
    }

    private void Guard(Component c, Action call, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(call))] string point = "")
    {
        try
        {
            call();
        }
        catch (Exception ex) when (!_runtime.Options.RethrowComponentErrors)
        {
            // The captured argument text "c.OnCreated" becomes "OnCreated" in the report, which
            // relies on callers naming their variable c.
            _runtime.ReportFault(c, point.Replace("c.", string.Empty, StringComparison.Ordinal), ex);
        }
    }
}
