namespace SlotKnight.Engine.Rendering;

/// <summary>How a surface looks. Shared by reference, so changing one material changes every renderer that uses it.</summary>
public sealed class Material
{
    public string name;
    public Color color;
    /// <summary>Light the surface gives off whatever the lighting; black for none.</summary>
    public Color emissionColor = Color.black;
    /// <summary>A sprite resource path ("Icons/...") painted over the surface, or null.</summary>
    public string? mainTexture;
    /// <summary>Unlit surfaces keep their colour in shade (sky cards, glows).</summary>
    public bool unlit;

    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    public Material Clone(string? newName = null) => new(newName ?? name, color)
    {
        emissionColor = emissionColor,
        mainTexture = mainTexture,
        unlit = unlit,
    };

    public override string ToString() => name;
}
