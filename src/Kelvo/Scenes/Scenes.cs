using Kelvo.Events;

namespace Kelvo.Scenes;

/// <summary>Events of additive scene loading.</summary>
public static class Scenes
{
    /// <summary>The last scene of an additive load has finished loading.</summary>
    public static ActionEvent LoadFinished { get; } = new();
}
