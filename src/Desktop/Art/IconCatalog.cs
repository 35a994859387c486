namespace SlotKnight.Desktop.Art;

/// <summary>Every sprite name the painter knows, in family order (numbered families give a representative range).</summary>
public static class IconCatalog
{
    public static IReadOnlyList<string> AllNames { get; } =
        IconPainter.Families.SelectMany(f => f.Names).ToArray();
}
