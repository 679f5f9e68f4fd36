/*
 * Builds the JSON nodes that the gallery and sample pages are composed of: Obj makes an entry,
 * Component makes a typed part for it, and Picture, Fill, Label and Grid are ready-made
 * components. Most optional settings are written only when they differ from the default, which
 * keeps the files short. The results are live nodes with at most one parent, so build a new one
 * for each place instead of reusing it.
 */
using System.Text.Json.Nodes;

namespace GalleryScene;

/// <summary>Small builders for scene file entries.</summary>
internal static class Scene
{
    /// <summary>
    /// Keys are written to the file in the order they are added here. A null or empty array leaves
    /// its key out altogether, so reading "children" from a childless entry gives null.
    /// </summary>
    public static JsonObject Obj(string name, float[]? rect = null, JsonObject[]? components = null, JsonObject[]? children = null, bool active = true)
    {
        var o = new JsonObject { ["name"] = name };
        if (!active)
        {
            o["active"] = false;
        }

        if (rect is not null)
        {
            o["rect"] = new JsonArray(rect.Select(v => (JsonNode)JsonValue.Create(v)).ToArray());
        }

        if (components is { Length: > 0 })
        {
            o["components"] = new JsonArray(components.Cast<JsonNode>().ToArray());
        }

        if (children is { Length: > 0 })
        {
            o["children"] = new JsonArray(children.Cast<JsonNode>().ToArray());
        }

        return o;
    }

    public static float[] R(float x, float y, float w, float h) => [x, y, w, h];

    public static JsonObject Component(string type, params (string Key, JsonNode? Value)[] fields)
    {
        var c = new JsonObject { ["type"] = type };
        foreach (var (key, value) in fields)
        {
            // A repeated key replaces the earlier value, and a node that already has a parent is
            // refused with an exception.
            c[key] = value;
        }

        return c;
    }

    public static JsonObject Picture(string sprite) => Component("Image", ("sprite", sprite), ("preserveAspect", true));

    public static JsonObject Fill(string color, float cornerRadius = 0f, bool raycast = true)
    {
        var c = Component("Image", ("color", color));
        if (cornerRadius > 0f)
        {
            c["cornerRadius"] = cornerRadius;
        }

        if (!raycast)
        {
            c["raycastTarget"] = false;
        }

        return c;
    }

    /// <summary>
    /// The parameter defaults must match the values tested below, as a default is expressed by
    /// leaving its key out: "Left" writes an alignment, "Center" writes none.
    /// </summary>
    public static JsonObject Label(string text, float size, string color, string align = "Center", bool bold = false, string font = "Sans", string valign = "Middle")
    {
        var c = Component("Text", ("text", text), ("fontSize", size), ("color", color));
        if (align != "Center")
        {
            c["alignment"] = align;
        }

        if (valign != "Middle")
        {
            c["verticalAlignment"] = valign;
        }

        if (bold)
        {
            c["bold"] = true;
        }

        if (font != "Sans")
        {
            c["font"] = font;
        }

        return c;
    }

    /// <summary>
    /// A null argument is normally left out; hasArg forces an explicit null into the file. A false
    /// argument is a real node, not null, so it is written without hasArg.
    /// </summary>
    public static JsonObject Call(string target, string method, JsonNode? arg = null, bool hasArg = false)
    {
        var c = new JsonObject { ["target"] = target, ["method"] = method };
        if (hasArg || arg is not null)
        {
            c["arg"] = arg;
        }

        return c;
    }

    public static JsonArray Calls(IEnumerable<JsonObject> calls) => new(calls.Cast<JsonNode>().ToArray());

    /// <summary>
    /// Writes every field, defaults included. A row needs columns * cellW + (columns - 1) * spaceX:
    /// 13 cells of 90 with gaps of 10 take 1290.
    /// </summary>
    public static JsonObject Grid(float cellW, float cellH, float spaceX, float spaceY, int columns, string alignment = "Left") =>
        Component("GridLayout", ("cellSize", new JsonArray(cellW, cellH)), ("spacing", new JsonArray(spaceX, spaceY)), ("columns", columns), ("alignment", alignment));

    /// <summary>
    /// Wraps the roots of a complete scene. The gallery's pages are saved without this wrapper, as
    /// bare entries that the main scene includes.
    /// </summary>
    public static JsonObject File(params JsonObject[] roots) => new() { ["objects"] = new JsonArray(roots.Cast<JsonNode>().ToArray()) };
}
