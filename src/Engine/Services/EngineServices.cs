using Engine.Audio;
using Engine.Input;

namespace Engine.Services;

/// <summary>
/// The platform services a game reaches through its runtime. The host installs every part in this
/// one place: the desktop host its window, sound device and folders, the headless runner its test
/// doubles. A part nobody installed fails loudly instead of quietly standing in.
/// </summary>
public sealed class EngineServices
{
    private IStoredSettings? _settings;
    private string? _dataFolder;
    private IScreen? _screen;
    private IUrlOpener? _urlOpener;
    private IInputSource? _input;
    private IAudioOutput? _audio;

    public EngineLog Log { get; } = new();

    public IStoredSettings Settings { get => _settings ?? throw NotInstalled(nameof(Settings)); set => _settings = value; }

    /// <summary>The folder where the game keeps its saved files.</summary>
    public string DataFolder { get => _dataFolder ?? throw NotInstalled(nameof(DataFolder)); set => _dataFolder = value; }

    public IScreen Screen { get => _screen ?? throw NotInstalled(nameof(Screen)); set => _screen = value; }

    public IUrlOpener UrlOpener { get => _urlOpener ?? throw NotInstalled(nameof(UrlOpener)); set => _urlOpener = value; }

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
    public IInputSource Input { get => _input ?? throw NotInstalled(nameof(Input)); set => _input = value; }

    /// <summary>Where sounds go: the sound device, silence, or a recording in tests.</summary>
    public IAudioOutput Audio { get => _audio ?? throw NotInstalled(nameof(Audio)); set => _audio = value; }

    /// <summary>Services added by higher layers (audio, input, the save store), looked up by type.</summary>
    private readonly Dictionary<Type, object> _extra = [];

    public void Register<T>(T service)
        where T : class => _extra[typeof(T)] = service;

    public T? Get<T>()
        where T : class => _extra.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// Disposes the registered services that hold work or files, so none of them touches the data
    /// folder once the host has let it go. The services stay registered; a second call is harmless.
    /// </summary>
    public void Shutdown()
    {
        foreach (var service in _extra.Values.OfType<IDisposable>().ToArray())
        {
            service.Dispose();
        }
    }

    /// <summary>The parts not installed yet, by name, with the registered services of <paramref name="required"/> that are absent.</summary>
    public IReadOnlyList<string> Missing(IEnumerable<Type>? required = null)
    {
        var missing = new List<string>();
        void Check(object? part, string name)
        {
            if (part is null)
            {
                missing.Add(name);
            }
        }

        Check(_settings, nameof(Settings));
        Check(_dataFolder, nameof(DataFolder));
        Check(_screen, nameof(Screen));
        Check(_urlOpener, nameof(UrlOpener));
        Check(_input, nameof(Input));
        Check(_audio, nameof(Audio));
        foreach (var type in required ?? [])
        {
            Check(_extra.GetValueOrDefault(type), type.Name);
        }

        return missing;
    }

    /// <summary>Stops a start-up that forgot a part, naming every part it forgot.</summary>
    public void EnsureInstalled(IEnumerable<Type>? required = null)
    {
        var missing = Missing(required);
        if (missing.Count > 0)
        {
            throw new InvalidOperationException($"The host installed no {string.Join(", ", missing)}: every service must be installed before the first scene runs.");
        }
    }

    private static InvalidOperationException NotInstalled(string part) =>
        new($"The host installed no {part}: every service must be installed before the first scene runs.");
}
