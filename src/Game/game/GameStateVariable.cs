using System.Globalization;
using DeucesWild.Data;
using Engine.Assets;

namespace DeucesWild.Game;

/// <summary>
/// The one live game state, shared by every part of the game. Coin amounts are 64-bit and their
/// arithmetic saturates: it stops at the limits of the type instead of wrapping round. The operations
/// raise no events; their callers announce the changes.
/// </summary>
public sealed class GameStateVariable : DataAsset
{
    /// <summary>True once a saved game (or new data) was applied in this run; files never set it.</summary>
    public bool IsLoaded { get; internal set; }

    public long StartingBalance;
    public long StartingBet;

    /// <summary>The table's smallest bet; a smaller balance can still be staked whole.</summary>
    public long MinimumBet;
    public long Balance;
    public long Bet;
    public long BetIncrement;
    public long Winnings;

    /// <summary>A <see cref="GameStates"/> value: the round state travelling with the next save.</summary>
    public int SavedGameState;

    /// <summary>Opacity of the darkening overlay, out of 255; 0 is full brightness.</summary>
    public int Brightness;

    /// <summary>A CardSets value.</summary>
    public int CardSet;

    /// <summary>A DeckType value.</summary>
    public int CardBack;

    /// <summary>A <see cref="CardFlipSpeed"/> value.</summary>
    public int FlipSpeed;

    /// <summary>1 is portrait, 0 landscape: the layout shown.</summary>
    public int Orientation;

    /// <summary>
    /// The player's own layout while this launch shows another because its command line asked for it;
    /// null while the layout shown is the player's. Saves carry it in place of <see cref="Orientation"/>,
    /// so the option changes one launch only; a press of the rotate button makes the shown layout the
    /// player's again. Never saved itself.
    /// </summary>
    public int? PlayerOrientation { get; internal set; }

    /// <summary>How many hands a round is played on, each at <see cref="Bet"/>; changed between rounds only.</summary>
    public int Hands = 1;

    public long TotalWinnings;
    public long HighestWinnings;
    public long HighestBalance;
    public int Rounds;

    /// <summary>The card ids at the five table positions, comma separated; absent and empty mean the same.</summary>
    public string? Cards { get; set; }

    /// <summary>The ids of every card drawn this round, in drawing order.</summary>
    public string? CardHistory { get; set; }

    /// <summary>The table positions held at the last deal or draw, ascending.</summary>
    public string? HeldCards { get; set; }

    /// <summary>
    /// The pays in force for the round, comma separated, natural royal first: set when the table is put in
    /// force between rounds, so a round is paid by the table it was dealt under, also after a relaunch.
    /// Absent means the authored table.
    /// </summary>
    public string? RoundPayTable { get; set; }

    /// <summary>A won round's amount kept out of the balance while the player may double it; 0 when none.</summary>
    public long DoubleStake;

    /// <summary>The doubles played on <see cref="DoubleStake"/> so far.</summary>
    public int DoublesPlayed;

    /// <summary>
    /// The double dealt and not picked yet: the dealer's card id, then the four face down, comma separated;
    /// empty when none waits.
    /// </summary>
    public string? DoubleCards { get; set; }

    /// <summary>
    /// What the load took into the balance from an amount at stake, until the statistics have weighed it as a
    /// new highest balance (the start-up scene loads the game before they are read); never saved.
    /// </summary>
    public long TakenAtLoad { get; internal set; }

    /// <summary>
    /// The last save of the game did not reach the folder, which holds an older game than this one (a
    /// read-only folder, a full disk); never saved. A game that cannot be written at all (files of another
    /// key) does not count: its relaunch brings back nothing of this run.
    /// </summary>
    public bool LastSaveFailed { get; internal set; }

    /// <summary>Practice in progress, or null in the real game; never saved, so a relaunch is back in the real game.</summary>
    public PracticeRound? Practice { get; internal set; }

    /// <summary>The practice draws of this run, counted apart from the real game's.</summary>
    public PracticeTally PracticeTally { get; } = new();

    /// <summary>
    /// The final cards of the round's extra hands, drawn with the main hand's draw: five ids a hand,
    /// comma separated, hands separated by <see cref="RoundRules.HandSeparator"/>. Empty until the draw.
    /// </summary>
    public string? ExtraHands { get; set; }

    public int[] GetCardsIntArray() => ConvertToIntArray(Cards);

    public HashSet<int> GetCardHistoryHashSet() => ConvertToIntHashSet(CardHistory);

    /// <summary>The round's cards in the order drawn: the five dealt, by table place, then the replacements.</summary>
    public int[] GetCardHistoryIntArray() => ConvertToIntArray(CardHistory);

    public HashSet<int> GetHeldCardsHashSet() => ConvertToIntHashSet(HeldCards);

    public int[] GetDoubleCardsIntArray() => ConvertToIntArray(DoubleCards);

    /// <summary>
    /// Starts a new game: the starting balance (five times it after a rewarded video), a bet of 100
    /// when the bet step is a multiple of 100, and cleared records and round. The player's choices and
    /// the table's terms stay.
    /// </summary>
    public void ResetAll(bool doubleBalance)
    {
        SavedGameMembers.Clear(this, SavedScope.Account);
        SavedGameMembers.Clear(this, SavedScope.Round);
        RoundRules.StartOver(this, doubleBalance);
    }

    private static int[] ConvertToIntArray(string? input) => [.. ParsePieces(input)];

    private static HashSet<int> ConvertToIntHashSet(string? input) => [.. ParsePieces(input)];

    // Saved texts may be damaged: pieces that are not numbers are dropped, never reported.
    private static IEnumerable<int> ParsePieces(string? input)
    {
        if (string.IsNullOrEmpty(input))
        {
            yield break;
        }

        foreach (var piece in input.Split(Constants.SPLITTER_CHAR))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                yield return value;
            }
        }
    }
}
