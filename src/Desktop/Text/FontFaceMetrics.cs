/*
 * Reads the few OpenType tables that text layout needs and answers questions about characters in
 * ems. Parse is the only way in: it checks the file's header, finds the tables, reads the advances
 * and the character map, and only then constructs the object. Nothing changes after construction.
 * Font files store numbers big-endian, so all reads go through U16, S16 and U32, whose range
 * errors Parse turns into InvalidDataException.
 */
using System.Buffers.Binary;

namespace SlotKnight.Desktop.Text;

/// <summary>
/// What layout needs from one single-face OpenType/TrueType file: the characters it maps and their
/// advances, read straight from the cmap, hmtx, hhea and head tables (no window, no raylib).
/// </summary>
public sealed class FontFaceMetrics
{
    /// <summary>
    /// Holds no entry for glyph 0, the missing glyph, so having a key means that the face can draw
    /// the character.
    /// </summary>
    private readonly Dictionary<int, ushort> glyphByCodePoint;
    /// <summary>
    /// Indexed by glyph and never empty, since parsing rejects a metric count of zero; it may be
    /// shorter than the number of glyphs.
    /// </summary>
    private readonly ushort[] advances;

    private FontFaceMetrics(int unitsPerEm, int ascender, int descender, int lineGap,
        Dictionary<int, ushort> glyphByCodePoint, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        AscenderUnits = ascender;
        DescenderUnits = descender;
        LineGapUnits = lineGap;
        this.glyphByCodePoint = glyphByCodePoint;
        this.advances = advances;
        // A dictionary promises no order, so the keys are sorted once here.
        CodePoints = glyphByCodePoint.Keys.Order().ToArray();
    }

    public int UnitsPerEm { get; }

    /// <summary>hhea ascender in font units (positive, above the baseline).</summary>
    public int AscenderUnits { get; }

    /// <summary>hhea descender in font units (negative, below the baseline).</summary>
    public int DescenderUnits { get; }

    public int LineGapUnits { get; }

    /// <summary>Every character the cmap maps, ascending.</summary>
    public IReadOnlyList<int> CodePoints { get; }

    /// <summary>
    /// In ems, so multiplying by a font size gives a length: 800 units of 1000 per em is 0.8.
    /// </summary>
    public float Ascent => (float)AscenderUnits / UnitsPerEm;

    /// <summary>
    /// The sign is flipped to give a positive depth below the baseline: -200 units of 1000 per em
    /// becomes 0.2.
    /// </summary>
    public float Descent => (float)-DescenderUnits / UnitsPerEm;

    public float LineGap => (float)LineGapUnits / UnitsPerEm;

    public bool Covers(int codePoint) => glyphByCodePoint.ContainsKey(codePoint);

    /// <summary>Advance of a mapped character in ems; false when the face lacks it.</summary>
    /// <summary>The face's glyph index for a character; false when the cmap lacks it.</summary>
    public bool TryGetGlyphIndex(int codePoint, out int glyph)
    {
        var found = glyphByCodePoint.TryGetValue(codePoint, out var index);
        // On a miss the lookup leaves index at 0, so glyph is 0 as well.
        glyph = index;
        return found;
    }

    /// <summary>
    /// Goes from character to glyph to advance. Kerning plays no part; an advance of 500 in a face
    /// of 1000 units per em gives 0.5.
    /// </summary>
    public bool TryGetAdvance(int codePoint, out float advanceEm)
    {
        if (!TryGetGlyphIndex(codePoint, out var glyph))
        {
            advanceEm = 0;
            return false;
        }
        // Glyphs past numberOfHMetrics share the last advance.
        var units = advances[Math.Min(glyph, advances.Length - 1)];
        advanceEm = (float)units / UnitsPerEm;
        return true;
    }

    /// <summary>
    /// Throws InvalidDataException for a malformed file. The readers do no bounds checks of their
    /// own: slicing or reading past a span's end throws ArgumentOutOfRangeException, which is
    /// translated here.
    /// </summary>
    public static FontFaceMetrics Parse(ReadOnlySpan<byte> file)
    {
        try
        {
            return ParseTables(file);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("Font file is truncated inside a table.");
        }
    }

