using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>Makes the visible copy of a chooser's hidden row template.</summary>
internal static class ChooserRows
{
    public static T? Add<T>(T? template, SceneObject? body)
        where T : Component
    {
        if (template is null || body is null)
        {
            return null;
        }

        var copy = template.Runtime.Instantiate(template.SceneObject, body);
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }

    /// <summary>Scrolls <paramref name="view"/> so that <paramref name="row"/> shows at its top, as far as the content allows.</summary>
    public static void Reveal(ScrollView? view, GridLayout? grid, SceneObject? row)
    {
        if (view?.Content is not { } content || row is null)
        {
            return;
        }

        grid?.Arrange();
        content.Rect = content.Rect with { Y = -row.Rect.Y };
        view.ClampContent();
    }
}
