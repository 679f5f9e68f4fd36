/*
 * Holds the arguments of one DrawImage call with its clip.
 */
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

public sealed record ImageCommand(Sprite Sprite, RectArea Rect, ColorRgba Color, RectArea? Clip) : DrawCommand(Clip);
