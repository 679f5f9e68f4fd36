namespace Engine.Loading;

/// <summary>A scene or data file that cannot be loaded; the message names the file, the object path and the culprit.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string message)
        : base(message)
    {
    }

    public SceneLoadException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public SceneLoadException()
    {
    }
}
