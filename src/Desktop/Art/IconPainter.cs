namespace SlotKnight.Desktop.Art;

/// <summary>Paints sprites by name (the part of the resource path after <c>Icons/</c>), without any window.</summary>
public static class IconPainter
{
    /// <summary>Suffix that gives any known sprite its greyed, locked look.</summary>
    public const string GreySuffix = "_Grey";

    internal static readonly IIconFamily[] Families =
    [
        new SymbolFamily(),
        new ResourceFamily(),
        new GearFamily(),
        new FlagFamily(),
        new StatFamily(),
        new ChestFamily(),
        new UiFamily(),
        new LandscapeFamily(),
        new TitleFamily(),
        new BundleFamily(),
        new StoryFamily(),
    ];

    /// <summary>
    /// The sprite painted with its long edge <paramref name="size"/> pixels (times the drawing's detail
    /// factor), or null when no drawing has that name.
    /// </summary>
    public static PixelCanvas? Paint(string name, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        bool grey = name.EndsWith(GreySuffix, StringComparison.Ordinal);
        var art = Find(grey ? name[..^GreySuffix.Length] : name);
        if (art is null) return null;
        float scale = size * art.Detail / MathF.Max(art.UnitsWide, art.UnitsHigh);
        var canvas = new PixelCanvas(Math.Max(1, (int)MathF.Round(art.UnitsWide * scale)),
            Math.Max(1, (int)MathF.Round(art.UnitsHigh * scale)), scale);
        art.Draw(canvas);
        if (grey) canvas.Desaturate(1f, 0.25f);
        return canvas;
    }

    private static IconArt? Find(string name)
    {
        foreach (var family in Families)
            if (family.Find(name) is { } art) return art;
        return null;
    }
}
