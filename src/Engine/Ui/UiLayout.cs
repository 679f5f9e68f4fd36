using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Runs the layout groups of the active objects (parents first), then keeps scroll views in range.</summary>
public static class UiLayout
{
    public static void Run(SceneRuntime runtime)
    {
        var scrollViews = new List<ScrollView>();
        foreach (var scene in runtime.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                Visit(root, scrollViews);
            }
        }

        foreach (var view in scrollViews)
        {
            view.ClampContent();
        }
    }

    private static void Visit(SceneObject obj, List<ScrollView> scrollViews)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        foreach (var component in obj.Components)
        {
            if (!component.IsEnabled)
            {
                continue;
            }

            if (component is ILayoutGroup group)
            {
                group.Arrange();
            }
            else if (component is ScrollView view)
            {
                scrollViews.Add(view);
            }
        }

        foreach (var child in obj.Children)
        {
            Visit(child, scrollViews);
        }
    }
}
