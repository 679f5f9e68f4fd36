using DeucesWild.Game;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// The brightness slider over a darkening overlay: the overlay follows the slider at once, the game
/// state (and with it the saved game) only on <see cref="Save"/>. The slider runs opposite to the darkness, so its far end is full brightness.
/// </summary>
public sealed class BrightnessManager : Component
{
    /// <summary>The darkness of a fully opaque overlay; the slider may not ask for more.</summary>
    private const float MaximumDarkness = 255f;

    [EditorField]
    private GameStateVariable? gameState;

    [EditorField]
    private Image? brightnessImage;

    [EditorField]
    private Slider? brightnessSlider;

    private float _currentInput;

    public float CurrentInput => _currentInput;

    public void BrightnessInputChanged(float value)
    {
        if (brightnessSlider is null)
        {
            return;
        }

        _currentInput = brightnessSlider.MaxValue - value;
        ChangeBrightness(_currentInput);
    }

    public void Save()
    {
        if (gameState is not null)
        {
            gameState.Brightness = (int)MathF.Ceiling(Math.Clamp(_currentInput, 0f, MaximumDarkness));
        }
    }

    /// <summary>The confirmed brightness, at launch too: a saved darkness beyond the slider's reach is held to it.</summary>
    public void RestoreBrightness()
    {
        var applied = Math.Clamp(gameState?.Brightness ?? 0, 0f, brightnessSlider?.MaxValue ?? MaximumDarkness);
        ChangeBrightness(applied);
        if (brightnessSlider is not null)
        {
            brightnessSlider.Value = brightnessSlider.MaxValue - applied;
        }

        _currentInput = applied;
    }

    protected override void Start()
    {
        brightnessSlider?.OnValueChanged.AddListener(BrightnessInputChanged);
        RestoreBrightness();
    }

    protected override void OnDestroyed() => brightnessSlider?.OnValueChanged.RemoveListener(BrightnessInputChanged);

    private void ChangeBrightness(float darkness)
    {
        if (brightnessImage is null)
        {
            return;
        }

        var c = brightnessImage.Color;
        brightnessImage.Color = new ColorRgba(c.R, c.G, c.B, Math.Clamp(darkness, 0f, MaximumDarkness) / MaximumDarkness);
    }
}
