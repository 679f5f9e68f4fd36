/*
 * Turns a JSON tree into indented text that is easy to read and compare. The private Write calls
 * itself for each member of a container too long for one line, and passes whatever fits through
 * Spaced. Members keep the order they have in the tree.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GalleryScene;

/// <summary>Writes JSON for people: a value stays on one line when it is short, else its members go one per line.</summary>
internal static class JsonLayout
{
    /// <summary>
    /// Compared with the compact text plus indentation; the key, the trailing comma and the spaces
    /// added by Spaced are not counted, so a written line can run somewhat longer.
    /// </summary>
    private const int LineWidth = 140;

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode node)
    {
        var sb = new StringBuilder();
        Write(node, sb, 0);
        sb.Append('\n');
        return sb.ToString();
    }

    private static void Write(JsonNode? node, StringBuilder sb, int indent)
    {
        var compact = node?.ToJsonString(Readable) ?? "null";
        // At indent 2, a container of 136 characters still fits (136 + 4 = 140) and one of 137 is
        // split. Plain values and null cannot be split, so they go on one line at any length.
        if (compact.Length + (indent * 2) <= LineWidth || node is not (JsonObject or JsonArray))
        {
            sb.Append(Spaced(compact));
            return;
        }

        var pad = new string(' ', (indent + 1) * 2);
        if (node is JsonObject obj)
        {
            sb.Append("{\n");
            var i = 0;
            foreach (var (key, value) in obj)
            {
                // The key goes through the serializer as well, which adds its quotes and escapes.
                sb.Append(pad).Append(JsonValue.Create(key).ToJsonString(Readable)).Append(": ");
                Write(value, sb, indent + 1);
                sb.Append(++i < obj.Count ? ",\n" : "\n");
            }

            sb.Append(new string(' ', indent * 2)).Append('}');
            return;
        }

        var array = (JsonArray)node;
        sb.Append("[\n");
        for (var i = 0; i < array.Count; i++)
        {
            sb.Append(pad);
            Write(array[i], sb, indent + 1);
            sb.Append(i + 1 < array.Count ? ",\n" : "\n");
        }

        sb.Append(new string(' ', indent * 2)).Append(']');
    }

    /// <summary>Adds a space after separators outside strings, as a person would type it.</summary>
    private static string Spaced(string compact)
    {
        // Commas and colons inside strings are left alone: {"a":"x,y","b":1} becomes {"a": "x,y",
        // "b": 1}.
        var sb = new StringBuilder(compact.Length + 32);
        var inString = false;
        for (var i = 0; i < compact.Length; i++)
        {
            var c = compact[i];
            sb.Append(c);
            if (c == '"' && (i == 0 || compact[i - 1] != '\\'))
            {
                inString = !inString;
            }
            else if (!inString && (c == ',' || c == ':'))
            {
                sb.Append(' ');
            }
        }

        return sb.ToString();
    }
}
