using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A window from the keyboard: Tab and Shift+Tab and the arrow keys move the focus, Enter and Space
/// press the focused control (the default one when the window opens), and a mark shows which one that
/// is. A focused slider takes Left and Right for itself. An arrow that is a shortcut of a control in
/// the window keeps that meaning, and other keys are left to the controls' shortcuts (Escape cancels
/// through the cancel button's own). A pad may keep Enter for its confirming control.
/// </summary>
public sealed class FocusGroup : Component
{
    /// <summary>The controls in focus order; when none are listed, every button and slider shown inside the group, in drawing order.</summary>
    [EditorField]
    private Button[] buttons = [];

    [EditorField]
    private int defaultButton;

    /// <summary>The control focused when the window opens, for a group that finds its own controls.</summary>
    [EditorField]
    private Component? defaultControl;

    /// <summary>Drawn at the focused control, a little larger than it; behind it or over it, as its place in the tree says.</summary>
    [EditorField]
    private SceneObject? focusMark;

    [EditorField]
    private float markMargin = 10f;

    /// <summary>
    /// For a pad, whose keys are typed and whose caption says that Enter confirms: Enter (and keypad
    /// Enter) go to the control that answers to them, the confirming one, wherever the mark is, and
    /// Space alone presses the marked key.
    /// </summary>
    [EditorField]
    private bool enterConfirms;

    /// <summary>How much of a slider's range one press of Left or Right moves it.</summary>
    [EditorField]
    private float sliderStep = 0.0625f;

    private readonly List<Component> _controls = [];
    private Component? _focused;
    private bool _focusChosen;
    private bool _markPending;

    /// <summary>The list the focused control sits in, and where its content was when the mark was placed: the mark follows a scroll.</summary>
    private ScrollView? _list;
    private RectArea _listAt;

    public Component? FocusedControl => _focused;

    /// <summary>What shows the focus; drawn behind the focused control, so the control keeps its own look.</summary>
    public SceneObject? FocusMark => focusMark;

    public Button? Focused => _focused as Button;

    /// <summary>
    /// Puts the focus on <paramref name="control"/>, as a window that knows its best starting point does
    /// when it opens; a control its list has scrolled out of view is scrolled back in.
    /// </summary>
    public void Focus(Component control)
    {
        _focused = control;
        _focusChosen = true;
        Runtime.Ui.Refresh();
        Reveal(control.SceneObject);
        Mark();
    }

    /// <summary>
    /// Handles a key meant for the group; the button to press is given for Enter and Space.
    /// <paramref name="isShortcut"/> tells whether a control of the group answers to the key itself.
    /// </summary>
    public bool TakeKey(Key key, bool shift, Func<Key, bool> isShortcut, out Button? press)
    {
        press = null;
        switch (key)
        {
            case Key.Enter or Key.KeypadEnter when enterConfirms && isShortcut(key):
                return false;
            case Key.Enter or Key.KeypadEnter or Key.Space:
                // A control the wheel scrolled out of its list comes back into view, where it can be pressed.
                press = Current() as Button;
                if (press is not null)
                {
                    Runtime.Ui.Refresh();
                    Reveal(press.SceneObject);
                    Mark();
                }

                return press is not null;
            case Key.Tab:
                Move(shift ? -1 : 1);
                return true;
            case Key.Left or Key.Right when Current() is Slider slider:
                var step = (slider.MaxValue - slider.MinValue) * sliderStep * (key == Key.Right ? 1 : -1);
                slider.Value = Math.Clamp(slider.Value + step, slider.MinValue, slider.MaxValue);
                return true;
            case Key.Right or Key.Down or Key.Left or Key.Up when !isShortcut(key):
                Move(key is Key.Right or Key.Down ? 1 : -1);
                return true;
            default:
                return false;
        }
    }

    protected internal override void OnEnabled()
    {
        if (!_focusChosen)
        {
            Collect();
            _focused = buttons.Length > 0
                ? buttons[Math.Clamp(defaultButton, 0, buttons.Length - 1)]
                : defaultControl is not null && _controls.Contains(defaultControl) ? defaultControl : _controls.FirstOrDefault();
        }

        _markPending = true;
        Mark();
    }

    protected internal override void OnDisabled() => _focusChosen = false;

