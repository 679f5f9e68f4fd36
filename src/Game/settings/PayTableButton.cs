using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>
/// One button of the pay-table screen, copied from a hidden template by the screen: a listed or the
/// custom table (its name, its return, and a mark while chosen) or one pay of the custom table (the
/// hand and what it pays).
/// </summary>
public sealed class PayTableButton : Component
{
    [EditorField(Required = true)]
    private Button button = null!;

    [EditorField(Required = true)]
    private Text nameText = null!;

    [EditorField(Required = true)]
    private Text valueText = null!;

    /// <summary>Shown on the chosen row; a pay has none.</summary>
    [EditorField]
    private SceneObject? mark;

    public Button Button => button;

    public Text Name => nameText;

    public Text Value => valueText;

    public void Mark(bool chosen) => mark?.SetActive(chosen);
}
