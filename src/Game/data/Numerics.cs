using System.Globalization;

namespace DeucesWild.Data;

public static class Numerics
{
    /// <summary>The text as a signed 32-bit decimal integer, or <paramref name="defaultValue"/> when it is not one.</summary>
    public static int ConvertToInt(string? input, int defaultValue) =>
        int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
