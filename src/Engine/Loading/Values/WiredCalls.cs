/*
 * Turns a JSON array into EditorCall objects for CallListReader, which passes no value type, and
 * ValueCallListReader, which passes the list's. Read checks the shape of each item, then Resolve
 * finds the target object and binds the first public method that fits. Binding is done while
 * loading, so a method that cannot be found is reported then and not when the notification is
 * raised.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json.Nodes;
using Engine.Scenes;

namespace Engine.Loading.Values;

/// <summary>
/// The calls a file wires to a notification: each names a target ("path" or "path:TypeName") and a
/// public method, with a constant argument or, for a notification that carries one, its value.
/// </summary>
internal static class WiredCalls
{
    public static List<EditorCall> Read(JsonNode node, Type? valueType, ValueContext context, string field)
    {
        var calls = new List<EditorCall>();
        var items = ValueConverter.Items(node, context, field);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not JsonObject call || call["target"]?.GetValue<string>() is not { } target || call["method"]?.GetValue<string>() is not { } method)
            {
                throw context.Error($"field '{field}[{i}]' must be {{\"target\": path, \"method\": name}}");
            }

            // An absent "arg" and a null one both give a null node, so ContainsKey tells them
            // apart: only the second is a constant argument.
            calls.Add(Resolve(target, method, call["arg"], call.ContainsKey("arg"), valueType, context, $"{field}[{i}]"));
        }

        return calls;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    private static EditorCall Resolve(string target, string method, JsonNode? arg, bool hasArg, Type? valueType, ValueContext context, string field)
    {
        var (path, typeName) = ComponentReference.Split(target);
        var obj = context.ResolveObject(path, field);
        // Without a type name the object itself is tried before its components, so "SetActive"
        // with an argument binds to SceneObject even if a component has a method of that name.
        IEnumerable<object> candidates = typeName is null
            ? obj.Components.Cast<object>().Prepend(obj)
            : obj.Components.Where(c => c.GetType().Name == typeName);
        foreach (var candidate in candidates)
        {
            foreach (var m in candidate.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == method))
            {
                var ps = m.GetParameters();
                // Overloads with a constant are chosen by parameter count alone; the first with
                // one parameter wins, and its type decides how the argument is converted.
                if (hasArg && ps.Length == 1)
                {
                    return new EditorCall(candidate, m, true, ValueConverter.Convert(arg, ps[0].ParameterType, context, field));
                }

                // With a float value, a method taking nothing, a float or an object fits, but one
                // taking a double does not; the first met is bound.
                if (!hasArg && (ps.Length == 0 || (ps.Length == 1 && valueType is not null && ps[0].ParameterType.IsAssignableFrom(valueType))))
                {
                    return new EditorCall(candidate, m, false, null);
                }
            }
        }

        throw context.Error($"field '{field}': '{target}' has no operation '{method}' taking {(hasArg ? "one argument" : "no argument")}");
    }
}
