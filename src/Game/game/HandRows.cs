using Engine.Scenes;

namespace DeucesWild.Game;

/// <summary>
/// The rows of the extra hands: the scene's one row and copies of it beside it, as many as a round on
/// the most hands has extra hands. The copies are made when the rows are first asked for, so a scene
/// writes one row and the components that use them may ask at their own creation.
/// </summary>
public sealed class HandRows : Component
{
    [EditorField(Required = true)]
    private HandRow template = null!;

    private HandRow[]? _rows;

    public IReadOnlyList<HandRow> Rows => _rows ??= Make();

    private HandRow[] Make()
    {
        var rows = new HandRow[RoundRules.MostHands - 1];
        rows[0] = template;
        var parent = template.SceneObject.Parent ?? SceneObject;
        for (var i = 1; i < rows.Length; i++)
        {
            var copy = Runtime.Instantiate(template.SceneObject, parent);
            copy.Name = $"Row{i}";
            rows[i] = copy.GetComponent<HandRow>()!;
        }

        return rows;
    }
}
