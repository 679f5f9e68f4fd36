using Kelvo.Events;

namespace Kelvo.Scenes;

/// <summary>Shows and hides the objects of scene controllers; each carries an <see cref="EventParameter{T}"/> with a scene id.</summary>
public static class SceneControl
{
    public static ParameterEvent Activate { get; } = new();

    public static ParameterEvent Deactivate { get; } = new();

    public static ParameterEvent Toggle { get; } = new();
}
