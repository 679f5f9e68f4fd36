using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>
/// In every moment of play, in both layouts, each control the player can see lies apart from every
/// other, and a click on its centre reaches it.
/// </summary>
public sealed class ControlsApartTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(TableTour.Walks), MemberType = typeof(TableTour))]
    public void No_control_covers_another_and_each_centre_reaches_its_control(string walk, int orientation)
    {
        var faults = new List<string>();
        foreach (var moment in TableTour.Walk(_game, walk, orientation))
        {
            var controls = VisibleControls(_game.Runner);
            foreach (var (obj, rect) in controls)
            {
                var centre = new Vector2(rect.CenterX, rect.CenterY);
                if (_game.Runner.Ui.HandlerAt(_game.Runner.Runtime, centre) is Component reached && reached.SceneObject != obj)
                {
                    faults.Add($"{moment}: a click on the centre of {obj.Path} reaches {reached.SceneObject.Path}");
                }
            }

            for (var i = 0; i < controls.Count; i++)
            {
                for (var j = i + 1; j < controls.Count; j++)
                {
                    // A control inside another is part of its face, as the bet's − and + are of the bet.
                    if (controls[i].Rect.Overlaps(controls[j].Rect) && !Inside(controls[j].Object, controls[i].Object))
                    {
                        faults.Add($"{moment}: {controls[i].Object.Path} {controls[i].Rect} overlaps {controls[j].Object.Path} {controls[j].Rect}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static bool Inside(SceneObject inner, SceneObject outer)
    {
        for (var o = inner.Parent; o is not null; o = o.Parent)
        {
            if (o == outer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The buttons and sliders on screen, as much of each as its scroll view shows. One whose centre
    /// lies under something drawn later that takes clicks for no control (an open window's backdrop
    /// or panel) is hidden by that window.
    /// </summary>
    private static List<(SceneObject Object, RectArea Rect)> VisibleControls(Engine.Hosting.HeadlessRunner runner)
    {
        runner.Runtime.Ui.Refresh();
        var nodes = runner.Runtime.Ui.Nodes;
        var controls = new List<(SceneObject, RectArea)>();
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Object.GetComponent<Button>() is not { IsEnabled: true } && node.Object.GetComponent<Slider>() is not { IsEnabled: true })
            {
                continue;
            }

            var rect = node.Clip is { } clip ? node.Rect.Intersect(clip) : node.Rect;
            var centre = new Vector2(rect.CenterX, rect.CenterY);
            if (rect.Width > 0 && rect.Height > 0 && !nodes.Skip(i + 1).Any(n => n.Hits(centre) && TakesClicks(n.Object) && HandlerOf(n.Object) is null))
            {
                controls.Add((node.Object, rect));
            }
        }

        return controls;
    }

    private static bool TakesClicks(SceneObject obj) => obj.Components.Any(c => c is Graphic { IsEnabled: true, RaycastTarget: true });

    private static Engine.Input.IPointerHandler? HandlerOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.Components.FirstOrDefault(c => c is Engine.Input.IPointerHandler && c.IsEnabled) is Engine.Input.IPointerHandler handler)
            {
                return handler;
            }
        }

        return null;
    }
}
