/*
 * Checks the sword symbols, whose names carry a two-digit grade and a set number. Within a grade
 * all sets are compared pairwise, and within a set the grades must differ and gain coverage. Both
 * rest on IconPainter.Paint and the ImageStats measures, and SwordDrawings.TopSet decides how many
 * sets are covered.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class SwordSetTests
{
    private const int Size = 40;

    [Theory]
    [InlineData("04")]
    [InlineData("05")]
    [InlineData("06")]
    public void Each_set_of_a_grade_looks_different_from_every_other(string grade)
    {
        // Set 0 counts as well, hence one more than TopSet.
        var sets = Enumerable.Range(0, SwordDrawings.TopSet + 1)
            .Select(set => IconPainter.Paint($"Symbol_{grade}_{set}", Size)!).ToArray();
        for (int a = 0; a < sets.Length; a++)
            for (int b = a + 1; b < sets.Length; b++)
                Assert.True(ImageStats.Difference(sets[a], sets[b]) > 4, $"sets {a} and {b} of grade {grade} look alike");
    }

    [Fact]
    public void Grades_of_one_set_differ_and_higher_sets_carry_more_colour()
    {
        for (int set = 1; set <= SwordDrawings.TopSet; set++)
        {
            var one = IconPainter.Paint($"Symbol_04_{set}", Size)!;
            var two = IconPainter.Paint($"Symbol_05_{set}", Size)!;
            var three = IconPainter.Paint($"Symbol_06_{set}", Size)!;
            Assert.True(ImageStats.Difference(one, two) > 5);
            Assert.True(ImageStats.Difference(two, three) > 5);
            // Only the lowest and highest grade are compared; the middle one may fall anywhere in
            // coverage.
            Assert.True(ImageStats.Coverage(one) < ImageStats.Coverage(three));
        }
        Assert.True(ImageStats.DistinctColours(IconPainter.Paint("Symbol_04_8", 96)!)
                    > ImageStats.DistinctColours(IconPainter.Paint("Symbol_04_1", 96)!));
    }

    /// <summary>
    /// The padding rules differ by part: the grade needs both digits, so "4" fails, while the set
    /// number takes no leading zero, so "01" fails. A grade 04 name without a set has no drawing.
    /// </summary>
    [Theory]
    [InlineData("Symbol_04_9")]
    [InlineData("Symbol_07_1")]
    [InlineData("Symbol_4_1")]
    [InlineData("Symbol_04_01")]
    [InlineData("Symbol_04_")]
    [InlineData("Symbol_04")]
    [InlineData("Symbol_4")]
    [InlineData("Symbol_0")]
    public void Names_outside_the_sets_have_no_drawing(string name) => Assert.Null(IconPainter.Paint(name, Size));
}
