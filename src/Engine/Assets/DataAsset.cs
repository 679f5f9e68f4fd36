namespace Engine.Assets;

/// <summary>
/// A shared data asset: authored in a data file, one instance per run, shared by every reference and
/// kept across scene loads.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's file name without extension.</summary>
    public string AssetName { get; internal set; } = string.Empty;

    /// <summary>Called once after the file's values were set.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
