/*
 * Drives the gallery scene headless with the default assets and checks its pictures and page
 * switching. The constructor loads the scene and runs one frame for each test; the tests then
 * press keys or click, and read the active pages, the drawn images and the played sounds.
 */
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests;

/// <summary>The gallery scene of the real assets folder: every picture is there and the pages switch.</summary>
[Collection(nameof(ListenerVolume))]
public sealed class GallerySceneTests
{
    /// <summary>
    /// The order matters: key 7 opens the seventh name, and the arrow keys move to its neighbours.
    /// </summary>
    private static readonly string[] Pages = ["Overview", "Tessaline", "Vormel1", "Vormel3", "LowPoly", "FreeAsset", "Backs"];

    private readonly HeadlessRunner _runner = new();

    public GallerySceneTests()
    {
        _runner.Load("Gallery");
        _runner.Step();
    }

    /// <summary>
    /// Returns every active page, so comparing with a single name also proves the others are off.
    /// </summary>
    private string[] ActivePages => Pages.Where(p => _runner.Find($"Canvas/Pages/{p}").ActiveSelf).ToArray();

    [Fact]
    public void The_first_page_shows_every_face_set_and_every_back_at_once()
    {
        var pictures = _runner.Draw().Images.Select(i => i.Sprite.Path).ToList();

        Assert.Equal(["Overview"], ActivePages);
        Assert.Equal(5 + (5 * 13) + 17, pictures.Count);
        Assert.Equal(17, pictures.Count(p => p.StartsWith("backs/", StringComparison.Ordinal)));
        Assert.Equal(5, pictures.Count(p => p.EndsWith("Showcase.png", StringComparison.Ordinal)));
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void Number_keys_tabs_and_arrow_keys_switch_pages_with_a_click_sound()
    {
        _runner.PressKey(Key.D7);
        Assert.Equal(["Backs"], ActivePages);
        Assert.Equal(17, _runner.Draw().Images.Count());

        _runner.PressKey(Key.Left);
        Assert.Equal(["FreeAsset"], ActivePages);
        Assert.Equal(52, _runner.Draw().Images.Count());

        _runner.Click("Canvas/Nav/Tabs/Tab3");
        // Tab3 opens the third page, Vormel1, so one step right gives Vormel3.
        _runner.PressKey(Key.Right);
        Assert.Equal(["Vormel3"], ActivePages);
        // One click sound for each of the four switches, and none from loading.
        Assert.Equal(4, _runner.Audio.Played.Count(s => s.Clip.Path == "sounds/click.wav"));
    }
}
