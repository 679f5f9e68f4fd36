using DeucesWild.Doubling;
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Kelvo.Common;
using Kelvo.Events;

namespace DeucesWild.Data;

/// <summary>
/// Loads the saved game into the live game state once, before the first frame, and writes it on
/// every save request. The statistics load during the announcement that precedes the game state.
/// </summary>
public sealed class GameStateManager : Component
{
    /// <summary>Bet steps below this are raised to it when a game is loaded.</summary>
    private const long MinimumBetIncrement = 50;

    /// <summary>The darkening overlay's opacity is kept out of 255.</summary>
    private const int MaximumDarkness = 255;

    [EditorField]
    private GameStateVariable? gameStateVariable;

    protected override void OnCreated() => EventData.SaveDataRequest.AddListener(SaveDataRequest);

    protected override void OnDestroyed() => EventData.SaveDataRequest.RemoveListener(SaveDataRequest);

    protected override void Start()
    {
        SaveServices.Store(Runtime).Encoding = true;
        EventData.SaveGameInitialized.Raise();
        LoadData();
    }

    private void SaveDataRequest(EventParameter param) => SaveData();

    private void SaveData()
    {
        // Practice plays on the live state but never writes it: the files keep the real game, so a crash
        // or a quit in the middle of practice relaunches into the game as it was.
        if (gameStateVariable is not { } state || state.Practice is not null)
        {
            return;
        }

        // The statistics and the round's other records go in the same change as the game they count, so
        // a crash between two files can never leave a round in one and not the other. A failed write is
        // logged by the store and noted in the state (double-up waits for a save); play goes on with the live state.
        StatsModel? stats = null;
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s => stats = s));
        var store = SaveServices.Store(Runtime);
        var records = RoundRecords.Of(Runtime);
        var game = ModelOf(state);
        game.Orientation = state.PlayerOrientation ?? state.Orientation;
        List<SavedModel> files = [SavedModel.Of(Constants.KEY_DATA, game)];
        if (stats is not null)
        {
            files.Add(SavedModel.Of(Constants.KEY_STATS, stats));
        }

        files.AddRange(records.Changed());
        var saved = files.Count == 1 ? store.Save(Constants.KEY_DATA, game) : store.SaveTogether(files);
        if (saved)
        {
            records.Written(files);
        }

        state.LastSaveFailed = !saved && !store.KeyMismatch;
    }

    private void LoadData()
    {
        if (gameStateVariable is { IsLoaded: true } live)
        {
            // Loaded earlier in this run (the start-up scene, a layout switch): the live state is what
            // the last save wrote, or newer when that save failed, so it is applied as if read back.
            LoadToGameState(ModelOf(live));
            return;
        }

        var store = SaveServices.Store(Runtime);
        var model = store.Exists(Constants.KEY_DATA) ? store.Load<GameStateModel>(Constants.KEY_DATA) : null;
        if (!LoadToGameState(model))
        {
            CreateNewData();
        }
    }

    internal static GameStateModel ModelOf(GameStateVariable state) => new()
    {
        Balance = state.Balance,
        Bet = state.Bet,
        BetIncrement = state.BetIncrement,
        Winnings = state.Winnings,
        SavedGameState = state.SavedGameState,
        Brightness = state.Brightness,
        CardSet = state.CardSet,
        CardBack = state.CardBack,
        FlipSpeed = state.FlipSpeed,
        Orientation = state.Orientation,
        TotalWinnings = state.TotalWinnings,
        HighestWinnings = state.HighestWinnings,
        HighestBalance = state.HighestBalance,
        Rounds = state.Rounds,
        Cards = state.Cards,
        CardHistory = state.CardHistory,
        HeldCards = state.HeldCards,
        RoundPayTable = state.RoundPayTable,
        Hands = state.Hands,
        ExtraHands = state.ExtraHands,
        DoubleStake = state.DoubleStake,
        DoublesPlayed = state.DoublesPlayed,
        DoubleCards = state.DoubleCards,
    };

    private void CreateNewData()
    {
        if (gameStateVariable is not { } state)
        {
            return;
        }

        LoadToGameState(new GameStateModel
        {
            Balance = state.StartingBalance,
            Bet = state.StartingBet,
            CardSet = 0,
            CardBack = 0,
        });
    }

    private bool LoadToGameState(GameStateModel? model) => gameStateVariable is { } state && Apply(state, model);

    /// <summary>Puts a saved (or kept) game into the live state, mending what only a damaged file could hold.</summary>
    internal static bool Apply(GameStateVariable state, GameStateModel? model)
    {
        if (model is null)
        {
            return false;
        }

        // No play makes a balance negative; one that is would show negative bets and pays.
        state.Balance = Math.Max(0, model.Balance);
        // A damaged or hand-edited bet of nothing or less would deal free or money-making rounds.
        state.Bet = model.Bet > 0 ? model.Bet : state.StartingBet;
        state.BetIncrement = model.BetIncrement > MinimumBetIncrement ? model.BetIncrement : MinimumBetIncrement;
        state.Winnings = model.Winnings;
        state.SavedGameState = model.SavedGameState;
        // Out of range it could only mean a damaged file: a darker screen than opaque does not exist.
        state.Brightness = Math.Clamp(model.Brightness, 0, MaximumDarkness);
        state.CardSet = model.CardSet;
        state.CardBack = model.CardBack;
        state.FlipSpeed = model.FlipSpeed;
        // Only 0 is landscape: any other value would leave no layout the switch could turn to.
        state.Orientation = model.Orientation == 0 ? 0 : 1;
        state.TotalWinnings = model.TotalWinnings;
        state.HighestWinnings = model.HighestWinnings;
        state.HighestBalance = model.HighestBalance;
        state.Rounds = model.Rounds;
        state.Cards = model.Cards;
        state.CardHistory = model.CardHistory;
        state.HeldCards = model.HeldCards;
        state.RoundPayTable = model.RoundPayTable;
        state.Hands = RoundRules.ValidHands(model.Hands);
        // A hand-edited bet whose total on these hands no amount can hold would be taken at the largest
        // amount: it comes down to what the balance covers on each hand.
        if (!RoundRules.Covers(long.MaxValue, state.Bet, state.Hands))
        {
            state.Bet = RoundRules.HighestBet(state);
        }

        state.ExtraHands = model.ExtraHands;
        state.DoubleStake = model.DoubleStake;
        state.DoublesPlayed = model.DoublesPlayed;
        state.DoubleCards = model.DoubleCards;
        state.IsLoaded = true;

        // A hand-edited or damaged round state would leave the deal button with nothing to do.
        var round = EnumDefaultHelper.ConvertOrDefault(model.SavedGameState, GameStates.Waiting);
        state.SavedGameState = (int)round;
        DoubleUpLoad.Settle(state, round);

        GameStateHelper.SetGameState(round);
        return true;
    }
}
