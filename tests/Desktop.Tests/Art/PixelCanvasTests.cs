/*
 * Checks PixelCanvas, which paints shapes given as signed distance fields into pixels. Drawing
 * coordinates are multiplied by the canvas scale, while GetPixel takes pixel positions. The tests
 * cover soft edges, insets, clipping, blending, byte export and greying, and the last one
 * recomputes each pixel's coverage from the shape's distance as a reference for Fill.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class PixelCanvasTests
{
    /// <summary>
    /// Sums alpha as a measure of area in pixels: an edge pixel that is half covered adds one half.
    /// </summary>
    private static double TotalAlpha(PixelCanvas c)
    {
        double sum = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++) sum += c.GetPixel(x, y).A;
        return sum;
    }

    /// <summary>
    /// Scale times radius is 10 pixels in all three rows, so each must give the same disc of about
    /// 314 pixels, within one percent.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(4f, 2.5f)]
    [InlineData(0.5f, 20f)]
    public void A_filled_circle_covers_its_area_with_soft_edges(float scale, float radius)
    {
        var c = new PixelCanvas(40, 40, scale);
        float centre = 20 / scale;
        c.Fill(Shapes.Circle(centre, centre, radius), Rgba.White);
        double pixelRadius = radius * scale;
        Assert.InRange(TotalAlpha(c), Math.PI * pixelRadius * pixelRadius * 0.99, Math.PI * pixelRadius * pixelRadius * 1.01);
        Assert.Equal(1f, c.GetPixel(20, 20).A);
        // Two pixels beyond the radius, at (20, 32), the soft edge must have ended completely.
        Assert.Equal(0f, c.GetPixel(20, 20 + (int)pixelRadius + 2).A);
        int soft = 0;
        for (int y = 0; y < 40; y++)
            for (int x = 0; x < 40; x++)
                if (c.GetPixel(x, y).A is > 0.05f and < 0.95f) soft++;
        // The edge must be about one pixel wide: between 20 and 94 partly covered pixels for a rim
        // some 63 pixels long.
        Assert.InRange(soft, (int)(pixelRadius * 2), (int)(pixelRadius * 2 * Math.PI * 1.5));
    }

    [Fact]
    public void An_inset_draws_the_same_as_moving_and_scaling_the_shape()
    {
        var direct = new PixelCanvas(50, 50, 1);
        // The inset worked out by hand: centre 30 becomes 10 + 15 = 25 across and 5 + 15 = 20
        // down, radius 20 becomes 10, and the gradient's 0..90 becomes 5..50. The paint must
        // therefore move with the shape.
        direct.Fill(Shapes.Circle(10 + 0.5f * 30, 5 + 0.5f * 30, 0.5f * 20), Paint.Linear(0, 5, 0, 50, Rgba.White, Rgba.Black));
        var viaInset = new PixelCanvas(50, 50, 1);
        viaInset.Inset(10, 5, 0.5f).Fill(Shapes.Circle(30, 30, 20), Paint.Linear(0, 0, 0, 90, Rgba.White, Rgba.Black));
        Assert.True(ImageStats.Difference(direct, viaInset) < 0.5);
    }

    [Fact]
    public void Shapes_are_clipped_to_the_canvas()
    {
        var c = new PixelCanvas(10, 10);
        // Both shapes reach far past the canvas, and the glow starts from a circle wholly outside
        // it, so pixel ranges must be cut to the canvas before anything is written.
        c.Fill(Shapes.Rect(-50, -50, 50, 50), Rgba.White);
        c.Glow(Shapes.Circle(100, 100, 5), 500, Rgba.White);
        Assert.Equal(1f, c.GetPixel(0, 0).A);
        Assert.Equal(1f, c.GetPixel(9, 9).A);
    }

    [Fact]
    public void Normal_blending_lays_colour_over_colour_and_add_brightens()
    {
        var c = new PixelCanvas(4, 4);
        c.Fill(Shapes.Rect(0, 0, 4, 4), Rgba.Hex(0x0000FF));
        // Half-opaque red over solid blue leaves half of each and keeps alpha at 1.
        c.Fill(Shapes.Rect(0, 0, 4, 4), Rgba.Hex(0xFF0000, 0.5f));
        var p = c.GetPixel(1, 1);
        Assert.Equal(1f, p.A, 3);
        Assert.Equal(0.5f, p.R, 3);
        Assert.Equal(0.5f, p.B, 3);
        // Adding pure green lifts only the green channel, so red stays at 0.5 where normal
        // blending would have replaced it.
        c.Fill(Shapes.Rect(0, 0, 4, 4), Rgba.Hex(0x00FF00), 1, BlendMode.Add);
        Assert.Equal(1f, c.GetPixel(1, 1).G, 3);
        Assert.Equal(0.5f, c.GetPixel(1, 1).R, 3);
    }

    [Fact]
    public void Bytes_are_straight_alpha_and_transparent_edges_take_the_neighbouring_colour()
    {
        var c = new PixelCanvas(8, 8);
        c.Fill(Shapes.Rect(0, 0, 4, 8), Rgba.Hex(0xFF8000, 0.5f));
        var bytes = c.ToRgba8();
        // Byte offsets are (row * width + column) * 4; all three lie in row 2, at columns 1, 4 and
        // 7, and the rectangle ends before column 4.
        int inside = (2 * 8 + 1) * 4, beside = (2 * 8 + 4) * 4, far = (2 * 8 + 7) * 4;
        Assert.Equal(new byte[] { 255, 128, 0, 128 }, bytes[inside..(inside + 4)]);
        // The first clear pixel beside the edge has alpha 0 but carries the neighbour's colour, so
        // smooth scaling does not pull a dark fringe into the edge.
        Assert.Equal(new byte[] { 255, 128, 0, 0 }, bytes[beside..(beside + 4)]);
        Assert.Equal(0, bytes[far + 3]);
    }

    [Fact]
    public void Desaturate_greys_and_darkens_what_is_painted_only()
    {
        var c = new PixelCanvas(4, 4);
        c.Fill(Shapes.Rect(0, 0, 2, 4), Rgba.Hex(0xFF0000));
        c.Desaturate(1, 0.5f);
        var p = c.GetPixel(0, 0);
        Assert.Equal(p.R, p.G, 4);
        Assert.Equal(p.G, p.B, 4);
        // Full desaturation turns pure red into its luma, 0.299, and the second argument then
        // halves it to 0.1495.
        Assert.Equal(0.299f * 0.5f, p.R, 0.001f);
        Assert.Equal(0f, c.GetPixel(3, 3).A);
    }

    public static TheoryData<string> ShapesToPaint() => ["ellipse ring", "star", "rotated union", "letters"];

    /// <summary>
    /// The last arm takes any other name, so a misspelt entry in ShapesToPaint would quietly test
    /// the letters.
    /// </summary>
    private static Shape Sample(string name) => name switch
    {
        "ellipse ring" => Shapes.Ellipse(30, 22, 24, 12).Shell(2),
        "star" => Shapes.Star(30, 30, 26, 9, 7, 10),
        "rotated union" => Shapes.Rect(10, 10, 50, 20, 3).Union(Shapes.Circle(45, 40, 9)).Rotate(33, 30, 30),
        _ => StrokeFont.Centered("SLOT", 30, 30, 20, 3),
    };

    [Theory]
    [MemberData(nameof(ShapesToPaint))]
    public void Fill_matches_the_coverage_of_every_single_pixel(string name)
    {
        var shape = Sample(name);
        var c = new PixelCanvas(120, 120, 2);
        c.Fill(shape, Rgba.White);
        // Coverage is 0.5 minus the distance in pixels from the pixel's centre, clamped to 0..1.
        // At scale 2 the centre is halved into drawing units and the distance doubled back: 0.1
        // units outside is 0.2 pixels, giving 0.3. Any pixels Fill skips or fills in bulk must
        // agree with this.
        for (int y = 0; y < 120; y++)
            for (int x = 0; x < 120; x++)
            {
                float expected = Math.Clamp(0.5f - shape.Distance((x + 0.5f) / 2, (y + 0.5f) / 2) * 2, 0f, 1f);
                Assert.Equal(expected, c.GetPixel(x, y).A, 0.0001f);
            }
    }
}
