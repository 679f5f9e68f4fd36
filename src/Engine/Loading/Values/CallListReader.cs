using System.Text.Json.Nodes;
using Engine.Scenes;

namespace Engine.Loading.Values;

/// <summary>The calls wired to a notification without a value.</summary>
internal sealed class CallListReader : IValueReader
{
    public object? Read(JsonNode node, Type type, ValueContext context, string field)
    {
        var list = new CallList();
        foreach (var call in WiredCalls.Read(node, null, context, field))
        {
            list.AddCall(call);
        }

        return list;
    }
}
