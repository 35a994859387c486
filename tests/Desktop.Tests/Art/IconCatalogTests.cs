/*
 * Holds the icon catalogue, the painter and the sprite resolver to one another. Names listed in
 * IconCatalog.AllNames must paint something real and resolve without the placeholder, and the
 * names spelled out here must be in that list. The remaining tests fix properties of the painter
 * itself: repeatable output, double-width titles and the grey suffix.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class IconCatalogTests
{
    private const int Size = 48;

    [Fact]
    public void Every_catalogue_name_paints_a_real_picture()
    {
        var placeholder = PlaceholderArt.Paint(Size);
        // Faults are gathered rather than asserted one by one, so a single run reports each bad
        // name in the catalogue.
        var faults = new List<string>();
        foreach (var name in IconCatalog.AllNames)
        {
            var canvas = IconPainter.Paint(name, Size);
            if (canvas is null)
            {
                faults.Add($"{name}: no drawing");
                continue;
            }
            double coverage = ImageStats.Coverage(canvas);
            int colours = ImageStats.DistinctColours(canvas);
            // On a 48 by 48 canvas of 2304 pixels, 0.12 asks for at least 277 visible ones.
            if (coverage < 0.12) faults.Add($"{name}: only {coverage:P0} painted");
            // Colours are counted after rounding down to 5 bits a channel, so tiny shade
            // differences do not help a flat picture reach 24.
            if (colours < 24) faults.Add($"{name}: only {colours} colours");
            // Size is tested first because ImageStats.Difference asserts equal dimensions; wide
            // art would otherwise abort the loop instead of being skipped.
            if (canvas.Width == Size && canvas.Height == Size && ImageStats.Difference(canvas, placeholder) < 20)
                faults.Add($"{name}: looks like the placeholder");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Catalogue_names_are_unique_and_all_resolve_without_the_placeholder()
    {
        Assert.Equal(IconCatalog.AllNames.Count, IconCatalog.AllNames.Distinct().Count());
        var resolver = new SpriteResolver(new SlotKnight.Engine.Platform.Memory.MemoryLog(), 16);
        Assert.All(IconCatalog.AllNames, name => Assert.False(resolver.Resolve(SpriteResolver.Prefix + name).IsPlaceholder, name));
    }

    public static TheoryData<string> NamesTheGameAsksFor()
    {
        // Spelled out by hand, not taken from the catalogue, so that dropping or renaming an entry
        // there fails the test below.
        var names = new TheoryData<string>
        {
            "ResIcon_Gem", "ResIcon_Portion", "Gocha_Box_Gold", "Part_Stat_Power", "Part_Stat_Up_Gold", "Part_Stat_Speed",
            "Title_KOR", "Title_JPN", "Title_ENG", "Symbol_00", "Symbol_01", "Symbol_02", "Symbol_03", "Symbol_04_0",
            "ResIcon_Auto", "ResIcon_Gacha", "ResIcon_Gold", "ResIcon_SpecGem", "ResIcon_Sword", "ResIcon_Thunder",
            "Btn_Setting", "Btn_Gear", "Btn_Gacha", "Btn_Mission", "Btn_Rebirth", "Btn_Clova", "Btn_Shop", "Btn_Offerwall",
        };
        foreach (var kind in new[] { "Weapon", "Helmet", "Glove", "Cloak" })
            for (int id = 0; id < 10; id++)
                names.Add($"Part_{kind}_{id:00}");
        for (int n = 0; n < 5; n++) names.Add("Stage_Bg_" + n);
        foreach (var code in new[] { "kor", "eng", "jpn", "rus", "prt", "ina", "chn", "twn", "fra", "esp", "deu", "thai" })
            names.Add("language_flag_" + code);
        // Adds sets 1 to 8 of three grades, 24 names in all; set 0 of grade 04 is already in the
        // list above.
        for (int set = 1; set <= 8; set++)
            foreach (var grade in new[] { "04", "05", "06" })
                names.Add($"Symbol_{grade}_{set}");
        return names;
    }

    [Theory]
    [MemberData(nameof(NamesTheGameAsksFor))]
    public void Names_the_game_asks_for_are_listed(string name) => Assert.Contains(name, IconCatalog.AllNames);

    [Fact]
    public void Painting_is_deterministic()
    {
        // Each name is painted twice from scratch and compared byte for byte, so unseeded
        // randomness or state left over from the first painting would show.
        foreach (var name in new[] { "Symbol_06_8", "Stage_Bg_5", "Stage_Bg_23", "Part_Cloak_10", "Title_KOR" })
            Assert.Equal(IconPainter.Paint(name, 40)!.ToRgba8(), IconPainter.Paint(name, 40)!.ToRgba8());
    }

    [Fact]
    public void Wide_art_keeps_its_shape_and_paints_with_more_detail()
    {
        var title = IconPainter.Paint("Title_ENG", 64)!;
        var icon = IconPainter.Paint("ResIcon_Gold", 64)!;
        Assert.Equal((64, 64), (icon.Width, icon.Height));
        // The size argument is not the width of a title: its canvas is twice as wide as high, and
        // wider than the 64 pixels an icon gets.
        Assert.Equal(2 * title.Height, title.Width);
        Assert.True(title.Width > icon.Width);
    }

    [Fact]
    public void Grey_suffix_gives_a_colourless_copy_of_any_known_sprite()
    {
        var grey = IconPainter.Paint("ResIcon_Clova" + IconPainter.GreySuffix, Size)!;
        var colour = IconPainter.Paint("ResIcon_Clova", Size)!;
        Assert.True(ImageStats.Coverage(grey) > 0.2);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = grey.GetPixel(x, y);
                // The gap between the strongest and weakest channel must stay under 0.02, about 5
                // steps of 255, at each pixel.
                Assert.True(MathF.Max(p.R, MathF.Max(p.G, p.B)) - MathF.Min(p.R, MathF.Min(p.G, p.B)) < 0.02f);
            }
        Assert.True(ImageStats.Difference(grey, colour) > 10);
        // The suffix does not make a name valid: if the base name has no drawing, the grey one has
        // none either.
        Assert.Null(IconPainter.Paint("Nothing" + IconPainter.GreySuffix, Size));
    }
}
