/*
 * Checks that SaveScores merges the current game into the HighScore file by keeping the higher
 * value of each member, and that it starts from zeros when the file cannot be read.
 */
using DeucesWild.Ui;

namespace DeucesWild.Tests.Data;

public sealed class HighScoreStoreTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_game_over_screen_merges_its_records_into_the_encoded_HighScore_file()
    {
        _game.Write("HighScore", """{"TotalWinnings":500,"HighestWinnings":10,"HighestBalance":9000,"Rounds":3}""");
        _game.Start();
        var screen = _game.Runner.Get<GameOverScreenManager>("GameOver");
        (_game.State.TotalWinnings, _game.State.HighestWinnings, _game.State.HighestBalance, _game.State.Rounds) = (200L, 800L, 1200L, 40);

        // File and state each lead in two members, so the expected mix of 500, 800, 9000 and 40
        // rules out keeping either record whole.
        screen.SaveScores();

        Assert.Equal("""{"TotalWinnings":500,"HighestWinnings":800,"HighestBalance":9000,"Rounds":40}""", _game.Read("HighScore"));
    }

    [Fact]
    public void An_unreadable_HighScore_file_merges_from_zeros_and_is_kept_aside()
    {
        File.WriteAllText(_game.Folder["HighScore"], "scribbled over");
        _game.Start();
        _game.State.Rounds = 7;

        _game.Runner.Get<GameOverScreenManager>("GameOver").SaveScores();

        Assert.Equal("""{"TotalWinnings":0,"HighestWinnings":0,"HighestBalance":0,"Rounds":7}""", _game.Read("HighScore"));
        // Matches the start of the name alone, leaving the suffix of the kept copy open.
        Assert.Contains(_game.Folder.Names(), n => n.StartsWith("HighScore.unreadable-", StringComparison.Ordinal));
    }
}
