/*
 * Exercises the message box events against a scene written as JSON and run without a window. Start
 * loads the scene and runs one frame. The tests then raise events on the static Message members,
 * step a frame, and use Shown and TextOf to read the copies placed under Canvas/Boxes. Clicks go
 * through the scripted pointer, so a button is reached by its place on the canvas. The events are
 * static, so the runner has to be shut down after a test, which disposing the assets does.
 */
using Engine.Hosting;
using Kelvo.Events;
using Kelvo.Messaging;

namespace Kelvo.Tests.Framework;

public sealed class MessageBoxTests : IDisposable
{
    /// <summary>
    /// The template is written without an active flag, so finding it hidden after Start is a result
    /// and not a setting. Its references are full scene paths under Canvas/Boxes/Box; a copy must
    /// still fill its own texts, because the tests read the copies and the template separately.
    /// Title and both labels carry authored text, which shows what a message replaced and what it
    /// left alone.
    /// </summary>
    private const string Box = """
        { "name": "Box", "rect": [100, 100, 800, 600], "components": [ { "type": "Image" },
            { "type": "MessageBox", "titleText": "Canvas/Boxes/Box/Title:Text", "messageText": "Canvas/Boxes/Box/Message:Text", "buttons": [
              { "button": "Canvas/Boxes/Box/Yes:Button", "text": "Canvas/Boxes/Box/Yes/Label:Text", "response": "Yes" },
              { "button": "Canvas/Boxes/Box/No:Button", "text": "Canvas/Boxes/Box/No/Label:Text", "response": "No" } ] } ],
          "children": [
            { "name": "Title", "rect": [0, 0, 800, 100], "components": [ { "type": "Text", "text": "authored title" } ] },
            { "name": "Message", "rect": [0, 100, 800, 300], "components": [ { "type": "Text" } ] },
            { "name": "Yes", "rect": [0, 450, 400, 150], "components": [ { "type": "Image" }, { "type": "Button" } ],
              "children": [ { "name": "Label", "rect": [0, 0, 400, 150], "components": [ { "type": "Text", "text": "YES" } ] } ] },
            { "name": "No", "rect": [400, 450, 400, 150], "components": [ { "type": "Image" }, { "type": "Button" } ],
              "children": [ { "name": "Label", "rect": [0, 0, 400, 150], "components": [ { "type": "Text", "text": "NO" } ] } ] } ] }
        """;

    private readonly TestAssets _assets = new();
    /// <summary>
    /// Filled by the log sink from loading onwards, so an empty list means that nothing was logged
    /// in the whole test so far.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _assets.Dispose();

    /// <summary>Managers: "ForB" and "AlsoB" answer B, "ForC" answers C, "Empty" answers D without a template.</summary>
    private HeadlessRunner Start()
    {
        // With two dollar signs only doubled braces interpolate, so the single JSON braces stay
        // literal. ForB and AlsoB share one template and one container, and so one message of type
        // B yields two copies.
        _assets.Scene("Main", $$"""
            { "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920] } ], "children": [
                { "name": "Boxes", "rect": [0, 0, 1080, 1920], "children": [ {{Box}} ] },
                { "name": "ForB", "components": [ { "type": "MessageBoxManager", "messageBox": "Canvas/Boxes/Box:MessageBox", "container": "Canvas/Boxes", "messageType": "B" } ] },
                { "name": "AlsoB", "components": [ { "type": "MessageBoxManager", "messageBox": "Canvas/Boxes/Box:MessageBox", "container": "Canvas/Boxes", "messageType": "B" } ] },
                { "name": "ForC", "components": [ { "type": "MessageBoxManager", "messageBox": "Canvas/Boxes/Box:MessageBox", "container": "Canvas/Boxes", "messageType": "C" } ] },
                { "name": "Empty", "components": [ { "type": "MessageBoxManager", "container": "Canvas/Boxes", "messageType": "D" } ] }
            ] } ] }
            """);
        var runner = _assets.Runner(typeof(MessageBox).Assembly);
        // The sink is set before the scene loads, so lines logged while loading are caught too.
        runner.Runtime.Services.Log.Sink = (_, line) => _log.Add(line);
        runner.Load("Main");
        // One frame runs before a test raises anything; by its end the template is expected to be
        // hidden.
        runner.Step();
        return runner;
    }

    /// <summary>
    /// The active check drops the hidden template, and the destroy check drops copies that were
    /// closed but may still hang in the tree. The result follows child order, which the tests rely
    /// on as the order of sending.
    /// </summary>
    private static List<MessageBox> Shown(HeadlessRunner runner) =>
        runner.Find("Canvas/Boxes").Children.Where(c => c.ActiveSelf && !c.IsDestroyRequested).Select(c => c.GetComponent<MessageBox>()!).ToList();

    /// <summary>
    /// The path is relative to the given box, so copies that share a name can be read one by one.
    /// </summary>
    private static string TextOf(MessageBox box, string path) => box.SceneObject.Find(path)!.GetComponent<Engine.Ui.Text>()!.Value;

