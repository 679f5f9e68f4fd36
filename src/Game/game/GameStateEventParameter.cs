using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>The round state just set.</summary>
public sealed class GameStateEventParameter : EventParameter
{
    public GameStateEventParameter(GameStates state) => State = state;

    public GameStates State { get; }
}
