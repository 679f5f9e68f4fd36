/*
 * Checks where a grid puts its children and how it sizes itself. Load writes a scene with one grid
 * and a number of generated children, then runs a frame so that the layout is applied before the
 * tests read the rectangles.
 */
namespace Engine.Tests;

public sealed class GridLayoutTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private Hosting.HeadlessRunner Load(string grid, int children, float width, string? inactive = null)
    {
        // Children start at 10 x 10, so a cell size of 100 x 50 can only come from the layout.
        var items = string.Join(", ", Enumerable.Range(0, children).Select(i =>
            $$"""{ "name": "C{{i}}"{{(inactive == $"C{i}" ? ", \"active\": false" : "")}}, "rect": [0, 0, 10, 10] }"""));
        _assets.Scene("Main", $$"""
            { "objects": [ { "name": "Grid", "rect": [40, 60, {{width}}, 100], "components": [ { "type": "GridLayout", {{grid}} } ],
                "children": [ {{items}} ] } ] }
            """);
        var runner = _assets.Runner();
        runner.Load("Main");
        runner.Step();
        return runner;
    }

    // Cells are 100 x 50 with spacing 10 x 5 unless the case says otherwise; expected holds x, y per child.
    [Theory]
    [InlineData("\"columns\": 3", 5, 400f, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 0f, 55f, 110f, 55f })]
    [InlineData("\"columns\": 0", 4, 350f, new[] { 0f, 0f, 110f, 0f, 220f, 0f, 0f, 55f })]
    [InlineData("\"columns\": 0", 2, 90f, new[] { 0f, 0f, 0f, 55f })]
    [InlineData("\"columns\": 2, \"alignment\": \"Center\"", 3, 400f, new[] { 95f, 0f, 205f, 0f, 95f, 55f })]
    [InlineData("\"columns\": 3, \"alignment\": \"Right\", \"padding\": [10, 20]", 2, 400f, new[] { 180f, 20f, 290f, 20f })]
    [InlineData("\"columns\": 1, \"padding\": [5, 5]", 3, 400f, new[] { 5f, 5f, 5f, 60f, 5f, 115f })]
    public void Children_are_placed_row_by_row_in_equal_cells(string options, int children, float width, float[] expected)
    {
        // With 0 columns, as many as fit are used: at width 350 three need 320 and a fourth would
        // need 430, while at width 90 one column remains. Centring moves the block as a whole:
        // (400 - 210) / 2 = 95, also for the single child in the last row. On the right, two
        // children end at 400 - 10 = 390 although three columns are allowed.
        var runner = Load($"\"cellSize\": [100, 50], \"spacing\": [10, 5], {options}", children, width);

        for (var i = 0; i < children; i++)
        {
            // Positions are relative to the grid, so its own offset of 40, 60 does not appear in
            // them.
            var r = runner.Find($"Grid/C{i}").Rect;
            Assert.Equal((expected[2 * i], expected[(2 * i) + 1], 100f, 50f), (r.X, r.Y, r.Width, r.Height));
        }
    }

    [Fact]
    public void Inactive_children_take_no_cell_and_fit_height_grows_the_grid_to_its_rows()
    {
        var runner = Load("\"cellSize\": [100, 50], \"spacing\": [10, 5], \"columns\": 2, \"padding\": [0, 8], \"fitHeight\": true", 5, 400f, inactive: "C1");

        // C2 moves into the cell that C1 would have had, and C3 opens the second row at 8 + 50 + 5
        // = 63.
        Assert.Equal((110f, 8f), (runner.Find("Grid/C2").Rect.X, runner.Find("Grid/C2").Rect.Y));
        Assert.Equal((0f, 63f), (runner.Find("Grid/C3").Rect.X, runner.Find("Grid/C3").Rect.Y));
        Assert.Equal(8f + 50f + 5f + 50f + 8f, runner.Find("Grid").Rect.Height);

        runner.Find("Grid/C1").SetActive(true);
        // The layout follows in a frame: five active children in two columns now need three rows,
        // 176 high with spacing and padding.
        runner.Step();
        Assert.Equal(8f + (3 * 50f) + (2 * 5f) + 8f, runner.Find("Grid").Rect.Height);
        Assert.Equal(40f, runner.Find("Grid").Rect.X);
    }
}
