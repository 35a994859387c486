namespace SlotKnight.Desktop.Art;

/// <summary>A group of related sprites: the names it shows in the catalogue and how it resolves a name.</summary>
public interface IIconFamily
{
    /// <summary>Every name of the family worth listing (numbered families list a representative range).</summary>
    IEnumerable<string> Names { get; }

    /// <summary>The drawing for a name, or null when the name is not one of this family.</summary>
    IconArt? Find(string name);
}
