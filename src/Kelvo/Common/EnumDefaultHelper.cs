namespace Kelvo.Common;

/// <summary>Turns a stored integer into an enumeration value, falling back for values the enumeration does not declare.</summary>
public static class EnumDefaultHelper
{
    public static T ConvertOrDefault<T>(int enumIndex, T defaultValue)
        where T : struct, Enum
    {
        var value = (T)Enum.ToObject(typeof(T), enumIndex);
        return Enum.IsDefined(value) ? value : defaultValue;
    }
}
