using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A component that draws into its object's rectangle. Its colour (with alpha) multiplies what it
/// draws; a raycast target catches the pointer, so an opaque panel blocks what lies beneath it.
/// </summary>
public abstract class Graphic : Component
{
    [EditorField]
    private ColorRgba color = ColorRgba.White;

    [EditorField]
    private bool raycastTarget = true;

    protected Graphic(bool raycastTargetByDefault = true) => raycastTarget = raycastTargetByDefault;

    public ColorRgba Color
    {
        get => color;
        set => color = value;
    }

    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>A second colour factor owned by a button's visual state, kept apart from <see cref="Color"/>.</summary>
    public ColorRgba Tint { get; set; } = ColorRgba.White;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public ColorRgba DrawColor => color.Times(Tint);

    /// <summary>Draws into <paramref name="rect"/>, the object's rectangle in canvas units.</summary>
    protected internal abstract void Draw(IRenderer renderer, RectArea rect);
}
