using Engine.Scenes;

namespace DeucesWild.Data;

/// <summary>How the player knows a file of the data folder, as authored: its name and what it holds.</summary>
public sealed class SavedFileLabel
{
    [EditorField]
    private string file = string.Empty;

    [EditorField]
    private string label = string.Empty;

    public string File => file;

    public string Label => label;
}
