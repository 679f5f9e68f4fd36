namespace Engine.Input;

/// <summary>A key went down (<see cref="IsDown"/>) or came up.</summary>
public readonly record struct KeyEvent(Key Key, bool IsDown);
