using System.Globalization;
using DeucesWild.Data;
using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Game;

/// <summary>
/// A modal number pad: the typed number stays within 0 and the caller's maximum while typing, and
/// within the caller's range when it is submitted to the callback. It opens on the value in force, and
/// the first digit typed replaces the number shown (as after MIN or MAX) while later ones append.
/// </summary>
public sealed class NumpadWindow : Component
{
    [EditorField]
    private SceneObject? window;

    [EditorField]
    private Text? textDisplay;

    /// <summary>Names what is being typed.</summary>
    [EditorField]
    private Text? titleText;

    /// <summary>The allowed range, so a value raised or lowered on confirming is no surprise.</summary>
    [EditorField]
    private Text? rangeText;

    [EditorField]
    private string rangeFormat = "{0} – {1}";

    /// <summary>Replaces the range while a typed digit went past the maximum, so the cap is never silent.</summary>
    [EditorField]
    private string overMaximumFormat = "No more than {1}";

#pragma warning disable IDE1006 // the digit keys keep the names the scene files use
    [EditorField]
    private Button? num_1;

    [EditorField]
    private Button? num_2;

    [EditorField]
    private Button? num_3;

    [EditorField]
    private Button? num_4;

    [EditorField]
    private Button? num_5;

    [EditorField]
    private Button? num_6;

    [EditorField]
    private Button? num_7;

    [EditorField]
    private Button? num_8;

    [EditorField]
    private Button? num_9;

    [EditorField]
    private Button? num_0;
#pragma warning restore IDE1006

    [EditorField]
    private Button? deleteButton;

    [EditorField]
    private Button? minButton;

    [EditorField]
    private Button? maxButton;

    [EditorField]
    private Button? okButton;

    [EditorField]
    private Button? closeButton;

    private int _minValue;
    private int _maxValue;
    private Action<int>? _callback;
    private string _currentValue = "0";

    /// <summary>True while the number shown was not typed (the opening value, MIN, MAX): the next digit starts afresh.</summary>
    private bool _replaceOnDigit;
    private (Button? Button, Action Listener)[] _wired = [];

    /// <summary>True while the pad is open.</summary>
    public bool IsShown => window?.ActiveSelf ?? false;

    public void Show(int initialValue, int min, int max, Action<int> callback, string title = "")
    {
        titleText?.Value = title;
        _minValue = min;
        _maxValue = max;
        _callback = callback;
        _currentValue = initialValue.ToString(CultureInfo.InvariantCulture);
        _replaceOnDigit = true;
        ShowRange(over: false);
        UpdateDisplay();
        window?.SetActive(true);
    }

    public void Hide() => window?.SetActive(false);

    protected override void Start()
    {
        _wired =
        [
            (num_1, () => InputValue("1")), (num_2, () => InputValue("2")), (num_3, () => InputValue("3")),
            (num_4, () => InputValue("4")), (num_5, () => InputValue("5")), (num_6, () => InputValue("6")),
            (num_7, () => InputValue("7")), (num_8, () => InputValue("8")), (num_9, () => InputValue("9")),
            (num_0, () => InputValue("0")),
            (deleteButton, Delete), (minButton, Min), (maxButton, Max), (okButton, Submit), (closeButton, Cancel),
        ];
        foreach (var (button, listener) in _wired)
        {
            button?.OnClick.AddListener(listener);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var (button, listener) in _wired)
        {
            button?.OnClick.RemoveListener(listener);
        }
    }

    private int Parsed => Numerics.ConvertToInt(_currentValue, 0);

    private void InputValue(string digit)
    {
        // A digit that carries the number past the 32-bit range caps it at the maximum, as any other
        // digit that exceeds the maximum does, rather than wiping the entry.
        var text = _replaceOnDigit ? digit : _currentValue + digit;
        _replaceOnDigit = false;
        var value = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : int.MaxValue;
        _currentValue = Clamp(value, 0, _maxValue).ToString(CultureInfo.InvariantCulture);
        ShowRange(over: value > _maxValue);
        UpdateDisplay();
    }

    private void ShowRange(bool over) =>
        rangeText?.Value = string.Format(CultureInfo.CurrentCulture, over ? overMaximumFormat : rangeFormat, NumberFormat.Full(_minValue), NumberFormat.Full(Math.Max(_minValue, _maxValue)));

    private void Delete()
    {
        _replaceOnDigit = false;
        ShowRange(over: false);
        if (_currentValue.Length > 0)
        {
            _currentValue = _currentValue[..^1];
            if (_currentValue.Length == 0)
            {
                _currentValue = "0";
            }
        }

        UpdateDisplay();
    }

    private void Min()
    {
        _currentValue = _minValue.ToString(CultureInfo.InvariantCulture);
        _replaceOnDigit = true;
        UpdateDisplay();
    }

    private void Max()
    {
        _currentValue = _maxValue.ToString(CultureInfo.InvariantCulture);
        _replaceOnDigit = true;
        UpdateDisplay();
    }

    private void Submit()
    {
        _callback?.Invoke(Clamp(Parsed, _minValue, _maxValue));
        Hide();
    }

    private void Cancel() => Hide();

    private void UpdateDisplay()
    {
        if (textDisplay is not null)
        {
            textDisplay.Value = NumberFormat.ToKiloFormat(Clamp(Parsed, 0, _maxValue));
        }
    }

    // The lower bound is tested first, so a range whose bounds cross gives its lower bound.
    private static int Clamp(int value, int lo, int hi) => value < lo ? lo : value > hi ? hi : value;
}
