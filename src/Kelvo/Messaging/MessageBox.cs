/*
 * Fills the labels of a box, wires its authored buttons and only then activates it, so it appears
 * with its content in place. ButtonTexts must be assigned before UpdateDisplay, which reads the
 * labels once. Callback and AutoClose are looked up at click time, so they may still change while
 * the box is open.
 */
using Engine.Scenes;
using Engine.Ui;

namespace Kelvo.Messaging;

/// <summary>A message box with a title, a text and answer buttons.</summary>
public sealed class MessageBox : MessagingAgent
{
    [EditorField]
    private Text? titleText;

    [EditorField]
    private Text? messageText;

    [EditorField]
    private MessageBoxButton[] buttons = [];

    public override void UpdateDisplay(string id, string title, string message)
    {
        // Must be true before Start runs, or Start takes this box for a template and hides it.
        _called = true;
        _id = id;
        titleText?.Value = title;
        messageText?.Value = message;
        SetupButtons();
        SceneObject.SetActive(true);
        OnMessageBoxReady?.Invoke();
    }

    private void SetupButtons()
    {
        foreach (var entry in buttons)
        {
            SetButtonEvents(entry);
            SetButtonTexts(entry);
        }
    }

    private void SetButtonEvents(MessageBoxButton button)
    {
        if (button.button is not { } target)
        {
            return;
        }

        // Callback is read at click time; a message built without one just closes.
        target.OnClick.AddListener(() => Callback?.Invoke(button.response));
        target.OnClick.AddListener(ConditionalClose);
    }

    /// <summary>
    /// A response without an entry in ButtonTexts keeps its authored label.
    /// </summary>
    private void SetButtonTexts(MessageBoxButton button)
    {
        if (ButtonTexts.TryGetValue(button.response, out var label) && button.text is { } text)
        {
            text.Value = label;
        }
    }
}
