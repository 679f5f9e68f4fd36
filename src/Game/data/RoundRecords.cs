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

    internal RoundRecords(SaveStore store) => _store = store;

    /// <summary>The run's records, which the host installed with the save store before the first scene.</summary>
    public static RoundRecords Of(SceneRuntime runtime) =>
        runtime.Services.Get<RoundRecords>() ?? throw new InvalidOperationException("The host installed no RoundRecords: install the game's services before the first scene runs.");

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
            if (record.Snapshot() is { } file)
            {
                changed.Add(file);
            }
        }

        return changed;
    }

    /// <summary>Writes the open record of <paramref name="identifier"/> on its own, now, when it changed; a failed write leaves it to the next change.</summary>
    internal void WriteAlone(string identifier)
    {
        if (_records.Find(r => r.Identifier == identifier)?.Snapshot() is { } file && _store.Save(file))
        {
            Written([file]);
        }
    }

    /// <summary>Notes that <paramref name="files"/> reached the folder.</summary>
    internal void Written(IEnumerable<SavedModel> files)
    {
        foreach (var file in files)
        {
            _records.Find(r => r.Identifier == file.Identifier)?.Written(file);
        }
    }

    private sealed class Record(string identifier, object model, Func<SavedModel> serialize)
    {
        // A record that counts its changes is compared by that count, so a large one (the mistake log)
        // is not written out at every save only to be found unchanged; the others by their JSON text.
        private readonly IChangeCounted? _counted = model as IChangeCounted;
        private ReadOnlyMemory<byte> _writtenJson = model is IChangeCounted ? default : serialize().Json;
        private long _writtenChanges = (model as IChangeCounted)?.Changes ?? 0;
        private (SavedModel File, long Changes)? _pending;

        public string Identifier { get; } = identifier;

        public object Model { get; } = model;

        /// <summary>The file of the model when it differs from what the folder holds (the model as read, until a change writes it); else null.</summary>
        public SavedModel? Snapshot()
        {
            if (_counted is { } counted)
            {
                var changes = counted.Changes;
                if (changes == _writtenChanges)
                {
                    return null;
                }

                _pending = (serialize(), changes);
                return _pending.Value.File;
            }

            var file = serialize();
            return file.Json.Span.SequenceEqual(_writtenJson.Span) ? null : file;
        }

        public void Written(SavedModel file)
        {
            if (_pending is { } pending && ReferenceEquals(pending.File, file))
            {
                _writtenChanges = pending.Changes;
                _pending = null;
            }
            else if (_counted is null)
            {
                _writtenJson = file.Json;
            }
        }
    }
}
