using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Settings;
using DeucesWild.Strategy;
using Engine.Scenes;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>
/// Keeps the table in force the one the round is played under. Between rounds (waiting for a deal) the
/// player's chosen table comes into force and is noted in the game state, which the deal saves with
/// the cards; in any other state the noted table stays in force, so a round is paid by the table it
/// was dealt under, also when it is loaded after a relaunch or crash with another table chosen since.
/// </summary>
public sealed class PayTableInForce : Component
{
    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    [EditorField(Required = true)]
    private GameStateVariable gameState = null!;

    /// <summary>Puts the chosen table in force now when no round is under way; otherwise it waits for the next one.</summary>
    public void ChoiceChanged() => Apply(GameStateHelper.CurrentGameState);

    protected override void OnCreated() => EventGame.GameStateChanged.AddListener(StateChanged);

    protected override void Start() => Apply(GameStateHelper.CurrentGameState);

    protected override void OnDestroyed() => EventGame.GameStateChanged.RemoveListener(StateChanged);

    private void StateChanged(EventParameter param)
    {
        if (param is GameStateEventParameter changed)
        {
            Apply(changed.State);
        }
    }

    private void Apply(GameStates state)
    {
        if (state == GameStates.Waiting)
        {
            var chosen = PayTableChoice.Of(payTable).ChosenPays(PlaySettings.Of(Runtime.Services.Settings));
            payTable.PutInForce(chosen);
            gameState.RoundPayTable = PayValues.TryCreate(chosen, out var pays, out _) ? pays.Key : null;
            return;
        }

        // A table noted by an older game, or damaged, leaves the authored one: the only table there was.
        payTable.PutInForce(PayValues.TryParse(gameState.RoundPayTable, out var noted, out _) ? noted.InTableOrder : null);
    }
}
