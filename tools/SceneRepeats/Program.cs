using System.Globalization;

namespace DeucesWild.SceneRepeats;

/// <summary>
/// Reports the runs of lines that the hand-written scene files repeat: the longest one, and each one of
/// at least the given length (20 unless told). Exit code 0 when none is that long, 1 when one is, 2 on a
/// wrong command line. What two scenes share belongs in a part that both include.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var minLines = 20;
        string? folder = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--min" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out minLines) && minLines > 0)
            {
                i++;
            }
            else if (folder is null && !args[i].StartsWith('-'))
            {
                folder = args[i];
            }
            else
            {
                Console.Error.WriteLine("usage: SceneRepeats [--min LINES] [SCENES-FOLDER]   (default: assets/scenes of this checkout, 20 lines)");
                return 2;
            }
        }

        folder ??= DefaultFolder();
        if (folder is null || !Directory.Exists(folder))
        {
            Console.Error.WriteLine($"no scenes folder {(folder is null ? "found above the working folder" : "at " + folder)}");
            return 2;
        }

        var files = SceneFiles.HandWritten(folder).ToList();
        var repeats = new RepeatedBlocks(files);
        var blocks = repeats.AtLeast(minLines);
        foreach (var block in blocks)
        {
            Console.WriteLine(block);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{files.Count} files, {files.Sum(f => f.Text.Count(c => c == '\n'))} lines; longest repeated run: {repeats.Longest()} lines; {blocks.Count} stretches of {minLines} or more"));
        return blocks.Count == 0 ? 0 : 1;
    }

    /// <summary>assets/scenes of the checkout that holds the working folder.</summary>
    private static string? DefaultFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var scenes = Path.Combine(dir.FullName, "assets", "scenes");
            if (File.Exists(Path.Combine(dir.FullName, "DeucesWild.slnx")) && Directory.Exists(scenes))
            {
                return scenes;
            }
        }

        return null;
    }
}
