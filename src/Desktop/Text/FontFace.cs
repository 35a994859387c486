using System.Collections.Concurrent;

namespace SlotKnight.Desktop.Text;

/// <summary>One weight of one face: the font file embedded in this assembly and its metrics.</summary>
public sealed class FontFace
{
    private FontFace(string id, bool bold, string resourceName, byte[] data)
    {
        Id = id;
        Bold = bold;
        ResourceName = resourceName;
        Data = data;
        FileType = Path.GetExtension(resourceName);
        Metrics = FontFaceMetrics.Parse(data);
    }

    public string Id { get; }

    public bool Bold { get; }

    /// <summary>"Fonts/&lt;file&gt;", the logical name the project embeds the file under.</summary>
    public string ResourceName { get; }

    public byte[] Data { get; }

    /// <summary>".ttf" or ".otf", as raylib wants it for loading from memory.</summary>
    public string FileType { get; }

    public FontFaceMetrics Metrics { get; }

    private static readonly ConcurrentDictionary<(string Id, bool Bold), Lazy<FontFace>> shared = new();

    /// <summary>The face read once for the whole process, from any thread: a worker reads the first screen's ahead.</summary>
    public static FontFace Shared(string id, bool bold) =>
        shared.GetOrAdd((id, bold), key => new Lazy<FontFace>(() => FromResource(key.Id, key.Bold))).Value;

    /// <summary>Reads both weights of every face of a catalog set, so its first draw finds them read.</summary>
    public static void ReadAhead(FontSetInfo set)
    {
        foreach (var id in set.Faces)
        {
            Shared(id, false);
            Shared(id, true);
        }
    }

    public static FontFace FromResource(string id, bool bold)
    {
        var assembly = typeof(FontFace).Assembly;
        var prefix = $"Fonts/{id}-{(bold ? "Bold" : "Regular")}.";
        var name = assembly.GetManifestResourceNames().SingleOrDefault(n => n.StartsWith(prefix, StringComparison.Ordinal))
            ?? throw new FileNotFoundException($"No embedded font '{prefix}ttf' or '{prefix}otf'; run tools/fonts/make-subsets.py.");
        using var stream = assembly.GetManifestResourceStream(name)!;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return new FontFace(id, bold, name, data);
    }
}
