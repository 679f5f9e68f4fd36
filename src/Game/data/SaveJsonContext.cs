using System.Text.Json.Serialization;

namespace DeucesWild.Data;

/// <summary>
/// Serialisation of the saved models, generated at build time: compact, members in declaration order,
/// exact-case names, unknown members ignored, absent texts written as null.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = false, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(GameStateModel))]
[JsonSerializable(typeof(StatsModel))]
[JsonSerializable(typeof(HighScoreModel))]
[JsonSerializable(typeof(TrainerStatsModel))]
[JsonSerializable(typeof(MistakeLogModel))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}
