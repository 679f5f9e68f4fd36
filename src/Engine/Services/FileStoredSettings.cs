using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Engine.Services;

/// <summary>
/// Stored integer settings kept in one JSON file of the data folder. Changes stay in memory until
/// <see cref="Flush"/>; a file that cannot be read counts as empty and is kept aside under an
/// "unreadable" name when the next flush replaces it. Write failures are logged, never thrown.
/// </summary>
public sealed class FileStoredSettings : IStoredSettings
{
    public const string FileName = "Settings.json";

    /// <summary>Far above any real settings file; a bigger one is not read into memory.</summary>
    private const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private readonly Func<DateTime> _utcNow;
    private bool _dirty;
    private bool _unreadable;

    public FileStoredSettings(string dataFolder, EngineLog log, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        Read();
    }

    public string FilePath { get; }

    /// <summary>While set, changes stay in memory and the file is neither written nor moved.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Heard with the path of the copy when a file that could not be read is kept aside.</summary>
    public event Action<string>? KeptAside;

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value && !_unreadable)
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Flush()
    {
        if (!_dirty || ReadOnly)
        {
            return;
        }

        try
        {
            if (_unreadable)
            {
                KeepAside();
            }

            var json = new JsonObject();
            foreach (var (key, value) in _values)
            {
                json[key] = value;
            }

            AtomicFile.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes(json.ToJsonString()));
            _dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write the settings file: {ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>Keeps a file that could not be read aside now rather than at the next flush; failures are logged.</summary>
    public void KeepAsideIfUnreadable()
    {
        if (!_unreadable || ReadOnly)
        {
            return;
        }

        try
        {
            KeepAside();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not keep the unreadable settings file aside: {ex.GetType().Name}: {ex.Message}");
        }
    }

    private void KeepAside()
    {
        var aside = AtomicFile.MoveAside(FilePath, _utcNow());
        _unreadable = false;
        if (aside is not null)
        {
            _log.Warning($"The settings file could not be read; it was kept as \"{Path.GetFileName(aside)}\".");
            KeptAside?.Invoke(aside);
        }
    }

    private void Read()
    {
        var (status, bytes) = RegularFile.Read(FilePath, MaxFileBytes);
        if (status != RegularFileStatus.Read || bytes is null)
        {
            _unreadable = status == RegularFileStatus.Unreadable;
            return;
        }

        try
        {
            if (!Utf8.IsValid(bytes) || JsonNode.Parse(bytes) is not JsonObject obj)
            {
                _unreadable = true;
                return;
            }

            foreach (var (key, node) in obj)
            {
                if (node is JsonValue value && value.TryGetValue<int>(out var number))
                {
                    _values[key] = number;
                }
                else
                {
                    _unreadable = true;
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            _values.Clear();
            _unreadable = true;
        }
    }
}
