using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.App;

/// <summary>
/// The layout of this launch: one asked for when the game was started wins over the saved one, so the
/// start-up scene opens it straight away instead of turning the window twice. It decides the first
/// layout only: a switch made in play reopens the start-up scene, which must then follow the player.
/// </summary>
public sealed class LaunchLayout
{
    private bool _taken;

    /// <summary>Layout number as in the game state (0 landscape, 1 portrait); null leaves the saved one.</summary>
    public int? Orientation { get; init; }

    /// <summary>The layout asked for, the first time only; null ever after.</summary>
    public int? Take()
    {
        var asked = _taken ? null : Orientation;
        _taken = true;
        return asked;
    }

    /// <summary>The layout the start-up scene will open: the launch's own, else the saved one, else the first launch's.</summary>
    public static int Resolve(EngineServices services, int firstLaunch)
    {
        if (services.Get<LaunchLayout>() is { _taken: false, Orientation: { } asked })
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
