using System.Collections;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The runtime calls the six lifecycle points:
/// created (once, after every component of the scene exists), enabled (each time), <see cref="Start"/>
/// (once, at the start of the first frame in which the component is enabled), <see cref="Update"/>
/// (every frame while enabled), disabled (each time) and destroyed (once, at the end of a frame).
/// </summary>
public abstract class Component
{
    private bool _enabledSelf = true;
    private bool _isEnabled;

    /// <summary>The object this component lives on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The runtime that owns the object.</summary>
    public SceneRuntime Runtime => SceneObject.Runtime;

    /// <summary>Own flag; the component runs only while this and its object's effective flag are on.</summary>
    public bool EnabledSelf
    {
        get => _enabledSelf;
        set
        {
            if (_enabledSelf == value)
            {
                return;
            }

            _enabledSelf = value;
            SceneObject?.RefreshComponentState(this);
        }
    }

    /// <summary>True between the enabled and disabled notifications.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        internal set
        {
            _isEnabled = value;

            // Layout groups and scroll views take part in the layout only while enabled.
            SceneObject.Runtime.Ui.Invalidate();
        }
    }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsDestroyed { get; set; }

    internal bool ShouldBeEnabled => _enabledSelf && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Shorthand for the object's own component lookup.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Starts a timed sequence. Its first step runs inside this call; later steps run frame by frame.
    /// It stops when this component is disabled or destroyed, or by <see cref="StopAllSequences"/>.
    /// </summary>
    public Sequence StartSequence(IEnumerator steps) => Runtime.Sequences.Start(this, steps);

    /// <summary>Stops one sequence started by this component.</summary>
    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence and delayed call that this component started.</summary>
    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delaySeconds"/> of scaled time.</summary>
    public Sequence CallLater(Action action, float delaySeconds) => StartSequence(DelayedCall(action, delaySeconds));

    /// <summary>Called once, after every component of the loaded scene has been created.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Called each time the component becomes enabled.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Called once at the start of the first frame in which the component is enabled.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame while the component is enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called each time the component stops being enabled.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Called once when the component's object is destroyed, after it was disabled.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    private static IEnumerator DelayedCall(Action action, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        action();
    }
}
