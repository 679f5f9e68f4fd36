namespace Kelvo.Events;

public static class ParameterExtensions
{
    /// <summary>The payload as a <typeparamref name="T"/>, or null when it is absent or of another class.</summary>
    public static T? IsParameterOfType<T>(this EventParameter? param)
        where T : EventParameter => param as T;
}
