/*
 * Keeps one drawn line's ends, thickness and colour, plus its clip.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Scenes;

namespace Engine.Ui;

public sealed record LineCommand(Vector2 From, Vector2 To, float Thickness, ColorRgba Color, RectArea? Clip) : DrawCommand(Clip);
