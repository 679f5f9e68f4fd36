namespace Engine.Ads;

/// <summary>A banner size in device-independent points; a full-width banner takes the screen's width.</summary>
public readonly record struct AdSize(int Width, int Height, bool FullWidth = false)
{
    /// <summary>The standard banner.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>An anchored adaptive banner as wide as the screen.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, 50, FullWidth: true);
}
