/*
 * Checks that the save file's way of writing a gear list matches the general JSON serializer
 * character for character and reads back to the same list. Each case goes through
 * SaveSerializer.ToBytes inside a whole account record, then back through ReadRecord.
 */
using System.Text.Json;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core.Save;

namespace SlotKnight.Game.Tests.Core.Save;

public class PartListJsonConverterTests
{
    static readonly JsonSerializerOptions general = new() { IncludeFields = true };

    /// <summary>
    /// In the escaping case the second kind has the same text as the first but is a separate string
    /// object, and the last entry has a null kind. Null entries in a list must survive too.
    /// </summary>
    public static TheoryData<string, MyParts?[]> Lists => new()
    {
        { "empty", [] },
        { "every flag both ways", [new MyParts(true, false, true, "Cloak", 1, 2, 3, 4, false), new MyParts(false, true, false, "Cloak", 0, 0, 0, 0, true)] },
        { "numbers at their ends", [new MyParts(false, false, false, "Cloak", int.MaxValue, int.MinValue, -1, 1_000_000_000, false)] },
        {
            "kinds that need escaping, one changing within the list, one missing",
            [
                new MyParts(false, false, false, "<망토 \"x\" & 'y' + `z`\n\u2028>", 1, 0, 0, 0, true),
                new MyParts(false, false, false, new string("<망토 \"x\" & 'y' + `z`\n\u2028>".AsSpan()), 2, 0, 0, 0, true),
                new MyParts(false, false, false, "Cloak\\", 3, 0, 0, 0, true),
                new MyParts { partKind = null! },
            ]
        },
        { "an empty entry", [null, new MyParts(true, true, true, "Cloak", 5, 6, 7, 8, true), null] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_gear_list_is_saved_exactly_as_the_general_serializer_writes_it_and_reads_back_as_it_was(string why, MyParts?[] items)
    {
        var record = new MyAccount();
        record.myCloakList.AddRange(items!);
        string expected = JsonSerializer.Serialize(items.ToList(), general);

        var bytes = new SaveSerializer(new MemorySaveStore(), new MemoryLog()).ToBytes(SaveData.saveKey, record);

        // GetRawText keeps the exact characters, so a difference in escaping or spacing fails
        // here, where comparing parsed values would hide it.
        using (var saved = JsonDocument.Parse(bytes))
            Assert.True(expected == saved.RootElement.GetProperty(SaveData.saveKey).GetProperty("myCloakList").GetRawText(), why);
        // A null result means the record was read without an error.
        Assert.Null(SaveSerializer.ReadRecord<MyAccount>(bytes, SaveData.saveKey, _ => null, out var back));
        Assert.Equal(expected, JsonSerializer.Serialize(back!.myCloakList, general));
    }
}
