namespace Kelvo;

/// <summary>Constants of the in-house library.</summary>
public static class Constants
{
    /// <summary>The default message id and tag.</summary>
    public const string UNTAGGED = "untagged";
}
