using Engine.Scenes;

namespace Kelvo.Common;

/// <summary>
/// Turns an authored array of key/value entries into a lookup table before its first frame.
/// Lookups before that, or of a missing key, give the empty value.
/// </summary>
public abstract class KelvoAssetDatabase<TKey, TValue> : Component
    where TKey : notnull
{
    [EditorField]
    private KelvoAsset<TKey, TValue>[]? assets;

    protected Dictionary<TKey, TValue>? _assetDatabase;

    /// <summary>Raised once the lookup table is built.</summary>
    public event Action? OnCreateFinish;

    public IReadOnlyList<KelvoAsset<TKey, TValue>>? AssetCollection => assets;

    public TValue? GetAsset(TKey key) =>
        _assetDatabase is not null && _assetDatabase.TryGetValue(key, out var value) ? value : default;

    protected override void Start() => CreateAssetDatabase();

    /// <summary>Builds the table from the authored entries; the last entry for a key wins.</summary>
    protected virtual void CreateAssetDatabase()
    {
        _assetDatabase = [];
        foreach (var entry in assets ?? [])
        {
            _assetDatabase[entry.Key] = entry.Value;
        }

        CreateFinish();
    }

    protected void CreateFinish() => OnCreateFinish?.Invoke();
}
