using System.Text.Json;

namespace DeucesWild.Data;

/// <summary>One file of a change that writes several: its identifier and the JSON text of its model.</summary>
public sealed class SavedModel
{
    private SavedModel(string identifier, byte[] json) => (Identifier, Json) = (identifier, json);

    public string Identifier { get; }

    /// <summary>The model as written, before the encrypted layers.</summary>
    public ReadOnlyMemory<byte> Json { get; }

    public static SavedModel Of<T>(string identifier, T model)
        where T : class => new(identifier, JsonSerializer.SerializeToUtf8Bytes(model, SaveStore.TypeInfo<T>()));
}
