using ArtGen.Common;

namespace ArtGen.Cards;

/// <summary>Writes a style's 52 faces, its four plain deuces and its showcase into the style's folder.</summary>
internal static class FaceSetWriter
{
    public static void Write(FaceStyle style, string cardsRoot)
    {
        var folder = Path.Combine(cardsRoot, style.Name);
        foreach (var card in Card.Deck().Concat(Card.PlainDeuces()))
        {
            using var image = style.Render(card);
            PngFile.Save(image, Path.Combine(folder, card.FileName));
        }

        using var showcase = Showcase.Render(style);
        PngFile.Save(showcase, Path.Combine(folder, "Showcase.png"));
    }
}
