namespace DeucesWild.Data;

/// <summary>
/// The names under which the game keeps its data, and the separator of the card lists held as text.
/// The save password is not here: it comes from the game's configuration (<see cref="SavePassword"/>);
/// nor are the keys of the settings file, which are <see cref="Settings.PlaySettings"/>'s.
/// </summary>
public static class Constants
{
    public const string KEY_DATA = "PlayerData";

    public const string KEY_STATS = "PlayerStats";

    public const string KEY_HIGHSCORE = "HighScore";

    public const string SPLITTER_STRING = ",";

    public const char SPLITTER_CHAR = ',';
}
