using System.Collections;
using Engine.Assets;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests;

/// <summary>Writes every lifecycle point it reaches into a shared journal.</summary>
internal sealed class Recorder : Component
{
    [EditorField]
    private string tag = "?";

    [EditorField]
    private Recorder? peer;

    [EditorField]
    private SceneObject? target;

    public Recorder? Peer => peer;

    public SceneObject? Target => target;

    public string Tag => tag;

    public void Note(string what) => Runtime.Services.Get<Journal>()?.Add($"{tag}.{what}");

    public void DestroyTarget() => target?.Destroy();

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void Start() => Note("start");

    protected internal override void Update() => Note("update");

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnDestroyed() => Note("destroyed");
}

/// <summary>The lines recorders write, kept per runtime so tests can run side by side.</summary>
internal sealed class Journal : List<string>
{
}

/// <summary>Raises its editor-wired response when told to, like a button would.</summary>
internal sealed class Raiser : Component
{
    [EditorField]
    private CallList response = new();

    public void Raise() => response.Invoke();
}

/// <summary>Counts steps of a timed sequence, noting the frame of each.</summary>
internal sealed class Stepper : Component
{
    public List<int> Frames { get; } = [];

    public Sequence Begin(float seconds, int steps) => StartSequence(Steps(seconds, steps));

    private IEnumerator Steps(float seconds, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Frames.Add(Runtime.Clock.FrameCount);
            yield return Wait.Seconds(seconds);
        }

        Frames.Add(Runtime.Clock.FrameCount);
    }
}

internal sealed class Settings : DataAsset
{
    public int Level;

    public string Title = string.Empty;

    public Sprite? Picture;
}

internal sealed class SettingsUser : Component
{
    [EditorField]
    private Settings? settings;

    public Settings? Settings => settings;
}

/// <summary>One field of each kind a scene file can set, for reading them back.</summary>
internal sealed class ValueHolder : Component
{
    public int Count;
    public long Big;
    public float Scale;
    public double Ratio;
    public bool On;
    public string Name = string.Empty;
    public int? Maybe;
    public Engine.Ui.HorizontalAlign Align;
    public System.Numerics.Vector2 Point;
    public System.Numerics.Vector3 Point3;
    public RectArea Area;
    public ColorRgba Colour;
    public int[] Numbers = [];
    public List<string> Names = [];
    public ValuePair? Pair;
}

/// <summary>A plain value written in a file as an object of its fields.</summary>
internal sealed class ValuePair
{
    public int Left;
    public string Right = string.Empty;

    public override bool Equals(object? obj) => obj is ValuePair p && p.Left == Left && p.Right == Right;

    public override int GetHashCode() => HashCode.Combine(Left, Right);
}
