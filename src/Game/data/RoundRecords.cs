using Engine.Scenes;

namespace DeucesWild.Data;

/// <summary>
/// The saved records that change with a round besides the game and its statistics (the trainer's
/// record and the like). Each is read once per run and stays live across scene loads; it is written in
/// the round's one journaled change whenever it changed, so a crash never leaves a draw counted in one
/// file and not in another. A record joins with one call to <see cref="Open{T}"/>.
/// </summary>
public sealed class RoundRecords
{
    private readonly SaveStore _store;
    private readonly List<Record> _records = [];

    private RoundRecords(SaveStore store) => _store = store;

    /// <summary>The run's records, made on first use.</summary>
    public static RoundRecords Of(SceneRuntime runtime)
    {
        var services = runtime.Services;
        if (services.Get<RoundRecords>() is not { } records)
        {
            records = new RoundRecords(SaveServices.Store(runtime));
            services.Register(records);
        }

        return records;
    }

    /// <summary>The live model saved under <paramref name="identifier"/>: the file's on first use, a new one when there is none that reads.</summary>
    public T Open<T>(string identifier)
        where T : class, new()
    {
        if (_records.Find(r => r.Identifier == identifier) is { } open)
        {
            return (T)open.Model;
        }

        var model = (_store.Exists(identifier) ? _store.Load<T>(identifier) : null) ?? new T();
        _records.Add(new Record(identifier, model, () => SavedModel.Of(identifier, model)));
        return model;
    }

    /// <summary>The records that differ from what the folder holds, as files of the round's change.</summary>
    internal List<SavedModel> Changed()
    {
        var changed = new List<SavedModel>();
        foreach (var record in _records)
        {
            var file = record.Snapshot();
            if (!file.Json.Span.SequenceEqual(record.Written.Span))
            {
                changed.Add(file);
            }
        }

        return changed;
    }

    /// <summary>Notes that <paramref name="files"/> reached the folder.</summary>
    internal void Written(IEnumerable<SavedModel> files)
    {
        foreach (var file in files)
        {
            _records.Find(r => r.Identifier == file.Identifier)?.Written = file.Json;
        }
    }

    private sealed class Record(string identifier, object model, Func<SavedModel> snapshot)
    {
        public string Identifier { get; } = identifier;

        public object Model { get; } = model;

        public Func<SavedModel> Snapshot { get; } = snapshot;

        /// <summary>What the folder holds: the model as read, until a change writes it.</summary>
        public ReadOnlyMemory<byte> Written { get; set; } = snapshot().Json;
    }
}
