namespace Kelvo.Events;

/// <summary>Raises a plain value wrapped in its payload class; the payload is never absent, so listeners always run.</summary>
public static class ParameterEventExtensions
{
    public static void Raise(this ParameterEvent e, string? value) => e.Raise(new StringEventParameter(value));

    public static void Raise(this ParameterEvent e, int value) => e.Raise(new IntEventParameter(value));

    public static void Raise(this ParameterEvent e, float value) => e.Raise(new FloatEventParameter(value));

    public static void Raise(this ParameterEvent e, bool value) => e.Raise(new BoolEventParameter(value));

    public static void Raise<T>(this ParameterEvent e, T value) => e.Raise(new EventParameter<T>(value));
}
