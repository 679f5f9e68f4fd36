using Engine.Input;
using Engine.Scenes;

namespace DeucesWild.Ui;

/// <summary>The wheel turned over the review list, handed to the screen, whose rows are refilled rather than moved.</summary>
public sealed class ReviewWheel : Component, IScrollHandler
{
    [EditorField(Required = true)]
    private ReviewScreen screen = null!;

    public bool AcceptsPointer => IsEnabled;

    public void Scroll(float notches) => screen.Scroll(notches);
}