    // Anchored controls of a window that just opened are placed by its first layout: the mark follows
    // them once more in the first frame. After that it follows a control its list scrolls (by the wheel
    // or a drag).
    protected internal override void Update()
    {
        if (_markPending || (_list?.Content is { } content && content.Rect != _listAt))
        {
            _markPending = false;
            Mark();
        }
    }

    /// <summary>The focused control, or the default when the focused one has gone from view.</summary>
    private Component? Current()
    {
        Collect();
        if (_focused is null || !_controls.Contains(_focused))
        {
            _focused = defaultControl is not null && _controls.Contains(defaultControl) ? defaultControl : _controls.FirstOrDefault();
            Mark();
        }

        return _focused;
    }

    private void Collect()
    {
        _controls.Clear();
        if (buttons.Length > 0)
        {
            _controls.AddRange(buttons);
            return;
        }

        Collect(SceneObject);
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj == focusMark)
        {
            return;
        }

        var components = obj.Components;
        for (var k = 0; k < components.Count; k++)
        {
            // Not yet enabled perhaps: the window's controls are enabled after the group, as it opens.
            if (components[k] is Button or Slider)
            {
                _controls.Add(components[k]);
                break;
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    private void Move(int step)
    {
        if (Current() is null)
        {
            return;
        }

        var at = _controls.IndexOf(_focused!);
        for (var tries = 0; tries < _controls.Count; tries++)
        {
            at = (at + step + _controls.Count) % _controls.Count;
            if (_controls[at] is Button { IsEnabled: true, Interactable: true } or Slider { IsEnabled: true, Interactable: true })
            {
                break;
            }
        }

        _focused = _controls[at];
        Runtime.Ui.Refresh();
        Reveal(_focused.SceneObject);
        Mark();
    }

    /// <summary>A control scrolled out of its list is scrolled back into view before the mark goes to it.</summary>
    private static void Reveal(SceneObject control)
    {
        if (ListAround(control) is not { Content: { } content } view)
        {
            return;
        }

        var shown = UiTree.CanvasRect(view.SceneObject);
        var at = UiTree.CanvasRect(control);
        var scale = content.Rect.Height > 0f ? UiTree.CanvasRect(content).Height / content.Rect.Height : 1f;
        var shift = at.Y < shown.Y ? shown.Y - at.Y : at.Bottom > shown.Bottom ? shown.Bottom - at.Bottom : 0f;
        if (shift != 0f && scale > 0f)
        {
            content.Rect = content.Rect with { Y = content.Rect.Y + (shift / scale) };
            view.ClampContent();
        }
    }

    /// <summary>The scrolling list a control sits in, if any.</summary>
    private static ScrollView? ListAround(SceneObject control)
    {
        for (var o = control.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { IsEnabled: true, Content: not null } view)
            {
                return view;
            }
        }

        return null;
    }

    private void Mark()
    {
        if (focusMark is null || _focused is null)
        {
            return;
        }

        Runtime.Ui.Refresh();
        var target = _focused.SceneObject;
        _list = ListAround(target);
        _listAt = _list?.Content?.Rect ?? default;
        if (target.Parent == focusMark.Parent && target.GetComponent<Anchor>() is null)
        {
            var r = target.Rect;
            focusMark.Rect = new RectArea(r.X - markMargin, r.Y - markMargin, r.Width + (2 * markMargin), r.Height + (2 * markMargin));
            return;
        }

        // Elsewhere in the window, or placed by an anchor: the control's place on the canvas, in the
        // units of the mark's parent.
        if (focusMark.Parent is not { } parent)
        {
            return;
        }

        var space = UiTree.CanvasRect(parent);
        var scale = parent.Rect.Width > 0f ? space.Width / parent.Rect.Width : 1f;

        // In a scrolled list the mark goes round the part of the control the list shows, and goes with it.
        var at = UiTree.CanvasRect(target);
        var c = _list is { } list ? at.Intersect(UiTree.CanvasRect(list.SceneObject)) : at;
        if (c.Width <= 0f || c.Height <= 0f)
        {
            focusMark.Rect = new RectArea((c.X - space.X) / scale, (c.Y - space.Y) / scale, 0f, 0f);
            return;
        }

        focusMark.Rect = new RectArea(
            ((c.X - space.X) / scale) - markMargin,
            ((c.Y - space.Y) / scale) - markMargin,
            (c.Width / scale) + (2 * markMargin),
            (c.Height / scale) + (2 * markMargin));
    }
}
