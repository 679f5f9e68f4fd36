using System.Text.Json;
using System.Text.Json.Nodes;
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

    private SavePassword(string value) => Value = value;

    public string Value { get; }

    /// <summary>Two lower-case letters and a digit, the form every saved file has been written with.</summary>
    public static bool IsValid(string? text) =>
        text is { Length: 3 } && char.IsAsciiLetterLower(text[0]) && char.IsAsciiLetterLower(text[1]) && char.IsAsciiDigit(text[2]);

    /// <summary>
    /// The configured password, or null when neither the environment nor the configuration file holds
    /// a valid one. Problems are logged without the value.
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

        var fromFile = ReadConfiguration(Path.Combine(assetRoot, ConfigurationFile), log);
        if (IsValid(fromFile))
        {
            return new SavePassword(fromFile!);
        }

        log.Error($"No valid \"{ConfigurationMember}\" in {ConfigurationFile} and no {EnvironmentVariable}: the game will not be saved.");
        return null;
    }

    public override string ToString() => "SavePassword(hidden)";

    private static string? ReadConfiguration(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var stream = File.OpenRead(path);
            return JsonNode.Parse(stream) is JsonObject obj && obj[ConfigurationMember] is JsonValue value && value.TryGetValue<string>(out var text)
                ? text
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"{ConfigurationFile} could not be read: {ex.GetType().Name}.");
            return null;
        }
    }
}
