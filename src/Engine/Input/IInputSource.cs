namespace Engine.Input;

/// <summary>The backend's input: the desktop reads its window, tests script it.</summary>
public interface IInputSource
{
    /// <summary>The input gathered since the previous call; called once at the start of each frame's routing.</summary>
    InputFrame Poll();
}
