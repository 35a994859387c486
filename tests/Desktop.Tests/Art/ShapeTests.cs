/*
 * Checks the signed distance fields behind the drawings: negative inside a shape, zero on its edge
 * and positive outside. Points with hand-computed distances cover the basic shapes, and the others
 * check that unions and transforms keep the field right. Bounds are checked along with the field
 * because a shape and its box must move together.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class ShapeTests
{
    /// <summary>
    /// For the square from 0 to 10, the centre is 5 deep, and (13, 14) is nearest to corner (10,
    /// 10), 3 across and 4 down, so 5 away.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, -5f)]
    [InlineData(15f, 5f, 5f)]
    [InlineData(13f, 14f, 5f)]
    [InlineData(10f, 0f, 0f)]
    public void Polygon_distance_is_exact_for_a_square(float x, float y, float expected)
    {
        var square = Shapes.Polygon(0, 0, 10, 0, 10, 10, 0, 10);
        Assert.Equal(expected, square.Distance(x, y), 3);
        Assert.Equal(expected, Shapes.Rect(0, 0, 10, 10).Distance(x, y), 3);
    }

    [Fact]
    public void Concave_polygons_and_stars_know_inside_from_outside()
    {
        // One tip points up to y = 10, so 12 is inside and 9 outside. Straight below the centre is
        // a notch, at y = 65, which leaves 80 outside although it is within the outer radius.
        var star = Shapes.Star(50, 50, 40, 15, 5);
        Assert.True(star.Distance(50, 50) < 0);
        Assert.True(star.Distance(50, 12) < 0);
        Assert.True(star.Distance(50, 9) > 0);
        Assert.True(star.Distance(50, 80) > 0);
    }

    [Fact]
    public void Union_that_skips_far_parts_agrees_with_the_plain_minimum()
    {
        var parts = new[]
        {
            Shapes.Circle(20, 20, 8), Shapes.Rect(50, 10, 90, 30, 4), Shapes.Star(30, 70, 20, 8, 6),
            Shapes.Capsule(60, 60, 90, 90, 6), Shapes.Polygon(10, 90, 30, 95, 20, 99),
        };
        var union = Shape.Union(parts);
        // The fixed seed repeats the same 2000 points on each run, and the range reaches past the
        // parts on every side.
        var rnd = new DeterministicRandom(5);
        for (int i = 0; i < 2000; i++)
        {
            float x = rnd.Range(-10, 110), y = rnd.Range(-10, 110);
            float plain = parts.Min(p => p.Distance(x, y));
            Assert.Equal(plain, union.Distance(x, y), 3);
        }
    }

    [Fact]
    public void Transforms_move_the_field_and_its_bounds_together()
    {
        var box = Shapes.Rect(0, 0, 20, 10);
        // Scaling by 2 and turning by 90 degrees maps the 20 by 10 box to x -20..0 and y 0..40;
        // moving it by 100 gives the bounds below.
        var placed = box.Place(2, 90, 100, 100);
        Assert.True(placed.Distance(90, 120) < 0);
        Assert.True(placed.Distance(110, 120) > 0);
        Assert.Equal(new Bounds(80, 100, 100, 140), Round(placed.Bounds));
        var rotated = box.Rotate(90, 0, 0);
        // The point (90, 120) is (-5, 10) before scaling and moving, and distances grow with the
        // scale, hence the division by 2.
        Assert.Equal(placed.Distance(90, 120) / 2, rotated.Distance(-5, 10), 3);
        Assert.Equal(box.Distance(3, 4), box.Translate(7, 7).Distance(10, 11), 4);
        // The point lies on the left edge, at distance 0, so growing by 3 puts it 3 deep.
        Assert.Equal(-3f, box.Grow(3).Distance(0, 5), 3);
    }

    [Fact]
    public void Mirror_keeps_the_left_half_and_copies_it_right()
    {
        // Mirrored about x = 50, the dot at 20 gains a twin at 80, whose radius of 5 takes the
        // bounds to 85.
        var dot = Shapes.Circle(20, 50, 5).MirrorX(50);
        Assert.True(dot.Distance(20, 50) < 0);
        Assert.True(dot.Distance(80, 50) < 0);
        Assert.True(dot.Distance(50, 50) > 0);
        Assert.Equal(85f, dot.Bounds.MaxX, 3);
    }

    /// <summary>
    /// Rotation leaves small float errors, while the bounds are compared exactly.
    /// </summary>
    private static Bounds Round(Bounds b) =>
        new(MathF.Round(b.MinX, 3), MathF.Round(b.MinY, 3), MathF.Round(b.MaxX, 3), MathF.Round(b.MaxY, 3));
}
