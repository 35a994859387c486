namespace SlotKnight.Desktop.Text;

/// <summary>
/// A font set's face chain in both weights: each character comes from the first face that has it.
/// Line metrics are the largest of the chain so that every script fits the same line.
/// </summary>
public sealed class FontSet : ITextFont
{
    private readonly FontFace[] regular;
    private readonly FontFace[] bold;

    public FontSet(string name, IReadOnlyList<FontFace> regular, IReadOnlyList<FontFace> bold)
    {
        if (regular.Count == 0 || regular.Count != bold.Count)
            throw new ArgumentException("A font set needs the same faces in regular and bold.");
        Name = name;
        this.regular = [.. regular];
        this.bold = [.. bold];
        Ascent = regular.Max(face => face.Metrics.Ascent);
        Descent = regular.Max(face => face.Metrics.Descent);
        LineGap = regular.Max(face => face.Metrics.LineGap);
    }

    public string Name { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Builds a catalog set; <paramref name="face"/> lets sets share one loaded face.</summary>
    public static FontSet FromCatalog(FontSetInfo info, Func<string, bool, FontFace> face) =>
        new(info.Name, info.Faces.Select(id => face(id, false)).ToArray(), info.Faces.Select(id => face(id, true)).ToArray());

    public FontFace Face(int index, bool isBold) => isBold ? bold[index] : regular[index];

    public bool TryGetGlyph(int codePoint, bool isBold, out int face, out float advanceEm)
    {
        var faces = isBold ? bold : regular;
        for (face = 0; face < faces.Length; face++)
            if (faces[face].Metrics.TryGetAdvance(codePoint, out advanceEm))
                return true;
        face = -1;
        advanceEm = 0;
        return false;
    }
}
