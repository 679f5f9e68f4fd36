using Engine.Ui;

namespace Kelvo.Messaging;

/// <summary>One button of a message box, as authored: the button, its label and the answer it gives.</summary>
public sealed class MessageBoxButton
{
    public Button? button;

    public Text? text;

    public MessageResponse response;
}
