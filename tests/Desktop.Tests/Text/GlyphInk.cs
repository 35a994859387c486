/*
 * Reads glyph bounding boxes straight from the bytes of a loaded font face. The constructor
 * indexes the table directory, and Box then goes from code point to glyph index, through loca to
 * the glyf entry.
 */
using System.Buffers.Binary;
using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

/// <summary>Ink boxes of a TrueType (glyf) face in ems, to check where marks land.</summary>
internal sealed class GlyphInk
{
    private readonly FontFace face;
    private readonly Dictionary<string, int> tableOffsets = [];

    public GlyphInk(FontFace face)
    {
        this.face = face;
        int count = U16(4);
        for (var i = 0; i < count; i++)
        {
            // Directory records start after the 12 byte header and take 16 bytes each, with the
            // tag first and the table's offset at byte 8.
            var record = 12 + i * 16;
            tableOffsets[System.Text.Encoding.ASCII.GetString(face.Data, record, 4)] = (int)U32(record + 8);
        }
    }

    /// <summary>The ink box in ems from the glyph's origin.</summary>
    public (float XMin, float YMin, float XMax, float YMax) Box(int codePoint)
    {
        Assert.True(face.Metrics.TryGetGlyphIndex(codePoint, out var glyph), $"U+{codePoint:X4} not in {face.ResourceName}");
        var head = tableOffsets["head"];
        var loca = tableOffsets["loca"];
        // The format field at byte 50 of head selects 32-bit offsets when 1; otherwise loca holds
        // 16-bit offsets stored at half their value.
        var offset = S16(head + 50) == 1 ? (int)U32(loca + glyph * 4) : U16(loca + glyph * 2) * 2;
        var at = tableOffsets["glyf"] + offset;
        float Em(int v) => (float)v / face.Metrics.UnitsPerEm;
        // The box follows the two byte contour count.
        return (Em(S16(at + 2)), Em(S16(at + 4)), Em(S16(at + 6)), Em(S16(at + 8)));
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(face.Data.AsSpan(at));

    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(face.Data.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(face.Data.AsSpan(at));
}
