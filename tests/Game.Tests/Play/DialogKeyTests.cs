/*
 * Seeds a saved game, boots it on the headless runner and presses keys at two overlays, the reset
 * question and the game-over screen. Seeding must come before booting, since it only writes the
 * save file that the start-up reads. Outcomes are read from which objects are active and from the
 * balance: a reset or a new start gives 1000, so seeding 700 or 0 makes the difference visible.
 */
using DeucesWild.Game;
using Engine.Input;

namespace DeucesWild.Tests.Play;

/// <summary>The table's questions answered from the keyboard alone, in both layouts.</summary>
public sealed class DialogKeyTests : IDisposable
{
    private const string Dialog = "Canvas/ResetConfirm";

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Orientation 0 is landscape and 1 portrait. Two arrows cancel out, because the focus goes
    /// round just two answers: Right, Right, Enter ends on the safe one.
    /// </summary>
    public static TheoryData<int, Key[], bool> Answers => new()
    {
        // Enter at once takes the safe answer and changes nothing; Escape cancels; Tab or an arrow
        // moves the focus to the costly answer first.
        { 0, [Key.Enter], false },
        { 0, [Key.Escape], false },
        { 0, [Key.Tab, Key.Enter], true },
        { 0, [Key.Left, Key.Enter], true },
        { 1, [Key.Enter], false },
        { 1, [Key.Right, Key.Right, Key.Enter], false },
        { 1, [Key.Down, Key.Enter], true },
        { 1, [Key.Tab, Key.Escape], false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_reset_question_answers_enter_escape_tab_and_the_arrows(int orientation, Key[] keys, bool reset)
    {
        _game.Seed(s => (s.Orientation, s.Balance) = (orientation, 700));
        _game.Boot();
        _game.Runner.Click("Canvas/Toolbar/Reset");
        Assert.True(_game.Runner.Find(Dialog).ActiveSelf);

        foreach (var key in keys)
        {
            _game.Runner.PressKey(key);
        }

        Assert.False(_game.Runner.Find(Dialog).ActiveSelf);
        Assert.Equal(reset ? 1000L : 700L, _game.State.Balance);
    }

    [Fact]
    public void The_focus_mark_sits_behind_the_focused_answer_and_the_table_beneath_hears_no_key()
    {
        _game.Seed(s => s.Balance = 700);
        _game.Boot();
        _game.Runner.Click("Canvas/Toolbar/Reset");
        // The mark is fetched once, but its rectangle is read afresh after each key.
        var mark = _game.Runner.Find($"{Dialog}/Panel/Focus");
        AssertBehind(mark, "No");

        _game.Runner.PressKey(Key.Tab);
        AssertBehind(mark, "Yes");
        _game.Runner.PressKey(Key.Right);
        AssertBehind(mark, "No");
        _game.Runner.PressKey(Key.Left);
        AssertBehind(mark, "Yes");
        // A second Left wraps from Yes round to No, so neither end stops the focus.
        _game.Runner.PressKey(Key.Left);
        AssertBehind(mark, "No");

        // Space answers the question like Enter; it never reaches the deal button beneath.
        _game.Runner.PressKey(Key.Space);
        Assert.False(_game.Runner.Find(Dialog).ActiveSelf);
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.Equal(700L, _game.State.Balance);
    }

    [Fact]
    public void The_game_over_screen_lets_a_key_already_on_its_way_pass_before_it_listens()
    {
        // With a balance of 0 the game-over screen is already up after the boot.
        _game.Seed(s => (s.Balance, s.Bet) = (0, 50));
        _game.Boot();
        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);

        _game.Runner.PressKey(Key.Space);
        Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);

        // One second outlasts the pause in which the screen ignores keys, so the same Space now
        // restarts at 1000.
        _game.Runner.RunSeconds(1f);
        _game.Runner.PressKey(Key.Space);
        Assert.False(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
        Assert.Equal(1000L, _game.State.Balance);
    }

    private void AssertBehind(Engine.Scenes.SceneObject mark, string answer)
    {
        var button = _game.Runner.Find($"{Dialog}/Panel/{answer}").Rect;
        Assert.True(mark.Rect.X < button.X && mark.Rect.Y < button.Y && mark.Rect.X + mark.Rect.Width > button.X + button.Width, $"the mark is not around {answer}");
    }
}
