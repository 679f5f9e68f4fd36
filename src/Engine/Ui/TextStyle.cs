using Engine.Assets;

namespace Engine.Ui;

/// <summary>How a line of text is drawn; the size is the font size in reference units.</summary>
public readonly record struct TextStyle(TextFont Font, float Size, bool Bold, ColorRgba Color);
