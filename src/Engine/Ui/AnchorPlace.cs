namespace Engine.Ui;

/// <summary>Where an <see cref="Anchor"/> puts its object inside the parent (or the canvas, for a root).</summary>
public enum AnchorPlace
{
    Fill,
    Center,
    TopLeft,
    TopCenter,
    TopRight,
    BottomCenter,
}
