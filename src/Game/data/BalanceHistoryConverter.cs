using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeucesWild.Data;

/// <summary>
/// Reads the balance history whatever a damaged or hand-edited file holds there: the whole numbers of
/// a list, negatives as 0, fractions rounded, anything else left out, and only the newest
/// <see cref="BalanceHistory.Capacity"/>. A history that is no list at all reads as none, and the
/// rest of the statistics still load.
/// </summary>
public sealed class BalanceHistoryConverter : JsonConverter<List<long>>
{
    public override List<long> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var history = new List<long>();
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return history;
        }

        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.Number)
            {
                if (reader.TryGetInt64(out var whole))
                {
                    history.Add(Math.Max(whole, 0));
                }
                else if (reader.TryGetDouble(out var number) && double.IsFinite(number))
                {
                    history.Add(Clamp(number));
                }
            }
            else
            {
                reader.Skip();
            }
        }

        if (history.Count > BalanceHistory.Capacity)
        {
            history.RemoveRange(0, history.Count - BalanceHistory.Capacity);
        }

        return history;
    }

    public override void Write(Utf8JsonWriter writer, List<long> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var balance in value)
        {
            writer.WriteNumberValue(balance);
        }

        writer.WriteEndArray();
    }

    private static long Clamp(double value) => value >= long.MaxValue ? long.MaxValue : value > 0 ? (long)Math.Round(value) : 0;
}
