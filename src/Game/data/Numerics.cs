using System.Globalization;

namespace DeucesWild.Data;

public static class Numerics
{
    /// <summary>The text as a signed 32-bit decimal integer, or <paramref name="defaultValue"/> when it is not one.</summary>
    public static int ConvertToInt(string? input, int defaultValue) =>
        int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>The amount when it fits a signed 32-bit value, otherwise 0.</summary>
    public static int ToIntOrZero(long amount) => amount is >= int.MinValue and <= int.MaxValue ? (int)amount : 0;
}
