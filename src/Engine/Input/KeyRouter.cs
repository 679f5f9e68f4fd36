using Engine.Scenes;
using Engine.Ui;

namespace Engine.Input;

/// <summary>
/// Routes keys. A shortcut reaches a button only where a click at the button's centre would, so a
/// window covers the shortcuts of what lies beneath it as well as their clicks. The window in front
/// answers first: its focus moves and its focused control is pressed whatever the controls' own
/// shortcuts, save an arrow one of them answers to. A held key's button is released with the key.
/// </summary>
internal sealed class KeyRouter(UiTargets targets)
{
    private readonly Dictionary<Key, Button> _held = [];
    private bool _shift;

    public void Route(IReadOnlyList<KeyEvent> events)
    {
        foreach (var key in events)
        {
            if (key.IsDown)
            {
                Down(key.Key);
            }
            else if (key.Key == Key.Shift)
            {
                _shift = false;
            }
            else if (_held.Remove(key.Key, out var held))
            {
                held.KeyRelease();
                targets.Refresh();
            }
        }
    }

    /// <summary>Ends every held key without a press, as when the window loses the focus.</summary>
    public void EndAll()
    {
        _shift = false;
        foreach (var button in _held.Values)
        {
            button.KeyCancel();
        }

        _held.Clear();
        targets.Refresh();
    }

    /// <summary>A window opened over a button held by its key ends that press.</summary>
    public void DropCovered()
    {
        foreach (var (key, button) in _held)
        {
            if (!targets.IsReachable(button))
            {
                _held.Remove(key);
                button.KeyCancel();
                targets.Refresh();
            }
        }
    }

    private void Down(Key key)
    {
        if (key == Key.Shift)
        {
            _shift = true;
            return;
        }

        if (_held.ContainsKey(key))
        {
            return;
        }

        if (FrontGroup() is { } group)
        {
            if (group.TakeKey(key, _shift, k => HasShortcut(group, k), out var answer))
            {
                if (answer is { Interactable: true, IsEnabled: true, ShortcutReady: true })
                {
                    _held[key] = answer;
                    answer.KeyPress();
                }

                targets.Refresh();
                return;
            }
        }

        var nodes = targets.Nodes;
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var components = nodes[i].Object.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is Button { IsEnabled: true } button && button.HasShortcut(key) && targets.IsReachable(button, nodes[i]))
                {
                    if (button.Interactable && button.ShortcutReady)
                    {
                        _held[key] = button;
                        button.KeyPress();
                        targets.Refresh();
                    }

                    return;
                }
            }
        }
    }

    /// <summary>The focus group of the window in front: the last drawn whose middle nothing covers.</summary>
    private FocusGroup? FrontGroup()
    {
        var nodes = targets.Nodes;
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var components = nodes[i].Object.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is FocusGroup { IsEnabled: true } group && IsUncovered(group, nodes[i]))
                {
                    return group;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a control the player can reach inside the group answers to the key.</summary>
    private bool HasShortcut(FocusGroup group, Key key)
    {
        var nodes = targets.Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Object.GetComponent<Button>() is { IsEnabled: true } button && button.HasShortcut(key) && IsWithin(node.Object, group.SceneObject) && targets.IsReachable(button, node))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsWithin(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether nothing covers the middle of the group: a window over it takes its keys.</summary>
    private bool IsUncovered(FocusGroup group, UiNode node) =>
        targets.TopmostTarget(UiTargets.Centre(node)) is { } top && IsWithin(top, group.SceneObject);
}
