/*
 * Plays whole rounds in a headless GameSession and checks what the win banner shows during the
 * count, after it, and after a relaunch. PlayRound drives the common path: seed, boot, script the
 * cards, deal, hold, draw. The tests then advance time with the runner and read scene objects by
 * their paths. Order matters throughout: the cards are scripted before the press that uses them,
 * and each reveal is finished before the next key.
 */
using DeucesWild.Ui;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>The banner of a won round names the hand, counts the amount up, and celebrates the rarest hands.</summary>
public sealed class WinBannerTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Deals, holds the first three cards or none, and draws.</summary>
    private void PlayRound(int orientation, string deal, bool holdFirstThree, string draw)
    {
        // The orientation picks the layout that is loaded, so it is seeded before the boot.
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        _game.WillDraw(deal).PressDeal();
        _game.FinishReveal();
        foreach (var key in holdFirstThree ? [Key.D1, Key.D2, Key.D3] : Array.Empty<Key>())
        {
            _game.Runner.PressKey(key);
        }

        // The same press now draws. In the portrait case no hold key was pressed, yet the three
        // dealt deuces stay: only two cards are scripted, and 2D completes the four.
        _game.WillDraw(draw).PressDeal();
        _game.FinishReveal();
    }

    [Theory]
    [InlineData(0, "KS KH KC 5D 9S", true, "5C 5H", "FULL HOUSE · WIN 150", false)]
    [InlineData(1, "2S 2H 2C 5D 9S", false, "2D 3C", "FOUR DEUCES · WIN 10,000", true)]
    [InlineData(0, "AS KS QS 5D 9S", true, "JS 10S", "NATURAL ROYAL FLUSH · WIN 40,000", true)]
    public void A_win_names_the_hand_counts_up_to_the_payout_and_celebrates_only_the_rarest(int orientation, string deal, bool holdFirstThree, string draw, string banner, bool celebrated)
    {
        PlayRound(orientation, deal, holdFirstThree, draw);
        _game.Runner.Step(6);

        var counting = _game.Runner.Get<WinBanner>("Canvas/WinBanner").ShownAmount;
        // Strictly between nothing and the payout: for a win of 150 any amount from 1 to 149
        // proves that the count is under way.
        Assert.InRange(counting, 1, _game.State.Winnings - 1);
        Assert.Equal(celebrated, _game.Runner.Find("Canvas/WinBanner/Glow").ActiveSelf);

        _game.Runner.RunSeconds(1f);
        Assert.Equal(banner, _game.Runner.Get<Text>("Canvas/WinBanner/Plate/Amount").Value);
        // Three seconds after the count was sampled the glow has gone out, while the plate with
        // the amount stays.
        _game.Runner.RunSeconds(2f);
        Assert.False(_game.Runner.Find("Canvas/WinBanner/Glow").ActiveSelf);
        Assert.True(_game.Runner.Find("Canvas/WinBanner/Plate").ActiveSelf);
    }

    [Theory]
    [InlineData(0, "KS KH KC 5D 9S", true, "5C 5H", "FULL HOUSE · WIN 150")]
    [InlineData(1, "2S 2H 2C 5D 9S", false, "2D 3C", "FOUR DEUCES · WIN 10,000")]
    public void A_won_round_shown_again_after_a_relaunch_stands_at_its_payout_without_counting_or_celebrating(int orientation, string deal, bool holdFirstThree, string draw, string banner)
    {
        PlayRound(orientation, deal, holdFirstThree, draw);
        _game.Runner.RunSeconds(3f);

        _game.Restart();

        // Read straight after the relaunch with no step in between, so a count starting again from
        // zero would show here.
        Assert.Equal(_game.State.Winnings, _game.Runner.Get<WinBanner>("Canvas/WinBanner").ShownAmount);
        Assert.Equal(banner, _game.Runner.Get<Text>("Canvas/WinBanner/Plate/Amount").Value);
        Assert.False(_game.Runner.Find("Canvas/WinBanner/Glow").ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_lost_round_says_so_quietly_until_the_next_game(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        _game.WillDraw("3S 5H 8C JD KS").PressDeal();
        _game.FinishReveal();
        // Nothing is held, so all five cards are replaced. 4, 6, 9, 10 and Q in mixed suits hold
        // no deuce, pair or straight.
        _game.WillDraw("4C 6D 9H 10S QC").PressDeal();
        _game.FinishReveal();
        _game.Runner.Step(2);

        Assert.Equal(0L, _game.State.Winnings);
        Assert.True(_game.Runner.Find("Canvas/WinBanner/Plate").ActiveSelf);
        Assert.Equal("NO WIN", _game.Runner.Get<Text>("Canvas/WinBanner/Plate/Amount").Value);
        Assert.False(_game.Runner.Find("Canvas/WinBanner/Glow").ActiveSelf);

        _game.PressDeal();
        _game.Runner.Step(2);
        Assert.False(_game.Runner.Find("Canvas/WinBanner/Plate").ActiveSelf);
    }
}
