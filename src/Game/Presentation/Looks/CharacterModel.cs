using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Presentation.Looks;

/// <summary>
/// How a character looks, for the desktop's painters to draw from shaped primitives: the hero, an enemy
/// kind or a boss kind, standing on its object's position and facing its forward. Its pose follows the current state of an animator
/// on the same object; <see cref="GearModel"/>s among its descendants are worn.
/// </summary>
public sealed class CharacterModel : Behaviour
{
    public CharacterKind kind = CharacterKind.Hero;
    /// <summary>Which enemy or boss kind; the host gives every number a look of its own.</summary>
    public int variant;
    /// <summary>Replaces the body colours when set (difficulty materials on enemies).</summary>
    public Material? material;
    /// <summary>The state shown when the object has no animator.</summary>
    public string pose = "Idle";

    protected override void OnEnable() => world.Enabled<CharacterModel>().Add(this);

    protected override void OnDisable() => world.Enabled<CharacterModel>().Remove(this);
}