    private static FontFaceMetrics ParseTables(ReadOnlySpan<byte> file)
    {
        // The header takes 12 bytes, and the table directory starts right after it.
        if (file.Length < 12)
            throw new InvalidDataException("Font file is too short.");
        var tag = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (tag == Tag("ttcf"))
            throw new InvalidDataException("Font collections (TTC) are not supported; extract a single face.");
        // Accepts the TrueType version number, CFF outlines under "OTTO", and the older "true"
        // tag.
        if (tag != 0x00010000 && tag != Tag("OTTO") && tag != Tag("true"))
            throw new InvalidDataException("Not an OpenType or TrueType font.");

        var head = Table(file, "head");
        var hhea = Table(file, "hhea");
        var hmtx = Table(file, "hmtx");
        var cmap = Table(file, "cmap");

        // Zero has to be refused, because every em value is a division by this number.
        int unitsPerEm = U16(head, 18);
        if (unitsPerEm == 0)
            throw new InvalidDataException("Font head table has no units per em.");
        int ascender = S16(hhea, 4), descender = S16(hhea, 6), lineGap = S16(hhea, 8);
        int metricCount = U16(hhea, 34);
        if (metricCount == 0 || hmtx.Length < metricCount * 4)
            throw new InvalidDataException("Font hmtx table is shorter than hhea says.");
        // Each hmtx record is 4 bytes, an advance and then a side bearing; only the advance is
        // kept.
        var advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++)
            advances[i] = U16(hmtx, i * 4);

        return new FontFaceMetrics(unitsPerEm, ascender, descender, lineGap, ReadCmap(cmap), advances);
    }

    /// <summary>
    /// Picks one Unicode subtable and reads it whole; subtables are not merged.
    /// </summary>
    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        // Prefer the full-repertoire subtable (format 12) over the BMP one (format 4).
        int best = -1, bestFormat = 0;
        int count = U16(cmap, 2);
        for (var i = 0; i < count; i++)
        {
            var record = 4 + i * 8;
            int platform = U16(cmap, record), encoding = U16(cmap, record + 2);
            var offset = (int)U32(cmap, record + 4);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the BMP and 10
            // the full range.
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || offset >= cmap.Length)
                continue;
            int format = U16(cmap, offset);
            // The first format 12 table wins even if a format 4 came earlier, and a format 4 is
            // taken only while nothing has been chosen. Other formats are passed over.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0)
            throw new InvalidDataException("Font has no Unicode cmap subtable.");
        return bestFormat == 12 ? ReadFormat12(cmap[best..]) : ReadFormat4(cmap[best..]);
    }

    private static Dictionary<int, ushort> ReadFormat4(ReadOnlySpan<byte> sub)
    {
        var map = new Dictionary<int, ushort>();
        // The file stores twice the segment count.
        var segments = U16(sub, 6) / 2;
        // Four parallel arrays follow one another, with 2 padding bytes after the first. Three
        // segments put them at 14, 22, 28 and 34.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + s * 2), start = U16(sub, starts + s * 2);
            int delta = S16(sub, deltas + s * 2), rangeOffset = U16(sub, ranges + s * 2);
            // 0xFFFF belongs to the closing segment and is not a real character, so it is left
            // out.
            for (var cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                // Without an offset the glyph is the character plus delta, modulo 65536: 65 with a
                // delta of -29 gives 36.
                if (rangeOffset == 0)
                    glyph = (cp + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the position of its own entry in the ranges array,
                    // hence ranges + s * 2, then 2 bytes for each character into the segment.
                    var at = ranges + s * 2 + rangeOffset + (cp - start) * 2;
                    glyph = U16(sub, at);
                    // Zero means a missing glyph here, so delta must not turn it into a real one.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    map[cp] = (ushort)glyph;
            }
        }
        return map;
    }

    /// <summary>
    /// Groups of 12 bytes start at byte 16. Within a group glyphs rise along with the characters:
    /// start 0x1F600 with glyph 500 maps 0x1F602 to 502.
    /// </summary>
    private static Dictionary<int, ushort> ReadFormat12(ReadOnlySpan<byte> sub)
    {
        var map = new Dictionary<int, ushort>();
        var groups = (int)U32(sub, 12);
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + g * 12;
            int start = (int)U32(sub, at), end = (int)U32(sub, at + 4), glyph = (int)U32(sub, at + 8);
            for (var cp = start; cp <= end; cp++, glyph++)
                if (glyph != 0)
                    map[cp] = (ushort)glyph;
        }
        return map;
    }

    /// <summary>
    /// Scans the directory's 16-byte records and returns a view into the file, not a copy. A table
    /// that is absent throws, so callers can rely on getting one.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, string name)
    {
        int count = U16(file, 4);
        var wanted = Tag(name);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (U32(file, record) != wanted)
                continue;
            // Held as long so that the sum of two 32-bit values cannot wrap round and slip past
            // the length check.
            long offset = U32(file, record + 8), length = U32(file, record + 12);
            if (offset + length > file.Length)
                throw new InvalidDataException($"Font table '{name}' runs past the end of the file.");
            return file.Slice((int)offset, (int)length);
        }
        throw new InvalidDataException($"Font has no '{name}' table.");
    }

    /// <summary>
    /// Packs the first four characters into the big-endian number the file holds, so "head" becomes
    /// 0x68656164; a shorter name would throw.
    /// </summary>
    private static uint Tag(string name) =>
        (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static short S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
