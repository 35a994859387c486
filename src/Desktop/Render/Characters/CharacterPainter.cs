using System.Numerics;
using SlotKnight.Desktop.Render.Batching;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Presentation.Looks;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>
/// Draws every shown character into a batch: its silhouette by kind and variant, its pose from its animator, its
/// worn gear. What a character is made of (its animator, the gear models it wears) is found once and kept until a
/// gear model is enabled or disabled; each frame only the pose and the gear's ids and sizes are read.
/// </summary>
public sealed class CharacterPainter
{
    /// <summary>What a character is drawn from, found once.</summary>
    sealed class Sitter
    {
        public Animator? animator;
        public readonly List<GearModel> gear = new();
        // Objects without an animator still move: the time a pose began is remembered here, never on the object.
        public string fallbackPose = "";
        public double fallbackSince;
    }

    readonly Dictionary<CharacterModel, Sitter> sitters = new();
    readonly Dictionary<string, PoseKind> poseKinds = new();
    readonly List<CharacterModel> gone = new();
    int gearVersion = -1;

    /// <param name="pixelsPerUnit">How many screen pixels a unit spans at a point, for the detail of each part.</param>
    public void Paint(World world, MeshBatch batch, Func<Vector3, float> pixelsPerUnit)
    {
        var models = world.Enabled<CharacterModel>().items;
        foreach (var model in models) SitterOf(model);
        var gearSet = world.Enabled<GearModel>();
        if (gearSet.version != gearVersion) Refit(gearSet);
        double now = world.Time.time;
        foreach (var model in models)
        {
            batch.pixelsPerUnit = pixelsPerUnit(model.transform.position);
            Draw(model, sitters[model], now, batch);
        }
        Forget();
    }

    void Draw(CharacterModel model, Sitter sitter, double now, MeshBatch batch)
    {
        var (kind, t) = PoseOf(model, sitter, now);
        var pose = PoseLibrary.Sample(kind, t);
        var painter = new PartPainter(batch, model.transform.localToWorldMatrix, model.material?.color);
        var gear = Worn(sitter);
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

    void SitterOf(CharacterModel model)
    {
        if (sitters.ContainsKey(model)) return;
        sitters[model] = new Sitter { animator = model.GetComponent<Animator>() };
        // A new character's gear is handed out before it is first drawn.
        gearVersion = -1;
    }

    /// <summary>Hands every enabled gear model to the character that wears it.</summary>
    void Refit(EnabledSet<GearModel> gearSet)
    {
        gearVersion = gearSet.version;
        foreach (var sitter in sitters.Values) sitter.gear.Clear();
        foreach (var g in gearSet.items)
            if (g.wearer is { } wearer && sitters.TryGetValue(wearer, out var sitter)) sitter.gear.Add(g);
    }

    (PoseKind kind, float seconds) PoseOf(CharacterModel model, Sitter sitter, double now)
    {
        var animator = sitter.animator;
        if (animator != null && animator.isActiveAndEnabled && animator.currentState != null)
            return (Parse(animator.currentPose), animator.stateSeconds);
        if (sitter.fallbackPose != model.pose)
        {
            sitter.fallbackPose = model.pose;
            sitter.fallbackSince = now;
        }
        return (Parse(model.pose), (float)(now - sitter.fallbackSince));
    }

    PoseKind Parse(string state)
    {
        if (poseKinds.TryGetValue(state, out var kind)) return kind;
        return poseKinds[state] = PoseNames.Parse(state);
    }

    static WornGear Worn(Sitter sitter)
    {
        var worn = new WornGear();
        foreach (var g in sitter.gear)
        {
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
    void Forget()
    {
        foreach (var model in sitters.Keys)
            if (model.isDestroyed) gone.Add(model);
        foreach (var model in gone) sitters.Remove(model);
        gone.Clear();
    }
}
