namespace Kelvo.Common;

/// <summary>One entry of an asset table as authored in a scene file.</summary>
public sealed class KelvoAsset<TKey, TValue>
{
    /// <summary>A free label for whoever edits the table; the game never reads it.</summary>
    public string Tag { get; set; } = string.Empty;

    public TKey Key { get; set; } = default!;

    public TValue Value { get; set; } = default!;
}
