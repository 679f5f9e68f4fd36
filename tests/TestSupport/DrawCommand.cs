using Engine.Scenes;

namespace Engine.Ui;

/// <summary>One call a headless run recorded, with the clip in force when it was made.</summary>
public abstract record DrawCommand(RectArea? Clip);
