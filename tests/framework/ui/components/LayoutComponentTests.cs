/*
 * Checks the numbers that scaling and layout components produce for given window sizes, densities
 * and covered edges. The canvas cases share a Start helper that puts a DpCanvasScaler on a canvas
 * in a headless window, then resize or step the app before reading the result.
 */
namespace Zumbra.Tests;

public sealed class LayoutComponentTests
{
    /// <summary>
    /// In the last case the width sets the limit: 900 / 180 = 5, while the height would allow 1920
    /// / 240 = 8.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 1.2f)]
    [InlineData(1080, 1920, 320, 320 / 120f)]
    [InlineData(180, 320, 0, 320 / 96f / 3.5f)]
    [InlineData(900, 1920, 540, 900 / 180f)]
    public void The_scale_follows_physical_size_as_far_as_the_minimum_fits(int width, int height, float dpi, float expected)
    {
        using var app = Start(new DpCanvasScaler { MinWidthHeight = new(180, 240) }, new HeadlessDevice { Dpi = dpi }, width, height);

        Assert.Equal(expected, DpCanvasScaler.CurrentScaleFactor, 0.001);
    }

    [Fact]
    public void A_filling_canvas_keeps_its_reference_width_in_any_column()
    {
        using var app = Start(FillingScaler(), new HeadlessDevice { Dpi = 96 }, 540, 960);
        // None of these windows is wider in proportion than 720 by 1280, so the width decides the
        // scale: 300 / 720 in the second. The last one returns to the starting size.
        foreach (var (width, height) in new[] { (1215, 2160), (300, 700), (540, 960) })
        {
            app.Resize(width, height);
            Assert.Equal(720, app.Find("Canvas").RectTransform.Size.X, 1.0);
        }
    }

    [Fact]
    public void The_safe_area_spares_ignored_sides_sizes_its_fillers_and_follows_the_scale()
    {
        using var app = Start(FillingScaler(), new HeadlessDevice { CoveredEdges = new Edges(5, 10, 20, 15) }, 360, 640);
        var filler = new ViewObject("Filler").RectTransform;
        var area = new ViewObject("Area", new UISafeArea { IgnoreTop = true, TopUnsafe = filler });
        area.RectTransform.Stretch(new Edges(7));
        app.Find("Canvas").AddChild(area);
        app.Step();
        // At 360 wide the scale is 360 / 720 = 0.5, so covered pixels double: left 5 becomes 10,
        // bottom 15 becomes 30, right 10 becomes 20. The ignored top keeps its inset of 7, and its
        // 20 pixels give the filler a height of 40.
        Assert.Equal((new Vector2(10, 30), new Vector2(-20, -7), 40), (area.RectTransform.OffsetMin, area.RectTransform.OffsetMax, filler.Size.Y));

        app.Resize(720, 1280);
        app.Step();
        Assert.Equal(new Vector2(5, 15), area.RectTransform.OffsetMin);
    }

    [Fact]
    public void Grid_cells_share_the_width()
    {
        var grid = new GridLayout { Padding = new Edges(20, 30, 0, 0) };
        using var app = HeadlessApp.Start(scene => scene.Add(new ViewObject("Grid", grid, new LayoutGridCellScaler { ColumnCount = 5 })));
        grid.RectTransform.SetSize(new Vector2(1000, 500));
        app.Step();

        // Padding leaves 1000 - 50 = 950, or 190 for each of 5 columns, split into a cell of 171
        // and a spacing of 19.
        Assert.Equal((new Vector2(171), new Vector2(19)), (grid.CellSize, grid.Spacing));
    }

    private static DpCanvasScaler FillingScaler() => new() { MinWidthHeight = new(720, 1280), FillScreen = true };

    private static HeadlessApp Start(DpCanvasScaler scaler, HeadlessDevice device, int width, int height) =>
        HeadlessApp.Start(scene => scene.Add(new ViewObject("Canvas", new Canvas(), scaler)), device, width, height);
}
