using System.Text.Json.Nodes;
using Engine.Assets;

namespace Engine.Loading.Values;

/// <summary>
/// Something the asset store loads by name: a data asset, a picture or a sound. An empty name leaves
/// the field empty; a missing asset fails the load at the field that names it.
/// </summary>
internal sealed class AssetReader(Func<AssetStore, string, Type, object> load) : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        var name = node.GetValue<string>();
        if (name.Length == 0)
        {
            return null;
        }

        try
        {
            return load(context.Runtime.Assets, name, type);
        }
        catch (SceneLoadException ex)
        {
            throw context.Error(ex.Message);
        }
    }
}
