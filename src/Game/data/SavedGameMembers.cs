using System.Text.Json.Serialization.Metadata;
using DeucesWild.Game;
using Kelvo.Common;

namespace DeucesWild.Data;

/// <summary>
/// Every member of the saved game, declared once: saving, loading, a new game and practice all walk
/// this table. A new member is a field of <see cref="GameStateVariable"/>, a property at the end of
/// <see cref="GameStateModel"/> (the file's shape) and one line here; a model property without its line
/// fails the first use of the table. Loading follows the table's order, so a mend may read the members
/// above it.
/// </summary>
internal static class SavedGameMembers
{
    /// <summary>The darkening overlay's opacity is kept out of 255.</summary>
    private const int MaximumDarkness = 255;

    private static readonly JsonTypeInfo<GameStateModel> Model = SaveJsonContext.Default.GameStateModel;

    public static IReadOnlyList<SavedMember> All { get; } = Complete(
    [
        // No play makes a balance negative; one that is would show negative bets and pays.
        Member(nameof(GameStateModel.Balance), SavedScope.Account, s => s.Balance, (s, v) => s.Balance = v, (v, _) => Math.Max(0, v)),

        // A damaged or hand-edited bet of nothing or less would deal free or money-making rounds.
        Member(nameof(GameStateModel.Bet), SavedScope.Account, s => s.Bet, (s, v) => s.Bet = v, (v, s) => v > 0 ? v : s.StartingBet),
        Member(
            nameof(GameStateModel.BetIncrement),
            SavedScope.TableTerms,
            s => s.BetIncrement,
            (s, v) => s.BetIncrement = v,
            (v, _) => Math.Max(v, BetLimits.LowestStep)),
        Member(nameof(GameStateModel.Winnings), SavedScope.Round, s => s.Winnings, (s, v) => s.Winnings = v),

        // A hand-edited or damaged round state would leave the deal button with nothing to do.
        Member(
            nameof(GameStateModel.SavedGameState),
            SavedScope.Round,
            s => s.SavedGameState,
            (s, v) => s.SavedGameState = v,
            (v, _) => (int)EnumDefaultHelper.ConvertOrDefault(v, GameStates.Waiting)),

        // Out of range it could only mean a damaged file: a darker screen than opaque does not exist.
        Member(
            nameof(GameStateModel.Brightness),
            SavedScope.PlayerChoice,
            s => s.Brightness,
            (s, v) => s.Brightness = v,
            (v, _) => Math.Clamp(v, 0, MaximumDarkness)),
        Member(nameof(GameStateModel.CardSet), SavedScope.PlayerChoice, s => s.CardSet, (s, v) => s.CardSet = v),
        Member(nameof(GameStateModel.CardBack), SavedScope.PlayerChoice, s => s.CardBack, (s, v) => s.CardBack = v),
        Member(nameof(GameStateModel.FlipSpeed), SavedScope.PlayerChoice, s => s.FlipSpeed, (s, v) => s.FlipSpeed = v),

        // Only 0 is landscape: any other value would leave no layout the switch could turn to.
        Member(nameof(GameStateModel.Orientation), SavedScope.PlayerChoice, s => s.Orientation, (s, v) => s.Orientation = v, (v, _) => v == 0 ? 0 : 1),
        Member(nameof(GameStateModel.TotalWinnings), SavedScope.Account, s => s.TotalWinnings, (s, v) => s.TotalWinnings = v),
        Member(nameof(GameStateModel.HighestWinnings), SavedScope.Account, s => s.HighestWinnings, (s, v) => s.HighestWinnings = v),
        Member(nameof(GameStateModel.HighestBalance), SavedScope.Account, s => s.HighestBalance, (s, v) => s.HighestBalance = v),
        Member(nameof(GameStateModel.Rounds), SavedScope.Account, s => s.Rounds, (s, v) => s.Rounds = v),
        Text(nameof(GameStateModel.Cards), SavedScope.Round, s => s.Cards, (s, v) => s.Cards = v),
        Text(nameof(GameStateModel.CardHistory), SavedScope.Round, s => s.CardHistory, (s, v) => s.CardHistory = v),
        Text(nameof(GameStateModel.HeldCards), SavedScope.Round, s => s.HeldCards, (s, v) => s.HeldCards = v),
        Text(nameof(GameStateModel.RoundPayTable), SavedScope.TableTerms, s => s.RoundPayTable, (s, v) => s.RoundPayTable = v),
        Member(nameof(GameStateModel.Hands), SavedScope.TableTerms, s => s.Hands, (s, v) => s.Hands = v, (v, _) => RoundRules.ValidHands(v)),
        Text(nameof(GameStateModel.ExtraHands), SavedScope.Round, s => s.ExtraHands, (s, v) => s.ExtraHands = v),
        Member(nameof(GameStateModel.DoubleStake), SavedScope.Round, s => s.DoubleStake, (s, v) => s.DoubleStake = v),
        Member(nameof(GameStateModel.DoublesPlayed), SavedScope.Round, s => s.DoublesPlayed, (s, v) => s.DoublesPlayed = v),
        Text(nameof(GameStateModel.DoubleCards), SavedScope.Round, s => s.DoubleCards, (s, v) => s.DoubleCards = v),
    ]);

    /// <summary>The saved form of the live state.</summary>
    public static GameStateModel ModelOf(GameStateVariable state)
    {
        var model = new GameStateModel();
        foreach (var member in All)
        {
            member.Save(state, model);
        }

        return model;
    }

    /// <summary>Puts every member of <paramref name="model"/>, mended, into the live state.</summary>
    public static void Load(GameStateModel model, GameStateVariable state)
    {
        foreach (var member in All)
        {
            member.Load(model, state);
        }
    }

    /// <summary>Empties the live members of <paramref name="scope"/>.</summary>
    public static void Clear(GameStateVariable state, SavedScope scope)
    {
        foreach (var member in All)
        {
            if (member.Scope == scope)
            {
                member.Clear(state);
            }
        }
    }

    /// <summary>Writes the live members of <paramref name="scope"/> into <paramref name="model"/>; whether any differed.</summary>
    public static bool Keep(GameStateVariable state, GameStateModel model, SavedScope scope)
    {
        var changed = false;
        foreach (var member in All)
        {
            if (member.Scope == scope)
            {
                changed |= member.Differs(state, model);
                member.Save(state, model);
            }
        }

        return changed;
    }

    private static SavedMember<T> Member<T>(
        string name,
        SavedScope scope,
        Func<GameStateVariable, T> get,
        Action<GameStateVariable, T> set,
        Func<T, GameStateVariable, T>? mend = null)
        where T : struct => new(Model, name, scope, default, get, set, mend);

    /// <summary>A text member; emptied, it is an empty text, which reads as absent.</summary>
    private static SavedMember<string?> Text(string name, SavedScope scope, Func<GameStateVariable, string?> get, Action<GameStateVariable, string?> set) =>
        new(Model, name, scope, string.Empty, get, set, null);

    /// <summary>The table, refused when a property of the model has no line or two.</summary>
    private static SavedMember[] Complete(SavedMember[] members)
    {
        var names = members.Select(m => m.Name).ToList();
        var unmapped = Model.Properties.Select(p => p.Name).Where(name => names.Count(n => n == name) != 1).ToList();
        return unmapped.Count == 0
            ? members
            : throw new InvalidOperationException($"Saved members without exactly one line in {nameof(SavedGameMembers)}: {string.Join(", ", unmapped)}.");
    }
}
