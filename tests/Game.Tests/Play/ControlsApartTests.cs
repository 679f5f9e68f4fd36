using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>
/// In every moment of play, in both layouts, each control the player can see lies apart from every
/// other, a click on its centre reaches it, and a window's focus mark lies behind the focused control
/// (a mark drawn over it washes it out, as if it were disabled).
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

            faults.AddRange(MarksOverControls(_game.Runner).Select(f => $"{moment}: {f}"));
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

    /// <summary>
    /// The focus marks of the open windows that are drawn after the control they mark. The tiles of a
    /// scrolled list (the card designs) are marked over them: behind them, the list's backdrop would hide the mark.
    /// </summary>
    private static IEnumerable<string> MarksOverControls(Engine.Hosting.HeadlessRunner runner)
    {
        var nodes = runner.Runtime.Ui.Nodes;
        int Place(SceneObject obj)
        {
            for (var i = 0; i < nodes.Count; i++)
            {
                if (nodes[i].Object == obj)
                {
                    return i;
                }
            }

            return -1;
        }

        foreach (var node in nodes)
        {
            if (node.Object.GetComponent<FocusGroup>() is { IsEnabled: true, FocusedControl: { } focused, FocusMark: { ActiveInHierarchy: true } mark }
                && Place(mark) > Place(focused.SceneObject) && !InScrollView(focused.SceneObject))
            {
                yield return $"the focus mark {mark.Path} is drawn over {focused.SceneObject.Path}";
            }
        }
    }

    private static bool InScrollView(SceneObject obj) => Ancestors(obj).Any(o => o.GetComponent<ScrollView>() is not null);

    private static bool Inside(SceneObject inner, SceneObject outer) => Ancestors(inner).Contains(outer);

    private static IEnumerable<SceneObject> Ancestors(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            yield return o;
        }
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

    private static Engine.Input.IPointerHandler? HandlerOf(SceneObject obj) =>
        Ancestors(obj).Prepend(obj).SelectMany(o => o.Components).OfType<Engine.Input.IPointerHandler>().FirstOrDefault(h => h is Component { IsEnabled: true });
}
