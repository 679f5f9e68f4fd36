using Engine.Services;

namespace DeucesWild.Data;

/// <summary>
/// Looks at every sealed saved file once at start-up, before anything reads them. When the password
/// opens at least one of them, those it does not open, or whose JSON does not read as the file's model (a
/// member of the wrong type counts), are damaged and are kept aside at once, so the player can be told what was lost and where the copy is. When it opens
/// none of them although some are sealed, they were written with another password: a mistyped key must
/// not set a whole saved game aside, so nothing is touched and the game plays without saving.
/// </summary>
internal static class SavedFilesCheck
{
    public static void Run(SaveStore store, IReadOnlyList<(string Identifier, Type Model)> files, EngineLog log)
    {
        if (!store.Encoding || store.Password is not { } password)
        {
            return;
        }

        var damaged = new List<string>();
        var opened = false;
        var locked = false;
        foreach (var (identifier, model) in files)
        {
            var path = store.PathOf(identifier);
            if (!Path.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                continue;
            }

            byte[]? json = null;
            var status = RegularFile.Read(path, SaveStore.MaxFileBytes) is { Status: RegularFileStatus.Read, Bytes: { } bytes }
                ? SaveFileFormat.Open(bytes, password, out json)
                : SaveFileStatus.Damaged;
            opened |= status == SaveFileStatus.Opened;
            locked |= status == SaveFileStatus.Locked;
            if (status != SaveFileStatus.Opened || !ReadsAs(json, model))
            {
                damaged.Add(identifier);
            }
        }

        if (!opened && locked)
        {
            store.HoldForKeyMismatch();
            return;
        }

        foreach (var identifier in damaged)
        {
            try
            {
                store.KeepAside(identifier);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left where it is: the store moves it aside before its next save, or reports that save's failure.
                log.Error($"The unreadable \"{identifier}\" could not be kept aside: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    /// <summary>Whether the store's reader takes <paramref name="json"/> as a <paramref name="model"/>, as the game reads it later.</summary>
    private static bool ReadsAs(byte[]? json, Type model)
    {
        try
        {
            return json is not null && SaveStore.ReadModel(json, SaveJsonContext.Default.GetTypeInfo(model)!) is not null;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return false;
        }
    }
}
