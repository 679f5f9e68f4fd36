namespace DeucesWild.Data;

/// <summary>What a new game and practice do with a member of the saved game.</summary>
internal enum SavedScope
{
    /// <summary>A choice of the player's (the look, the layout): a new game keeps it, and a change made in practice stays.</summary>
    PlayerChoice,

    /// <summary>The terms the table is played on (the bet step, the hands, the pays in force): a new game keeps them; leaving practice puts them back.</summary>
    TableTerms,

    /// <summary>The money and the records: a new game starts them again; leaving practice puts them back.</summary>
    Account,

    /// <summary>
    /// The round in progress: a new game and the practice table both start without it, emptied (0 is the
    /// round state between rounds); leaving practice puts it back.
    /// </summary>
    Round,
}
