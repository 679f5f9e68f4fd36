using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A horizontal slider: a value between a minimum and a maximum (optionally whole numbers), set by
/// pressing or dragging along its rectangle. Every change of the value notifies its listeners; the
/// optional fill grows from the left and the optional handle sits at the value.
/// </summary>
public sealed class Slider : Component, IPointerHandler
{
    [EditorField]
    private float minValue;

    [EditorField]
    private float maxValue = 1f;

    [EditorField]
    private float value;

    [EditorField]
    private bool wholeNumbers;

    [EditorField]
    private bool interactable = true;

    [EditorField]
    private CallList<float> onValueChanged = new();

    [EditorField]
    private SceneObject? fillRect;

    [EditorField]
    private SceneObject? handleRect;

    public CallList<float> OnValueChanged => onValueChanged;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>The value; setting it keeps it in range and notifies the listeners when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between minimum and maximum, from 0 to 1.</summary>
    public float NormalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;

    bool IPointerHandler.AcceptsPointer => IsEnabled && interactable;

    bool IPointerHandler.HandlesDrag => true;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IPointerHandler.PointerDown(Vector2 position) => SetFromPointer(position);

    void IPointerHandler.PointerDrag(Vector2 position) => SetFromPointer(position);

    void IPointerHandler.PointerUp(Vector2 position, bool overHandler)
    {
    }

    void IPointerHandler.PointerCancel()
    {
    }

    protected internal override void OnCreated()
    {
        onValueChanged ??= new CallList<float>();
        value = Constrain(value);
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 position)
    {
        if (!interactable)
        {
            return;
        }

        var rect = UiTree.CanvasRect(SceneObject);
        var t = rect.Width > 0f ? Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        Set(minValue + (t * (maxValue - minValue)), notify: true);
    }

    private float Constrain(float v)
    {
        if (float.IsNaN(v))
        {
            v = minValue;
        }

        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        if (v < low)
        {
            v = low;
        }
        else if (v > high)
        {
            v = high;
        }

        if (!wholeNumbers)
        {
            return v;
        }

        // Rounding must not carry a whole value past a fractional limit.
        var rounded = MathF.Round(v, MidpointRounding.AwayFromZero);
        var (lowest, highest) = (MathF.Ceiling(low), MathF.Floor(high));
        return lowest <= highest ? Math.Clamp(rounded, lowest, highest) : rounded;
    }

    private void Set(float newValue, bool notify)
    {
        var v = Constrain(newValue);
        if (v == value)
        {
            UpdateVisuals();
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        if (SceneObject is null)
        {
            return;
        }

        var t = NormalizedValue;
        var width = SceneObject.Rect.Width;
        if (fillRect is not null)
        {
            var inset = fillRect.Rect.X;
            fillRect.Rect = fillRect.Rect with { Width = MathF.Max(0f, t * (width - (2f * inset))) };
        }

        if (handleRect is not null)
        {
            handleRect.Rect = handleRect.Rect with { X = (t * width) - (handleRect.Rect.Width / 2f) };
        }
    }
}
