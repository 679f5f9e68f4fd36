using DeucesWild.Game;
using Engine.Scenes;

namespace DeucesWild.Settings;

/// <summary>One flip-speed button: offers its speed to the manager and marks itself when that speed is chosen.</summary>
public sealed class CardFlipSpeedButton : Component
{
    [EditorField]
    private SceneObject? indicator;

    [EditorField]
    private CardFlipSpeed flipSpeed;

    /// <summary>Given by the manager at its first frame; a press before that does nothing.</summary>
    public Action<int>? SetFlipSpeed { get; set; }

    public CardFlipSpeed FlipSpeed => flipSpeed;

    public void Select() => SetFlipSpeed?.Invoke((int)flipSpeed);

    public void Focus(CardFlipSpeed speed) => indicator?.SetActive(speed == flipSpeed);
}
