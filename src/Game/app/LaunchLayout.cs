using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.App;

/// <summary>
/// The layout of this launch: one asked for when the game was started wins over the saved one, so the
/// start-up scene opens it straight away instead of turning the window twice.
/// </summary>
public sealed class LaunchLayout
{
    /// <summary>Layout number as in the game state (0 landscape, 1 portrait); null leaves the saved one.</summary>
    public int? Orientation { get; init; }

    /// <summary>The layout the start-up scene will open: the launch's own, else the saved one, else the first launch's.</summary>
    public static int Resolve(EngineServices services, int firstLaunch)
    {
        if (services.Get<LaunchLayout>()?.Orientation is { } asked)
        {
            return asked;
        }

        var store = services.Get<SaveStore>();
        if (store is null || !store.Exists(Constants.KEY_DATA))
        {
            return firstLaunch;
        }

        var encoding = store.Encoding;
        store.Encoding = true;
        var saved = store.Load<GameStateModel>(Constants.KEY_DATA);
        store.Encoding = encoding;
        return saved?.Orientation ?? firstLaunch;
    }

    public static ScreenOrientation ScreenFor(int orientation) =>
        orientation != 0 ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
}
