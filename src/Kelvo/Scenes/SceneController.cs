/*
 * Listens to the three SceneControl events from Start until destruction and compares the id each
 * one carries with its own. A match sets the target's visibility and then tells the ActiveChanged
 * listeners. Several controllers may share an id, and each then acts on its own target. The
 * derived class only has to fix the type of the id, which must be the same type the sender uses.
 */
using Engine.Scenes;
using Kelvo.Events;

namespace Kelvo.Scenes;

/// <summary>Shows and hides one object when a <see cref="SceneControl"/> event names its id.</summary>
public abstract class SceneController<T> : Component
{
    [EditorField]
    private T sceneID = default!;

    [EditorField]
    private SceneObject? target;

    [EditorField]
    private bool disableOnStart;

    private Action<bool>[]? _activeChanged;

    /// <summary>Hears every change request with the new visibility, also when nothing changed.</summary>
    public event Action<bool> ActiveChanged
    {
        add => ListenerList.Add(ref _activeChanged, value);
        remove => ListenerList.Remove(ref _activeChanged, value);
    }

    public T SceneID => sceneID;

    public SceneObject? Target => target;

    public void SceneActivate(EventParameter param)
    {
        if (Matches(param))
        {
            Activate(true);
        }
    }

    public void SceneDeactivate(EventParameter param)
    {
        if (Matches(param))
        {
            Activate(false);
        }
    }

    public void SceneToggle(EventParameter param)
    {
        if (Matches(param))
        {
            // Negates the target's own flag, not that of its parents. A missing target counts as
            // hidden, so the request is then for true.
            Activate(!(target?.ActiveSelf ?? false));
        }
    }

    protected override void Start()
    {
        SceneControl.Activate.AddListener(SceneActivate);
        SceneControl.Deactivate.AddListener(SceneDeactivate);
        SceneControl.Toggle.AddListener(SceneToggle);
        // Goes straight to the target, so ActiveChanged listeners do not hear this first hiding.
        if (disableOnStart)
        {
            target?.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        SceneControl.Activate.RemoveListener(SceneActivate);
        SceneControl.Deactivate.RemoveListener(SceneDeactivate);
        SceneControl.Toggle.RemoveListener(SceneToggle);
    }

    /// <summary>An absent id matches nothing, not even an absent <see cref="SceneID"/>.</summary>
    private bool Matches(EventParameter param) =>
        param.IsParameterOfType<EventParameter<T>>() is { Value: { } id } && EqualityComparer<T>.Default.Equals(id, sceneID);

    private void Activate(bool activate)
    {
        target?.SetActive(activate);
        // Held in a local, so a listener that changes the subscription during the loop does not
        // alter the array being walked.
        var listeners = Volatile.Read(ref _activeChanged);
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners)
        {
            listener(activate);
        }
    }
}
