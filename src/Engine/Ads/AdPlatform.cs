using Engine.Scenes;

namespace Engine.Ads;

/// <summary>Finds the run's advertising provider.</summary>
public static class AdPlatform
{
    /// <summary>The installed provider, or the local stand-in, installed on first use.</summary>
    public static IAdPlatform Of(SceneRuntime runtime)
    {
        if (runtime.Services.Get<IAdPlatform>() is { } platform)
        {
            return platform;
        }

        var local = new LocalAdPlatform(runtime);
        runtime.Services.Register<IAdPlatform>(local);
        return local;
    }
}
