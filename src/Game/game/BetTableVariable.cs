using Engine.Assets;

namespace DeucesWild.Game;

/// <summary>The allowed bet increments, in the order in which the settings arrows step through them.</summary>
public sealed class BetTableVariable : DataAsset
{
    public int[]? Table { get; init; }

    public bool IsValid => Table is { Length: > 0 };
}
