/*
 * Drives the game's windows with keys and checks where the focus goes, what the focus mark
 * surrounds and what a press does. Open is the common start: it seeds and boots a game, brings up
 * the named window and returns the FocusGroup in charge of it. From there the tests step the focus
 * with Tab or the arrows and press the focused control, while Walk goes round the whole ring once
 * and AssertMarked checks the mark at each stop. Searches for a control are bounded, so a broken
 * ring ends in a failed assertion and not in an endless loop.
 */
using DeucesWild.Settings;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Messaging;

namespace DeucesWild.Tests.Play;

/// <summary>Every window walked and worked from the keyboard alone, in both layouts.</summary>
public sealed class KeyboardWalkTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Nine windows in two layouts give 18 cases. A name added here needs its own case in Open: an
    /// unknown one falls through to the settings branch and ends at the card back chooser.
    /// </summary>
    public static TheoryData<string, int> Windows()
    {
        var data = new TheoryData<string, int>();
        foreach (var window in new[] { "settings", "faces", "backs", "game over", "statistics", "number pad", "bet step pad", "message", "reset question" })
        {
            data.Add(window, 0);
            data.Add(window, 1);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Tab_reaches_every_control_of_the_window_with_the_mark_on_it_and_shift_tab_walks_back(string window, int orientation)
    {
        var group = Open(window, orientation);
        // The expected controls are read from the window itself, so a button added to it is
        // covered without a change here.
        var expected = Controls(group.SceneObject).Select(c => c.SceneObject.Path).ToHashSet();

        var forth = Walk(group, shift: false);
        Assert.Equal(expected, forth.ToHashSet());
        // Equal sets alone would let a control be visited twice; the equal count rules that out.
        Assert.Equal(expected.Count, forth.Count);

        // Both walks end on the control they started from, so that last entry is dropped before
        // comparing. With the start at a, forth is b c d a and back is d c b a; without the a, one
        // is the reverse of the other.
        var back = Walk(group, shift: true);
        Assert.Equal(forth.Take(forth.Count - 1).Reverse(), back.Take(back.Count - 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_arrows_walk_too_except_the_bet_steps_own_and_a_focused_slider_takes_left_and_right(int orientation)
    {
        var group = Open("settings", orientation);
        var slider = _game.Runner.Get<Slider>("Canvas/Settings/Frame/Panel/BrightnessSlider");
        var steps = 0;
        // The limit of 40 presses keeps a slider that is never reached from hanging the test; the
        // assertion after the loop then fails.
        while (group.FocusedControl != slider && steps++ < 40)
        {
            _game.Runner.PressKey(Key.Down);
        }

        Assert.Same(slider, group.FocusedControl);
        _game.Runner.PressKey(Key.Left);
        Assert.True(slider.Value < slider.MaxValue, "Left did not darken");
        // Darkening is done by an image laid over the canvas, so a lower slider value has to show
        // as an alpha above zero.
        Assert.True(_game.Runner.Get<Image>("Canvas/Brightness").Color.A > 0f);
        Assert.Same(slider, group.FocusedControl);

        // Up walks on; Right, a shortcut of the bet step, steps it and leaves the focus alone.
        _game.Runner.PressKey(Key.Up);
        // The control is remembered before Right is pressed, to show that the shortcut changes the
        // bet step without moving the focus.
        var focused = group.FocusedControl;
        Assert.NotSame(slider, focused);
        _game.Runner.PressKey(Key.Right);
        Assert.Same(focused, group.FocusedControl);
        Assert.Equal("100", _game.Runner.Get<Text>("Canvas/Settings/Frame/Panel/BetIncrement/Chosen/Value").Value);
    }

    /// <summary>
    /// The cases differ in what the press leaves behind: a setting stays open with its mark moved,
    /// a digit is typed, a chooser or a window closes. Between them they use Space, Enter and the
    /// keypad's Enter.
    /// </summary>
    [Theory]
    [InlineData("settings", "Canvas/Settings/Frame/Panel/Speeds/Fast", Key.Space)]
    [InlineData("game over", "Canvas/GameOver/Panel/Video", Key.Enter)]
    [InlineData("number pad", "Canvas/Numpad/Window/Panel/7", Key.Space)]
    [InlineData("faces", "Canvas/Settings/Frame/FaceWindow/List/Content/LowPoly", Key.Enter)]
    [InlineData("statistics", "Canvas/Stats/Frame/Panel/Close", Key.KeypadEnter)]
    public void Enter_or_space_presses_the_focused_control(string window, string control, Key key)
    {
        var group = Open(window, 0);
        var steps = 0;
        // No focus at all counts as not there yet, so the search simply goes on with the next Tab.
        while (group.FocusedControl?.SceneObject.Path != control && steps++ < 40)
        {
            _game.Runner.PressKey(Key.Tab);
        }

        _game.Runner.PressKey(key);

        switch (window)
        {
            case "settings":
                Assert.True(_game.Runner.Find("Canvas/Settings/Frame/Panel/Speeds/FastMark").ActiveSelf);
                Assert.True(_game.Runner.Find("Canvas/Settings").ActiveSelf);
                break;
            case "game over":
                // Either outcome proves the press: the notice that a video is loading, or the
                // video itself, whose root sits in the persistent scene and not under the canvas.
                Assert.True(_game.Runner.Find("Canvas/GameOver/Loading").ActiveSelf || _game.Runner.Runtime.PersistentScene.Roots.Any(r => r.Name == "HouseVideo"));
                break;
            case "number pad":
                Assert.Equal("7", _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Display/Value").Value);
                break;
            case "faces":
                // Choosing a card face also closes its chooser, and the preview in the settings
                // behind it must already show the new set.
                Assert.False(_game.Runner.Find("Canvas/Settings/Frame/FaceWindow").ActiveSelf);
                Assert.Equal("cards/LowPoly/Showcase.png", _game.Runner.Get<Image>("Canvas/Settings/Frame/Panel/FacePreview").Sprite!.Path);
                break;
            default:
                Assert.False(_game.Runner.Find("Canvas/Stats").ActiveSelf);
                break;
        }
    }

    /// <summary>A pad's caption says that Enter confirms: so it does wherever the mark is, and Space presses the marked key.</summary>
    [Theory]
    [InlineData("number pad", 0, "Canvas/Numpad/Window/Panel/7")]
    [InlineData("number pad", 1, "Canvas/Numpad/Window/Panel/7")]
    [InlineData("deal pad", 0, "Canvas/DealEntry/Window/Panel/Rank7")]
    [InlineData("deal pad", 1, "Canvas/DealEntry/Window/Panel/Rank7")]
    public void On_a_pad_space_presses_the_marked_key_and_enter_confirms(string pad, int orientation, string key)
    {
        // The key searched for is neither the confirming key nor the first stop by assumption, so
        // the loop tabs until the focus is on it.
        var group = Open(pad, orientation);
        var steps = 0;
        while (group.FocusedControl?.SceneObject.Path != key && steps++ < 40)
        {
            _game.Runner.PressKey(Key.Tab);
        }

        _game.Runner.PressKey(Key.Space);
        if (pad == "number pad")
        {
            // Space has typed the 7 under the mark and this key adds a 2. Enter then confirms 72
            // although the mark is on the 7; had it pressed the marked key, the pad would still be
            // open.
            _game.Runner.PressKey(Key.D2);
            _game.Runner.PressKey(Key.Enter);
            Assert.False(_game.Runner.Get<DeucesWild.Game.NumpadWindow>("Canvas/Numpad").IsShown);
            Assert.Equal(72L, _game.State.Bet);
            return;
        }

        // The deal is short of cards: the confirming key says so and leaves the typed rank alone.
        _game.Runner.PressKey(Key.Enter);
        var entry = _game.Runner.Get<DeucesWild.Ui.DealEntryWindow>("Canvas/DealEntry");
        // A refused confirmation keeps the pad open with its entry intact: rank 7 still waits for
        // a suit, so none of the five cards is complete.
        Assert.True(entry.IsOpen);
        Assert.Equal(7, entry.Deal.PendingRank);
        Assert.Equal("5 more cards to type: a rank, then a suit.", entry.Message);
    }

    [Fact]
    public void A_chooser_opens_with_the_focus_on_the_chosen_row_scrolled_into_view()
    {
        // Back 16 lies well down the list, so its row is only in view if the chooser scrolls to it
        // on opening.
        var group = Open("backs", 1, back: 16);
        var chosen = group.FocusedControl!.SceneObject;
        Assert.True(chosen.GetComponent<DeckItem>()!.IsSelected);

        // Moving up from the chosen row checks that the newly focused row is brought into view as
        // well, with half a unit allowed at the list's edges.
        _game.Runner.PressKey(Key.Up);
        var list = UiTree.CanvasRect(_game.Runner.Find("Canvas/Settings/Frame/BackWindow/List"));
        var row = UiTree.CanvasRect(group.FocusedControl!.SceneObject);
        Assert.True(row.Y >= list.Y - 0.5f && row.Bottom <= list.Bottom + 0.5f, $"row {row} outside the list {list}");
    }

    /// <summary>The wheel scrolls the tiles under the mark: it goes with its tile, cut at the list's edge, and Enter still chooses that tile.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void After_the_wheel_the_mark_follows_its_tile_and_enter_chooses_it(int orientation)
    {
        var group = Open("backs", orientation);
        // One step to the right leaves the chosen back for a neighbour that is not selected, so
        // its selection at the end can only come from Enter.
        _game.Runner.PressKey(Key.Right);
        var tile = group.FocusedControl!.SceneObject;
        Assert.False(tile.GetComponent<DeckItem>()!.IsSelected);
        var list = UiTree.CanvasRect(_game.Runner.Find("Canvas/Settings/Frame/BackWindow/List"));
        var mark = _game.Runner.Find("Canvas/Settings/Frame/BackWindow/Focus");
        // The wheel acts on what lies under the pointer, so the pointer is put in the middle of
        // the list first.
        _game.Runner.Input.MoveTo(list.CenterX, list.CenterY);

        // Part of the tile scrolled away: the mark is round the part still shown, inside the list.
        _game.Runner.Input.Wheel(-2);
        _game.Runner.Step();
        var whole = UiTree.CanvasRect(tile);
        // The part still visible is the tile cut at the list's edges, and that is what the mark
        // must surround.
        var shown = whole.Intersect(list);
        var around = UiTree.CanvasRect(mark);
        // The mark may stand out by at most a tenth of the tile's width, which rules out one still
        // drawn round the whole tile or the list.
        var margin = 0.1f * whole.Width;
        // Checks the set-up and not the mark: if the tile were wholly shown or wholly gone, the
        // next assertion would prove nothing.
        Assert.True(shown.Height > 0f && shown.Height < whole.Height, "the wheel did not scroll the tile half away");
        Assert.True(
            around.X <= shown.X && around.Y <= shown.Y && around.Right >= shown.Right && around.Bottom >= shown.Bottom
            && around.X >= shown.X - margin && around.Y >= shown.Y - margin && around.Right <= shown.Right + margin && around.Bottom <= shown.Bottom + margin,
            $"the mark {around} is not round the part {shown} of its tile");

        // Out of view, the tile takes the mark with it; Enter brings it back and chooses it.
        _game.Runner.Input.Wheel(-6);
        _game.Runner.Step();
        Assert.False(UiTree.CanvasRect(tile).Overlaps(list), "the wheel did not scroll the tile out of view");
        // A mark without width or height counts as hidden; one that still has an area must lie
        // outside the list.
        Assert.False(UiTree.CanvasRect(mark) is { Width: > 0f, Height: > 0f } drawn && drawn.Overlaps(list), "the mark stayed in the list without its tile");

        // As a player's key is: down in one frame, up in a later one.
        _game.Runner.HoldKey(Key.Enter);
        _game.Runner.ReleaseKey(Key.Enter);

        // The chooser closes on the choice, and the selected tile is the one that had been
        // scrolled away, not one the wheel brought under the pointer.
        Assert.False(_game.Runner.Find("Canvas/Settings/Frame/BackWindow").ActiveSelf);
        Assert.True(tile.GetComponent<DeckItem>()!.IsSelected);
    }

    /// <summary>
    /// With no failing load the video is ready and is watched to its end. With one failing load
    /// there is no video to show, and the notice has to be closable by key instead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_video_is_asked_for_watched_and_closed_from_the_keyboard_alone(int failingLoads, bool watched)
    {
        var ads = new Engine.Ads.LocalAdPlatform(_game.Runner.Runtime) { LoadDelay = TimeSpan.Zero };
        ads.FailNextLoads(failingLoads);
        // The platform is registered before the boot so that the game finds this one, which loads
        // without delay.
        _game.Runner.Runtime.Services.Register<Engine.Ads.IAdPlatform>(ads);
        // No balance and no bet bring up the game over window right at the start.
        _game.Seed(s => (s.Balance, s.Bet) = (0L, 0L));
        _game.Boot();
        // Notifications arrive outside the frame loop: they are awaited first, and the step after
        // them lets the game act on the result.
        Assert.True(ads.WaitForNotifications(TimeSpan.FromSeconds(10)));
        _game.Runner.Step();

        _game.Runner.PressKey(Key.Tab);
        Assert.Equal("Canvas/GameOver/Panel/Video", _game.Runner.Get<FocusGroup>("Canvas/GameOver/Panel").FocusedControl!.SceneObject.Path);
        _game.Runner.PressKey(Key.Enter);

        if (!watched)
        {
            // No video yet: the notice says so, and its own focus closes it.
            var notice = _game.Runner.Get<FocusGroup>("Canvas/GameOver/Loading/Panel");
            Assert.Equal("Canvas/GameOver/Loading/Panel/Close", notice.FocusedControl!.SceneObject.Path);
            _game.Runner.PressKey(Key.Space);
            Assert.False(_game.Runner.Find("Canvas/GameOver/Loading").ActiveSelf);
            Assert.True(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
            return;
        }

        _game.Runner.Step();
        // The video is a root of its own, so it is looked up through the runtime, and it carries
        // its own focus group with the focus already on Close.
        var video = _game.Runner.Runtime.Find("HouseVideo")!;
        var group = video.GetComponent<FocusGroup>()!;
        Assert.Equal("HouseVideo/Close", group.FocusedControl!.SceneObject.Path);
        AssertMarked(group, group.FocusedControl!);
        // Runs at most 600 frames. Closing before the countdown announces the reward would not
        // test the payment.
        Assert.True(_game.Runner.RunUntil(() => _game.Runner.Get<Text>("HouseVideo/Stage/Countdown").Value.StartsWith("Reward earned", StringComparison.Ordinal), 600));
        Assert.True(ads.WaitForNotifications(TimeSpan.FromSeconds(10)));
        _game.Runner.PressKey(Key.Space);
        _game.Runner.Step(2);

        // The game started from zero, so the 5,000 coins are wholly the reward, and having them
        // again takes the game over window away.
        Assert.Equal(5000L, _game.State.Balance);
        Assert.False(_game.Runner.Find("Canvas/GameOver").ActiveSelf);
    }

    /// <summary>Opens the window and gives its focus group.</summary>
    private FocusGroup Open(string window, int orientation, int back = 0)
    {
        // The game over window needs an empty purse; all other windows open over a game with 5,000
        // coins and a bet of 50.
        _game.Seed(s => (s.Orientation, s.Balance, s.Bet, s.CardBack) = window == "game over" ? (orientation, 0L, 0L, back) : (orientation, 5000L, 50L, back));
        _game.Boot();
        string path;
        SceneObject? opened = null;
        switch (window)
        {
            case "game over":
                path = "Canvas/GameOver/Panel";
                break;
            case "statistics":
                _game.Runner.PressKey(Key.T);
                path = "Canvas/Stats/Frame/Panel";
                break;
            case "number pad":
                _game.Runner.PressKey(Key.B);
                path = "Canvas/Numpad/Window/Panel";
                break;
            case "deal pad":
                _game.Runner.PressKey(Key.L);
                // L comes first and K then opens the entry pad; the order of the two presses
                // matters.
                _game.Runner.PressKey(Key.K);
                path = "Canvas/DealEntry/Window/Panel";
                break;
            case "bet step pad":
                _game.Runner.PressKey(Key.S);
                // T is pressed with the settings open, where it brings up the pad for the bet
                // step. Without the S before it, the same key opens the statistics.
                _game.Runner.PressKey(Key.T);
                path = "Canvas/Numpad/Window/Panel";
                break;
            case "message":
                Message.Send.Raise(new MessageEventParameter("Saving failed", "The folder is read-only.", MessageType.A));
                _game.Runner.Step();
                // Message boxes share the name InfoBox, so the last active one is taken, and the
                // object itself is kept because its path need not be unique.
                opened = _game.Runner.Find("Canvas/Messages").Children.Last(c => c.Name == "InfoBox" && c.ActiveSelf);
                path = opened.Path;
                break;
            case "reset question":
                _game.Runner.Click("Canvas/Toolbar/Reset");
                path = "Canvas/ResetConfirm";
                break;
            default:
                _game.Runner.PressKey(Key.S);
                path = "Canvas/Settings/Frame/Panel";
                // Both choosers are reached through the settings, so they take this branch too and
                // click on from there. Any name but "settings" and "faces" opens the card backs.
                if (window != "settings")
                {
                    _game.Runner.Click($"Canvas/Settings/Frame/Panel/{(window == "faces" ? "ChangeFaces" : "ChangeBack")}");
                    path = $"Canvas/Settings/Frame/{(window == "faces" ? "FaceWindow" : "BackWindow")}";
                }

                break;
        }

        var root = opened ?? _game.Runner.Find(path);
        Assert.True(root.ActiveInHierarchy, $"{window} did not open");
        // The window's own focus group is preferred; otherwise the first one on an active object
        // below it is taken, and First throws if there is none.
        return root.GetComponent<FocusGroup>() ?? root.GetComponentsInChildren<FocusGroup>(includeInactive: false).First();
    }

    /// <summary>
    /// Only controls that can be used right now count: enabled, interactable and active up to the
    /// root. A greyed button is therefore not expected as a stop.
    /// </summary>
    private static List<Component> Controls(SceneObject root) =>
        root.GetComponentsInChildren<Component>(includeInactive: false)
            .Where(c => c is Button { IsEnabled: true, Interactable: true } or Slider { IsEnabled: true, Interactable: true })
            .Where(c => c.SceneObject.ActiveInHierarchy)
            .ToList();

    /// <summary>Presses Tab (or Shift+Tab) until the focus comes back, checking the mark at every stop.</summary>
    private List<string> Walk(FocusGroup group, bool shift)
    {
        var start = group.FocusedControl!;
        var seen = new List<string>();
        // Eighty presses are the limit for one round; a ring that never returns to its start ends
        // in the failure below, with the stops listed.
        for (var i = 0; i < 80; i++)
        {
            // Shift is held only round the one Tab press and let go again, so it cannot leak into
            // later keys.
            if (shift)
            {
                _game.Runner.Input.KeyDown(Key.Shift);
            }

            _game.Runner.PressKey(Key.Tab);
            if (shift)
            {
                _game.Runner.Input.KeyUp(Key.Shift);
            }

            var focused = group.FocusedControl!;
            seen.Add(focused.SceneObject.Path);
            AssertMarked(group, focused);
            // The stop is recorded before this test, so the returned list ends with the starting
            // control and holds it once.
            if (focused == start)
            {
                return seen;
            }
        }

        Assert.Fail($"the focus never came back to {start.SceneObject.Path}: {string.Join(", ", seen)}");
        return seen;
    }

    private static void AssertMarked(FocusGroup group, Component focused)
    {
        // Only active images are searched, so a hidden mark makes First throw and fails the test
        // as surely as a misplaced one.
        var mark = group.SceneObject.GetComponentsInChildren<Image>(includeInactive: false)
            .Select(i => i.SceneObject).First(o => o.Name == "Focus");
        var at = UiTree.CanvasRect(focused.SceneObject);
        var around = UiTree.CanvasRect(mark);
        Assert.True(
            around.X <= at.X && around.Y <= at.Y && around.Right >= at.Right && around.Bottom >= at.Bottom,
            $"the mark {around} is not around {focused.SceneObject.Path} {at}");
    }
}
