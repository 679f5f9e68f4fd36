/*
 * Converts JSON by the type wanted, through one ordered chain of type tests in ConvertCore with
 * helpers for enumerations, colours, references and call lists. Arrays and lists convert item by
 * item, and other classes and structs are created and filled by MemberWriter.Write, which comes
 * back to Convert for each member. Object and component references are resolved during conversion,
 * so the objects they name must exist by then. Convert adds the file, object path and field to
 * errors raised by the JSON reading itself.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Loading;

/// <summary>
/// Turns a file value into a field's type. The field's type says how a text is read: a path for objects
/// and components, a data asset name, a picture or sound path, an enumeration name, or plain text.
/// </summary>
public static class ValueConverter
{
    /// <summary>
    /// The exception filter covers what GetValue and number conversion throw. A SceneLoadException
    /// from deeper down does not match it and passes unchanged, keeping its more exact message.
    /// </summary>
    public static object? Convert(JsonNode? node, Type type, ValueContext context, string field)
    {
        try
        {
            return ConvertCore(node, type, context, field);
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or JsonException or OverflowException)
        {
            throw context.Error($"field '{field}' cannot hold {node?.ToJsonString() ?? "null"} as {type.Name}: {ex.Message}");
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    private static object? ConvertCore(JsonNode? node, Type type, ValueContext context, string field)
    {
        if (node is null)
        {
            // A null gives a value type its default, such as 0 or false, and a nullable one null.
            // A plain CallList becomes an empty list, and other reference types become null.
            return type.IsValueType ? Activator.CreateInstance(type) : type == typeof(CallList) ? new CallList() : null;
        }

        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            // Null was dealt with above, so only the inner type matters here: 5 for an int? is
            // read as an int.
            return ConvertCore(node, inner, context, field);
        }

        if (type == typeof(string))
        {
            return node.GetValue<string>();
        }

        if (type == typeof(bool))
        {
            return node.GetValue<bool>();
        }

        if (type == typeof(int))
        {
            return node.GetValue<int>();
        }

        if (type == typeof(long))
        {
            return node.GetValue<long>();
        }

        if (type == typeof(float))
        {
            return node.GetValue<float>();
        }

        if (type == typeof(double))
        {
            return node.GetValue<double>();
        }

        if (type.IsEnum)
        {
            return ConvertEnum(node, type, context, field);
        }

        if (type == typeof(ColorRgba))
        {
            return ConvertColor(node, context, field);
        }

        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(RectArea))
        {
            // The type fixes how many numbers are needed, two, three or four, and Floats refuses
            // any other count, so the indexes below stay in range.
            var f = Floats(node, type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4, context, field);
            return type == typeof(Vector2) ? new Vector2(f[0], f[1])
                : type == typeof(Vector3) ? new Vector3(f[0], f[1], f[2])
                : new RectArea(f[0], f[1], f[2], f[3]);
        }

        if (type == typeof(SceneObject))
        {
            var path = node.GetValue<string>();
            // Empty text means no reference, whereas a path that finds nothing is an error.
            // Components, data assets, pictures and sounds follow the same rule for empty text.
            return path.Length == 0 ? null : context.ResolveObject(path, field);
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            return ConvertComponent(node.GetValue<string>(), type, context, field);
        }

        if (typeof(DataAsset).IsAssignableFrom(type))
        {
            var name = node.GetValue<string>();
            return name.Length == 0 ? null : WithContext(() => context.Runtime.Assets.GetData(name, type), context);
        }

        if (type == typeof(Sprite))
        {
            var path = node.GetValue<string>();
            return path.Length == 0 ? null : WithContext(() => context.Runtime.Assets.GetSprite(path), context);
        }

        if (type == typeof(AudioClip))
        {
            var path = node.GetValue<string>();
            return path.Length == 0 ? null : WithContext(() => context.Runtime.Assets.GetSound(path), context);
        }

        if (type == typeof(CallList))
        {
            var list = new CallList();
            // This list carries no value, so null is passed as the value type and a method with a
            // parameter fits only when the file gives "arg".
            foreach (var call in CallsOf(node, null, context, field))
            {
                list.AddCall(call);
            }

            return list;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(CallList<>))
        {
            // The value type is known only at run time, so the list is created and filled by
            // reflection. It relies on the generic list having an AddCall of the same name as the
            // plain one.
            var list = Activator.CreateInstance(type)!;
            var add = type.GetMethod(nameof(CallList.AddCall))!;
            foreach (var call in CallsOf(node, type.GetGenericArguments()[0], context, field))
            {
                add.Invoke(list, [call]);
            }

            return list;
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = Items(node, context, field);
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                // The index goes into the field name, so an unknown path in the third item is
                // reported for "field[2]".
                array.SetValue(ConvertCore(items[i], element, context, $"{field}[{i}]"), i);
            }

            return array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            var items = Items(node, context, field);
            for (var i = 0; i < items.Count; i++)
            {
                list.Add(ConvertCore(items[i], element, context, $"{field}[{i}]"));
            }

            return list;
        }

        // Stands last because the types above are classes or structs too and need their own
        // reading. A struct is boxed in instance, so each Write changes that same box. Paths
        // inside the nested object still start from the owner in the context.
        if (node is JsonObject obj && (type.IsClass || type.IsValueType) && !type.IsAbstract)
        {
            var instance = Activator.CreateInstance(type, nonPublic: true)
                ?? throw context.Error($"field '{field}': cannot create a {type.Name}");
            foreach (var (key, value) in obj)
            {
                MemberWriter.Write(instance, key, value, context);
            }

            return instance;
        }

        throw context.Error($"field '{field}' of type {type.Name} cannot be read from {node.ToJsonString()}");
    }

    /// <summary>
    /// Asset errors do not know who asked for the asset, so their message is wrapped again with the
    /// file and object being read.
    /// </summary>
    private static T WithContext<T>(Func<T> load, ValueContext context)
    {
        try
        {
            return load();
        }
        catch (SceneLoadException ex)
        {
            throw context.Error(ex.Message);
        }
    }

    private static object ConvertEnum(JsonNode node, Type type, ValueContext context, string field)
    {
        // A number is converted without a check against the defined names, so 3 can stand for the
        // flags 1 and 2 together.
        if (node.GetValueKind() == JsonValueKind.Number)
        {
            return Enum.ToObject(type, node.GetValue<int>());
        }

        var name = node.GetValue<string>();
        // TryParse also accepts digits as text, so IsDefined is needed to turn away "99" where no
        // member has that value. Names must match in case.
        return Enum.TryParse(type, name, ignoreCase: false, out var value) && Enum.IsDefined(type, value)
            ? value
            : throw context.Error($"field '{field}' names an unknown {type.Name} value '{name}'");
    }

    private static ColorRgba ConvertColor(JsonNode node, ValueContext context, string field)
    {
        if (node.GetValueKind() == JsonValueKind.String)
        {
            return ColorRgba.TryParseHex(node.GetValue<string>(), out var c) ? c : throw context.Error($"field '{field}' is not a colour");
        }

        var items = Items(node, context, field);
        if (items.Count is < 3 or > 4)
        {
            throw context.Error($"field '{field}' must be [r, g, b] or [r, g, b, a]");
        }

        var f = items.Select(i => i!.GetValue<float>()).ToArray();
        // Alpha defaults to 1 when left out: [1, 0, 0] becomes (1, 0, 0, 1).
        return new ColorRgba(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
    }

    private static float[] Floats(JsonNode node, int count, ValueContext context, string field)
    {
        var items = Items(node, context, field);
        return items.Count == count
            ? items.Select(i => i!.GetValue<float>()).ToArray()
            : throw context.Error($"field '{field}' must hold {count} numbers");
    }

    private static JsonArray Items(JsonNode node, ValueContext context, string field) =>
        node as JsonArray ?? throw context.Error($"field '{field}' must be an array");

    /// <summary>
    /// Reads "path" or "path:Type". Without a type name the first component that fits the field's
    /// type is taken, derived types included. With one, the component's own short type name must
    /// match as well, which picks between several that fit.
    /// </summary>
    private static Component? ConvertComponent(string reference, Type type, ValueContext context, string field)
    {
        if (reference.Length == 0)
        {
            return null;
        }

        var (path, typeName) = SplitReference(reference);
        var obj = context.ResolveObject(path, field);
        var component = obj.Components.FirstOrDefault(c => type.IsInstanceOfType(c) && (typeName is null || c.GetType().Name == typeName));
        return component ?? throw context.Error($"field '{field}': '{path}' has no component {typeName ?? type.Name}");
    }

    private static (string Path, string? TypeName) SplitReference(string reference)
    {
        // Splits at the last colon: "Hud/Score:Label" gives "Hud/Score" and "Label", and text
        // without a colon gives a null type name.
        var colon = reference.LastIndexOf(':');
        return colon < 0 ? (reference, null) : (reference[..colon], reference[(colon + 1)..]);
    }

    private static List<EditorCall> CallsOf(JsonNode node, Type? valueType, ValueContext context, string field)
    {
        var calls = new List<EditorCall>();
        var items = Items(node, context, field);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not JsonObject call || call["target"]?.GetValue<string>() is not { } target || call["method"]?.GetValue<string>() is not { } method)
            {
                throw context.Error($"field '{field}[{i}]' must be {{\"target\": path, \"method\": name}}");
            }

            // ContainsKey tells "arg": null from no "arg" at all, since the indexer returns null
            // for both. The first passes an argument, the second does not.
            calls.Add(ResolveCall(target, method, call["arg"], call.ContainsKey("arg"), valueType, context, $"{field}[{i}]"));
        }

        return calls;
    }

    /// <summary>
    /// Finds the method by name and argument count, taking the first that fits. Without a type name
    /// the object itself is tried before its components; with one, only components of that short
    /// name are tried.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The published build keeps the game's own assemblies whole, and scene files name only their types.")]
    private static EditorCall ResolveCall(string target, string method, JsonNode? arg, bool hasArg, Type? valueType, ValueContext context, string field)
    {
        var (path, typeName) = SplitReference(target);
        var obj = context.ResolveObject(path, field);
        IEnumerable<object> candidates = typeName is null
            ? obj.Components.Cast<object>().Prepend(obj)
            : obj.Components.Where(c => c.GetType().Name == typeName);
        foreach (var candidate in candidates)
        {
            foreach (var m in candidate.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == method))
            {
                var ps = m.GetParameters();
                if (hasArg && ps.Length == 1)
                {
                    // The parameter's type decides how the argument is read. If it cannot be read,
                    // Convert throws and the search ends, without trying another overload.
                    return new EditorCall(candidate, m, true, Convert(arg, ps[0].ParameterType, context, field));
                }

                // Without "arg", a one-parameter method fits only if it can take the list's own
                // value: for a CallList of float, a method taking a float fits and one taking a
                // string does not. A method without parameters fits either kind of list.
                if (!hasArg && (ps.Length == 0 || (ps.Length == 1 && valueType is not null && ps[0].ParameterType.IsAssignableFrom(valueType))))
                {
                    return new EditorCall(candidate, m, false, null);
                }
            }
        }

        throw context.Error($"field '{field}': '{target}' has no operation '{method}' taking {(hasArg ? "one argument" : "no argument")}");
    }
}
