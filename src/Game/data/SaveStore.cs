using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;
using Engine.Services;

namespace DeucesWild.Data;

/// <summary>
/// The keyed object store of the saved files: one model per identifier, one file per identifier in the
/// data folder. Reads never throw: a file that cannot be read gives no model and is kept aside under an
/// "unreadable" name before new data replaces it. Writes are atomic and their failures are logged.
/// </summary>
public sealed class SaveStore
{
    /// <summary>Far above any real saved file; a bigger one is not read into memory.</summary>
    internal const int MaxFileBytes = 1 << 20;

    private readonly EngineLog _log;
    private readonly Func<DateTime> _utcNow;
    private readonly HashSet<string> _unreadable = new(StringComparer.Ordinal);
    private readonly SaveKeyPrefetch _keys = new();
    private readonly HashSet<string> _failureKinds = new(StringComparer.Ordinal);
    private readonly List<KeptAsideFile> _untold = [];
    private string? _password;
    private bool _reportedNoPassword;
    private bool _keyMismatchTold;

    public SaveStore(string dataFolder, EngineLog log, Func<DateTime>? utcNow = null)
    {
        DataFolder = dataFolder;
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string DataFolder { get; }

    /// <summary>Heard once per kind of save failure, so the player learns of it without being told at every save.</summary>
    public event Action<SaveFailure>? SaveFailed;

    /// <summary>Heard each time a file that could not be read is kept aside (<see cref="TakeKeptAside"/> has it).</summary>
    public event Action? FileKeptAside;

    /// <summary>
    /// Set when the password opens none of the saved files although they are sealed: they were written
    /// with another password. Nothing is then read, written or moved; the game plays without saving.
    /// </summary>
    public bool KeyMismatch { get; private set; }

    /// <summary>When on, files carry the encrypted layers; the game switches it on before any other use.</summary>
    public bool Encoding { get; set; }

    /// <summary>The password the saved files are sealed with, or null when none is set; files the game can rebuild are sealed with it too.</summary>
    internal string? Password => _password;

    public void SetPassword(string? password)
    {
        _password = password;
        if (password is not null)
        {
            _keys.Prepare(password);
        }
    }

    public bool Exists(string identifier)
    {
        var path = PathOf(identifier);
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>The model saved under <paramref name="identifier"/>, or null when it is missing or cannot be read.</summary>
    public T? Load<T>(string identifier)
        where T : class
    {
        var path = PathOf(identifier);
        if (!Exists(identifier) || !HasPasswordOrReport() || KeyMismatch)
        {
            return null;
        }

        try
        {
            if (RegularFile.Read(path, MaxFileBytes) is { Status: RegularFileStatus.Read, Bytes: { } bytes })
            {
                var json = Encoding ? SaveFileFormat.Decode(bytes, _password!) : SaveFileFormat.WithoutBom(bytes).ToArray();
                if (json is not null && ReadModel(json, TypeInfo<T>()) is T model)
                {
                    _unreadable.Remove(identifier);
                    return model;
                }
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Whatever the damage, the file counts as unreadable (below); the game starts anew.
        }

        if (_unreadable.Add(identifier))
        {
            _log.Warning($"\"{identifier}\" could not be read; new data will replace it and the old file is kept aside.");
        }

        return null;
    }

    /// <summary>Writes <paramref name="model"/> under <paramref name="identifier"/>; false, logged, when that failed.</summary>
    public bool Save<T>(string identifier, T model)
        where T : class => Save(SavedModel.Of(identifier, model));

    /// <summary>Writes one file on its own; false, logged, when that failed.</summary>
    public bool Save(SavedModel file)
    {
        var identifier = file.Identifier;
        var path = PathOf(identifier);
        if (!HasPasswordOrReport())
        {
            ReportNoPassword();
            return false;
        }

        if (KeyMismatch)
        {
            return false;
        }

        try
        {
            AtomicFile.WriteAllBytes(path, PrepareJson(identifier, file.Json.Span));
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _log.Error($"Could not save \"{identifier}\": {ex.GetType().Name}: {ex.Message}");
            ReportFailure(ex.GetType().Name, ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Writes two models as one change: after a crash at any moment both files hold the new models or
    /// both the old, so files that must agree (the game and its statistics) always do.
    /// </summary>
    public bool SaveTogether<T1, T2>(string first, T1 firstModel, string second, T2 secondModel)
        where T1 : class
        where T2 : class => SaveTogether([SavedModel.Of(first, firstModel), SavedModel.Of(second, secondModel)]);

    /// <summary>
    /// Writes any number of models as one change: after a crash at any moment every file holds its new
    /// model or every file its old one.
    /// </summary>
    public bool SaveTogether(IReadOnlyList<SavedModel> files)
    {
        var names = string.Join(" and ", files.Select(f => $"\"{FileName(f.Identifier)}\""));
        if (!HasPasswordOrReport())
        {
            ReportNoPassword();
            return false;
        }

        if (KeyMismatch)
        {
            return false;
        }

        try
        {
            AtomicFileSet.WriteAll(DataFolder, [.. files.Select(f => (FileName(f.Identifier), PrepareJson(f.Identifier, f.Json.Span)))]);
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _log.Error($"Could not save {names}: {ex.GetType().Name}: {ex.Message}");
            ReportFailure(ex.GetType().Name, ex.Message);
            return false;
        }
    }

    /// <summary>The files kept aside since the last call, for the player to be told of them once.</summary>
    public IReadOnlyList<KeptAsideFile> TakeKeptAside()
    {
        var untold = _untold.ToArray();
        _untold.Clear();
        return untold;
    }

    /// <summary>True once per run while <see cref="KeyMismatch"/> holds, for the player to be told of it once.</summary>
    public bool TakeKeyMismatch()
    {
        var untold = KeyMismatch && !_keyMismatchTold;
        _keyMismatchTold |= KeyMismatch;
        return untold;
    }

    /// <summary>Records a file of the folder that another part kept aside, to be told with the store's own.</summary>
    public void NoteKeptAside(string identifier, string copy)
    {
        _untold.Add(new KeptAsideFile(identifier, copy));
        FileKeptAside?.Invoke();
    }

    /// <summary>From now on nothing is read, written or moved: the files belong to another password.</summary>
    internal void HoldForKeyMismatch()
    {
        if (!KeyMismatch)
        {
            KeyMismatch = true;
            _log.Warning("The save password opens none of the saved files: they are left as they are and this game is not saved.");
        }
    }

    /// <summary>Moves the unreadable file of <paramref name="identifier"/> aside now.</summary>
    internal void KeepAside(string identifier) => KeepAside(identifier, PathOf(identifier));

    /// <summary>Blocks until the keys of the next saves are derived.</summary>
    internal void WaitForPreparedKeys() => _keys.WaitUntilReady();

    /// <summary>The bytes of the file for the JSON text <paramref name="json"/>, after moving aside an unreadable file in the way.</summary>
    private byte[] PrepareJson(string identifier, ReadOnlySpan<byte> json)
    {
        var path = PathOf(identifier);
        var content = Encoding ? SaveFileFormat.Encode(json, _keys.Take(_password!)) : json.ToArray();
        if (_unreadable.Contains(identifier) || (Path.Exists(path) && !RegularFile.IsRegular(path)))
        {
            KeepAside(identifier, path);
        }

        return content;
    }

    private void KeepAside(string identifier, string path)
    {
        var aside = AtomicFile.MoveAside(path, _utcNow());
        _unreadable.Remove(identifier);
        if (aside is not null)
        {
            _log.Warning($"The unreadable \"{identifier}\" was kept as \"{Path.GetFileName(aside)}\".");
            NoteKeptAside(identifier, aside);
        }
    }

    private void ReportNoPassword() => ReportFailure("NoPassword", "this copy of the game has no save password configured");

    private void ReportFailure(string kind, string reason)
    {
        if (_failureKinds.Add(kind))
        {
            SaveFailed?.Invoke(new SaveFailure(DataFolder, kind, reason));
        }
    }

    private bool HasPasswordOrReport()
    {
        if (!Encoding || _password is not null)
        {
            return true;
        }

        if (!_reportedNoPassword)
        {
            _reportedNoPassword = true;
            _log.Error("No save password is set: saved files are neither read nor written.");
        }

        return false;
    }

    private string FileName(string identifier) => Path.GetFileName(PathOf(identifier));

    internal string PathOf(string identifier)
    {
        if (string.IsNullOrEmpty(identifier) || identifier.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || identifier is "." or ".."
            || identifier.Contains('/', StringComparison.Ordinal) || identifier.Contains('\\', StringComparison.Ordinal))
        {
            throw new ArgumentException("A save identifier is a plain file name.", nameof(identifier));
        }

        return Path.Combine(DataFolder, identifier);
    }

    /// <summary>
    /// The model in <paramref name="json"/>, or null when it is not valid UTF-8 or not a JSON object of the
    /// model (a member of the wrong type included). Throws on such damage; callers take any exception as it.
    /// </summary>
    internal static object? ReadModel(byte[] json, JsonTypeInfo model) =>
        Utf8.IsValid(json) ? JsonSerializer.Deserialize(json, model) : null;

    internal static JsonTypeInfo<T> TypeInfo<T>() =>
        SaveJsonContext.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new NotSupportedException($"{typeof(T).Name} is not a saved model.");
}
