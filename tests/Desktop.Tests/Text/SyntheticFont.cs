/*
 * Assembles small font files byte by byte, with big-endian numbers as the format requires. Format4
 * and Format12 each make one character map subtable; Build puts these into a cmap table, adds
 * head, hhea and hmtx, and passes the four to Sfnt, which writes the directory and the data.
 * Fields that are left at zero, such as checksums, carry no real values, so a reader that verified
 * them would refuse these files.
 */
using System.Buffers.Binary;

namespace SlotKnight.Desktop.Tests.Text;

/// <summary>Builds minimal sfnt files (head, hhea, hmtx, cmap) to feed the font reader exact cases.</summary>
internal static class SyntheticFont
{
    public const int UnitsPerEm = 1000;

    /// <summary>A cmap subtable: its format and its bytes from the format field on.</summary>
    public sealed record Subtable(ushort Platform, ushort Encoding, byte[] Bytes);

    /// <summary>
    /// The advances belong to glyphs 0, 1, 2 and so on, and glyphCount must be at least their
    /// number. Glyphs beyond them share the last advance.
    /// </summary>
    public static byte[] Build(ushort[] advances, int glyphCount, params Subtable[] cmaps)
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), UnitsPerEm);
        var hhea = new byte[36];
        // Ascender, descender and line gap; with 1000 units per em they read back as 0.8, 0.2 and
        // 0.1 em.
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), 100);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)advances.Length);
        // A glyph with its own advance takes four bytes, advance and side bearing; the rest have
        // only a two byte bearing. Three advances and six glyphs give 12 + 6 = 18 bytes.
        var hmtx = new byte[advances.Length * 4 + (glyphCount - advances.Length) * 2];
        for (var i = 0; i < advances.Length; i++)
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(i * 4), advances[i]);

        var cmap = new List<byte>();
        cmap.AddRange(U16(0));
        cmap.AddRange(U16((ushort)cmaps.Length));
        // Subtable offsets count from the start of cmap, past its four byte header and eight bytes
        // per record. With two subtables the first starts at 20.
        var offset = 4 + cmaps.Length * 8;
        foreach (var sub in cmaps)
        {
            cmap.AddRange(U16(sub.Platform));
            cmap.AddRange(U16(sub.Encoding));
            cmap.AddRange(U32((uint)offset));
            offset += sub.Bytes.Length;
        }
        foreach (var sub in cmaps)
            cmap.AddRange(sub.Bytes);

        // The directory must list its tables in ascending order of tag.
        return Sfnt(("cmap", cmap.ToArray()), ("head", head), ("hhea", hhea), ("hmtx", hmtx));
    }

    /// <summary>Format 4 segments (start, end, delta, glyph ids or null for delta-only).</summary>
    public static Subtable Format4(params (ushort Start, ushort End, short Delta, ushort[]? Glyphs)[] segments)
    {
        // Format 4 must end with a segment for 0xFFFF. Its delta of 1 wraps round to glyph 0, so
        // it maps no character. Callers pass their segments in ascending order.
        var all = segments.Append(((ushort)0xFFFF, (ushort)0xFFFF, (short)1, null)).ToArray();
        var n = all.Length;
        var glyphArrays = new List<ushort>();
        var rangeOffsets = new ushort[n];
        for (var s = 0; s < n; s++)
        {
            if (all[s].Item4 is not { } glyphs)
                continue;
            // Offset from this segment's idRangeOffset entry to its glyphs after the array.
            rangeOffsets[s] = (ushort)((n - s + glyphArrays.Count) * 2);
            // Added only after the offset is worked out, which needs the count before this
            // segment. For the second of three segments, with no earlier glyphs, the offset is (3
            // - 1 + 0) * 2 = 4 bytes.
            glyphArrays.AddRange(glyphs);
        }
        var body = new List<byte>();
        body.AddRange(U16(4));
        body.AddRange(U16(0));
        body.AddRange(U16(0));
        body.AddRange(U16((ushort)(n * 2)));
        // Room for the three binary search hints, left at zero.
        body.AddRange(new byte[6]);
        foreach (var seg in all) body.AddRange(U16(seg.Item2));
        // The format puts a two byte pad between the end codes and the start codes.
        body.AddRange(U16(0));
        foreach (var seg in all) body.AddRange(U16(seg.Item1));
        foreach (var seg in all) body.AddRange(U16((ushort)seg.Item3));
        foreach (var r in rangeOffsets) body.AddRange(U16(r));
        foreach (var g in glyphArrays) body.AddRange(U16(g));
        var bytes = body.ToArray();
        // Fills in the length, written as zero above, now that the size is known.
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(2), (ushort)bytes.Length);
        // Platform 3 with encoding 1 marks a Windows Unicode map of the basic plane.
        return new Subtable(3, 1, bytes);
    }

    /// <summary>
    /// Glyph numbers rise by one through a group: 'x' to 'y' from glyph 2 gives 2 and 3.
    /// </summary>
    public static Subtable Format12(params (uint Start, uint End, uint FirstGlyph)[] groups)
    {
        var body = new List<byte>();
        body.AddRange(U16(12));
        body.AddRange(U16(0));
        body.AddRange(U32((uint)(16 + groups.Length * 12)));
        body.AddRange(U32(0));
        body.AddRange(U32((uint)groups.Length));
        foreach (var (start, end, glyph) in groups)
        {
            body.AddRange(U32(start));
            body.AddRange(U32(end));
            body.AddRange(U32(glyph));
        }
        // Encoding 10 marks the full Unicode range, which format 12 can reach with its 32-bit
        // codes.
        return new Subtable(3, 10, body.ToArray());
    }

    private static byte[] Sfnt(params (string Tag, byte[] Data)[] tables)
    {
        var header = 12 + tables.Length * 16;
        // Each table is padded to a multiple of four bytes, so the 54 bytes of head take up 56.
        var file = new byte[header + tables.Sum(t => (t.Data.Length + 3) & ~3)];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Length);
        var at = header;
        for (var i = 0; i < tables.Length; i++)
        {
            var record = 12 + i * 16;
            var (tag, data) = tables[i];
            for (var c = 0; c < 4; c++)
                file[record + c] = (byte)tag[c];
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 8), (uint)at);
            // The directory holds the length without padding, while the next table's offset
            // includes it.
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 12), (uint)data.Length);
            data.CopyTo(file, at);
            at += (data.Length + 3) & ~3;
        }
        return file;
    }

    private static byte[] U16(ushort v)
    {
        var b = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, v);
        return b;
    }

    private static byte[] U32(uint v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, v);
        return b;
    }
}
