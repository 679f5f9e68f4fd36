/*
 * Runs the asset generator from the command line: it reads the options, settles the repository
 * root, loads the fonts and then runs the stages for cards, backs, sounds, table pictures and
 * icons in turn. Without a choice in the only option each stage runs; otherwise just the stage of
 * that name does. Review sheets are made inside a stage, after its pictures are written, and only
 * when a sheet folder was given.
 */
using ArtGen.Backs;
using ArtGen.Cards;
using ArtGen.Common;
using ArtGen.Sound;
using ArtGen.Ui;

namespace ArtGen;

/// <summary>
/// Regenerates every picture and sound of the game under the repository's
/// assets folder. Usage: ArtGen [repository root] [--sheets review-folder] [--only cards|backs|sounds|ui|icons].
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? root = null;
        string? sheets = null;
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--sheets":
                    // The increment consumes the value as well, so the loop does not take it for
                    // the root.
                    sheets = args[++i];
                    break;
                case "--only":
                    only = args[++i];
                    break;
                default:
                    root = args[i];
                    break;
            }
        }

        // The search from the working folder is used only when no root was passed.
        root ??= FindRepositoryRoot();
        if (root is null)
        {
            Console.Error.WriteLine("Could not find the repository root; pass it as the first argument.");
            return 1;
        }

        var assets = Path.Combine(Path.GetFullPath(root), "assets");
        // The fonts load before any stage is chosen, so a missing font file stops even a run for
        // sounds alone.
        using var fonts = new Fonts(Path.Combine(assets, "fonts"));

        if (only is null or "cards")
        {
            FaceStyle[] styles = [new TessalineStyle(fonts), new Vormel1Style(fonts), new FreeAssetStyle(fonts), new LowPolyStyle(fonts), new Vormel3Style(fonts)];
            // The call returns only once each style is written, so the sheets below read finished
            // files. The styles share one Fonts object across threads, which must therefore stay
            // alive until then.
            Parallel.ForEach(styles, style => FaceSetWriter.Write(style, Path.Combine(assets, "cards")));
            Console.WriteLine($"Wrote {styles.Length} face sets.");
            if (sheets is not null)
            {
                foreach (var style in styles)
                {
                    Review.FaceSheets(Path.Combine(assets, "cards", style.Name), sheets, style.Name);
                }

                Review.ShowcaseSheet(Path.Combine(assets, "cards"), styles.Select(s => s.Name), sheets);
            }
        }

        if (only is null or "backs")
        {
            var backs = Path.Combine(assets, "backs");
            Parallel.ForEach(BackCatalogue.All, design =>
            {
                // Each parallel step owns its image and disposes it after saving, so finished
                // backs do not pile up in memory.
                using var image = BackPainter.Render(design);
                PngFile.Save(image, Path.Combine(backs, design.Name + ".png"));
            });
            Console.WriteLine($"Wrote {BackCatalogue.All.Count} card backs.");
            if (sheets is not null)
            {
                Review.BackSheet(backs, sheets);
            }
        }

        if (only is null or "sounds")
        {
            SoundBank.WriteAll(Path.Combine(assets, "sounds"));
            Console.WriteLine($"Wrote {SoundBank.All.Count} sounds.");
        }

        if (only is null or "ui")
        {
            var count = UiWriter.Write(fonts, Path.Combine(assets, "ui"));
            Console.WriteLine($"Wrote {count} table pictures.");
            if (sheets is not null)
            {
                TableMockup.Write(assets, fonts, sheets);
            }
        }

        if (only is null or "icons")
        {
            // Icons go to the packaging folder beside assets, not into assets.
            AppIcons.Write(Path.Combine(Path.GetFullPath(root), "packaging"));
            Console.WriteLine("Wrote the program's icons.");
        }

        return 0;
    }

    /// <summary>Walks up from the working folder to the one holding the shared build settings.</summary>
    private static string? FindRepositoryRoot()
    {
        // Starts with the working folder itself, so the nearest match wins.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            // Both markers are required, so a folder with only one of them is passed over and the
            // climb goes on.
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
