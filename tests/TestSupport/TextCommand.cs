/*
 * Stores drawn text, position, style and clip, for RecordingRenderer.Texts to read.
 */
using Engine.Scenes;

namespace Engine.Ui;

public sealed record TextCommand(string Text, float X, float Y, TextStyle Style, RectArea? Clip) : DrawCommand(Clip);
