using DeucesWild.Game;
using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>
/// Keeps the round controller at hand for ads that would follow the rounds. It shows nothing and
/// listens to nothing: the game's banner and video come from the other ad components.
/// </summary>
public sealed class MultiAdsManager : Component
{
    [EditorField]
    private GamePlayManager? gamePlayManager;

    public GamePlayManager? GamePlayManager => gamePlayManager;
}
