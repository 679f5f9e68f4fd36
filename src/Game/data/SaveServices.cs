using Engine.Scenes;
using Engine.Services;

namespace DeucesWild.Data;

/// <summary>
/// Puts the save store and what depends on it into the engine's services: the store itself over the
/// data folder, encoded, with the configured password; the record store of the game-over screen; and,
/// for the desktop host, the stored settings kept in a file of the same folder.
/// </summary>
public static class SaveServices
{
    /// <summary>
    /// The sealed files of the game with the model each holds, looked at together at start-up: a password
    /// that opens none of them is the wrong one, and a file its model cannot be read from is damaged.
    /// </summary>
    public static IReadOnlyList<(string Identifier, Type Model)> SealedFiles { get; } =
    [
        (Constants.KEY_DATA, typeof(GameStateModel)),
        (Constants.KEY_STATS, typeof(StatsModel)),
        (Constants.KEY_HIGHSCORE, typeof(HighScoreModel)),
        (TrainerStatsModel.Identifier, typeof(TrainerStatsModel)),
        (MistakeLogModel.Identifier, typeof(MistakeLogModel)),
    ];

    /// <summary>Installs the stores; the host calls it once, after setting the data folder.</summary>
    public static SaveStore Install(EngineServices services, string assetRoot, bool fileSettings = true, Func<string, string?>? getEnvironment = null)
    {
        var journalCopy = FinishInterruptedWrites(services);
        var store = new SaveStore(services.DataFolder, services.Log) { Encoding = true };
        store.SetPassword(SavePassword.Resolve(assetRoot, services.Log, getEnvironment)?.Value);
        if (journalCopy is not null)
        {
            store.NoteKeptAside(AtomicFileSet.JournalName, journalCopy);
        }

        SavedFilesCheck.Run(store, SealedFiles, services.Log);
        services.Register(store);
        var records = new RoundRecords(store);
        services.Register(records);
        services.Register<IHighScoreStore>(new HighScoreStore(records));
        if (fileSettings)
        {
            var settings = new FileStoredSettings(services.DataFolder, services.Log) { ReadOnly = store.KeyMismatch };
            settings.KeptAside += copy => store.NoteKeptAside(FileStoredSettings.FileName, copy);
            settings.KeepAsideIfUnreadable();
            services.Settings = settings;
        }

        return store;
    }

    /// <summary>
    /// Completes a save that a crash cut short and removes the temporary files it left, before anything
    /// is read. The host owns the folder by now (one game per data folder), so no other write is live.
    /// Returns the copy of a journal that could not be read, which was kept aside unused.
    /// </summary>
    private static string? FinishInterruptedWrites(EngineServices services)
    {
        string? journalCopy = null;
        try
        {
            journalCopy = AtomicFileSet.Recover(services.DataFolder);
            AtomicFile.RemoveLeftovers(services.DataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            services.Log.Error($"An interrupted save could not be completed: {ex.GetType().Name}: {ex.Message}");
        }

        return journalCopy;
    }

    /// <summary>The run's save store, which the host installed before the first scene.</summary>
    public static SaveStore Store(SceneRuntime runtime) =>
        runtime.Services.Get<SaveStore>() ?? throw new InvalidOperationException("The host installed no SaveStore: install the game's services before the first scene runs.");
}
