using System.Reflection;
using Engine.Scenes;
using Engine.Services;

namespace Engine.Hosting;

/// <summary>
/// Runs scenes without a window: every frame advances the clock by the same fixed delta, so timed
/// behaviour is exact and repeatable in tests.
/// </summary>
public sealed class HeadlessRunner
{
    public const float DefaultDelta = 1f / 60f;

    public HeadlessRunner(string? assetRoot = null, IEnumerable<Assembly>? typeAssemblies = null, EngineServices? services = null, float delta = DefaultDelta)
    {
        Delta = delta;
        Runtime = new SceneRuntime(
            new SceneRuntimeOptions
            {
                AssetRoot = assetRoot ?? AssetLocator.Find(),
                RethrowComponentErrors = true,
                TypeAssemblies = (typeAssemblies ?? []).ToList(),
            },
            services);
    }

    public SceneRuntime Runtime { get; }

    public float Delta { get; }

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
}
