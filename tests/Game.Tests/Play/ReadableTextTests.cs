using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>
/// At the size the window opens at (960×540, or 540×960 upright), every text drawn in every moment of
/// play is at least 11 pixels high, in both layouts. The drawing is recorded with the real fonts, so
/// a label made smaller to fit its box counts at the size it is drawn.
/// </summary>
public sealed class ReadableTextTests : IDisposable
{
    private const float LaunchLong = 960f;
    private const float LaunchShort = 540f;
    private const float SmallestPixels = 11f;

    private static readonly FontLibrary Fonts = new(Path.Combine(RepositoryAssets.Root, "fonts"));

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(TableTour.Walks), MemberType = typeof(TableTour))]
    public void No_text_is_drawn_under_eleven_pixels_at_the_launch_size(string walk, int orientation)
    {
        var small = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var moment in TableTour.Walk(_game, walk, orientation))
        {
            var canvas = _game.Runner.Get<Canvas>("Canvas").ReferenceSize;
            var (width, height) = canvas.X > canvas.Y ? (LaunchLong, LaunchShort) : (LaunchShort, LaunchLong);
            var pixelsPerUnit = MathF.Min(width / canvas.X, height / canvas.Y);
            foreach (var text in _game.Runner.Draw(Fonts).Commands.OfType<TextCommand>())
            {
                var pixels = text.Style.Size * pixelsPerUnit;
                if (pixels < SmallestPixels - 0.01f && !string.IsNullOrWhiteSpace(text.Text))
                {
                    small.Add($"{moment}: \"{text.Text.Replace('\n', ' ')}\" at {pixels:0.0} px");
                }
            }
        }

        Assert.True(small.Count == 0, string.Join('\n', small));
    }
}
