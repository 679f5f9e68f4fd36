/*
 * Guards the scene folder against copied text with RepeatedBlocks, which finds runs of equal lines
 * within and across the files SceneFiles.HandWritten returns. The other tests give the finder
 * small inputs with known answers, since a finder that found nothing would let the guard pass.
 */
using DeucesWild.SceneRepeats;
using DeucesWild.Tests.Data;

namespace DeucesWild.Tests.App;

/// <summary>
/// The hand-written scene files copy no run of 20 lines or more: what two of them share is a part both
/// include, or rows a component builds from a template. The finder the guard relies on is checked first.
/// </summary>
public sealed class SceneRepeatTests
{
    /// <summary>
    /// The shortest run that counts as a copy, so 19 equal lines still pass.
    /// </summary>
    private const int Longest = 20;

    [Fact]
    public void No_run_of_twenty_lines_appears_twice_in_the_hand_written_scene_files()
    {
        var blocks = new RepeatedBlocks(SceneFiles.HandWritten(Path.Combine(RepositoryAssets.Root, "scenes"))).AtLeast(Longest);

        Assert.True(blocks.Count == 0, "copied runs, to move into a part:\n" + string.Join("\n", blocks));
    }

    [Theory]
    [InlineData("a\nb\nc\nd\n", "x\n  b\n    c\nd\ny\n", 3, "a.json:2")]
    [InlineData("a\nb\nc\n", "c\nb\na\n", 1, "a.json:1")]
    [InlineData("a\nb\nc\n", "x\ny\nz\n", 0, null)]
    [InlineData("a\nb\na\nb\n", "", 2, "a.json:1")]
    public void The_finder_reports_the_longest_run_found_twice_whatever_its_indent(string first, string second, int longest, string? firstPlace)
    {
        var repeats = new RepeatedBlocks([("a.json", first), ("b.json", second)]);

        Assert.Equal(longest, repeats.Longest());
        // With no repeat there is no run length to ask for, so the list is empty without a call.
        var blocks = longest == 0 ? [] : repeats.AtLeast(longest);
        Assert.Equal(firstPlace, blocks.Select(b => $"{b.File}:{b.Line}").FirstOrDefault());
        Assert.All(blocks, b => Assert.Equal(longest, b.Length));
        // Asking for one line more must find nothing, which confirms that the length was the
        // longest.
        Assert.Empty(repeats.AtLeast(longest + 1));
    }

    [Fact]
    public void Overlapping_runs_are_one_stretch_and_generated_files_are_left_out()
    {
        using var folder = new TempFolder();
        var shared = string.Concat(Enumerable.Range(0, 6).Select(i => $"line {i}\n"));
        File.WriteAllText(folder["Scene.json"], "head\n" + shared + "tail\n");
        Directory.CreateDirectory(folder["parts"]);
        File.WriteAllText(Path.Combine(folder["parts"], "part.json"), shared);
        // The gallery's scene and its folder hold the same six lines, so counting either would add
        // places to the result below.
        File.WriteAllText(folder["Gallery.json"], shared);
        Directory.CreateDirectory(folder["Gallery"]);
        File.WriteAllText(Path.Combine(folder["Gallery"], "Page.json"), shared);

        var files = SceneFiles.HandWritten(folder.Path).ToList();
        var blocks = new RepeatedBlocks(files).AtLeast(3);

        Assert.Equal(["Scene.json", "parts/part.json"], files.Select(f => f.Name));
        Assert.Equal(["6 lines: Scene.json:2 also at parts/part.json:1", "6 lines: parts/part.json:1 also at Scene.json:2"], blocks.Select(b => b.ToString()));
    }
}
