using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Kelvo.Messaging;

namespace DeucesWild.Ui;

/// <summary>
/// The statistics screen's reset: asks first, then starts the lifetime statistics with their records,
/// the best records of ended games and the trainer's record again from nothing. The game in progress,
/// its balance and its cards stay as they are.
/// </summary>
public sealed class StatisticsReset : Component
{
    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField]
    private TrainerMode? trainerMode;

    [EditorField]
    private AllStatsTextDisplay? statsDisplay;

    [EditorField]
    private TrainerStatsDisplay? trainerStatsDisplay;

    [EditorField]
    private AccuracyDisplay? accuracyDisplay;

    /// <summary>The kind of message box that asks a yes-or-no question.</summary>
    [EditorField]
    private MessageType messageType = MessageType.B;

    [EditorField]
    private string title = "RESET STATISTICS?";

    [EditorField]
    private string question = "Every count, total and record of all games goes back to zero, and so does the trainer's record. Your balance and this game stay.";

    [EditorField]
    private string resetCaption = "RESET";

    [EditorField]
    private string keepCaption = "KEEP";

    /// <summary>The reset button's click.</summary>
    public void Ask() => Message.Send.Raise(new MessageEventParameter(title, question, Answer, messageType)
    {
        Tag = "reset-statistics",
        AutoClose = true,
        ButtonTexts = new() { [MessageResponse.No] = keepCaption, [MessageResponse.Yes] = resetCaption },
    });

    private void Answer(MessageResponse response)
    {
        if (response != MessageResponse.Yes)
        {
            return;
        }

        // The highest balance since the reset is the one the player holds now.
        Runtime.Services.Get<LiveStats>()?.Reset(gameStateVariable.Balance);
        Runtime.Services.Get<IHighScoreStore>()?.Clear();
        trainerMode?.ResetRecord();

        // One change writes the statistics, the best records, the trainer's record and the game state, so a
        // crash never leaves some of them cleared and the others not.
        EventData.SaveDataRequest.Raise();
        statsDisplay?.Refresh();
        trainerStatsDisplay?.Refresh();
        accuracyDisplay?.Refresh();
    }
}
