using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Presentation.Looks;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>Draws every shown character: its silhouette by kind and variant, its pose from its animator, its worn gear.</summary>
public sealed class CharacterPainter(MeshDrawer drawer)
{
    // Objects without an animator still move: the time a pose began is remembered here, never on the object.
    readonly Dictionary<CharacterModel, (string pose, double since)> fallbackClock = new();

    public void Draw(CharacterModel model, double now)
    {
        var (kind, t) = PoseOf(model, now);
        var pose = PoseLibrary.Sample(kind, t);
        var world = model.transform.localToWorldMatrix;
        var painter = new PartPainter(drawer, world, model.material?.color);
        var gear = Gear(model);
        float hue = CharacterLooks.HueShift(model.kind, model.variant);
        if (model.kind == CharacterKind.Hero)
        {
            HumanoidPainter.Draw(painter, CharacterLooks.Hero, pose, gear, heroWeapon: true);
            return;
        }
        var creature = CharacterLooks.KindOf(model.kind, model.variant);
        switch (creature)
        {
            case CreatureKind.Slime: CreaturePainter.Slime(painter, pose, hue); break;
            case CreatureKind.Mushroom: CreaturePainter.Mushroom(painter, pose, hue); break;
            case CreatureKind.Bat: CreaturePainter.Bat(painter, pose, hue); break;
            case CreatureKind.Golem: CreaturePainter.Golem(painter, pose, hue, model.kind == CharacterKind.Boss); break;
            case CreatureKind.Dragon: CreaturePainter.Dragon(painter, pose, hue); break;
            default:
                // Humanoid enemies carry a weapon even without a gear model; bosses always do.
                if (gear.weapon == null && creature != CreatureKind.Skeleton) gear.weapon = (model.variant, 1f);
                if (creature == CreatureKind.DarkKnight) gear.shield ??= (model.variant + 4, 1.4f);
                HumanoidPainter.Draw(painter, CharacterLooks.Humanoid(creature, hue), pose, gear, heroWeapon: creature == CreatureKind.DarkKnight);
                break;
        }
    }

    /// <summary>Radius of the ground shadow under the character, in its own units.</summary>
    public static float ShadowRadius(CharacterModel model)
    {
        if (model.kind == CharacterKind.Hero) return CharacterLooks.Hero.shadowRadius;
        return CharacterLooks.KindOf(model.kind, model.variant) switch
        {
            CreatureKind.Slime or CreatureKind.Mushroom => 0.65f,
            CreatureKind.Bat => 0.35f,
            CreatureKind.Golem => 1.0f,
            CreatureKind.Dragon => 1.4f,
            var k => CharacterLooks.Humanoid(k, 0f).shadowRadius,
        };
    }

    (PoseKind kind, float seconds) PoseOf(CharacterModel model, double now)
    {
        var animator = model.GetComponent<Animator>();
        if (animator != null && animator.isActiveAndEnabled && animator.currentState != null)
            return (PoseNames.Parse(animator.currentPose), animator.stateSeconds);
        if (!fallbackClock.TryGetValue(model, out var entry) || entry.pose != model.pose)
            fallbackClock[model] = entry = (model.pose, now);
        return (PoseNames.Parse(model.pose), (float)(now - entry.since));
    }

    WornGear Gear(CharacterModel model)
    {
        var worn = new WornGear();
        foreach (var g in model.gameObject.GetComponentsInChildren<GearModel>())
        {
            if (!g.isActiveAndEnabled || g.wearer != model) continue;
            var s = g.transform.localScale;
            var entry = (g.id, (s.X + s.Y + s.Z) / 3f);
            switch (g.kind)
            {
                case GearModel.Weapon: worn.weapon ??= entry; break;
                case GearModel.Helmet: worn.helmet ??= entry; break;
                case GearModel.Cloak: worn.cloak ??= entry; break;
                case GearModel.Shield: worn.shield ??= entry; break;
                case GearModel.Glove:
                    if (g.side == GearSide.Left) worn.gloveLeft ??= entry; else worn.gloveRight ??= entry;
                    break;
            }
        }
        return worn;
    }

    /// <summary>Forgets characters that are gone.</summary>
    public void Prune()
    {
        if (fallbackClock.Count == 0) return;
        foreach (var m in fallbackClock.Keys.Where(m => m.isDestroyed).ToList()) fallbackClock.Remove(m);
    }
}
