/*
 * Turns a character's kind and variant number into a creature, a hue and, for humanoids, a body
 * plan. CharacterPainter passes the same variant to KindOf and HueShift: the remainder by the
 * list's length picks the creature, the quotient its hue. Creature and hue then go to Humanoid,
 * which caches the plan it makes, so figures alike in both share one instance. The hero skips
 * these steps and uses Hero directly.
 */
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Presentation.Looks;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>Which silhouette and colours each hero, enemy and boss number gets.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// The order decides which creature a variant shows, and the length also decides when HueShift
    /// moves on, so adding or moving an entry changes existing variants.
    /// </summary>
    public static readonly CreatureKind[] EnemyKinds = [CreatureKind.Slime, CreatureKind.Goblin, CreatureKind.Skeleton, CreatureKind.Mushroom, CreatureKind.Orc, CreatureKind.Bat, CreatureKind.Golem];
    /// <summary>
    /// Golem is in both lists, so the creature alone doesn't tell a boss; CharacterPainter passes
    /// that to the golem's painter separately.
    /// </summary>
    public static readonly CreatureKind[] BossKinds = [CreatureKind.Dragon, CreatureKind.DarkKnight, CreatureKind.Demon, CreatureKind.Golem];

    /// <summary>
    /// One shared plan, also handed out by MakeHumanoid as its fallback: altering its fields would
    /// change every figure using it.
    /// </summary>
    public static readonly BodyPlan Hero = new();

    /// <summary>
    /// Variants wrap round the list and their sign is dropped: enemy 9 gives 9 % 7 = 2, a Skeleton,
    /// and so does -9.
    /// </summary>
    public static CreatureKind KindOf(CharacterKind kind, int variant) => kind switch
    {
        CharacterKind.Enemy => EnemyKinds[Math.Abs(variant) % EnemyKinds.Length],
        CharacterKind.Boss => BossKinds[Math.Abs(variant) % BossKinds.Length],
        _ => CreatureKind.Goblin,
    };

    /// <summary>Later rounds of the same kind come in other colours.</summary>
    public static float HueShift(CharacterKind kind, int variant)
    {
        int n = kind == CharacterKind.Boss ? BossKinds.Length : EnemyKinds.Length;
        // The division is between integers, so the hue moves in whole steps: enemies 0 to 6 get 0,
        // 7 to 13 get 47; bosses reach 47 at variant 4.
        return (Math.Abs(variant) / n) * 47f;
    }

    // A plan is made once per kind and hue: painters ask for it every frame.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(CreatureKind, float), BodyPlan> plans = new();

    /// <summary>
    /// The hue works as an exact key because HueShift yields only multiples of 47. Callers share
    /// the returned plan and must not alter it.
    /// </summary>
    public static BodyPlan Humanoid(CreatureKind kind, float hue) => plans.GetOrAdd((kind, hue), static key => MakeHumanoid(key.Item1, key.Item2));

    /// <summary>
    /// Fields a case leaves out keep BodyPlan's defaults. Creatures without a case get Hero
    /// whatever the hue.
    /// </summary>
    static BodyPlan MakeHumanoid(CreatureKind kind, float hue) => kind switch
    {
        CreatureKind.Goblin => new BodyPlan
        {
            hipY = 0.55f, thigh = 0.27f, shin = 0.25f, torsoLength = 0.46f, torsoWidth = 0.56f, headSize = 0.7f, upperArm = 0.27f, foreArm = 0.26f,
            skin = Colors.HueShift(Colors.Hex(0x7BC950), hue), shirt = Colors.Hex(0x8B5A2B), pants = Colors.Hex(0x5E4026), hasHair = false, ears = true,
            eyes = Colors.Hex(0xFFE14D), glow = Colors.Hex(0xFFE14D).WithAlpha(0.6f), shadowRadius = 0.45f,
        },
        CreatureKind.Skeleton => new BodyPlan
        {
            legThick = 0.1f, armThick = 0.09f, torsoWidth = 0.5f, torsoDepth = 0.3f, headSize = 0.6f,
            skin = Colors.HueShift(Colors.Hex(0xEDE6D6), hue * 0.3f), pants = Colors.Hex(0x4A4A5A), boots = Colors.Hex(0xD9D2C2), hasHair = false, bony = true,
            glow = Colors.HueShift(Colors.Hex(0x54E0FF), hue).WithAlpha(0.9f), shadowRadius = 0.45f,
        },
        CreatureKind.Orc => new BodyPlan
        {
            hipY = 0.85f, thigh = 0.4f, shin = 0.4f, legThick = 0.3f, torsoLength = 0.72f, torsoWidth = 0.95f, torsoDepth = 0.6f, shoulderX = 0.52f,
            upperArm = 0.4f, foreArm = 0.38f, armThick = 0.26f, handSize = 0.24f, headSize = 0.62f,
            skin = Colors.HueShift(Colors.Hex(0x6E8F4E), hue), shirt = Colors.Hex(0x6B4A2F), pants = Colors.Hex(0x3C2F2A), hasHair = false, tusks = true,
            eyes = Colors.Hex(0xD92B2B), shadowRadius = 0.75f,
        },
        CreatureKind.DarkKnight => new BodyPlan
        {
            hipY = 1.05f, thigh = 0.5f, shin = 0.5f, legThick = 0.34f, torsoLength = 0.9f, torsoWidth = 1.15f, torsoDepth = 0.7f, shoulderX = 0.66f,
            upperArm = 0.5f, foreArm = 0.46f, armThick = 0.3f, handSize = 0.28f, headSize = 0.7f,
            skin = Colors.HueShift(Colors.Hex(0x3B3F55), hue), shirt = Colors.HueShift(Colors.Hex(0x4B4F6B), hue), pants = Colors.Hex(0x24263A), boots = Colors.Hex(0x1A1B28),
            belt = Colors.Hex(0xB8892D), accent = Colors.Hex(0xFF4D4D), hasHair = false, horns = true,
            glow = Colors.Hex(0xFF3B3B).WithAlpha(1f), shadowRadius = 1.1f,
        },
        CreatureKind.Demon => new BodyPlan
        {
            hipY = 1.0f, thigh = 0.48f, shin = 0.48f, legThick = 0.3f, torsoLength = 0.85f, torsoWidth = 1.05f, torsoDepth = 0.62f, shoulderX = 0.6f,
            upperArm = 0.5f, foreArm = 0.48f, armThick = 0.26f, handSize = 0.27f, headSize = 0.72f,
            skin = Colors.HueShift(Colors.Hex(0xB23A48), hue), shirt = Colors.HueShift(Colors.Hex(0x7A1F2B), hue), pants = Colors.Hex(0x2A1218), boots = Colors.Hex(0x1A0B0F),
            hasHair = false, horns = true, glow = Colors.Hex(0xFFD23F).WithAlpha(1f), shadowRadius = 1.05f,
        },
        _ => Hero,
    };
}
