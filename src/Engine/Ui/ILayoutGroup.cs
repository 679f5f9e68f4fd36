namespace Engine.Ui;

/// <summary>A component that places its object's children; run before every frame's input and drawing.</summary>
public interface ILayoutGroup
{
    void Arrange();
}
