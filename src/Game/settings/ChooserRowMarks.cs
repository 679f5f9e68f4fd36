using Engine.Scenes;

namespace DeucesWild.Settings;

/// <summary>
/// The two marks of a chooser row: the choice being previewed and the value in use. Both rows of the
/// choosers share them so that the two lists always read alike.
/// </summary>
internal static class ChooserRowMarks
{
    public static void Show(SceneObject? select, SceneObject? inUse, bool selected, bool used)
    {
        select?.SetActive(selected);
        inUse?.SetActive(used);
    }
}
