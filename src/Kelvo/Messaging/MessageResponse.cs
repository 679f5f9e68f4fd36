namespace Kelvo.Messaging;

/// <summary>What a message box button reports.</summary>
public enum MessageResponse
{
    Ok = 0,
    Cancel = 1,
    Yes = 2,
    No = 3,
}
