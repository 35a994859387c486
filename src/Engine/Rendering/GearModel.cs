using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Rendering;

/// <summary>
/// A gear model worn by the nearest <see cref="CharacterModel"/> above it: kind "Weapon", "Helmet",
/// "Glove", "Cloak" or "Shield" and the part id that picks its look. The host draws it on the posed
/// body part of its kind, scaled by this object's local scale, while the object is shown.
/// </summary>
public sealed class GearModel : Behaviour
{
    public const string Weapon = "Weapon";
    public const string Helmet = "Helmet";
    public const string Glove = "Glove";
    public const string Cloak = "Cloak";
    public const string Shield = "Shield";

    public string kind = Weapon;
    public int id;
    /// <summary>Which hand a glove is on.</summary>
    public GearSide side = GearSide.Right;

    /// <summary>The character that wears this, or null when none is above it.</summary>
    public CharacterModel? wearer
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<CharacterModel>() is { } c) return c;
            return null;
        }
    }
}
