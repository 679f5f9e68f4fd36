/*
 * Pairs each back's name with the method that paints it, so that an entry can be handed to
 * BackPainter.Render. The entries hold method references, so building the list draws nothing;
 * painting starts when Render calls the delegate with its canvas and the panel rectangle.
 */
namespace ArtGen.Backs;

/// <summary>Every card back the game offers, in the order the game lists them.</summary>
internal static class BackCatalogue
{
    public static IReadOnlyList<BackDesign> All { get; } =
    [
        new("LotusOne", FloralBacks.LotusOne),
        new("LotusTwo", FloralBacks.LotusTwo),
        new("FlowerOne", FloralBacks.FlowerOne),
        new("FlowerTwo", FloralBacks.FlowerTwo),
        new("FlowerThree", FloralBacks.FlowerThree),
        new("Gold", LuxuryBacks.Gold),
        new("BlackGold", LuxuryBacks.BlackGold),
        new("Pink", LuxuryBacks.Pink),
        new("Black", LuxuryBacks.Black),
        new("Palms", SceneBacks.Palms),
        new("Mountains", SceneBacks.Mountains),
        new("Web", SceneBacks.Web),
        new("Crown", LuxuryBacks.Crown),
        new("Pyramid", SceneBacks.Pyramid),
        new("PatternOne", PatternBacks.PatternOne),
        new("PatternTwo", PatternBacks.PatternTwo),
        new("PatternThree", PatternBacks.PatternThree),
    ];
}
