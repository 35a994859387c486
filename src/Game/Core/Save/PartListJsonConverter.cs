using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// A gear list in the save, written byte for byte as the generated code writes it in the save's compact form, but with
/// each item laid down whole instead of field by field through the writer: the lists are what grows in a long game,
/// and this keeps a save's cost per item near the cost of its bytes. Reading is the generated code's.
/// </summary>
public sealed class PartListJsonConverter : JsonConverter<List<MyParts>>
{
    // An item with every number at its longest, before its kind's text.
    const int longestItemBesidesKind = 256;

    static ReadOnlySpan<byte> IsEquipped => "{\"isEquipped\":"u8;
    static ReadOnlySpan<byte> IsNew => ",\"isNew\":"u8;
    static ReadOnlySpan<byte> IsLocked => ",\"islocked\":"u8;
    static ReadOnlySpan<byte> PartKind => ",\"partKind\":"u8;
    static ReadOnlySpan<byte> Count => ",\"count\":"u8;
    static ReadOnlySpan<byte> PartID => ",\"partID\":"u8;
    static ReadOnlySpan<byte> PartGrade => ",\"partGrade\":"u8;
    static ReadOnlySpan<byte> PartLV => ",\"partLV\":"u8;
    static ReadOnlySpan<byte> IsSellable => ",\"isSellable\":"u8;

    // The list is laid down here and handed to the writer in one piece; one buffer a thread, kept between saves.
    [ThreadStatic] static ArrayBufferWriter<byte>? scratch;

    public override List<MyParts>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a gear list is not an array");
        var item = (JsonTypeInfo<MyParts>)options.GetTypeInfo(typeof(MyParts));
        var list = new List<MyParts>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) list.Add(JsonSerializer.Deserialize(ref reader, item)!);
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<MyParts> value, JsonSerializerOptions options)
    {
        var bytes = scratch ??= new ArrayBufferWriter<byte>(16 * 1024);
        bytes.ResetWrittenCount();
        // The items of a list share their kind's text: encoded once while it stays the same.
        string? kind = null;
        byte[] encodedKind = [];
        Put(bytes, "["u8);
        for (int i = 0; i < value.Count; i++)
        {
            if (i > 0) Put(bytes, ","u8);
            var part = value[i];
            if (part == null)
            {
                Put(bytes, "null"u8);
                continue;
            }
            if (part.partKind != null && !ReferenceEquals(part.partKind, kind))
            {
                kind = part.partKind;
                encodedKind = JsonEncodedText.Encode(kind, writer.Options.Encoder).EncodedUtf8Bytes.ToArray();
            }
            var span = bytes.GetSpan(longestItemBesidesKind + encodedKind.Length);
            int n = 0;
            Bool(span, ref n, IsEquipped, part.isEquipped);
            Bool(span, ref n, IsNew, part.isNew);
            Bool(span, ref n, IsLocked, part.islocked);
            Put(span, ref n, PartKind);
            if (part.partKind == null) Put(span, ref n, "null"u8);
            else
            {
                span[n++] = (byte)'"';
                Put(span, ref n, encodedKind);
                span[n++] = (byte)'"';
            }
            Number(span, ref n, Count, part.count);
            Number(span, ref n, PartID, part.partID);
            Number(span, ref n, PartGrade, part.partGrade);
            Number(span, ref n, PartLV, part.partLV);
            Bool(span, ref n, IsSellable, part.isSellable);
            span[n++] = (byte)'}';
            bytes.Advance(n);
        }
        Put(bytes, "]"u8);
        writer.WriteRawValue(bytes.WrittenSpan, skipInputValidation: true);
    }

    static void Put(ArrayBufferWriter<byte> bytes, ReadOnlySpan<byte> text) => bytes.Write(text);

    static void Put(Span<byte> span, ref int n, ReadOnlySpan<byte> text)
    {
        text.CopyTo(span[n..]);
        n += text.Length;
    }

    static void Bool(Span<byte> span, ref int n, ReadOnlySpan<byte> name, bool value)
    {
        Put(span, ref n, name);
        Put(span, ref n, value ? "true"u8 : "false"u8);
    }

    static void Number(Span<byte> span, ref int n, ReadOnlySpan<byte> name, int value)
    {
        Put(span, ref n, name);
        Utf8Formatter.TryFormat(value, span[n..], out int written);
        n += written;
    }
}
