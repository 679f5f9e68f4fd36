namespace Engine.Scenes;

/// <summary>
/// Responses to a notification that carries a value (a slider's new value, say). A wired call without
/// a constant argument receives the value.
/// </summary>
public sealed class CallList<T>
{
    private readonly List<EditorCall> _calls = [];
    private readonly List<Action<T>> _listeners = [];

    public IReadOnlyList<EditorCall> Calls => _calls;

    public void AddCall(EditorCall call) => _calls.Add(call);

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void Invoke(T value)
    {
        foreach (var call in _calls.ToArray())
        {
            call.Invoke(value, hasDynamicValue: true);
        }

        foreach (var listener in _listeners.ToArray())
        {
            listener(value);
        }
    }
}
