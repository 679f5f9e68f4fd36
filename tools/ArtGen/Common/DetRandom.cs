namespace ArtGen.Common;

/// <summary>
/// SplitMix64 generator: every rerun must paint and synthesise identical bytes,
/// so nothing may depend on a random implementation that may change between runtimes.
/// </summary>
internal sealed class DetRandom(ulong seed)
{
    private ulong state = seed;

    public ulong NextUInt64()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    public float Range(float min, float max) => min + (float)NextDouble() * (max - min);

    /// <summary>Uniform in [-1, 1], the usual shape for audio noise.</summary>
    public double Signed() => NextDouble() * 2.0 - 1.0;
}
