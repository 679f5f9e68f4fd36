using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Ui;
using Engine.Audio;
using Kelvo.Events;

namespace DeucesWild.App;

/// <summary>
/// Everything the game keeps per process rather than per scene: the event hubs, the round state, the
/// number format's layout, the listener volume and the picture tables' instances. A host calls
/// <see cref="Reset"/> before it starts a game so nothing of an earlier game in the process reaches it.
/// </summary>
public static class ProcessState
{
    public static void Reset()
    {
        EventHubs.RemoveAllListeners(GameHost.TypeAssemblies);
        GameStateHelper.Reset();
        NumberFormat.CurrentOrientation = 1;
        AudioListener.Volume = 1f;
        CardSpritesAssetDatabase.instance = null;
        DeckSpritesAssetDatabase.instance = null;
    }
}
