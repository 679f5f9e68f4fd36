/*
 * Indexes, once at construction, the concrete component and data asset types of the given
 * assemblies and of the engine itself, each under its short and its full name. When two types
 * claim a name, Add marks it ambiguous and Find refuses it, so a file must then write the full
 * name.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Loading;

/// <summary>Finds component and data asset types by the short name used in files.</summary>
public sealed class TypeRegistry
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _ambiguous = new(StringComparer.Ordinal);

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    public TypeRegistry(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Append(typeof(TypeRegistry).Assembly).Distinct())
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition ||
                    !(typeof(Component).IsAssignableFrom(type) || typeof(DataAsset).IsAssignableFrom(type)))
                {
                    continue;
                }

                Add(type.Name, type);
                if (type.FullName is { } full)
                {
                    Add(full, type);
                }
            }
        }
    }

    public Type? Find(string name)
    {
        // Has to come before the lookup, because the first type to claim the name is still in the
        // dictionary.
        if (_ambiguous.Contains(name))
        {
            return null;
        }

        return _byName.GetValueOrDefault(name);
    }

    public bool IsAmbiguous(string name) => _ambiguous.Contains(name);

    private void Add(string name, Type type)
    {
        // The same type may arrive twice under one name: without a namespace its short and full
        // names are equal. That is no conflict.
        if (_byName.TryGetValue(name, out var existing) && existing != type)
        {
            _ambiguous.Add(name);
            return;
        }

        _byName[name] = type;
    }
}
