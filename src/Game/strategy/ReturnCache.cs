using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Strategy;

/// <summary>
/// The returns already worked out, by pay table, in "PayTableReturns.json" of the data folder. The file
/// is sealed with the layers and password of the saved files, so a figure edited by hand, or written by
/// anything but the game, does not open and is worked out again; on top of that each entry's exact
/// final-hand counts must add up to every deal times every draw. Only a regular file within a size
/// bound is read, so nothing planted in its place can block the game or fill its memory.
/// </summary>
public sealed class ReturnCache
{
    public const string FileName = "PayTableReturns.json";

    private const int Version = 2;
    private const int MaxBytes = 1 << 20;

    private readonly string _path;
    private readonly string _password;

    /// <param name="dataFolder">The folder of the saved files.</param>
    /// <param name="password">The password of the saved files; the cache opens only with it.</param>
    public ReturnCache(string dataFolder, string password)
    {
        _path = Path.Combine(dataFolder, FileName);
        _password = password;
    }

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
            // A folder or link in the way is moved aside, never written through; a damaged file of ours is simply replaced.
            if (Path.Exists(_path) && !RegularFile.IsRegular(_path))
            {
                AtomicFile.MoveAside(_path, DateTime.UtcNow);
            }

            var json = Encoding.UTF8.GetBytes(document.ToJsonString());
            AtomicFile.WriteAllBytes(_path, SaveFileFormat.Encode(json, SaltedKey.Create(_password)));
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
        if (RegularFile.Read(_path, MaxBytes) is not { Status: RegularFileStatus.Read, Bytes: { } bytes }
            || SaveFileFormat.Decode(bytes, _password) is not { } json
            || !Utf8.IsValid(json))
        {
            return entries;
        }

        try
        {
            if (JsonNode.Parse(json) is not JsonObject root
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
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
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
