using System.Runtime.CompilerServices;

namespace DeucesWild.Settings;

/// <summary>
/// The pays the player typed for the custom table, by position in the table, natural royal first; null
/// where none was typed. Held inline, so the settings value that carries them is read without allocating.
/// </summary>
[InlineArray(Length)]
public struct CustomPays : IEquatable<CustomPays>
{
    /// <summary>One pay for each hand of the table.</summary>
    public const int Length = 10;

    private int? _first;

    public static bool operator ==(CustomPays left, CustomPays right) => left.Equals(right);

    public static bool operator !=(CustomPays left, CustomPays right) => !left.Equals(right);

    public readonly bool Equals(CustomPays other) => ((ReadOnlySpan<int?>)this).SequenceEqual(other);

    public override readonly bool Equals(object? obj) => obj is CustomPays other && Equals(other);

    public override readonly int GetHashCode()
    {
        var hash = default(HashCode);
        foreach (var pay in (ReadOnlySpan<int?>)this)
        {
            hash.Add(pay);
        }

        return hash.ToHashCode();
    }
}
