using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>
/// The build's ad unit identifiers and web addresses, read once from "game.json" in the assets folder.
/// A missing or unreadable value is empty: that ad or link then simply does nothing.
/// </summary>
public sealed class AppConfiguration
{
    public const string ConfigurationFile = "game.json";

    public string BannerAdUnitId { get; init; } = string.Empty;

    public string AdaptiveBannerAdUnitId { get; init; } = string.Empty;

    public string RewardedAdUnitId { get; init; } = string.Empty;

    /// <summary>The store's web page for apps; the application identifier is its only query.</summary>
    public string StoreAddress { get; init; } = string.Empty;

    public string PrivacyPolicyAddress { get; init; } = string.Empty;

    /// <summary>The run's configuration, read and kept on first use.</summary>
    public static AppConfiguration Of(SceneRuntime runtime)
    {
        if (runtime.Services.Get<AppConfiguration>() is { } known)
        {
            return known;
        }

        var read = Read(Path.Combine(runtime.Options.AssetRoot, ConfigurationFile), runtime.Services.Log);
        runtime.Services.Register(read);
        return read;
    }

    private static AppConfiguration Read(string path, Engine.Services.EngineLog log)
    {
        JsonObject? obj = null;
        try
        {
            using var stream = File.OpenRead(path);
            obj = JsonNode.Parse(stream) as JsonObject;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"{ConfigurationFile} could not be read ({ex.GetType().Name}): no ads and no links.");
        }

        string Text(string key) => obj?[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : string.Empty;
        return new AppConfiguration
        {
            BannerAdUnitId = Text("bannerAdUnitId"),
            AdaptiveBannerAdUnitId = Text("adaptiveBannerAdUnitId"),
            RewardedAdUnitId = Text("rewardedAdUnitId"),
            StoreAddress = Text("storeAddress"),
            PrivacyPolicyAddress = Text("privacyPolicyAddress"),
        };
    }
}
