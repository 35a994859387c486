namespace SlotKnight.Game.Core;

/// <summary>The gear kinds, as the owned lists, the gear tables, the value formulas and the windows name them.</summary>
public static class PartKinds
{
    public const string Weapon = "Weapon";
    public const string Helmet = "Helmet";
    public const string Glove = "Glove";
    public const string Cloak = "Cloak";
}
