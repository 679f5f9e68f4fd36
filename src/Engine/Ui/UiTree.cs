using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Flattens the active objects of every loaded scene into draw order, with canvas rectangles (parent
/// offsets and scales applied) and the clip of any scroll view above them. Objects on the overlay
/// layer come after everything else. Drawing and pointer routing both read this one list, so what is
/// hit is what is seen.
/// </summary>
public static class UiTree
{
    public static void Collect(SceneRuntime runtime, List<UiNode> into)
    {
        into.Clear();
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                Visit(roots[r], UiTransform.Identity, null, into, Pass.Scenes);
            }
        }

        if (runtime.OverlayObjects <= 0)
        {
            return;
        }

        // Strips first, then windows; within each, the persistent layer (a full-screen advertisement)
        // covers the overlays of the scenes.
        FindOverlays(runtime, into, Pass.FindStrip);
        FindOverlays(runtime, into, Pass.FindModal);
    }

    private static void FindOverlays(SceneRuntime runtime, List<UiNode> into, Pass pass)
    {
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            if (scenes[s] != runtime.PersistentScene)
            {
                FindOverlays(scenes[s], into, pass);
            }
        }

        FindOverlays(runtime.PersistentScene, into, pass);
    }

    private static void FindOverlays(Scene scene, List<UiNode> into, Pass pass)
    {
        var roots = scene.Roots;
        for (var r = 0; r < roots.Count; r++)
        {
            Visit(roots[r], UiTransform.Identity, null, into, pass);
        }
    }

    /// <summary>The canvas rectangle of one object, as <see cref="Collect"/> would give it.</summary>
    public static RectArea CanvasRect(SceneObject obj)
    {
        var chain = new List<SceneObject>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            chain.Add(o);
        }

        var t = UiTransform.Identity;
        for (var i = chain.Count - 1; i > 0; i--)
        {
            t = t.ChildSpace(chain[i]);
        }

        return OwnRect(t, obj);
    }

    private static void Visit(SceneObject obj, UiTransform parentSpace, RectArea? clip, List<UiNode> into, Pass pass)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        if (obj.IsOverlay && pass != Pass.Overlay)
        {
            if (pass == Pass.Scenes || obj.IsModalOverlay != (pass == Pass.FindModal))
            {
                return;
            }

            pass = Pass.Overlay;
        }

        var rect = OwnRect(parentSpace, obj);
        if (pass == Pass.Scenes || pass == Pass.Overlay)
        {
            into.Add(new UiNode(obj, rect, clip));
        }

        if (obj.Children.Count == 0)
        {
            return;
        }

        if (obj.GetComponent<ScrollView>() is { IsEnabled: true })
        {
            clip = clip is { } outer ? outer.Intersect(rect) : rect;
        }

        var childSpace = parentSpace.ChildSpace(obj);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], childSpace, clip, into, pass);
        }
    }

    private static RectArea OwnRect(UiTransform parentSpace, SceneObject obj) =>
        parentSpace.ChildSpace(obj).Apply(new RectArea(0f, 0f, obj.Rect.Width, obj.Rect.Height));

    /// <summary>The first walk draws the scenes; the later ones find the overlay objects of one kind and draw only them.</summary>
    private enum Pass
    {
        Scenes,
        FindStrip,
        FindModal,
        Overlay,
    }
}
