using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// The answers of a dialog from the keyboard: Enter takes the focused answer (the default one when
/// the dialog opens), Tab and the arrow keys move the focus, and a mark sits behind the focused
/// answer so the player sees which one Enter takes. Other keys are left to the buttons' shortcuts
/// (Escape cancels through the cancel button's own).
/// </summary>
public sealed class FocusGroup : Component
{
    [EditorField]
    private Button[] buttons = [];

    [EditorField]
    private int defaultButton;

    /// <summary>Drawn behind the focused answer, a little larger than it; a sibling of the answers.</summary>
    [EditorField]
    private SceneObject? focusMark;

    [EditorField]
    private float markMargin = 10f;

    private int _focused;

    public Button? Focused => _focused >= 0 && _focused < buttons.Length ? buttons[_focused] : null;

    /// <summary>Handles a key meant for the group; the button to press is given for Enter.</summary>
    public bool TakeKey(Key key, out Button? press)
    {
        press = null;
        switch (key)
        {
            case Key.Enter:
                press = Focused;
                return press is not null;
            case Key.Tab or Key.Right or Key.Down:
                Move(1);
                return true;
            case Key.Left or Key.Up:
                Move(-1);
                return true;
            default:
                return false;
        }
    }

    protected internal override void OnEnabled()
    {
        _focused = Math.Clamp(defaultButton, 0, Math.Max(0, buttons.Length - 1));
        Mark();
    }

    private void Move(int step)
    {
        for (var tries = 0; tries < buttons.Length; tries++)
        {
            _focused = (_focused + step + buttons.Length) % buttons.Length;
            if (buttons[_focused] is { Interactable: true, SceneObject.ActiveInHierarchy: true })
            {
                break;
            }
        }

        Mark();
    }

    private void Mark()
    {
        if (focusMark is null || Focused is not { } button)
        {
            return;
        }

        var r = button.SceneObject.Rect;
        focusMark.Rect = new RectArea(r.X - markMargin, r.Y - markMargin, r.Width + (2 * markMargin), r.Height + (2 * markMargin));
    }
}
