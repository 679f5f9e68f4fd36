/*
 * Walks every loaded scene's object tree depth first, arranging layout groups and gathering
 * enabled scroll views on the way. Only when the whole walk is done are the scroll views clamped,
 * because groups may still change the sizes that their ranges depend on.
 */
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Runs the layout groups of the active objects (parents first), then keeps scroll views in range.</summary>
public static class UiLayout
{
    public static void Run(SceneRuntime runtime) => Run(runtime, []);

    internal static void Run(SceneRuntime runtime, List<ScrollView> scrollViews)
    {
        // The caller may reuse its list between runs, so earlier entries must go.
        scrollViews.Clear();
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                Visit(roots[r], scrollViews);
            }
        }

        foreach (var view in scrollViews)
        {
            view.ClampContent();
        }
    }

    private static void Visit(SceneObject obj, List<ScrollView> scrollViews)
    {
        // Returning here skips the whole subtree, whereas a disabled component below skips only
        // itself.
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsEnabled)
            {
                continue;
            }

            if (component is ILayoutGroup group)
            {
                // Runs before the children are visited, so nested groups start from the rectangles
                // set here.
                group.Arrange();
            }
            else if (component is ScrollView view)
            {
                scrollViews.Add(view);
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], scrollViews);
        }
    }
}
