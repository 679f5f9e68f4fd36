/*
 * Checks which events GameStateHelper raises for a state change, in what order and with what
 * payload. The listeners write each event as a line of text into one list, and the tests compare
 * that list whole, so an extra, missing or misplaced event fails. State and hubs are static and
 * outlive a test, so the constructor and Dispose reset the state and keep the listeners paired.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using Kelvo.Events;

namespace DeucesWild.Tests.Game;

/// <summary>Records what the round state announces; each test starts from Waiting with nobody listening.</summary>
public sealed class GameStateHelperTests : IDisposable
{
    private readonly List<string> _heard = [];

    public GameStateHelperTests()
    {
        // Reset before the listeners are added; afterwards, the reset's own events would be the
        // first lines in the list.
        GameStateHelper.SetGameState(GameStates.Waiting);
        EventGame.GameStateChanged.AddListener(OnChanged);
        EventGame.StartNewGame.AddListener(OnStartNewGame);
        EventGame.RoundEnd.AddListener(OnRoundEnd);
        EventGame.RoundEvaluated.AddListener(OnRoundEvaluated);
    }

    public void Dispose()
    {
        // The listeners go first, so the final reset is not recorded and no later test calls into
        // this finished instance.
        EventGame.GameStateChanged.RemoveListener(OnChanged);
        EventGame.StartNewGame.RemoveListener(OnStartNewGame);
        EventGame.RoundEnd.RemoveListener(OnRoundEnd);
        EventGame.RoundEvaluated.RemoveListener(OnRoundEvaluated);
        GameStateHelper.SetGameState(GameStates.Waiting);
    }

    private void OnChanged(EventParameter param)
    {
        // A payload of another type gives null and an empty name in the text. The line holds both
        // the state carried and the one in force, which shows that the state was set before the
        // announcement.
        var state = param.IsParameterOfType<GameStateEventParameter>()?.State;
        _heard.Add($"GameStateChanged {state} (current {GameStateHelper.CurrentGameState})");
    }

    /// <summary>
    /// The runtime type name is recorded to show that the follow-up carries a plain EventParameter,
    /// not the one with the state.
    /// </summary>
    private void OnStartNewGame(EventParameter param) => _heard.Add("StartNewGame " + param.GetType().Name);

    private void OnRoundEnd(EventParameter param) => _heard.Add("RoundEnd " + param.GetType().Name);

    /// <summary>
    /// No expected list contains this line, so a state change that raised RoundEvaluated would fail
    /// the tests.
    /// </summary>
    private void OnRoundEvaluated(EventParameter param) => _heard.Add("RoundEvaluated");

    [Theory]
    [InlineData(GameStates.Waiting, "StartNewGame EventParameter")]
    [InlineData(GameStates.FirstDraw, null)]
    [InlineData(GameStates.SecondDraw, null)]
    [InlineData(GameStates.RoundEnded, "RoundEnd EventParameter")]
    public void Every_change_is_announced_once_with_the_state_already_set_then_its_follow_up(GameStates state, string? followUp)
    {
        GameStateHelper.SetGameState(state);

        // The follow-up comes after the general announcement; the two drawing states have none and
        // expect a single line.
        string[] expected = [$"GameStateChanged {state} (current {state})", .. followUp is null ? [] : new[] { followUp }];
        Assert.Equal(expected, _heard);
        Assert.Equal(state, GameStateHelper.CurrentGameState);
    }

    [Fact]
    public void Setting_the_state_already_held_announces_it_again()
    {
        // Equal states are not filtered out: the second FirstDraw is announced like the first, and
        // the second Waiting raises StartNewGame once more.
        GameStateHelper.SetGameState(GameStates.FirstDraw);
        GameStateHelper.SetGameState(GameStates.FirstDraw);
        GameStateHelper.SetGameState(GameStates.Waiting);
        GameStateHelper.SetGameState(GameStates.Waiting);

        Assert.Equal(
            [
                "GameStateChanged FirstDraw (current FirstDraw)",
                "GameStateChanged FirstDraw (current FirstDraw)",
                "GameStateChanged Waiting (current Waiting)",
                "StartNewGame EventParameter",
                "GameStateChanged Waiting (current Waiting)",
                "StartNewGame EventParameter",
            ],
            _heard);
    }
}
