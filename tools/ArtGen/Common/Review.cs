/*
 * Chooses which finished PNG files go on which review sheet and leaves the drawing to
 * ContactSheet. Pictures are read back from disk, so they must be written before these methods
 * run. The cell sizes all keep a 5 to 7 ratio.
 */
using System.Globalization;
using ArtGen.Backs;
using ArtGen.Cards;

namespace ArtGen.Common;

/// <summary>Which contact sheets to make for a look over the output.</summary>
internal static class Review
{
    public static void FaceSheets(string folder, string sheetFolder, string name)
    {
        foreach (var suit in Enum.GetValues<Suit>())
        {
            var files = Enumerable.Range(1, 13).Select(r => Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{suit}_{r}.png"))).ToList();
            // Thirteen ranks and the showcase make 14 pictures, which fill two rows of seven.
            files.Add(Path.Combine(folder, "Showcase.png"));
            ContactSheet.Write(Path.Combine(sheetFolder, $"{name}-{suit}.png"), files, 7, 190f, 266f);
        }

        string[] detail = ["Hearts_13", "Spades_12", "Diamonds_11", "Clubs_2"];
        ContactSheet.Write(Path.Combine(sheetFolder, $"{name}-detail.png"), [.. detail.Select(d => Path.Combine(folder, d + ".png"))], 4, 360f, 504f);
    }

    public static void BackSheet(string folder, string sheetFolder)
    {
        var files = BackCatalogue.All.Select(b => Path.Combine(folder, b.Name + ".png")).ToList();
        // The split needs at least nine backs in the catalogue; a shorter list makes the range
        // throw.
        ContactSheet.Write(Path.Combine(sheetFolder, "Backs-1.png"), files[..9], 5, 240f, 336f);
        ContactSheet.Write(Path.Combine(sheetFolder, "Backs-2.png"), files[9..], 5, 240f, 336f);
        for (var i = 0; i < files.Count; i += 4)
        {
            // The end is capped for a short last group: ten files give groups of 4, 4 and 2,
            // numbered 0 to 2.
            ContactSheet.Write(Path.Combine(sheetFolder, $"Backs-full-{i / 4}.png"), files[i..Math.Min(files.Count, i + 4)], 4, 360f, 504f);
        }
    }

    public static void ShowcaseSheet(string cardsFolder, IEnumerable<string> setNames, string sheetFolder)
    {
        // The count also serves as the column number, giving a single row, so at least one set
        // name is needed.
        var files = setNames.Select(n => Path.Combine(cardsFolder, n, "Showcase.png")).ToList();
        ContactSheet.Write(Path.Combine(sheetFolder, "Showcases.png"), files, files.Count, 270f, 378f);
    }
}
