namespace Engine.Scenes;

/// <summary>
/// Responses to a notification: calls wired in the scene file, then listeners added by code, in order.
/// </summary>
public sealed class CallList
{
    private readonly List<EditorCall> _calls = [];
    private readonly List<Action> _listeners = [];

    public IReadOnlyList<EditorCall> Calls => _calls;

    public int ListenerCount => _listeners.Count;

    public void AddCall(EditorCall call) => _calls.Add(call);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void Invoke()
    {
        foreach (var call in _calls.ToArray())
        {
            call.Invoke();
        }

        foreach (var listener in _listeners.ToArray())
        {
            listener();
        }
    }
}
