using DeucesWild.Game;
using Engine.Scenes;

namespace DeucesWild.Ui;

/// <summary>
/// Lets a card that has just turned face up unfold from its edge instead of switching pictures at once.
/// Purely visual: the card's state changes when the card play says so; the animation only follows.
/// </summary>
public sealed class CardFlipAnimator : Component
{
    [EditorField]
    private CardDisplay? card;

    [EditorField]
    private float duration = 0.12f;

    private float _baseScale = 1f;
    private float _elapsed = float.MaxValue;

    protected override void OnCreated()
    {
        _baseScale = SceneObject.ScaleX;
        if (card is not null)
        {
            card.FaceShown += Unfold;
        }
    }

    protected override void Update()
    {
        if (_elapsed >= duration)
        {
            return;
        }

        _elapsed += Runtime.Clock.DeltaTime;
        var t = Math.Clamp(_elapsed / duration, 0f, 1f);
        SceneObject.ScaleX = _baseScale * (1f - ((1f - t) * (1f - t)));
    }

    protected override void OnDisabled()
    {
        _elapsed = float.MaxValue;
        SceneObject.ScaleX = _baseScale;
    }

    protected override void OnDestroyed()
    {
        if (card is not null)
        {
            card.FaceShown -= Unfold;
        }
    }

    private void Unfold()
    {
        _elapsed = 0f;
        SceneObject.ScaleX = _baseScale * 0.05f;
    }
}
