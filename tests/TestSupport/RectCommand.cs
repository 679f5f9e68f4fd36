/*
 * Captures one DrawRect call, corner radius included, with its clip.
 */
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

public sealed record RectCommand(RectArea Rect, ColorRgba Color, float CornerRadius, RectArea? Clip) : DrawCommand(Clip);
