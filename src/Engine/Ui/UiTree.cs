using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Flattens the active objects of every loaded scene into draw order, with canvas rectangles (parent
/// offsets and scales applied) and the clip of any scroll view above them. Drawing and pointer
/// routing both read this one list, so what is hit is what is seen.
/// </summary>
public static class UiTree
{
    public static void Collect(SceneRuntime runtime, List<UiNode> into)
    {
        into.Clear();
        foreach (var scene in runtime.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                Visit(root, UiTransform.Identity, null, into);
            }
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

    private static void Visit(SceneObject obj, UiTransform parentSpace, RectArea? clip, List<UiNode> into)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        var rect = OwnRect(parentSpace, obj);
        into.Add(new UiNode(obj, rect, clip));
        if (obj.Children.Count == 0)
        {
            return;
        }

        if (obj.GetComponent<ScrollView>() is { IsEnabled: true })
        {
            clip = clip is { } outer ? outer.Intersect(rect) : rect;
        }

        var childSpace = parentSpace.ChildSpace(obj);
        foreach (var child in obj.Children)
        {
            Visit(child, childSpace, clip, into);
        }
    }

    private static RectArea OwnRect(UiTransform parentSpace, SceneObject obj) =>
        parentSpace.ChildSpace(obj).Apply(new RectArea(0f, 0f, obj.Rect.Width, obj.Rect.Height));
}
