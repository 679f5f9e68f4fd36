using System.Numerics;
using System.Reflection;
using Engine.Audio;
using Engine.Input;
using Engine.Scenes;
using Engine.Services;
using Engine.Ui;

namespace Engine.Hosting;

/// <summary>
/// Runs scenes without a window: every frame advances the clock by the same fixed delta, so timed
/// behaviour is exact and repeatable in tests. Input is scripted, sounds and drawing are recorded.
/// </summary>
public sealed class HeadlessRunner
{
    public const float DefaultDelta = 1f / 60f;

    public HeadlessRunner(string? assetRoot = null, IEnumerable<Assembly>? typeAssemblies = null, EngineServices? services = null, float delta = DefaultDelta, bool rethrowComponentErrors = true)
    {
        Delta = delta;
        services = WithTestDoubles(services ?? new EngineServices());
        Runtime = new SceneRuntime(
            new SceneRuntimeOptions
            {
                AssetRoot = assetRoot ?? AssetLocator.Find(),
                RethrowComponentErrors = rethrowComponentErrors,
                TypeAssemblies = (typeAssemblies ?? []).ToList(),
            },
            services);
        Input = Runtime.Services.Input as ScriptedInput ?? new ScriptedInput();
        Runtime.Services.Input = Input;
        Audio = Runtime.Services.Audio as RecordingAudioOutput ?? new RecordingAudioOutput();
        Runtime.Services.Audio = Audio;
        Ui = new UiInput();
        Runtime.AddSystem(Ui);
    }

    public SceneRuntime Runtime { get; }

    /// <summary>Fills what a test left out with doubles that record, so nothing real is touched.</summary>
    private static EngineServices WithTestDoubles(EngineServices services)
    {
        var missing = services.Missing();
        if (missing.Contains(nameof(EngineServices.Settings)))
        {
            services.Settings = new MemoryStoredSettings();
        }

        if (missing.Contains(nameof(EngineServices.DataFolder)))
        {
            services.DataFolder = Path.Combine(Path.GetTempPath(), "headless-" + Guid.NewGuid().ToString("N"));
        }

        if (missing.Contains(nameof(EngineServices.Screen)))
        {
            services.Screen = new HeadlessScreen();
        }

        if (missing.Contains(nameof(EngineServices.UrlOpener)))
        {
            services.UrlOpener = new RecordingUrlOpener();
        }

        if (missing.Contains(nameof(EngineServices.Input)))
        {
            services.Input = new ScriptedInput();
        }

        if (missing.Contains(nameof(EngineServices.Audio)))
        {
            services.Audio = new RecordingAudioOutput();
        }

        return services;
    }

    public float Delta { get; }

    /// <summary>The scripted pointer and keys; what is scripted before a step is what that frame sees.</summary>
    public ScriptedInput Input { get; }

    /// <summary>Every sound started so far.</summary>
    public RecordingAudioOutput Audio { get; }

    public UiInput Ui { get; }

    public Scene Load(string sceneName) => Runtime.LoadSceneNow(sceneName);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Delta);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        var end = Runtime.Clock.UnscaledTime + seconds - 1e-6;
        while (Runtime.Clock.UnscaledTime < end)
        {
            Runtime.Step(Delta);
        }
    }

    /// <summary>Steps until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Runtime.Step(Delta);
        }

        return condition();
    }

    public SceneObject Find(string path) =>
        Runtime.Find(path) ?? throw new InvalidOperationException($"no object at '{path}'");

    public T Get<T>(string path)
        where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    /// <summary>The centre of an object as drawn, in canvas units (where a click on it lands).</summary>
    public Vector2 CenterOf(string path)
    {
        Runtime.Ui.Refresh();
        var r = UiTree.CanvasRect(Find(path));
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>Presses and releases the pointer at a point within one frame, then steps that frame.</summary>
    public void ClickAt(float x, float y)
    {
        Input.Down(x, y).Up();
        Step();
    }

    /// <summary>Clicks the centre of the object at <paramref name="path"/>; whatever lies on top there gets the click.</summary>
    public void Click(string path)
    {
        var c = CenterOf(path);
        ClickAt(c.X, c.Y);
    }

    /// <summary>Presses the pointer on the centre of an object and keeps it down for one frame.</summary>
    public void Press(string path)
    {
        var c = CenterOf(path);
        Input.Down(c.X, c.Y);
        Step();
    }

    /// <summary>Releases the pointer where it is and steps one frame.</summary>
    public void Release()
    {
        Input.Up();
        Step();
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void PressKey(Key key)
    {
        Input.KeyDown(key).KeyUp(key);
        Step();
    }

    public void HoldKey(Key key)
    {
        Input.KeyDown(key);
        Step();
    }

    public void ReleaseKey(Key key)
    {
        Input.KeyUp(key);
        Step();
    }

    /// <summary>Draws the current state into a fresh recording; text is measured with <paramref name="fonts"/> where given.</summary>
    public RecordingRenderer Draw(FontLibrary? fonts = null)
    {
        var renderer = new RecordingRenderer { Fonts = fonts };
        new SceneDrawer().Draw(Runtime, renderer);
        return renderer;
    }
}
