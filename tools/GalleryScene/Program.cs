using System.Text.Json.Nodes;

namespace GalleryScene;

/// <summary>
/// Writes the gallery scene (every card face and back, page by page, with an overview of all of them
/// on the first page) and the toolkit sample scene into assets/scenes. Run from the repository root:
/// dotnet run --project tools/GalleryScene -- .
/// </summary>
internal static class Program
{
    internal static readonly string[] Sets = ["Tessaline", "Vormel1", "Vormel3", "LowPoly", "FreeAsset"];

    internal static readonly string[] Backs =
    [
        "LotusOne", "LotusTwo", "FlowerOne", "FlowerTwo", "FlowerThree", "Gold", "BlackGold", "Pink", "Black",
        "Palms", "Mountains", "Web", "Crown", "Pyramid", "PatternOne", "PatternTwo", "PatternThree",
    ];

    internal static readonly string[] Suits = ["Spades", "Hearts", "Diamonds", "Clubs"];

    private static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : ".";
        var scenes = Path.Combine(root, "assets", "scenes");
        if (!Directory.Exists(Path.Combine(root, "assets")))
        {
            Console.Error.WriteLine($"no assets folder under '{Path.GetFullPath(root)}'");
            return 1;
        }

        Directory.CreateDirectory(Path.Combine(scenes, "Gallery"));
        var pages = new List<(string Name, string Caption, JsonObject Content)>
        {
            ("Overview", "Overview", GalleryPages.Overview()),
        };
        pages.AddRange(Sets.Select(s => (s, s, GalleryPages.FaceSet(s))));
        pages.Add(("Backs", "Backs", GalleryPages.BackCatalogue()));

        for (var i = 0; i < pages.Count; i++)
        {
            var (name, _, content) = pages[i];
            GalleryPages.AddPageFrame(content, i, pages.Count, pages.Select(p => p.Name).ToArray());
            Save(Path.Combine(scenes, "Gallery", name + ".json"), content);
        }

        Save(Path.Combine(scenes, "Gallery.json"), GalleryPages.Root(pages.Select(p => (p.Name, p.Caption)).ToArray()));
        Save(Path.Combine(scenes, "UiSamples.json"), UiSamples.Root());
        return 0;
    }

    private static void Save(string path, JsonObject content)
    {
        System.IO.File.WriteAllText(path, JsonLayout.Write(content));
        Console.WriteLine($"wrote {path}");
    }
}
