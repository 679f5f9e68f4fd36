/*
 * Draws integers from the given Random or the shared one; an empty or reversed range such as (5,
 * 5) returns its lower bound.
 */
namespace Engine.Services;

public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    public SystemRandomSource(Random? random = null) => _random = random ?? Random.Shared;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
