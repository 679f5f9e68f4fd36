using DeucesWild.Doubling;
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Kelvo.Events;

namespace DeucesWild.Data;

/// <summary>
/// Loads the saved game into the live game state once, before the first frame, and writes it on
/// every save request. The statistics load during the announcement that precedes the game state.
/// </summary>
public sealed class GameStateManager : Component
{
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

    internal static GameStateModel ModelOf(GameStateVariable state) => SavedGameMembers.ModelOf(state);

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

        SavedGameMembers.Load(model, state);

        // A hand-edited bet whose total on these hands no amount can hold would be taken at the largest
        // amount: it comes down to what the balance covers on each hand.
        if (!RoundRules.Covers(long.MaxValue, state.Bet, state.Hands))
        {
            state.Bet = BetLimits.Highest(state);
        }

        state.IsLoaded = true;

        var round = (GameStates)state.SavedGameState;
        DoubleUpLoad.Settle(state, round);

        GameStateHelper.SetGameState(round);
        return true;
    }
}
