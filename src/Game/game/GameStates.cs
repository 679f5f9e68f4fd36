namespace DeucesWild.Game;

/// <summary>Where the current round stands.</summary>
public enum GameStates
{
    /// <summary>No cards dealt; the bet may change.</summary>
    Waiting = 0,

    /// <summary>Five cards dealt; holds may be chosen.</summary>
    FirstDraw = 1,

    /// <summary>Replacements drawn; the hand is being evaluated.</summary>
    SecondDraw = 2,

    /// <summary>The hand was paid; the next press starts a new game.</summary>
    RoundEnded = 3,
}
