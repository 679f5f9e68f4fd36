using System.Numerics;
using Engine.Assets;
using Engine.Scenes;
using Engine.Services;

namespace Engine.Ui;

/// <summary>
/// Marks a scene's root as the drawing surface. Its reference size is the coordinate space of every
/// rectangle below it; left at zero, the size follows the screen orientation. The backend scales the
/// canvas uniformly into the window and fills the rest with the bleed picture, else the background.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 PortraitSize = new(1080f, 1920f);

    public static readonly Vector2 LandscapeSize = new(1920f, 1080f);

    [EditorField]
    private Vector2 referenceSize;

    [EditorField]
    private ColorRgba background = new(0.05f, 0.07f, 0.09f);

    [EditorField]
    private bool applyOrientation;

    /// <summary>Where overlays that keep clear of the scene's own corner controls may go; empty for the whole canvas.</summary>
    [EditorField]
    private RectArea overlaySafeArea;

    /// <summary>
    /// Stretched over the whole window behind the canvas, so a window of another shape shows more of
    /// the table instead of bars; only its middle part is used, clear of any border the picture has.
    /// </summary>
    [EditorField]
    private Sprite? bleed;

    /// <summary>Share of the bleed picture cut from each edge.</summary>
    [EditorField]
    private float bleedInset = 0.12f;

    public ColorRgba Background
    {
        get => background;
        set => background = value;
    }

    public Sprite? Bleed => bleed;

    public float BleedInset => bleedInset;

    /// <summary>The size this canvas asks for, or zero to follow the screen.</summary>
    public Vector2 ReferenceSize => referenceSize;

    public static Vector2 SizeFor(ScreenOrientation orientation) =>
        orientation == ScreenOrientation.Portrait ? PortraitSize : LandscapeSize;

    /// <summary>The canvas of the scene loaded last that has one, if any.</summary>
    public static Canvas? Find(SceneRuntime runtime)
    {
        var scenes = runtime.Scenes;
        for (var s = scenes.Count - 1; s >= 0; s--)
        {
            var roots = scenes[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                if (roots[r].ActiveSelf && roots[r].GetComponent<Canvas>() is { IsEnabled: true } canvas)
                {
                    return canvas;
                }
            }
        }

        return null;
    }

    /// <summary>The safe area of the canvas in effect, or the whole canvas when it sets none.</summary>
    public static RectArea ResolveSafeArea(SceneRuntime runtime)
    {
        var size = ResolveSize(runtime);
        return Find(runtime) is { overlaySafeArea: { Width: > 0f, Height: > 0f } area } ? area : new RectArea(0f, 0f, size.X, size.Y);
    }

    /// <summary>The reference size in effect: the canvas's own, else the screen orientation's.</summary>
    public static Vector2 ResolveSize(SceneRuntime runtime)
    {
        var canvas = Find(runtime);
        return canvas is { referenceSize: { X: > 0f, Y: > 0f } size } ? size : SizeFor(runtime.Services.Screen.Orientation);
    }

    protected internal override void OnEnabled()
    {
        var size = referenceSize is { X: > 0f, Y: > 0f } ? referenceSize : SizeFor(Runtime.Services.Screen.Orientation);
        if (applyOrientation && referenceSize is { X: > 0f, Y: > 0f })
        {
            Runtime.Services.Screen.Orientation = size.X > size.Y ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        }

        if (SceneObject.Rect.Width <= 0f && SceneObject.Rect.Height <= 0f)
        {
            SceneObject.Rect = new RectArea(0f, 0f, size.X, size.Y);
        }
    }
}