    [Fact]
    public void Every_manager_of_the_type_shows_a_filled_copy_and_the_template_stays_hidden()
    {
        var runner = Start();
        Assert.False(runner.Find("Canvas/Boxes/Box").ActiveSelf);

        var answers = new List<MessageResponse>();
        // Only Yes gets its own text, so No has to keep the authored "NO".
        var p = new MessageEventParameter("Saving failed", "The folder is read-only.", answers.Add, MessageType.B);
        p.ButtonTexts[MessageResponse.Yes] = "RETRY";
        Message.Send.Raise(p);
        runner.Step();

        var shown = Shown(runner);
        Assert.Equal(2, shown.Count);
        Assert.All(shown, box =>
        {
            Assert.Equal("Saving failed", TextOf(box, "Title"));
            Assert.Equal("The folder is read-only.", TextOf(box, "Message"));
            Assert.Equal("RETRY", TextOf(box, "Yes/Label"));
            Assert.Equal("NO", TextOf(box, "No/Label"));
            // The box must hold the very object the sender filled, not an equal one.
            Assert.Same(p.ButtonTexts, box.ButtonTexts);
        });
        // The scene path still resolves to the template although both copies exist; filling them
        // must not have written into it.
        Assert.Equal("authored title", TextOf(runner.Find("Canvas/Boxes/Box").GetComponent<MessageBox>()!, "Title"));

        // The topmost copy takes the click: it answers first, then closes.
        runner.Click("Canvas/Boxes/Box/Yes");
        // Two boxes were open and one click was made, so exactly one answer arrives and one box
        // remains.
        Assert.Equal([MessageResponse.Yes], answers);
        Assert.Single(Shown(runner));
    }

    [Fact]
    public void The_short_constructor_shows_its_defaults_and_a_button_without_a_callback_only_closes()
    {
        var runner = Start();
        Message.Send.Raise(new MessageEventParameter(MessageType.C));
        // The null callback is the point here: clicking a button must close the box without
        // anything to call.
        Message.Send.Raise(new MessageEventParameter("No answer", "wanted", null, MessageType.C));
        runner.Step();
        var shown = Shown(runner);
        // The first title and the text "Hello" come from the constructor that takes only a type.
        // The order shows that later messages are placed after earlier ones.
        Assert.Equal(["Message Box", "No answer"], shown.Select(b => TextOf(b, "Title")));
        Assert.Equal("Hello", TextOf(shown[0], "Message"));

        // Each click steps a frame in which the topmost box closes, so the second click at the
        // same spot reaches the box below.
        runner.Click("Canvas/Boxes/Box/No");
        runner.Click("Canvas/Boxes/Box/No");
        Assert.Empty(Shown(runner));
    }

    [Fact]
    public void Without_auto_close_a_button_answers_and_the_box_stays_until_every_box_is_closed()
    {
        var runner = Start();
        var answers = new List<MessageResponse>();
        Message.Send.Raise(new MessageEventParameter("Keep", "open", answers.Add, MessageType.C) { AutoClose = false });
        runner.Step();
        // Both clicks hit the same box: the first answer neither closes it nor stops it from
        // answering again.
        runner.Click("Canvas/Boxes/Box/No");
        runner.Click("Canvas/Boxes/Box/Yes");
        Assert.Equal([MessageResponse.No, MessageResponse.Yes], answers);
        Assert.Single(Shown(runner));

        Message.ExitAll.Raise();
        runner.Step();
        Assert.Empty(Shown(runner));
    }

    /// <summary>
    /// The box is sent without an id or tag, and the closing cases show that both then equal
    /// "untagged" in lower case. "Untagged" and "UNTAGGED" differ only in case and must leave the
    /// box open.
    /// </summary>
    [Theory]
    [InlineData("id", "untagged", true)]
    [InlineData("id", "Untagged", false)]
    [InlineData("tag", "untagged", true)]
    [InlineData("tag", "UNTAGGED", false)]
    [InlineData("id", "mine", false)]
    public void Closing_by_id_or_tag_is_exact_and_case_sensitive(string by, string value, bool closes)
    {
        var runner = Start();
        Message.Send.Raise(new MessageEventParameter(MessageType.C));
        runner.Step();
        (by == "id" ? Message.ExitByID : Message.ExitByTag).Raise(value);
        (by == "id" ? Message.ExitByID : Message.ExitByTag).Raise(new EventParameter());
        // The second event above carries a plain EventParameter without a string. Where the value
        // does not match, the box must survive that one as well.
        runner.Step();
        Assert.Equal(closes ? 0 : 1, Shown(runner).Count);
    }

    [Fact]
    public void Closing_everything_spares_a_box_sent_in_the_same_frame_and_the_template_keeps_serving_later_messages()
    {
        var runner = Start();
        // No copy exists yet. This must leave the template usable, although it carries a
        // MessageBox component itself.
        Message.ExitAll.Raise();
        runner.Step();
        Message.Send.Raise(new MessageEventParameter(MessageType.C));
        // Raised after the send but before a frame has run, so the new box has to stay. The same
        // event one frame later, further down, closes it.
        Message.ExitAll.Raise();
        runner.Step();
        Assert.Single(Shown(runner));

        Message.ExitAll.Raise();
        runner.Step();
        Message.Send.Raise(new MessageEventParameter("Again", "still works", MessageType.C));
        runner.Step();
        Assert.Equal("Again", TextOf(Assert.Single(Shown(runner)), "Title"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Foreign_payloads_are_ignored_and_a_manager_without_a_template_logs_and_shows_nothing()
    {
        var runner = Start();
        // Three sends that no manager serves: a payload of another type, no payload, and type E,
        // which no manager in the scene answers. None may log.
        Message.Send.Raise(new StringEventParameter("not a message"));
        Message.Send.Raise();
        Message.Send.Raise(new MessageEventParameter(MessageType.E));
        Assert.Empty(_log);

        // The log was empty just before, so both expected lines stem from this one message. The
        // first ends with the name of the manager's object, "Empty".
        Message.Send.Raise(new MessageEventParameter(MessageType.D));
        runner.Step();
        Assert.Empty(Shown(runner));
        Assert.Equal(["Cannot Find Available Message Agent... Empty", "Message Agent Missing..."], _log);
    }
}
