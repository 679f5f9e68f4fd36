using Engine.Services;

namespace Engine.Tests;

public sealed class RandomGeneratorTests
{
    [Fact]
    public void Generators_made_back_to_back_draw_different_keys()
    {
        var services = new EngineServices();
        var sequences = Enumerable.Range(0, 20)
            .Select(_ => services.NewRandomGenerator())
            .Select(g => string.Join(",", Enumerable.Range(0, 4).Select(_ => g.Next())))
            .ToList();

        // Seeding from a clock would repeat the same keys within one tick.
        Assert.Equal(sequences.Count, sequences.Distinct().Count());
    }
}
