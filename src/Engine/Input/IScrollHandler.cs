namespace Engine.Input;

/// <summary>A component that scrolls with the wheel turned over it.</summary>
public interface IScrollHandler
{
    bool AcceptsPointer { get; }

    void Scroll(float notches);
}
