using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Services;

namespace DeucesWild.Strategy;

/// <summary>
/// The returns already worked out, by pay table, in "PayTableReturns.json" of the data folder. Each
/// entry holds its exact final-hand counts, which must add up to every deal times every draw; an entry
/// that does not, or a file that cannot be read, is worked out again, never believed.
/// </summary>
public sealed class ReturnCache
{
    public const string FileName = "PayTableReturns.json";

    private const int Version = 1;
    private const long MaxBytes = 1 << 20;

    private readonly string _path;

    public ReturnCache(string dataFolder) => _path = Path.Combine(dataFolder, FileName);

    /// <summary>The cached return of the table, or null when there is none that can be trusted.</summary>
    public OptimalReturn? TryLoad(PayValues pays) =>
        ReadEntries().TryGetValue(pays.Key, out var counts) ? new OptimalReturn(pays, counts) : null;

    /// <summary>Adds or replaces the table's entry, keeping the other sound entries; false when the file cannot be written.</summary>
    public bool Store(OptimalReturn result)
    {
        var entries = ReadEntries();
        entries[result.Pays.Key] = result.FinalHandCounts.ToArray();
        var tables = new JsonObject();
        foreach (var (key, counts) in entries)
        {
            tables[key] = new JsonArray(counts.Select(c => (JsonNode)c).ToArray());
        }

        var document = new JsonObject { ["version"] = Version, ["tables"] = tables };
        try
        {
            AtomicFile.WriteAllBytes(_path, Encoding.UTF8.GetBytes(document.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private Dictionary<string, long[]> ReadEntries()
    {
        var entries = new Dictionary<string, long[]>(StringComparer.Ordinal);
        try
        {
            var file = new FileInfo(_path);
            if (!file.Exists || file.Length > MaxBytes || file.Attributes.HasFlag(FileAttributes.ReparsePoint))
            {
                return entries;
            }

            if (JsonNode.Parse(File.ReadAllText(_path)) is not JsonObject root
                || root["version"]?.GetValueKind() != JsonValueKind.Number
                || root["version"]!.GetValue<int>() != Version
                || root["tables"] is not JsonObject tables)
            {
                return entries;
            }

            foreach (var (key, value) in tables)
            {
                if (PayValues.TryParse(key, out var pays, out _) && pays.Key == key && TryCounts(value, out var counts))
                {
                    entries[key] = counts;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            entries.Clear();
        }

        return entries;
    }

    private static bool TryCounts(JsonNode? value, out long[] counts)
    {
        counts = [];
        if (value is not JsonArray array || array.Count != HandClassTable.ClassCount)
        {
            return false;
        }

        var read = new long[array.Count];
        Int128 sum = 0;
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i] is not JsonValue number || number.GetValueKind() != JsonValueKind.Number
                || !long.TryParse(number.ToJsonString(), NumberStyles.None, CultureInfo.InvariantCulture, out read[i]))
            {
                return false;
            }

            sum += read[i];
        }

        if (sum != OptimalReturn.Total)
        {
            return false;
        }

        counts = read;
        return true;
    }
}
