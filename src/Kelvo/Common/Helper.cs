namespace Kelvo.Common;

/// <summary>Small lookups of the in-house library.</summary>
public static class Helper
{
    /// <summary>
    /// The member of <typeparamref name="T"/> named <paramref name="input"/>, ignoring letter case.
    /// Only names count: a number in digits would yield values the enumeration never declared.
    /// </summary>
    public static T FindEnumByString<T>(string? input)
    {
        var type = typeof(T);
        if (!type.IsEnum)
        {
            throw new ArgumentException("Static class Kelvo.Helper.FindEnumByString T must be an enumerated type.");
        }

        ArgumentNullException.ThrowIfNull(input);
        foreach (var name in Enum.GetNames(type))
        {
            if (string.Equals(name, input, StringComparison.OrdinalIgnoreCase))
            {
                return (T)Enum.Parse(type, name);
            }
        }

        throw new ArgumentException($"Requested value '{input}' was not found.", nameof(input));
    }
}
