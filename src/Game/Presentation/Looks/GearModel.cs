using SlotKnight.Engine.Core;
using SlotKnight.Game.Core;

namespace SlotKnight.Game.Presentation.Looks;

/// <summary>
/// A gear model worn by the nearest <see cref="CharacterModel"/> above it: a gear kind of <see cref="PartKinds"/>
/// or the enemies' "Shield", and the part id that picks its look. The host draws it on the posed
/// body part of its kind, scaled by this object's local scale, while the object is shown.
/// </summary>
public sealed class GearModel : Behaviour
{
    public const string Weapon = PartKinds.Weapon;
    public const string Helmet = PartKinds.Helmet;
    public const string Glove = PartKinds.Glove;
    public const string Cloak = PartKinds.Cloak;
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

    protected override void OnEnable() => world.Enabled<GearModel>().Add(this);

    protected override void OnDisable() => world.Enabled<GearModel>().Remove(this);
}
