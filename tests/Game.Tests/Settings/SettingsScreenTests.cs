/*
 * Works the settings screen in a booted game and follows each choice from preview to applied
 * state, save file and table. Choices of faces, back, speed and brightness show on the screen at
 * once, but the game state changes only with OK; Escape and Cancel bring the applied values back.
 * Helpers open the screen, pick rows and read sprite paths, from which the tests tell which
 * picture is shown. Listeners on the static events are removed in finally blocks, since they would
 * otherwise stay on for later tests.
 */
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Tests.Play;
using Engine.Input;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Tests.Settings;

/// <summary>The settings screen through the real scene files: previews, commits, cancels and what reaches the table.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    private const string Panel = "Canvas/Settings/Frame/Panel";
    /// <summary>
    /// Rows are named after the members of their enum, so the list path plus a member name finds a
    /// row.
    /// </summary>
    private const string FaceRows = "Canvas/Settings/Frame/FaceWindow/List/Content";
    private const string BackRows = "Canvas/Settings/Frame/BackWindow/List/Content";

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private bool IsOpen => _game.Runner.Find("Canvas/Settings").ActiveSelf;

    private string BackPath(int card) => _game.Runner.Get<Image>($"Canvas/Table/Card{card}/Back").Sprite!.Path;

    private string FacePath(int card) => _game.Runner.Get<Image>($"Canvas/Table/Card{card}/Face").Sprite!.Path;

    private string Preview(string name) => _game.Runner.Get<Image>($"{Panel}/{name}").Sprite!.Path;

    /// <summary>
    /// Asks for the whole chain of parents, unlike ActiveSelf: an active window inside a closed
    /// screen does not count as shown.
    /// </summary>
    private bool Shown(string path) => _game.Runner.Find(path).ActiveInHierarchy;

    private void Open() => _game.Runner.PressKey(Key.S);

    /// <summary>
    /// Clicking the row also closes the chooser window, so the panel can be used again straight
    /// away.
    /// </summary>
    private void ChooseBack(DeckType back)
    {
        _game.Runner.Click($"{Panel}/ChangeBack");
        Assert.True(Shown("Canvas/Settings/Frame/BackWindow"));
        Reveal(BackRows, back.ToString());
        _game.Runner.Click($"{BackRows}/{back}");
    }

    /// <summary>
    /// Does not scroll, so it suits only sets whose row is in view when the window opens.
    /// </summary>
    private void ChooseFaces(CardSets set)
    {
        _game.Runner.Click($"{Panel}/ChangeFaces");
        _game.Runner.Click($"{FaceRows}/{set}");
    }

    // A row further down the list is scrolled into view the way a player would, with the wheel.
    private void Reveal(string rows, string row)
    {
        // Drops the last path segment, so ".../List/Content" becomes ".../List". The wheel must
        // turn over the fixed list, as the centre of the content moves while it scrolls.
        var list = _game.Runner.CenterOf(rows[..rows.LastIndexOf('/')]);
        // The row counts as reached once a button answers at its centre, which is looked up anew
        // on each pass because scrolling moves it. The bound of 20 notches ends the loop for a row
        // that never comes into view.
        for (var i = 0; i < 20 && _game.Runner.Ui.HandlerAt(_game.Runner.Runtime, _game.Runner.CenterOf($"{rows}/{row}")) is not Button; i++)
        {
            _game.Runner.Input.MoveTo(list.X, list.Y).Wheel(-1f);
            _game.Runner.Step();
        }
    }

    [Fact]
    public void The_first_opening_after_a_launch_marks_and_previews_the_applied_choices()
    {
        // Face set 3 is LowPoly and back 9 is Palms, neither of them the default, so falling back
        // to the defaults would show.
        _game.Seed(s => (s.CardSet, s.CardBack) = (3, 9));
        _game.Boot();
        var opened = 0;
        EventExtra.SettingsOpened.AddListener(Count);

        try
        {
            Open();
        }
        finally
        {
            EventExtra.SettingsOpened.RemoveListener(Count);
        }

        Assert.True(IsOpen);
        Assert.Equal(1, opened);
        Assert.Equal(("cards/LowPoly/Showcase.png", "backs/Palms.png"), (Preview("FacePreview"), Preview("BackPreview")));
        // Compares the whole list of selected rows, so a second marked row fails as well as a
        // missing one.
        Assert.Equal([CardSets.LowPoly], _game.Runner.Find(FaceRows).Children.Select(r => r.GetComponent<CardSetItem>()!).Where(r => r.IsSelected).Select(r => r.CardSet));
        Assert.Equal([DeckType.Palms], _game.Runner.Find(BackRows).Children.Select(r => r.GetComponent<DeckItem>()!).Where(r => r.IsSelected).Select(r => r.DeckType));
        // Chosen marks the pick on the screen and InUse the applied one; on opening both sit on
        // the same row.
        Assert.True(_game.Runner.Find($"{BackRows}/Palms/Chosen").ActiveSelf && _game.Runner.Find($"{BackRows}/Palms/InUse").ActiveSelf);
        Assert.False(_game.Runner.Find($"{BackRows}/Gold/Chosen").ActiveSelf || _game.Runner.Find($"{BackRows}/Gold/InUse").ActiveSelf);

        void Count() => opened++;
    }

    [Fact]
    public void The_choosers_list_every_face_set_and_every_back_with_its_picture()
    {
        _game.Boot();

        // GetNames lists members in the order of their values, so the order of the rows is checked
        // along with their number.
        Assert.Equal(Enum.GetNames<CardSets>(), _game.Runner.Find(FaceRows).Children.Select(r => r.Name));
        Assert.Equal(Enum.GetNames<DeckType>(), _game.Runner.Find(BackRows).Children.Select(r => r.Name));
        Assert.Equal("backs/Crown.png", _game.Runner.Get<Image>($"{BackRows}/Crown/Picture").Sprite!.Path);
        Assert.Equal("cards/Vormel1/Showcase.png", _game.Runner.Get<Image>($"{FaceRows}/Vormel1/Picture").Sprite!.Path);
    }

    [Fact]
    public void A_choice_only_previews_until_ok_and_cancel_or_a_reopening_brings_back_the_applied_one()
    {
        _game.Boot();
        Open();
        ChooseBack(DeckType.PatternThree);

        Assert.False(Shown("Canvas/Settings/Frame/BackWindow"));
        Assert.Equal("backs/PatternThree.png", Preview("BackPreview"));
        // The two marks part here: Chosen moves to the new back, while InUse stays on the applied
        // LotusOne, as do the state and the cards on the table.
        Assert.True(_game.Runner.Find($"{BackRows}/PatternThree/Chosen").ActiveSelf);
        Assert.True(_game.Runner.Find($"{BackRows}/LotusOne/InUse").ActiveSelf);
        Assert.Equal((0, "backs/LotusOne.png"), (_game.State.CardBack, BackPath(0)));

        _game.Runner.PressKey(Key.Escape);
        Assert.False(IsOpen);
        Open();

        Assert.Equal("backs/LotusOne.png", Preview("BackPreview"));
        Assert.True(_game.Runner.Find($"{BackRows}/LotusOne/Chosen").ActiveSelf);
        Assert.False(_game.Runner.Find($"{BackRows}/PatternThree/Chosen").ActiveSelf);
        Assert.Equal(0, _game.State.CardBack);
    }

    [Fact]
    public void Ok_applies_back_faces_and_speed_saves_them_in_one_request_and_they_survive_a_relaunch()
    {
        _game.Boot();
        using var journal = new EventJournal();
        Open();
        ChooseBack(DeckType.Gold);
        ChooseFaces(CardSets.LowPoly);
        _game.Runner.Click($"{Panel}/Speeds/Instant");
        // Forgets the events of opening and choosing, so that only what OK sets off is compared.
        journal.Clear();

        _game.Runner.PressKey(Key.Enter);

        Assert.False(IsOpen);
        // Three settings changed, but a single save is requested.
        Assert.Equal(["SaveDataRequest"], journal.Lines);
        // Gold is back 5, LowPoly face set 3 and Instant speed 2.
        Assert.Equal((5, 3, 2), (_game.State.CardBack, _game.State.CardSet, _game.State.FlipSpeed));
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal("backs/Gold.png", BackPath(i)));
        // Read back from the store, since the live state alone would not prove that the save was
        // written.
        var saved = _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!;
        Assert.Equal((5, 3, 2), (saved.CardBack, saved.CardSet, saved.FlipSpeed));

        _game.Restart();

        Assert.Equal("backs/Gold.png", BackPath(0));
        _game.WillDraw("AS 2H 7C KD 9S").PressDeal();

        // Instant: every card is up within the press that dealt them.
        Assert.All(_game.Cards, c => Assert.True(c.IsShown));
        // Face pictures are numbered with the ace as 1 and the king as 13, so AS is Spades_1 and
        // KD is Diamonds_13.
        Assert.Equal(("cards/LowPoly/Spades_1.png", "cards/LowPoly/Diamonds_13.png"), (FacePath(0), FacePath(3)));
    }

    [Fact]
    public void Ok_announces_the_default_faces_and_back_once_each_the_hidden_template_rows_staying_silent()
    {
        _game.Boot();
        var heard = new List<string>();
        void Faces(EventParameter p) => heard.Add($"faces {p.IsParameterOfType<IntEventParameter>()?.Value}");
        void Back(EventParameter p) => heard.Add($"back {p.IsParameterOfType<IntEventParameter>()?.Value}");
        EventCardSet.Changed.AddListener(Faces);
        EventDeck.Changed.AddListener(Back);
        try
        {
            // Nothing is changed between opening and OK, yet the applied choices are announced.
            Open();
            _game.Runner.PressKey(Key.Enter);
        }
        finally
        {
            EventCardSet.Changed.RemoveListener(Faces);
            EventDeck.Changed.RemoveListener(Back);
        }

        // Comparing one list checks the order too: faces before back, each with the default 0.
        Assert.Equal(["faces 0", "back 0"], heard);
    }

    [Fact]
    public void A_speed_chosen_and_cancelled_leaves_the_applied_one_marked()
    {
        _game.Seed(s => s.FlipSpeed = 1);
        _game.Boot();
        Open();
        Assert.True(_game.Runner.Find($"{Panel}/Speeds/FastMark").ActiveSelf);

        _game.Runner.Click($"{Panel}/Speeds/Instant");
        // The mark follows the click at once, though the applied speed stays 1 until OK.
        Assert.Equal((true, false), (_game.Runner.Find($"{Panel}/Speeds/InstantMark").ActiveSelf, _game.Runner.Find($"{Panel}/Speeds/FastMark").ActiveSelf));
        _game.Runner.Click($"{Panel}/Cancel");
        Open();

        Assert.Equal(1, _game.State.FlipSpeed);
        Assert.Equal((false, true), (_game.Runner.Find($"{Panel}/Speeds/InstantMark").ActiveSelf, _game.Runner.Find($"{Panel}/Speeds/FastMark").ActiveSelf));
    }

    [Fact]
    public void Brightness_darkens_the_whole_window_at_once_and_is_undone_by_cancel()
    {
        _game.Boot();
        var overlay = _game.Runner.Get<Image>("Canvas/Brightness");
        var slider = _game.Runner.Get<Slider>($"{Panel}/BrightnessSlider");
        Open();

        // The slider runs against the darkness: 100 below its maximum gives an overlay with alpha
        // 100 / 255, about 0.39.
        slider.Value = slider.MaxValue - 100f;
        Assert.Equal(100f / 255f, overlay.Color.A, 4);
        _game.Runner.PressKey(Key.Escape);

        // Escape restores the overlay and the slider, and the state was never touched.
        Assert.Equal((0f, slider.MaxValue, 0), (overlay.Color.A, slider.Value, _game.State.Brightness));

        Open();
        // The state holds whole numbers: 99.5 below the maximum is stored as 100.
        slider.Value = slider.MaxValue - 99.5f;
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(100, _game.State.Brightness);
    }

    [Fact]
    public void A_confirmed_brightness_is_saved_and_darkens_the_table_from_the_first_frame_of_the_next_launch()
    {
        _game.Boot();
        var slider = _game.Runner.Get<Slider>($"{Panel}/BrightnessSlider");
        Open();
        slider.Value = slider.MaxValue - 100f;
        _game.Runner.PressKey(Key.Enter);
        Assert.Equal(100, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)!.Brightness);

        // A preview dropped with Escape is never written.
        Open();
        slider.Value = slider.MaxValue - 30f;
        _game.Runner.PressKey(Key.Escape);
        _game.Restart();

        // The slider is looked up again, because the earlier reference belongs to the scene from
        // before the relaunch.
        slider = _game.Runner.Get<Slider>($"{Panel}/BrightnessSlider");
        // The confirmed 100 is back, not the 30 that was only previewed.
        Assert.Equal(100f / 255f, _game.Runner.Get<Image>("Canvas/Brightness").Color.A, 4);
        Assert.Equal(slider.MaxValue - 100f, slider.Value, 4);
    }

    [Fact]
    public void A_saved_brightness_darker_than_the_slider_reaches_opens_at_the_slider_end()
    {
        _game.Seed(s => s.Brightness = 255);
        _game.Boot();

        var slider = _game.Runner.Get<Slider>($"{Panel}/BrightnessSlider");
        // The saved 255 is cut to the length of the slider, so the overlay stops at MaxValue / 255
        // and the slider stands at its darkest end.
        Assert.Equal(slider.MaxValue / 255f, _game.Runner.Get<Image>("Canvas/Brightness").Color.A, 4);
        Assert.Equal(slider.MinValue, slider.Value, 4);
    }

    [Fact]
    public void The_table_keys_do_nothing_while_a_screen_is_open()
    {
        _game.Boot();
        Open();

        // T is the screen's own key for typing the bet step; the statistics stay shut.
        _game.Runner.PressKey(Key.T);
        Assert.False(_game.Runner.Find("Canvas/Stats").ActiveSelf);
        // Closes only the typing of the bet step; the settings screen under it stays open.
        _game.Runner.PressKey(Key.Escape);
        Assert.True(IsOpen);

        // Space presses the focused control, OK at first, and never deals.
        _game.Runner.PressKey(Key.Space);

        // Still waiting for a deal: the press was used up by OK, which closed the screen.
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.False(_game.Runner.Find("Canvas/Stats").ActiveSelf);
        Assert.False(IsOpen);
    }
}
