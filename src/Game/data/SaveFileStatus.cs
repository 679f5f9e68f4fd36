namespace DeucesWild.Data;

/// <summary>What the layers of a saved file gave with the game's password.</summary>
public enum SaveFileStatus
{
    /// <summary>Every layer decoded: the password opens the file.</summary>
    Opened,

    /// <summary>The outer layers are sound but the cipher does not open with this password: another password, or damage inside.</summary>
    Locked,

    /// <summary>Not a saved file: not there as a regular file, too big, or the outer layers do not decode.</summary>
    Damaged,
}
