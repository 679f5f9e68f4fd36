using System.Collections.Concurrent;
using System.Numerics;
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Loading.Values;

/// <summary>
/// Which reader reads a field's type: first by the type itself, then by its generic form, then by the
/// family it belongs to. A type no reader takes (an interface, an abstract class) cannot be set from a file.
/// </summary>
internal static class ValueReaders
{
    private static readonly Dictionary<Type, IValueReader> ByType = new()
    {
        [typeof(string)] = new ScalarReader<string>(),
        [typeof(bool)] = new ScalarReader<bool>(),
        [typeof(int)] = new ScalarReader<int>(),
        [typeof(long)] = new ScalarReader<long>(),
        [typeof(float)] = new ScalarReader<float>(),
        [typeof(double)] = new ScalarReader<double>(),
        [typeof(ColorRgba)] = new ColourReader(),
        [typeof(Vector2)] = new NumbersReader(2, f => new Vector2(f[0], f[1])),
        [typeof(Vector3)] = new NumbersReader(3, f => new Vector3(f[0], f[1], f[2])),
        [typeof(RectArea)] = new NumbersReader(4, f => new RectArea(f[0], f[1], f[2], f[3])),
        [typeof(SceneObject)] = new ObjectPathReader(),
        [typeof(Sprite)] = new AssetReader((assets, path, _) => assets.GetSprite(path)),
        [typeof(AudioClip)] = new AssetReader((assets, path, _) => assets.GetSound(path)),
        [typeof(CallList)] = new CallListReader(),
    };

    private static readonly Dictionary<Type, IValueReader> ByGenericForm = new()
    {
        [typeof(CallList<>)] = new ValueCallListReader(),
        [typeof(List<>)] = new ListReader(),
    };

    /// <summary>Tried in order; the last takes any concrete type written as an object.</summary>
    private static readonly (Func<Type, bool> Fits, IValueReader Reader)[] ByFamily =
    [
        (t => t.IsEnum, new EnumReader()),
        (t => typeof(Component).IsAssignableFrom(t), new ComponentReader()),
        (t => typeof(DataAsset).IsAssignableFrom(t), new AssetReader((assets, name, type) => assets.GetData(name, type))),
        (t => t.IsArray, new ArrayReader()),
        (t => (t.IsClass || t.IsValueType) && !t.IsAbstract, new ObjectReader()),
    ];

    // Scenes may load off the main thread, so the choices made are shared safely.
    private static readonly ConcurrentDictionary<Type, IValueReader?> Chosen = new();

    public static IValueReader? For(Type type) => Chosen.GetOrAdd(type, Choose);

    private static IValueReader? Choose(Type type)
    {
        if (ByType.TryGetValue(type, out var exact))
        {
            return exact;
        }

        if (type.IsGenericType && ByGenericForm.TryGetValue(type.GetGenericTypeDefinition(), out var generic))
        {
            return generic;
        }

        foreach (var (fits, reader) in ByFamily)
        {
            if (fits(type))
            {
                return reader;
            }
        }

        return null;
    }
}
