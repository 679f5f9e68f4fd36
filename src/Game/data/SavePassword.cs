using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using Engine.Services;

namespace DeucesWild.Data;

/// <summary>
/// The password of the saved files. It is configuration, not code: the member "savePassword" of
/// "game.json" in the assets folder, overridden by the environment variable DEUCES_WILD_SAVE_KEY.
/// Its value is never logged or shown; <see cref="ToString"/> hides it.
/// </summary>
public sealed class SavePassword
{
    public const string EnvironmentVariable = "DEUCES_WILD_SAVE_KEY";

    public const string ConfigurationFile = "game.json";

    public const string ConfigurationMember = "savePassword";

    /// <summary>Far above any real configuration; a bigger file is not read.</summary>
    private const int MaxConfigurationBytes = 1 << 16;

    private SavePassword(string value) => Value = value;

    public string Value { get; }

    /// <summary>Two lower-case letters and a digit, the form every saved file has been written with.</summary>
    public static bool IsValid(string? text) =>
        text is { Length: 3 } && char.IsAsciiLetterLower(text[0]) && char.IsAsciiLetterLower(text[1]) && char.IsAsciiDigit(text[2]);

    /// <summary>
    /// The configured password, or null when neither the environment nor the configuration file holds
    /// a valid one. Problems are logged without the value; a configuration file that is there but cannot be
    /// read throws <see cref="GameConfigurationException"/>, since the game cannot know its password then.
    /// </summary>
    public static SavePassword? Resolve(string assetRoot, EngineLog log, Func<string, string?>? getEnvironment = null)
    {
        var fromEnvironment = (getEnvironment ?? Environment.GetEnvironmentVariable)(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            if (IsValid(fromEnvironment))
            {
                return new SavePassword(fromEnvironment);
            }

            log.Warning($"{EnvironmentVariable} is not two lower-case letters and a digit; it is ignored.");
        }

        var fromFile = ReadConfiguration(Path.Combine(assetRoot, ConfigurationFile));
        if (IsValid(fromFile))
        {
            return new SavePassword(fromFile!);
        }

        log.Error($"No valid \"{ConfigurationMember}\" in {ConfigurationFile} and no {EnvironmentVariable}: the game will not be saved.");
        return null;
    }

    /// <summary>
    /// Throws <see cref="GameConfigurationException"/> when the configuration file is there but damaged,
    /// as <see cref="Resolve"/> would; logs nothing, so a host can stop before it has set anything up.
    /// </summary>
    public static void CheckConfiguration(string assetRoot) => _ = ReadConfiguration(Path.Combine(assetRoot, ConfigurationFile));

    public override string ToString() => "SavePassword(hidden)";

    /// <summary>The configured text, or null when the file or the member is missing; a damaged file stops the game.</summary>
    private static string? ReadConfiguration(string path)
    {
        var (status, bytes) = RegularFile.Read(FinalTarget(path), MaxConfigurationBytes);
        if (status == RegularFileStatus.Missing)
        {
            return null;
        }

        try
        {
            if (bytes is not null && Utf8.IsValid(bytes) && JsonNode.Parse(bytes) is JsonObject obj)
            {
                return obj[ConfigurationMember] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
        }

        throw new GameConfigurationException($"{path} is damaged: it must be a small JSON object in UTF-8 text. Reinstall the game or restore that file.");
    }

    /// <summary>
    /// Where a link at <paramref name="path"/> finally leads, else the path itself. The assets are the
    /// installation's, not the player's, and installers and package managers put links there; what the
    /// link leads to is still read only if it is a small regular file.
    /// </summary>
    private static string FinalTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links: the path itself is a link, which the reader refuses.
            return path;
        }
    }
}
