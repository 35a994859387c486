using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace SlotKnight.Game.Core.Tables;

/// <summary>Reads a table text (a JSON array of rows) through its wrapper type.</summary>
internal static partial class TableReader
{
    // Every column must be present, spelled right, typed right and not null: a typo in a file is a
    // fault to report, not a silent zero.
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireEveryMember } },
    };

    static void RequireEveryMember(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.Assembly != typeof(TableReader).Assembly) return;
        foreach (var member in info.Properties) member.IsRequired = true;
    }

    [GeneratedRegex(@"^\$\.Data\[(\d+)\]")]
    private static partial Regex RowInPath();

    /// <summary>The rows of the text in file order, each one an object; throws <see cref="GameTableException"/> otherwise.</summary>
    public static List<TRow> Read<TWrapper, TRow>(GameTable<TRow> table, string jsonFileText, Func<TWrapper, List<TRow>> data)
        where TRow : class
    {
        TWrapper wrapper;
        try
        {
            // The wrapped text is an object whenever it parses, so the result is never null.
            wrapper = JsonSerializer.Deserialize<TWrapper>("{ \"Data\" : " + jsonFileText + "}", options)!;
        }
        catch (JsonException e)
        {
            throw new GameTableException(table.fileName, Where(e), "cannot be read: " + e.Message, e);
        }
        var rows = data(wrapper);
        for (int i = 0; i < rows.Count; i++)
            if (rows[i] is null) throw new GameTableException(table.fileName, $"row {i} in file order", "is null, not a row object");
        return rows;
    }

    static string Where(JsonException e)
    {
        var line = e.LineNumber is long n ? $" (line {n + 1})" : "";
        var match = e.Path is null ? Match.Empty : RowInPath().Match(e.Path);
        return match.Success ? $"row {match.Groups[1].Value} in file order{line}" : $"the table{line}";
    }
}
