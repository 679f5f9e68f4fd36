namespace Engine.Services;

/// <summary>The engine's global random range; replaced in tests for repeatable runs.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
}
