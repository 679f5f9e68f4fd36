/*
 * Parses JSON scene files recursively into a tree of definitions, with includes expanded and
 * overrides applied, so that later steps see one merged tree. Two values travel down the
 * recursion: the chain of files being included, which stops loops, and the depth below the current
 * file's root, which is stored with each field. An include starts again at depth 0 in the new
 * file, while whatever the including file adds or overrides keeps that file's own depth. Bad input
 * ends the parse with an exception that names the file and, where known, the object path.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Scenes;

namespace Engine.Loading;

/// <summary>
/// Reads scene files into object definitions. An object may take its whole subtree from another file
/// ("include") and then override names, rectangles, active flags and component fields inside it, or add
/// children and components there ("set"), so the portrait and landscape scenes share their pieces
/// instead of copying them. Each field remembers which file wrote it and how far above its object that
/// file's root lies, for paths that start at the part's root ("~/...").
/// </summary>
public sealed class SceneFileParser
{
    /// <summary>
    /// Any other key in an object is an error, so a misspelt one is reported instead of being
    /// silently ignored.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys = ["name", "active", "persist", "rect", "scale", "include", "set", "components", "children"];
    private readonly string _scenesRoot;

    public SceneFileParser(string scenesRoot) => _scenesRoot = scenesRoot;

    /// <summary>Parses a scene file: an object with an "objects" array of root objects.</summary>
    public List<ObjectDefinition> ParseScene(string relativeFile)
    {
        var root = ReadFile(relativeFile, []);
        if (root is not JsonObject obj || obj["objects"] is not JsonArray objects)
        {
            throw new SceneLoadException($"{relativeFile}: the file must hold an object with an \"objects\" array");
        }

        // Each root starts at depth 0 with an empty parent path and a chain holding just the scene
        // file.
        return objects.Select(o => ParseObject(o, relativeFile, "", [relativeFile], 0)).ToList();
    }

    /// <summary>
    /// The chain only serves the error message here; it is empty for the scene file itself, which
    /// nothing included.
    /// </summary>
    private JsonNode ReadFile(string relativeFile, List<string> chain)
    {
        var path = Path.Combine(_scenesRoot, relativeFile);
        if (!File.Exists(path))
        {
            var from = chain.Count > 0 ? $" (included from {chain.Last()})" : string.Empty;
            throw new SceneLoadException($"{relativeFile}: file not found{from}");
        }

        try
        {
            // Parse returns null for a file holding just the literal null, and that is reported as
            // empty. A file with no text at all throws JsonException and is reported as damaged.
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
                ?? throw new SceneLoadException($"{relativeFile}: the file is empty");
        }
        catch (JsonException ex)
        {
            // LineNumber counts from zero, so one is added to match what an editor shows.
            throw new SceneLoadException($"{relativeFile}: damaged JSON at line {ex.LineNumber + 1}: {ex.Message}", ex);
        }
    }

    /// <param name="depth">How many levels below the root of <paramref name="file"/> the object lies.</param>
    private ObjectDefinition ParseObject(JsonNode? node, string file, string parentPath, List<string> chain, int depth)
    {
        if (node is not JsonObject obj)
        {
            throw new SceneLoadException($"{file}: {parentPath}: an object definition must be a JSON object");
        }

        foreach (var key in obj.Select(p => p.Key))
        {
            if (!ObjectKeys.Contains(key))
            {
                throw new SceneLoadException($"{file}: {Join(parentPath, obj["name"]?.ToString() ?? "?")}: unknown key '{key}'");
            }
        }

        ObjectDefinition def;
        var name = obj["name"]?.GetValue<string>();
        if (obj["include"] is { } include)
        {
            var includeFile = include.GetValue<string>();
            // The chain holds the files above this object, not those already read elsewhere, so
            // two siblings may include the same file; only a file that includes itself, directly
            // or through others, is refused.
            if (chain.Contains(includeFile))
            {
                throw new SceneLoadException($"{file}: {Join(parentPath, name ?? "?")}: include loop through '{includeFile}'");
            }

            // An included file holds a single object, not an "objects" array. The parent path is
            // passed on so that errors show where the part is mounted, and the chain is copied so
            // that siblings do not see this include.
            var included = ParseObject(ReadFile(includeFile, chain), includeFile, parentPath, [.. chain, includeFile], 0);
            // Name can be set only at creation, so renaming the part's root takes a copy of the
            // whole subtree.
            def = name is null ? included : included.DeepCopy(name);
        }
        else
        {
            def = new ObjectDefinition { Name = name ?? throw new SceneLoadException($"{file}: {parentPath}: an object without \"name\""), File = file };
        }

        var path = Join(parentPath, def.Name);
        // From here on, a key that is absent or null leaves the included object's value, or the
        // default, as it was.
        if (obj["active"] is { } active)
        {
            def.Active = active.GetValue<bool>();
        }

        if (obj["persist"] is { } persist)
        {
            def.Persistent = persist.GetValue<bool>();
        }

        if (obj["rect"] is { } rect)
        {
            def.Rect = ParseRect(rect, file, path);
        }

        if (obj["scale"] is { } scale)
        {
            def.Scale = ParseScale(scale, file, path);
        }

        // Components and children are appended to those the include brought, and "set" comes last
        // so that it can also reach the ones added here.
        AddComponents(def, obj["components"], file, path, depth);
        AddChildren(def, obj["children"], file, path, chain, depth);
        if (obj["set"] is JsonObject overrides)
        {
            foreach (var (target, value) in overrides)
            {
                ApplyOverride(def, target, value, file, path, chain, depth);
            }
        }

        return def;
    }

    private static void AddComponents(ObjectDefinition def, JsonNode? components, string file, string path, int depth)
    {
        if (components is null)
        {
            return;
        }

        if (components is not JsonArray list)
        {
            throw new SceneLoadException($"{file}: {path}: \"components\" must be an array");
        }

        foreach (var c in list)
        {
            def.Components.Add(ParseComponent(c, file, path, depth));
        }
    }

    private void AddChildren(ObjectDefinition def, JsonNode? children, string file, string path, List<string> chain, int depth)
    {
        if (children is null)
        {
            return;
        }

        if (children is not JsonArray list)
        {
            throw new SceneLoadException($"{file}: {path}: \"children\" must be an array");
        }

        foreach (var child in list)
        {
            // A child lies one level further below the same file's root; if it is itself an
            // include, its content starts again at 0.
            def.Children.Add(ParseObject(child, file, path, chain, depth + 1));
        }
    }

    private static ComponentDefinition ParseComponent(JsonNode? node, string file, string path, int depth)
    {
        if (node is not JsonObject obj || obj["type"]?.GetValue<string>() is not { } typeName)
        {
            throw new SceneLoadException($"{file}: {path}: a component needs a \"type\"");
        }

        var def = new ComponentDefinition { TypeName = typeName, File = file };
        foreach (var (key, value) in obj)
        {
            if (key != "type")
            {
                // The clone has no parent, so the definition does not hold on to the file's whole
                // JSON tree. A null value is kept as an entry, so it is still written to the
                // field.
                def.Fields[key] = new FieldValue(value?.DeepClone(), file, depth);
            }
        }

        return def;
    }

    /// <summary>
    /// Walks from the object holding "set" to the one named, then applies the changes there. Values
    /// written here count their depth from the overriding file's root: with "set" on an object at
    /// depth 1, the path "Panel/Label" gives depth 3, so "~" means that file's root and not the
    /// part's.
    /// </summary>
    private void ApplyOverride(ObjectDefinition root, string relativePath, JsonNode? value, string file, string path, List<string> chain, int depth)
    {
        var target = root;
        // Empty pieces are dropped, so an empty path changes the object holding "set" itself.
        // Among children with the same name the first is taken.
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            target = target.Children.FirstOrDefault(c => c.Name == part)
                ?? throw new SceneLoadException($"{file}: {path}: \"set\" names an unknown path '{relativePath}'");
            depth++;
        }

        if (value is not JsonObject changes)
        {
            throw new SceneLoadException($"{file}: {path}: \"set\" of '{relativePath}' must be an object");
        }

        var targetPath = Join(path, relativePath);
        foreach (var (key, change) in changes)
        {
            switch (key)
            {
                case "active":
                    target.Active = change!.GetValue<bool>();
                    break;
                case "rect":
                    target.Rect = ParseRect(change!, file, targetPath);
                    break;
                case "scale":
                    target.Scale = ParseScale(change!, file, targetPath);
                    break;
                case "components":
                    AddComponents(target, change, file, targetPath, depth);
                    break;
                case "children":
                    AddChildren(target, change, file, targetPath, chain, depth);
                    break;
                default:
                    // Any other key is taken as a component's type name, matched exactly; if the
                    // object has several of that type, the first is changed.
                    var component = target.Components.FirstOrDefault(c => c.TypeName == key)
                        ?? throw new SceneLoadException($"{file}: {targetPath}: \"set\" names a component '{key}' the object does not have");
                    if (change is not JsonObject fields)
                    {
                        throw new SceneLoadException($"{file}: {targetPath}: \"set\" of component '{key}' must be an object");
                    }

                    foreach (var (field, fieldValue) in fields)
                    {
                        // Replaces the value together with its file and depth, so errors and "~"
                        // paths follow the overriding file. Fields not named here keep the part's
                        // value and origin.
                        component.Fields[field] = new FieldValue(fieldValue?.DeepClone(), file, depth);
                    }

                    break;
            }
        }
    }

    private static RectArea ParseRect(JsonNode node, string file, string path)
    {
        if (node is JsonArray { Count: 4 } a)
        {
            return new RectArea(a[0]!.GetValue<float>(), a[1]!.GetValue<float>(), a[2]!.GetValue<float>(), a[3]!.GetValue<float>());
        }

        throw new SceneLoadException($"{file}: {path}: \"rect\" must be [x, y, width, height]");
    }

    /// <summary>
    /// A single number scales both axes: 2 gives (2, 2), while [2, 1] stretches only the width.
    /// </summary>
    private static (float X, float Y) ParseScale(JsonNode node, string file, string path) => node switch
    {
        JsonArray { Count: 2 } a => (a[0]!.GetValue<float>(), a[1]!.GetValue<float>()),
        JsonValue v => (v.GetValue<float>(), v.GetValue<float>()),
        _ => throw new SceneLoadException($"{file}: {path}: \"scale\" must be a number or [x, y]"),
    };

    /// <summary>
    /// An empty parent adds no slash, so the path of a root object is just its name.
    /// </summary>
    private static string Join(string parent, string name) => parent.Length == 0 ? name : parent + "/" + name;
}
