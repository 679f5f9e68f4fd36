namespace Engine.Ads;

/// <summary>An ad request; the default one carries no targeting and no extras.</summary>
public sealed class AdRequest
{
    public static AdRequest Default { get; } = new();
}
