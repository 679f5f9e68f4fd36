/*
 * Checks how a canvas of fixed size is mapped into a window and back, with one scale for both axes
 * and an offset that centres it.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests;

public sealed class CanvasViewportTests
{
    [Theory]
    [InlineData(1080f, 1920f, 540f, 960f, 0.5f, 0f, 0f)]
    [InlineData(1080f, 1920f, 960f, 960f, 0.5f, 210f, 0f)]
    [InlineData(1920f, 1080f, 960f, 1000f, 0.5f, 0f, 230f)]
    [InlineData(1920f, 1080f, 3840f, 2160f, 2f, 0f, 0f)]
    public void The_canvas_is_scaled_uniformly_and_centred_between_letterbox_bars(float cw, float ch, float ww, float wh, float scale, float ox, float oy)
    {
        // In the second case the scale is the smaller of 960/1080 and 960/1920, so 0.5; the canvas
        // is then 540 wide and half of the remaining 420 gives the offset of 210.
        var v = new CanvasViewport(new Vector2(cw, ch), new Vector2(ww, wh));

        Assert.Equal((scale, ox, oy), (v.Scale, v.Offset.X, v.Offset.Y));
        var corner = new Vector2(cw, ch);
        Assert.Equal(corner, v.ToCanvas(v.ToWindow(corner)));
        Assert.True(v.ToCanvas(new Vector2(ox - 1f, oy - 1f)) is { X: < 0f } or { Y: < 0f });
    }

    [Fact]
    public void A_collapsed_window_maps_no_point_onto_the_canvas()
    {
        var v = new CanvasViewport(new Vector2(1080f, 1920f), Vector2.Zero);

        Assert.Equal(0f, v.Scale);
        // NaN fails every range comparison, so no hit test can succeed; an infinity would still
        // compare as greater.
        Assert.True(float.IsNaN(v.ToCanvas(Vector2.One).X));
    }
}
