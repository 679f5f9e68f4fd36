/*
 * Checks which commands a loaded scene draws and where: order, nested offsets, scaling, picture
 * fitting, and the alignment, wrapping and shrinking of text. The constructor puts a picture file
 * into a temporary assets folder before any scene refers to it. Load then wraps the given objects
 * in a canvas, loads the scene and runs one frame, after which the tests read the recorded
 * commands.
 */
using System.Buffers.Binary;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public DrawingTests()
    {
        // Only the header is read headless: a 360 x 504 card picture.
        var png = new byte[24];
        // The eight signature bytes of a PNG, then the length (13) and type of its IHDR chunk;
        // width and height follow at offsets 16 and 20.
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        // PNG stores its numbers in big-endian order whatever the machine uses.
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), 360);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), 504);
        Directory.CreateDirectory(Path.Combine(_assets.Root, "cards"));
        File.WriteAllBytes(Path.Combine(_assets.Root, "cards", "Ace.png"), png);
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The children land under a canvas of 1080 x 1920, so lookups by path start with "Canvas/" and
    /// top-level rectangles are in canvas units.
    /// </summary>
    private Hosting.HeadlessRunner Load(string children)
    {
        _assets.Scene("Main", $$"""{ "objects": [ { "name": "Canvas", "components": [ { "type": "Canvas", "referenceSize": [1080, 1920] } ], "children": [ {{children}} ] } ] }""");
        var runner = _assets.Runner();
        runner.Load("Main");
        runner.Step();
        return runner;
    }

    [Fact]
    public void Objects_draw_in_object_order_with_parent_offsets_and_scale_and_inactive_ones_do_not_draw()
    {
        var runner = Load("""
            { "name": "Felt", "rect": [0, 0, 1080, 1920], "components": [ { "type": "Image", "color": "#0A5030" } ] },
            { "name": "Table", "rect": [100, 300, 800, 400], "children": [
              { "name": "Card", "rect": [50, 0, 200, 200], "components": [ { "type": "Image", "sprite": "cards/Ace.png", "preserveAspect": true } ],
                "children": [ { "name": "Held", "rect": [0, 150, 200, 50], "components": [ { "type": "Text", "text": "HELD", "outlineWidth": 2 } ] } ] } ] },
            { "name": "Hidden", "active": false, "children": [ { "name": "Inner", "rect": [0, 0, 10, 10], "components": [ { "type": "Image" } ] } ] }
            """);
        // Set after the frame that Load ran, so drawing has to read the scale as it is now. Only
        // the width shrinks: the box becomes 100 x 200, and the picture, 140 high, starts at 300 +
        // (200 - 140) / 2 = 330.
        runner.Find("Canvas/Table/Card").ScaleX = 0.5f;

        var commands = runner.Draw().Commands;

        Assert.Equal(new RectArea(0, 0, 1080, 1920), Assert.IsType<RectCommand>(commands[0]).Rect);
        var card = Assert.IsType<ImageCommand>(commands[1]);
        Assert.Equal("cards/Ace.png", card.Sprite.Path);
        // Half of 200 wide around x = 250, then the 360:504 picture fitted inside (100 x 140, centred).
        Assert.Equal((200f, 330f, 100f, 140f), (MathF.Round(card.Rect.X, 3), MathF.Round(card.Rect.Y, 3), MathF.Round(card.Rect.Width, 3), MathF.Round(card.Rect.Height, 3)));
        // Cast throws on any other kind of command, so this also proves that the image below the
        // inactive object was not drawn.
        var texts = commands.Skip(2).Cast<TextCommand>().ToList();
        // One outlined label yields nine draws; the fill comes last so that it covers the outline.
        Assert.Equal(9, texts.Count);
        Assert.All(texts, t => Assert.Equal("HELD", t.Text));
        Assert.Equal(ColorRgba.Black, texts[0].Style.Color);
        Assert.Equal(ColorRgba.White, texts[^1].Style.Color);
        // The label's box narrows with its card (x 200 to 300); the text keeps its size, 80 wide, centred at 250.
        Assert.Equal(210f, texts[^1].X, 3);
    }

    // "HELD" at size 40 measures 80 x 40 headless; its line box is 48 high (line spacing 1.2).
    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 100f, 104f)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 260f, 180f)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 420f, 256f)]
    public void A_label_aligns_its_line_in_its_rectangle(HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        var runner = Load($$"""
            { "name": "Label", "rect": [100, 100, 400, 200], "components": [ { "type": "Text", "text": "HELD", "fontSize": 40, "alignment": "{{h}}", "verticalAlignment": "{{v}}" } ] }
            """);

        var text = Assert.Single(runner.Draw().Commands.Cast<TextCommand>());

        // Centred: x = 100 + (400 - 80) / 2 = 260, and y = 100 + (200 - 48) / 2 + 4 = 180, where 4
        // is half the difference between line box and text height. Right and bottom: 500 - 80 =
        // 420 and 300 - 48 + 4 = 256.
        Assert.Equal((x, y), (text.X, text.Y));
    }

    [Fact]
    public void Wrapping_breaks_between_words_and_shrinking_makes_the_widest_line_fit()
    {
        var runner = Load("""
            { "name": "Wrapped", "rect": [0, 0, 120, 400], "components": [ { "type": "Text", "text": "FOUR DEUCES PAY", "fontSize": 20, "wrap": true } ] },
            { "name": "Shrunk", "rect": [0, 500, 100, 100], "components": [ { "type": "Text", "text": "1,000,000", "fontSize": 40, "shrinkToFit": true } ] }
            """);

        var texts = runner.Draw().Commands.Cast<TextCommand>().ToList();

        // A character is half the font size wide, here 10. "FOUR DEUCES" takes 110 of the 120
        // available, and adding " PAY" would need 150.
        Assert.Equal(["FOUR DEUCES", "PAY", "1,000,000"], texts.Select(t => t.Text));
        Assert.True(texts[1].Y > texts[0].Y);
        // Nine characters of half the size each must fill 100, so the size drops from 40 to about
        // 22.2.
        Assert.Equal(100f / 9f / 0.5f, texts[2].Style.Size, 3);
    }
}
