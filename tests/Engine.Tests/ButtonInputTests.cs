/*
 * Plays pointer and keyboard input into a small scene without a window and checks which button
 * events come out, and in what order. The scene's buttons write a note to one Tally component for
 * each event, so a test acts through the runner and then compares the whole list of notes. xUnit
 * makes a new instance for each test case, so each starts with its own scene and no notes. The
 * last two theories put a WindowInputQueue in place of the runner's input, to check what raw
 * window reports turn into once a frame is stepped.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Ui;

namespace Engine.Tests;

/// <summary>
/// Rects read as x, y, width, height: Deal spans x 100 to 400 and Over 300 to 600, both at y 100 to
/// 300. So (150, 200) hits Deal alone, (350, 200) lies in the overlap, and (900, 900) is off both.
/// Moving a rect in the scene breaks the points used by the tests.
/// </summary>
public sealed class ButtonInputTests : IDisposable
{
    // A button, a second button partly on top of it, and a closed window whose backdrop covers the canvas.
    private const string Scene = """
        { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920] } ], "children": [
            { "name": "Log", "components": [ { "type": "Tally" } ] },
            { "name": "Deal", "rect": [100, 100, 300, 200], "components": [ { "type": "Image" }, { "type": "Button", "shortcut": "Space",
                "onClick": [ { "target": "Canvas/Log", "method": "Note", "arg": "deal.click" } ],
                "onPress": [ { "target": "Canvas/Log", "method": "Note", "arg": "deal.press" } ],
                "onRelease": [ { "target": "Canvas/Log", "method": "Note", "arg": "deal.release" } ] } ],
              "children": [ { "name": "Label", "rect": [0, 0, 300, 200], "components": [ { "type": "Text", "text": "DEAL" } ] } ] },
            { "name": "Over", "rect": [300, 100, 300, 200], "components": [ { "type": "Image" }, { "type": "Button", "shortcut": "Enter",
                "onClick": [ { "target": "Canvas/Log", "method": "Note", "arg": "over.click" } ] } ] },
            { "name": "Window", "active": false, "rect": [0, 0, 1080, 1920], "components": [ { "type": "Image", "color": "#00000080" } ],
              "children": [ { "name": "Close", "rect": [700, 1500, 200, 100], "components": [ { "type": "Image" }, { "type": "Button", "shortcut": "Escape",
                "onClick": [ { "target": "Canvas/Log", "method": "Note", "arg": "close.click" }, { "target": "Canvas/Window", "method": "SetActive", "arg": false } ] } ] } ] }
        ] } ] }
        """;

    private readonly TestAssets _assets = new();
    private readonly HeadlessRunner _runner;

    public ButtonInputTests()
    {
        _assets.Scene("Main", Scene);
        _runner = _assets.Runner();
        _runner.Load("Main");
        // One frame runs before any test sends input.
        _runner.Step();
    }

    /// <summary>
    /// Tests clear this list between stages and then expect only later notes, so it has to be the
    /// component's own list, not a copy.
    /// </summary>
    private List<string> Heard => _runner.Get<Tally>("Canvas/Log").Heard;

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_click_reaches_only_the_topmost_button_and_nothing_beneath_an_open_window()
    {
        // Over comes after Deal in the canvas, so it is on top in the overlap. It wires only
        // onClick, hence a single note where Deal leaves three.
        _runner.ClickAt(350, 200);
        _runner.ClickAt(150, 200);
        Assert.Equal(["over.click", "deal.press", "deal.release", "deal.click"], Heard);

        Heard.Clear();
        _runner.Find("Canvas/Window").SetActive(true);
        _runner.ClickAt(150, 200);
        _runner.ClickAt(350, 200);
        Assert.Empty(Heard);

        // Close is a child of the window, so the backdrop does not block it. Its second onClick
        // action deactivates the window, which is why the next click reaches Deal again.
        _runner.Click("Canvas/Window/Close");
        _runner.ClickAt(150, 200);
        Assert.Equal(["close.click", "deal.press", "deal.release", "deal.click"], Heard);
    }

    [Fact]
    public void An_uninteractable_button_ignores_presses_clicks_and_its_shortcut_and_shows_its_disabled_tint()
    {
        var deal = _runner.Get<Button>("Canvas/Deal");
        deal.Interactable = false;

        _runner.ClickAt(150, 200);
        _runner.PressKey(Key.Space);
        Assert.Empty(Heard);
        // Only some transparency is required, not an exact value, so the disabled colour can be
        // restyled without breaking this.
        Assert.True(_runner.Get<Image>("Canvas/Deal").Tint.A < 1f);

        deal.Interactable = true;
        _runner.ClickAt(150, 200);
        Assert.Equal(["deal.press", "deal.release", "deal.click"], Heard);
        Assert.Equal(1f, _runner.Get<Image>("Canvas/Deal").Tint.A);
    }

    /// <summary>
    /// Crosses both ways of starting a hold (key or pointer) with both ways of losing it (focus
    /// lost or window opened); all four must give the same notes.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_held_press_ends_without_a_click_when_the_window_is_lost_or_a_window_opens_over_it(bool byKey, bool windowOpens)
    {
        if (byKey)
        {
            _runner.HoldKey(Key.Space);
        }
        else
        {
            _runner.Press("Canvas/Deal");
        }

        if (windowOpens)
        {
            _runner.Find("Canvas/Window").SetActive(true);
        }
        else
        {
            _runner.Input.LoseFocus();
        }

        // The interrupted hold is checked after one more frame, with the key or pointer still
        // down.
        _runner.Step();
        Assert.Equal(["deal.press", "deal.release"], Heard);
        Assert.False(_runner.Get<Button>("Canvas/Deal").IsPressed);

        // The late release is ignored; once nothing covers the button it works as before.
        _runner.Find("Canvas/Window").SetActive(false);
        // Lets go of both key and pointer, so one line serves every row, whichever of them began
        // the hold.
        _runner.Input.KeyUp(Key.Space).Up();
        _runner.Step();
        _runner.PressKey(Key.Space);
        Assert.Equal(["deal.press", "deal.release", "deal.press", "deal.release", "deal.click"], Heard);
    }

    [Fact]
    public void A_held_button_hears_the_press_at_once_and_the_release_only_when_let_go()
    {
        _runner.Press("Canvas/Deal");
        // Thirty frames of holding must not repeat the press.
        _runner.Step(30);
        Assert.Equal(["deal.press"], Heard);
        Assert.True(_runner.Get<Button>("Canvas/Deal").IsPressed);

        _runner.Release();
        Assert.Equal(["deal.press", "deal.release", "deal.click"], Heard);
    }

    [Fact]
    public void Releasing_away_from_the_button_ends_the_hold_without_a_click()
    {
        _runner.Press("Canvas/Deal");
        _runner.Input.MoveTo(900, 900);
        _runner.Release();

        Assert.Equal(["deal.press", "deal.release"], Heard);
    }

    [Fact]
    public void A_held_button_that_goes_away_is_released_so_no_hold_outlives_it()
    {
        _runner.Press("Canvas/Deal");
        _runner.Find("Canvas/Deal").SetActive(false);
        // No frame is stepped after the deactivation, so the release has to be raised by SetActive
        // itself.
        Assert.Equal(["deal.press", "deal.release"], Heard);

        // The pointer comes up after the button is gone: neither a second release nor a click may
        // follow.
        _runner.Release();
        Assert.Equal(["deal.press", "deal.release"], Heard);
    }

    [Fact]
    public void A_shortcut_presses_on_key_down_and_clicks_on_key_up_unless_a_window_covers_its_button()
    {
        _runner.HoldKey(Key.Space);
        _runner.Step(10);
        Assert.Equal(["deal.press"], Heard);
        _runner.ReleaseKey(Key.Space);
        Assert.Equal(["deal.press", "deal.release", "deal.click"], Heard);

        Heard.Clear();
        _runner.PressKey(Key.Enter);
        // Close is inside the inactive window, so Escape does nothing here and only Enter leaves a
        // note.
        _runner.PressKey(Key.Escape);
        Assert.Equal(["over.click"], Heard);

        Heard.Clear();
        _runner.Find("Canvas/Window").SetActive(true);
        _runner.PressKey(Key.Space);
        // The Space before this is swallowed by the open window; Escape closes it through Close,
        // so the Space after it is the one that is heard.
        _runner.PressKey(Key.Escape);
        _runner.PressKey(Key.Space);
        Assert.Equal(["close.click", "deal.press", "deal.release", "deal.click"], Heard);
    }

    /// <summary>
    /// Each row is a list of reports parted by "; ", then the notes expected. "tap" takes a point,
    /// "key" a key without Alt, "alt" a key with Alt held throughout, and "alt-down" a key with Alt
    /// held only as it goes down.
    /// </summary>
    public static TheoryData<string, string[]> WindowReports => new()
    {
        // Press and release both between two frames: one click, not none and not two.
        { "tap 150,200", ["deal.press", "deal.release", "deal.click"] },
        { "tap 150,200; tap 350,200", ["deal.press", "deal.release", "deal.click", "over.click"] },
        { "key Space; key Space", ["deal.press", "deal.release", "deal.click", "deal.press", "deal.release", "deal.click"] },
        { "key KeypadEnter", ["over.click"] },

        // Chords the window keeps: full screen, never a key of the game, whenever Alt comes up.
        { "alt Enter", [] },
        { "alt-down Enter", [] },
        { "key F11", [] },
        { "alt KeypadEnter; key Enter", ["over.click"] },
    };

    [Theory]
    [MemberData(nameof(WindowReports))]
    public void Every_press_the_window_reports_within_one_frame_arrives_in_order(string reports, string[] heard)
    {
        var queue = new WindowInputQueue();
        _runner.Runtime.Services.Input = queue;
        var chords = 0;
        foreach (var report in reports.Split("; "))
        {
            var (verb, arg) = (report.Split(' ')[0], report.Split(' ')[1]);
            if (verb == "tap")
            {
                var at = arg.Split(',').Select(float.Parse).ToArray();
                queue.ButtonChanged(true, new(at[0], at[1]));
                queue.ButtonChanged(false, new(at[0], at[1]));
                continue;
            }

            var key = Enum.Parse<Key>(arg);
            // Counts the full-screen toggles the row should cause: one for each key sent with Alt,
            // and one for F11 even without it. "alt KeypadEnter; key Enter" gives 1 + 0 = 1, and
            // only the second key reaches Over.
            chords += verb == "key" && key != Key.F11 ? 0 : 1;
            queue.KeyChanged(key, true, altHeld: verb != "key");

            // "alt-down": Alt is let go before the key, so the key's release comes without it.
            queue.KeyChanged(key, false, altHeld: verb == "alt");
        }

        Assert.Equal(chords, queue.TakeFullScreenToggles());
        // A single step has to deliver the whole queue: two taps give all four notes in this one
        // frame.
        _runner.Step();
        Assert.Equal(heard, Heard);
    }

    private static readonly string[] Click = ["deal.press", "deal.release", "deal.click"];

    /// <summary>
    /// The last column is the number of full-screen toggles expected over all frames of the row. In
    /// "Space | Space / | Space / Space | Space / |" the key is pressed, held, pressed anew while
    /// down at the frame's end, then up: two clicks.
    /// </summary>
    public static TheoryData<string, string[], int> KeyboardFrames => new()
    {
        // Frames split by "/"; in each, the keys the window queued as pressed, in order, then "|" and the keys down as it ended.
        // A tap shorter than a frame is one click, two taps two; a press the queue had no room to name still counts.
        { "Space |", Click, 0 },
        { "Space Space |", [.. Click, .. Click], 0 },
        { "| Space / |", Click, 0 },

        // Held over frames, then let go and pressed again within one frame.
        { "Space | Space / | Space / Space | Space / |", [.. Click, .. Click], 0 },
        { "KeypadEnter |", ["over.click"], 0 },

        // Alt+Enter and F11 are the window's, even when Alt was up again before the frame ended, or let go before Enter.
        { "Alt Enter |", [], 1 },
        { "Alt | Alt / Enter | Alt Enter / | Enter / |", [], 1 },
        { "F11 |", [], 1 },

        // Enter pressed before Alt is the game's.
        { "Enter Alt |", ["over.click"], 0 },
    };

    [Theory]
    [MemberData(nameof(KeyboardFrames))]
    public void The_keyboard_as_the_window_keeps_it_between_frames_becomes_every_press_in_order(string frames, string[] heard, int chords)
    {
        var queue = new WindowInputQueue();
        _runner.Runtime.Services.Input = queue;
        // One reader serves all frames of a row, because a key that is down means a press only if
        // it was not down before: "| Space" as a first frame is a press, but after "Space | Space"
        // it is a hold.
        var reader = new KeyQueueReader();
        foreach (var frame in frames.Split(" / "))
        {
            // Every frame needs its "|", even with no keys on either side, or there is no second
            // part to read.
            var parts = frame.Split('|');
            var pressed = Keys(parts[0]);
            var down = Keys(parts[1]).ToHashSet();
            reader.Read(pressed, down, queue);

            // Read again before the window polls its events: the host does so, and it must add nothing.
            reader.Read([], down, queue);
            _runner.Step();
        }

        Assert.Equal(chords, queue.TakeFullScreenToggles());
        Assert.Equal(heard, Heard);

        // Dropping empty entries makes a blank side an empty list; otherwise Enum.Parse would
        // throw on the empty text.
        static List<Key> Keys(string names) => [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>)];
    }
}
