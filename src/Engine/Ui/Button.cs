using System.Numerics;
using Engine.Assets;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A button: press, release and click notifications (wired in the scene file and added by code), an
/// interactable flag, an optional keyboard shortcut and a tint of its picture for each visual state.
/// A click is a press released over the button; a shortcut key presses it on key down and releases
/// (and clicks) it on key up, so hold-to-repeat works from the keyboard too.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    [EditorField]
    private CallList onClick = new();

    [EditorField]
    private CallList onPress = new();

    [EditorField]
    private CallList onRelease = new();

    [EditorField]
    private bool interactable = true;

    [EditorField]
    private Graphic? targetGraphic;

    [EditorField]
    private Key shortcut;

    [EditorField]
    private Key altShortcut;

    /// <summary>Seconds after the button appears during which its shortcuts do nothing, so a key already on its way does not answer it.</summary>
    [EditorField]
    private float shortcutDelay;

    [EditorField]
    private Key[] moreShortcuts = [];

    [EditorField]
    private ColorRgba normalColor = ColorRgba.White;

    [EditorField]
    private ColorRgba highlightedColor = new(0.92f, 0.92f, 0.92f);

    [EditorField]
    private ColorRgba pressedColor = new(0.75f, 0.75f, 0.75f);

    [EditorField]
    private ColorRgba disabledColor = new(0.7f, 0.7f, 0.7f, 0.5f);

    private bool _pointerPressed;
    private bool _keyPressed;
    private double _enabledAt;

    public CallList OnClick => onClick;

    /// <summary>Raised when a press begins (pointer down on the button, or its shortcut key down).</summary>
    public CallList OnPress => onPress;

    /// <summary>Raised when that press ends, before any click.</summary>
    public CallList OnRelease => onRelease;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshTint();
        }
    }

    public Key Shortcut
    {
        get => shortcut;
        set => shortcut = value;
    }

    public Graphic? TargetGraphic => targetGraphic;

    public bool IsPressed => _pointerPressed || _keyPressed;

    /// <summary>True while the pointer is over the button and nothing covers it.</summary>
    public bool IsHovered { get; internal set; }

    bool IPointerHandler.AcceptsPointer => IsEnabled && interactable;

    bool IPointerHandler.HandlesDrag => false;

    public bool HasShortcut(Key key) => key != Key.None && (key == shortcut || key == altShortcut || Array.IndexOf(moreShortcuts, key) >= 0);

    /// <summary>False for a moment after the button appears (its shortcut delay).</summary>
    public bool ShortcutReady => Runtime.Clock.UnscaledTime - _enabledAt >= shortcutDelay;

    void IPointerHandler.PointerDown(Vector2 position)
    {
        if (!interactable || _pointerPressed)
        {
            return;
        }

        _pointerPressed = true;
        BeginPress(other: _keyPressed);
    }

    void IPointerHandler.PointerDrag(Vector2 position)
    {
    }

    void IPointerHandler.PointerUp(Vector2 position, bool overHandler)
    {
        if (!_pointerPressed)
        {
            return;
        }

        _pointerPressed = false;
        EndPress(click: overHandler, other: _keyPressed);
    }

    void IPointerHandler.PointerCancel()
    {
        if (_pointerPressed)
        {
            _pointerPressed = false;
            EndPress(click: false, other: _keyPressed);
        }
    }

    internal void KeyPress()
    {
        if (!interactable || _keyPressed)
        {
            return;
        }

        _keyPressed = true;
        BeginPress(other: _pointerPressed);
    }

    internal void KeyRelease()
    {
        if (!_keyPressed)
        {
            return;
        }

        _keyPressed = false;
        EndPress(click: true, other: _pointerPressed);
    }

    /// <summary>Ends a key press without a click: its release will not be seen.</summary>
    internal void KeyCancel()
    {
        if (!_keyPressed)
        {
            return;
        }

        _keyPressed = false;
        EndPress(click: false, other: _pointerPressed);
    }

    protected internal override void OnCreated()
    {
        onClick ??= new CallList();
        onPress ??= new CallList();
        onRelease ??= new CallList();
        moreShortcuts ??= [];
        targetGraphic ??= GetComponent<Image>() ?? GetComponent<Graphic>();
        RefreshTint();
    }

    protected internal override void OnEnabled() => _enabledAt = Runtime.Clock.UnscaledTime;

    protected internal override void Update() => RefreshTint();

    protected internal override void OnDisabled()
    {
        // A hold must never outlive its button: release it (without a click) so repeats stop.
        var wasPressed = IsPressed;
        _pointerPressed = false;
        _keyPressed = false;
        IsHovered = false;
        if (wasPressed)
        {
            onRelease.Invoke();
        }

        RefreshTint();
    }

    private void BeginPress(bool other)
    {
        RefreshTint();
        if (!other)
        {
            onPress.Invoke();
        }
    }

    private void EndPress(bool click, bool other)
    {
        RefreshTint();
        if (other)
        {
            return;
        }

        onRelease.Invoke();
        if (click && interactable && IsEnabled)
        {
            onClick.Invoke();
        }
    }

    private void RefreshTint()
    {
        if (targetGraphic is null)
        {
            return;
        }

        targetGraphic.Tint = !interactable ? disabledColor
            : IsPressed && (IsHovered || _keyPressed) ? pressedColor
            : IsHovered ? highlightedColor
            : normalColor;
    }
}
