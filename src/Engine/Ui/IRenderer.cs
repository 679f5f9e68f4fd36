using System.Numerics;
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// What the UI draws with. Every coordinate and size is in canvas reference units; the backend maps
/// them to pixels. Commands arrive in draw order: later ones cover earlier ones.
/// </summary>
public interface IRenderer
{
    /// <summary>Draws a picture stretched over <paramref name="rect"/>, multiplied by <paramref name="color"/>.</summary>
    void DrawImage(Sprite sprite, RectArea rect, ColorRgba color);

    /// <summary>Fills a rectangle, with rounded corners when <paramref name="cornerRadius"/> is above 0.</summary>
    void DrawRect(RectArea rect, ColorRgba color, float cornerRadius = 0f);

    /// <summary>Draws a straight line from <paramref name="start"/> to <paramref name="finish"/>, <paramref name="thickness"/> units wide.</summary>
    void DrawLine(Vector2 start, Vector2 finish, float thickness, ColorRgba color);

    /// <summary>Draws one line of text whose line box has its top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    void DrawText(string text, float x, float y, TextStyle style);

    /// <summary>Width of one line of text and its line box height.</summary>
    Vector2 MeasureText(string text, TextStyle style);

    /// <summary>
    /// Stands for the way this renderer measures text: a layout measured under one key stays valid
    /// while the key is the same object, so a backend hands out a new one when its metrics change.
    /// </summary>
    object MeasureKey => this;

    /// <summary>Restricts later drawing to <paramref name="area"/>; null lifts the restriction.</summary>
    void SetClip(RectArea? area);
}
