namespace DeucesWild.Data;

/// <summary>How the player knows a file of the data folder, as authored: its name and what it holds.</summary>
public sealed class SavedFileLabel
{
    public string file = string.Empty;

    public string label = string.Empty;
}
