namespace Engine.Ui;

/// <summary>One line of a label and the top-left corner of its line box.</summary>
public readonly record struct TextLine(string Text, float X, float Y);
