using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Draws every loaded scene through a renderer: layout first, then each active object's graphics in
/// object order, so later objects cover earlier ones. Objects wholly outside their clip are skipped.
/// </summary>
public sealed class SceneDrawer
{
    private readonly List<UiNode> _nodes = [];

    /// <summary>Objects drawn in the last frame (their graphics, not counting those clipped away).</summary>
    public int DrawnObjects { get; private set; }

    public void Draw(SceneRuntime runtime, IRenderer renderer)
    {
        UiLayout.Run(runtime);
        UiTree.Collect(runtime, _nodes);
        RectArea? clip = null;
        DrawnObjects = 0;
        foreach (var node in _nodes)
        {
            if (node.Clip is { } c && !c.Overlaps(node.Rect))
            {
                continue;
            }

            var drawn = false;
            foreach (var component in node.Object.Components)
            {
                if (component is not Graphic { IsEnabled: true } graphic)
                {
                    continue;
                }

                if (node.Clip != clip)
                {
                    clip = node.Clip;
                    renderer.SetClip(clip);
                }

                graphic.Draw(renderer, node.Rect);
                drawn = true;
            }

            DrawnObjects += drawn ? 1 : 0;
        }

        if (clip is not null)
        {
            renderer.SetClip(null);
        }
    }
}
