/*
 * Pins down which names IconPainter.Paint accepts: the listed odd names must give null, while
 * numbered stage backgrounds must paint and differ measurably from one another.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class FamilyNameTests
{
    /// <summary>
    /// An unknown name must return null rather than throw or fall back to another drawing, even
    /// when it is empty or only a prefix.
    /// </summary>
    [Theory]
    [InlineData("Stage_Bg_-1")]
    [InlineData("Stage_Bg_01")]
    [InlineData("Stage_Bg_")]
    [InlineData("BG_Stage_1")]
    [InlineData("language_flag_ita")]
    [InlineData("language_flag_")]
    [InlineData("Title_FRA")]
    [InlineData("Story_3_1")]
    [InlineData("Story_1_4")]
    [InlineData("Story_0_1")]
    [InlineData("Shop_Gem_4")]
    [InlineData("Shop_Gem_0")]
    [InlineData("Shop_Gold_1")]
    [InlineData("Gocha_Box_Ads")]
    [InlineData("ResIcon_Potion")]
    [InlineData("UI_")]
    [InlineData("")]
    [InlineData("_Grey")]
    public void Names_outside_every_family_have_no_drawing(string name) => Assert.Null(IconPainter.Paint(name, 16));

    [Fact]
    public void Every_stage_background_number_paints_and_neighbours_differ()
    {
        var backgrounds = Enumerable.Range(0, 41).Select(n => IconPainter.Paint(LandscapeFamily.Prefix + n, 32)!).ToArray();
        for (int n = 0; n + 1 < backgrounds.Length; n++)
            Assert.True(ImageStats.Difference(backgrounds[n], backgrounds[n + 1]) > 8, $"{n} and {n + 1}");
        // Numbers a whole Lands apart need only differ by more than 3, not 8; with Lands at 41 or
        // above, nothing would be compared.
        for (int n = 0; n + LandscapeDrawings.Lands < backgrounds.Length; n++)
            Assert.True(ImageStats.Difference(backgrounds[n], backgrounds[n + LandscapeDrawings.Lands]) > 3,
                $"{n} and {n + LandscapeDrawings.Lands}");
        // Numbers far past 40 must still paint.
        Assert.NotNull(IconPainter.Paint(LandscapeFamily.Prefix + 987654, 16));
    }
}
