/*
 * Loads assets by name or relative path and keeps each in its own dictionary, so later requests
 * get the same instance. Data assets are built from JSON: the file's "type" picks the class,
 * MemberWriter fills in the other keys, and OnLoaded runs last. Pictures and sounds only have
 * their path resolved and checked here, plus a size read for pictures. A missing or unsuitable
 * file ends in a SceneLoadException that names it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Loading;
using Engine.Scenes;

namespace Engine.Assets;

/// <summary>
/// The run's assets: shared data assets from data/*.json (one instance per name), pictures and sounds.
/// </summary>
public sealed class AssetStore
{
    private readonly SceneRuntime _runtime;
    private readonly Dictionary<string, DataAsset> _data = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _sounds = new(StringComparer.Ordinal);

    internal AssetStore(SceneRuntime runtime) => _runtime = runtime;

    public string Root => _runtime.Options.AssetRoot;

    /// <summary>The shared data asset of that name, loaded from data/&lt;name&gt;.json on first use.</summary>
    public T GetData<T>(string name)
        where T : DataAsset => (T)GetData(name, typeof(T));

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    public DataAsset GetData(string name, Type expected)
    {
        // The cache is keyed by name alone, so the type is checked again on a hit: the same name
        // may be asked for as a different type than the first time.
        if (_data.TryGetValue(name, out var cached))
        {
            return expected.IsInstanceOfType(cached)
                ? cached
                : throw new SceneLoadException($"data/{name}.json: is a {cached.GetType().Name}, not a {expected.Name}");
        }

        var file = $"data/{name}.json";
        var path = Path.Combine(Root, "data", name + ".json");
        if (!File.Exists(path))
        {
            throw new SceneLoadException($"{file}: file not found");
        }

        JsonObject obj;
        try
        {
            // The cast gives null for an array, a plain value or a literal null, so those files
            // are refused here, while malformed text reaches the catch below.
            obj = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new SceneLoadException($"{file}: must hold a JSON object");
        }
        catch (JsonException ex)
        {
            throw new SceneLoadException($"{file}: damaged JSON: {ex.Message}", ex);
        }

        var typeName = obj["type"]?.GetValue<string>() ?? throw new SceneLoadException($"{file}: no \"type\"");
        var type = _runtime.Types.Find(typeName);
        if (type is null || !typeof(DataAsset).IsAssignableFrom(type))
        {
            throw new SceneLoadException($"{file}: unknown data asset type '{typeName}'");
        }

        // Checked before the instance is made, so a mismatch leaves nothing in the cache.
        if (!expected.IsAssignableFrom(type))
        {
            throw new SceneLoadException($"{file}: is a {type.Name}, not a {expected.Name}");
        }

        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.AssetName = name;
        // Stored before its members are written, so a request for the same name during that work
        // finds this instance instead of loading the file again.
        _data[name] = asset;
        var context = new ValueContext(_runtime, file, name, null, null);
        foreach (var (key, value) in obj)
        {
            if (key != "type")
            {
                MemberWriter.Write(asset, key, value, context);
            }
        }

        // Runs after the last key is written and only on the first load; a cache hit returns
        // earlier.
        asset.OnLoaded();
        return asset;
    }

    /// <summary>The picture at a path relative to the assets folder.</summary>
    public Sprite GetSprite(string relativePath)
    {
        // Keyed by the path text as given, case included, so another spelling of the same path
        // gets a Sprite of its own.
        if (_sprites.TryGetValue(relativePath, out var s))
        {
            return s;
        }

        var full = FullPath(relativePath, "picture");
        var (w, h) = PngSize.Read(full);
        s = new Sprite(relativePath, full, w, h);
        _sprites[relativePath] = s;
        return s;
    }

    /// <summary>The sound at a path relative to the assets folder.</summary>
    public AudioClip GetSound(string relativePath)
    {
        if (_sounds.TryGetValue(relativePath, out var clip))
        {
            return clip;
        }

        // FullPath throws before anything is stored, so a sound that was missing is looked for
        // again on the next call.
        clip = new AudioClip(relativePath, FullPath(relativePath, "sound"));
        _sounds[relativePath] = clip;
        return clip;
    }

    private string FullPath(string relativePath, string what)
    {
        var root = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!full.StartsWith(root, StringComparison.Ordinal) || !File.Exists(full))
        {
            throw new SceneLoadException($"{what} '{relativePath}' not found in the assets folder");
        }

        return full;
    }
}
