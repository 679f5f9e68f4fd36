using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Kelvo.Common;

namespace DeucesWild.Settings;

/// <summary>The flip-speed row: the chosen speed is only shown until it is saved.</summary>
public sealed class CardFlipSpeedManager : Component
{
    [EditorField]
    private CardFlipSpeedButton[] buttons = [];

    [EditorField]
    private GameStateVariable? gameStateVariable;

    private CardFlipSpeed _selectedSpeed;

    public CardFlipSpeed SelectedSpeed => _selectedSpeed;

    public void SaveSelectedSpeed()
    {
        if (gameStateVariable is null)
        {
            return;
        }

        gameStateVariable.FlipSpeed = (int)_selectedSpeed;
        EventCards.CardFlipSpeedChanged.Raise();
    }

    public void FocusUsedSetting()
    {
        _selectedSpeed = UsedSpeed();
        FocusButtons();
    }

    public void SetSelectedSpeed(int speed)
    {
        _selectedSpeed = EnumDefaultHelper.ConvertOrDefault(speed, CardFlipSpeed.Default);
        FocusButtons();
    }

    // Each opening, within the frame that opens the screen: it shows the applied speed at once.
    protected override void OnEnabled()
    {
        FocusUsedSetting();
        foreach (var button in buttons)
        {
            button.SetFlipSpeed = SetSelectedSpeed;
        }
    }

    private CardFlipSpeed UsedSpeed() => EnumDefaultHelper.ConvertOrDefault(gameStateVariable?.FlipSpeed ?? 0, CardFlipSpeed.Default);

    private void FocusButtons()
    {
        foreach (var button in buttons)
        {
            button.Focus(_selectedSpeed);
        }
    }
}
