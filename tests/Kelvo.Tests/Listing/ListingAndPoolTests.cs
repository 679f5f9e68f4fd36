/*
 * Tests the listing and pooling base classes through small subclasses that record what the base
 * calls them with. WordListing is created directly and needs no scene. RowPool is loaded from a
 * scene with a hidden template, and its copies are built in the first frame, so LoadPool returns
 * before that frame and lets a test look at both sides of it.
 */
using Kelvo.Listing;
using Kelvo.Pooling;

namespace Kelvo.Tests.Listing;

internal sealed class WordRow : ListingItem<string>
{
    public string? Shown { get; private set; }

    public override void UpdateDisplay(string item) => Shown = item;
}

/// <summary>
/// Turns the inputs the base class asks for into settable properties, and keeps the listed items
/// and the final sizes for checking.
/// </summary>
internal sealed class WordListing : ListingManager<string>
{
    public List<string> Words { get; } = [];

    public List<string> Listed { get; } = [];

    public List<float> Sizes { get; } = [];

    public float Initial { get; set; }

    public float Minimum { get; set; }

    public float Cell { get; set; }

    public float Spacing { get; set; }

    protected override IReadOnlyList<string> Items => Words;

    protected override float InitialSize => Initial;

    protected override float MinimumSize => Minimum;

    protected override float CellSize => Cell;

    protected override float CellSpacing => Spacing;

    protected override void ListItem(string item) => Listed.Add(item);

    protected override void Finally(float size) => Sizes.Add(size);
}

internal sealed class RowPool : PoolAgent<WordRow>
{
    public List<(string Name, int Index, int CountBefore)> Prepared { get; } = [];

    /// <summary>
    /// Names of the copies that count as in use. Get does not fill it; the test does.
    /// </summary>
    public HashSet<string> Taken { get; } = [];

    protected override void Before(WordRow item, int index)
    {
        item.SceneObject.Name = "Copy" + index;
        // Notes how many copies the pool held at this moment, or -1 if it had no list yet, which
        // shows whether the call comes before the copy is added.
        Prepared.Add((item.SceneObject.Name, index, PoolObjects?.Count ?? -1));
    }

    protected override bool IsAvailable(WordRow item) => !Taken.Contains(item.SceneObject.Name);

    protected override void Disable(WordRow item) => item.SceneObject.SetActive(false);
}

public sealed class ListingAndPoolTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The second case gives 20 + 4 * (100 + 10) = 460, with spacing after the last row too. The
    /// third gives 2 * 35 = 70 and is raised to the minimum of 100. NaN must come through instead
    /// of being replaced by the minimum.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 300f, 0f, 0f, 300f)]
    [InlineData(4, 20f, 0f, 100f, 10f, 460f)]
    [InlineData(2, 0f, 100f, 30f, 5f, 100f)]
    [InlineData(1, float.NaN, 50f, 1f, 1f, float.NaN)]
    public void The_content_length_counts_the_spacing_after_every_row_and_never_falls_below_the_minimum(int count, float initial, float minimum, float cell, float spacing, float expected)
    {
        var listing = new WordListing { Initial = initial, Minimum = minimum, Cell = cell, Spacing = spacing };
        listing.Words.AddRange(Enumerable.Range(1, count).Select(i => "w" + i));

        listing.UpdateDisplay();

        Assert.Equal(listing.Words, listing.Listed);
        // A single entry also proves that Finally ran once per update.
        Assert.Equal([expected], listing.Sizes);
    }

    private (Engine.Hosting.HeadlessRunner Runner, RowPool Pool) LoadPool(int count)
    {
        _assets.Scene("Main", $$"""
            { "objects": [
              { "name": "Template", "active": false, "components": [ { "type": "WordRow" } ] },
              { "name": "Pool", "components": [ { "type": "RowPool", "poolObject": "Template", "poolCount": {{count}}, "poolContainer": "Copies" } ] },
              { "name": "Copies" } ] }
            """);
        var runner = _assets.Runner(typeof(PoolAgent<>).Assembly);
        runner.Load("Main");
        return (runner, runner.Get<RowPool>("Pool"));
    }

    [Fact]
    public void A_pool_is_built_hidden_at_the_first_frame_and_hands_out_the_first_available_copy()
    {
        var (runner, pool) = LoadPool(3);
        var finished = 0;
        // Subscribed before the step, because the event is raised while the first frame builds the
        // pool.
        pool.OnPoolFinish += () => finished++;
        // Before the first frame there are no copies, and asking for one gives null instead of
        // failing.
        Assert.Null(pool.Get());

        runner.Step();

        // Index and count agree for each copy: the list exists from the start, and Before runs
        // ahead of adding the copy.
        Assert.Equal([("Copy0", 0, 0), ("Copy1", 1, 1), ("Copy2", 2, 2)], pool.Prepared);
        Assert.Equal(["Copy0", "Copy1", "Copy2"], runner.Find("Copies").Children.Select(c => c.Name));
        Assert.All(pool.PoolObjects!, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.Equal(1, finished);

        pool.Taken.Add("Copy0");
        // Copy0 is taken, so the search moves on to the next in order.
        Assert.Same(pool.PoolObjects![1], pool.Get());
        pool.Taken.UnionWith(["Copy1", "Copy2"]);
        Assert.Null(pool.Get());

        // The copies were built hidden, so they are shown first to make the effect of Clean
        // visible.
        foreach (var copy in pool.PoolObjects!)
        {
            copy.SceneObject.SetActive(true);
        }

        // All three names are still in Taken, so Clean has to hide copies that are not available
        // as well.
        pool.Clean();
        Assert.All(pool.PoolObjects!, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_empty_pool_still_announces_it_is_built()
    {
        var (runner, empty) = LoadPool(0);
        var finished = 0;
        empty.OnPoolFinish += () => finished++;

        runner.Step();

        // With a count of 0 the event still comes once, and the list is empty rather than null.
        Assert.Equal((1, 0), (finished, empty.PoolObjects!.Count));
        Assert.Null(empty.Get());
    }
}
