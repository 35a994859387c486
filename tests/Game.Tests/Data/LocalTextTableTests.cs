using System.Reflection;
using System.Text.RegularExpressions;
using SlotKnight.Game.Core.Texts;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Data;

public partial class LocalTextTableTests
{
    /// <summary>Every id the registry names: its constants and its id lists.</summary>
    static IEnumerable<(string name, int id)> RegistryIds()
    {
        foreach (var field in typeof(TextIds).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsLiteral && field.FieldType == typeof(int)) yield return (field.Name, (int)field.GetRawConstantValue()!);
            else if (field.GetValue(null) is int[] ids)
                for (int i = 0; i < ids.Length; i++) yield return ($"{field.Name}[{i}]", ids[i]);
        }
    }

    static IReadOnlyDictionary<int, LocalText> ShippedTable(TestWorld tw) => Localization.Instance.dictionaryLocalText;

    [Fact]
    public void Every_id_the_code_names_has_a_row_and_every_row_is_named_by_the_code()
    {
        using var tw = new TestWorld();
        var table = ShippedTable(tw);
        var registry = RegistryIds().ToList();

        Assert.Empty(registry.Where(r => !table.ContainsKey(r.id)).Select(r => $"{r.name} = {r.id}"));
        Assert.Empty(table.Keys.Except(registry.Select(r => r.id)));
        Assert.Empty(tw.log.errors);
    }

    [Fact]
    public void Every_row_has_all_thirteen_languages_filled_and_a_bold_flag_of_0_or_1()
    {
        using var tw = new TestWorld();
        var problems = new List<string>();
        foreach (var row in ShippedTable(tw).Values)
        {
            if (row.isBold is not (0 or 1)) problems.Add($"{row.ID}: isBold {row.isBold}");
            foreach (var column in Enum.GetValues<TextColumn>())
            {
                var text = row.Get(column);
                if (string.IsNullOrWhiteSpace(text)) problems.Add($"{row.ID}: {column} is empty");
                else if (text != text.Trim()) problems.Add($"{row.ID}: {column} has spaces at an end");
                else if (Tag().IsMatch(text)) problems.Add($"{row.ID}: {column} carries a tag; bold comes from isBold");
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Rows_in_one_language_differ_from_each_other()
    {
        using var tw = new TestWorld();
        var rows = ShippedTable(tw).Values.ToList();
        foreach (var column in new[] { TextColumn.KOR, TextColumn.JPN, TextColumn.CHN, TextColumn.TWN, TextColumn.THA, TextColumn.ENG })
        {
            var repeated = rows.GroupBy(r => r.Get(column)).Where(g => g.Count() > 1).Select(g => $"{column}: {string.Join(", ", g.Select(r => r.ID))}");
            Assert.Empty(repeated);
        }
    }

    [GeneratedRegex("</?b>|<color=|</color>")]
    private static partial Regex Tag();
}
