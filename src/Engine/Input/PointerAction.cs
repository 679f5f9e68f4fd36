namespace Engine.Input;

public enum PointerAction
{
    /// <summary>The pointer moved.</summary>
    Move,

    /// <summary>The primary button went down.</summary>
    Down,

    /// <summary>The primary button came up.</summary>
    Up,
}
