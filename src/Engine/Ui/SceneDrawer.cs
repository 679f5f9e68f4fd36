using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Draws every loaded scene through a renderer: layout first (when something changed), then each active object's graphics in
/// object order, so later objects cover earlier ones. Objects wholly outside their clip are skipped.
/// </summary>
public sealed class SceneDrawer
{
    /// <summary>Objects drawn in the last frame (their graphics, not counting those clipped away).</summary>
    public int DrawnObjects { get; private set; }

    public void Draw(SceneRuntime runtime, IRenderer renderer)
    {
        var nodes = runtime.Ui.Nodes;
        RectArea? clip = null;
        DrawnObjects = 0;
        for (var n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            if (node.Clip is { } c && !c.Overlaps(node.Rect))
            {
                continue;
            }

            var drawn = false;
            var components = node.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { IsEnabled: true } graphic)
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
