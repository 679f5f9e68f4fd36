using System.Text;
using System.Text.Json;
using DeucesWild.Strategy;

namespace DeucesWild.StrategyTool;

/// <summary>Writes one JSON document to a text output, indented for people or on one line for a stream of results.</summary>
internal static class JsonText
{
    public static void Write(TextWriter output, Action<Utf8JsonWriter> write, bool indented = true)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
        {
            write(writer);
        }

        output.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    public static void WriteCards(Utf8JsonWriter writer, string name, IReadOnlyList<int> cards)
    {
        writer.WriteStartArray(name);
        foreach (var card in cards)
        {
            writer.WriteStringValue(CardNotation.Format(card));
        }

        writer.WriteEndArray();
    }
}
