namespace DeucesWild.Data;

/// <summary>The game's own configuration in the assets folder is damaged; the host stops with this message.</summary>
public sealed class GameConfigurationException : Exception
{
    public GameConfigurationException()
    {
    }

    public GameConfigurationException(string message)
        : base(message)
    {
    }

    public GameConfigurationException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
