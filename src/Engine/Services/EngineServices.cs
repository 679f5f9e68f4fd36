using Engine.Audio;
using Engine.Input;

namespace Engine.Services;

/// <summary>
/// The platform services a game reaches through its runtime. The desktop host and the headless
/// runner install their own implementations in this one place.
/// </summary>
public sealed class EngineServices
{
    public EngineLog Log { get; } = new();

    public IStoredSettings Settings { get; set; } = new MemoryStoredSettings();

    /// <summary>The folder where the game keeps its saved files.</summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "deuces-wild-headless");

    public IScreen Screen { get; set; } = new HeadlessScreen();

    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    /// <summary>The application's package identifier, used for store links.</summary>
    public string ApplicationId { get; set; } = "com.example.game";

    public IRandomSource Random { get; set; } = new SystemRandomSource();

    /// <summary>
    /// Makes a fresh pseudo-random generator for one use (a shuffle, a deal). The default is seeded from
    /// the system's entropy, so two generators made in the same instant still differ; tests install a
    /// scripted one to deal the cards they need.
    /// </summary>
    public Func<Random> NewRandomGenerator { get; set; } = static () => new Random();

    /// <summary>Where the UI reads pointer and keys each frame: the window's input, or a test's script.</summary>
    public IInputSource Input { get; set; } = new ScriptedInput();

    /// <summary>Where sounds go: the sound device, silence, or a recording in tests.</summary>
    public IAudioOutput Audio { get; set; } = new RecordingAudioOutput();

    /// <summary>Services added by higher layers (audio, input, the save store), looked up by type.</summary>
    private readonly Dictionary<Type, object> _extra = [];

    public void Register<T>(T service)
        where T : class => _extra[typeof(T)] = service;

    public T? Get<T>()
        where T : class => _extra.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
