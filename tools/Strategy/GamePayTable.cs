/*
 * Reads the pays as JSON from the game's data folder and hands them to PayValues for the final
 * check. Failures come back as false with a message, so the caller can print it and stop.
 */
using System.Text.Json;
using DeucesWild.Strategy;
using Engine.Hosting;

namespace DeucesWild.StrategyTool;

/// <summary>The pay table the game plays, read from its data file.</summary>
internal static class GamePayTable
{
    public static bool TryRead(out PayValues? pays, out string? error)
    {
        pays = null;
        string path;
        try
        {
            path = Path.Combine(AssetLocator.Find(), "data", "PayTable.json");
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var values = new List<long>();
            // TableOrder fixes the order of the list, so the order of properties in the JSON does
            // not matter.
            foreach (var hand in PayValues.TableOrder)
            {
                // A fraction such as 2.5 fails here, while a pay written as a string throws
                // InvalidOperationException and ends in the catch below.
                if (!document.RootElement.TryGetProperty(hand.ToString(), out var value) || !value.TryGetInt64(out var pay))
                {
                    error = $"the game's pay table has no whole pay for {hand}";
                    return false;
                }

                values.Add(pay);
            }

            return PayValues.TryCreate(values, out pays, out error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            error = $"the game's pay table cannot be read ({ex.Message}); give one with --table";
            return false;
        }
    }
}
