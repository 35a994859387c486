/*
 * Checks the gear pictures that IconPainter.Paint draws for names built by GearFamily.Name from a
 * kind and an id. One test samples ids up to 999, one compares all pairs in the listed range, and
 * the last pins which spellings are refused. ImageStats supplies the measures: coverage is a share
 * from 0 to 1, difference a mean on a 0..255 scale.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class GearFamilyTests
{
    private const int Size = 40;

    [Theory]
    [InlineData("Weapon")]
    [InlineData("Helmet")]
    [InlineData("Glove")]
    [InlineData("Cloak")]
    public void Any_id_of_a_kind_paints_and_neighbouring_ids_differ(string kind)
    {
        int[] ids = [0, 1, 2, 5, 11, 12, 13, 40, 999];
        var pictures = ids.Select(id => IconPainter.Paint(GearFamily.Name(kind, id), Size)).ToArray();
        Assert.All(pictures, p => Assert.True(ImageStats.Coverage(p!) > 0.15));
        // Neighbours are neighbours in this array, not consecutive numbers: 5 is held against 11,
        // and 13 against 40.
        for (int i = 0; i + 1 < ids.Length; i++)
            Assert.True(ImageStats.Difference(pictures[i]!, pictures[i + 1]!) > 4, $"{kind} {ids[i]} and {ids[i + 1]} look alike");
    }

    [Fact]
    public void Every_listed_part_differs_from_every_other_of_its_kind()
    {
        foreach (var kind in new[] { "Weapon", "Helmet", "Glove", "Cloak" })
        {
            var parts = Enumerable.Range(0, GearFamily.ListedIds).Select(id => IconPainter.Paint(GearFamily.Name(kind, id), Size)!).ToArray();
            for (int a = 0; a < parts.Length; a++)
                for (int b = a + 1; b < parts.Length; b++)
                    Assert.True(ImageStats.Difference(parts[a], parts[b]) > 4, $"{kind} {a} and {b} look alike");
        }
    }

    /// <summary>
    /// An id has one accepted spelling, padded to two digits, so id 1 is read from "01" while "1"
    /// and "001" give null. The prefix is case-sensitive and nothing may follow the number.
    /// </summary>
    [Theory]
    [InlineData("Part_Shield_1")]
    [InlineData("Part_Weapon_-1")]
    [InlineData("Part_Weapon_1")]
    [InlineData("Part_Weapon_001")]
    [InlineData("Part_Weapon_x")]
    [InlineData("Part_Weapon_")]
    [InlineData("Part_Weapon")]
    [InlineData("part_weapon_1")]
    [InlineData("Part_Weapon_1_2")]
    [InlineData("Part_Weapon_99999999")]
    [InlineData("Part_Ring_01")]
    public void Malformed_gear_names_have_no_drawing(string name) => Assert.Null(IconPainter.Paint(name, Size));
}
