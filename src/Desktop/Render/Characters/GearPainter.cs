/*
 * Models weapons, armour and cloaks as primitives attached to a joint matrix that the caller
 * supplies, as HumanoidPainter does from its rig. Each method derives a local frame from that
 * joint, then picks size, colour and extra trim from the part id by remainders and thresholds.
 * Sword, helmet, glove and cloak take their main colours from GearDrawings, while shields and
 * enemy weapons use the metal palette here. Glow supplies the light for higher ids. The palettes
 * are only read, so calls do not affect each other.
 */
using System.Numerics;
using SlotKnight.Desktop.Art;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>
/// Gear models by kind and part id: each id has its own metal, size and trim, and higher ids glow. The hero's gear
/// takes the colours of its card's picture, so a part reads as the same thing in the window and in the battle.
/// </summary>
public static class GearPainter
{
    /// <summary>
    /// Order matters: Metal picks by position, so moving or adding an entry recolours shields,
    /// enemy weapons and glows.
    /// </summary>
    static readonly EngineColor[] metals =
    [
        Colors.Hex(0xB8C2CC), Colors.Hex(0xC98A4B), Colors.Hex(0x6FCF97), Colors.Hex(0x5B8DEF), Colors.Hex(0xE5484D),
        Colors.Hex(0xF2C14E), Colors.Hex(0xA66CFF), Colors.Hex(0x3A3A48), Colors.Hex(0x8FF3FF), Colors.Hex(0xFF8A3D),
    ];

    /// <summary>
    /// Used for the gem on the sword's guard; cloaks and helmet crests get their cloth colour from
    /// GearDrawings.
    /// </summary>
    static readonly EngineColor[] cloths =
    [
        Colors.Hex(0xC0392B), Colors.Hex(0x2E86DE), Colors.Hex(0x27AE60), Colors.Hex(0x8E44AD), Colors.Hex(0xF39C12),
        Colors.Hex(0x1ABC9C), Colors.Hex(0x34495E), Colors.Hex(0xE84393), Colors.Hex(0xF5F6FA), Colors.Hex(0x111111),
    ];

    static readonly EngineColor wood = Colors.Hex(0x6B4226), leather = Colors.Hex(0x4A2F1D), gold = Colors.Hex(0xF2C14E);

    /// <summary>
    /// Ids wrap around the ten entries and the sign is dropped, so 3, 13 and -3 share a colour.
    /// </summary>
    public static EngineColor Metal(int id) => metals[Math.Abs(id) % metals.Length];

    /// <summary>
    /// Returns a colour with zero alpha below id 6, then ramps up over three ids: a third of the
    /// strength at 6, two thirds at 7 and full from 8. Callers that pass id + 1 or id + 2 make
    /// their trim light up earlier, and also shift the tint, since it comes from Metal of the same
    /// number.
    /// </summary>
    static EngineColor Glow(int id, float strength = 0.55f)
    {
        if (id < 6) return default;
        var m = Metal(id);
        return m.WithAlpha(strength * MathF.Min(1f, (id - 5) / 3f));
    }

    static EngineColor Of(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Turns a mesh's +Y axis to +Z, the direction in which held weapons point.
    /// </summary>
    static Matrix4x4 AlongZ => Matrix4x4.CreateRotationX(MathF.PI / 2f);

    /// <summary>A hero's sword held in the hand: the blade runs along the hand's +Z.</summary>
    public static void Sword(in PartPainter p, in Matrix4x4 hand, int id, float scale)
    {
        // Scaling comes first, in the hand's space, so a larger weapon grows out from the grip and
        // the hand stays where it is.
        var grip = Matrix4x4.CreateScale(scale) * hand;
        // Length grows with id and stops at 1.26 from id 12 on, while width cycles through 0.1,
        // 0.125 and 0.15.
        float len = 0.72f + 0.045f * Math.Min(id, 12);
        float width = 0.1f + (id % 3) * 0.025f;
        var blade = Of(GearDrawings.WeaponMetal(id));
        p.Part(PrimitiveMesh.Cylinder, grip, new Vector3(0f, 0f, -0.02f), new Vector3(0.06f, 0.1f, 0.06f), AlongZ, leather);
        p.Ball(grip, new Vector3(0f, 0f, -0.14f), 0.09f, gold);
        p.Part(PrimitiveMesh.Box, grip, new Vector3(0f, 0f, 0.1f), new Vector3(0.34f + 0.02f * (id % 4), 0.07f, 0.07f), Of(GearDrawings.TrimOf(id)));
        var bladeGlow = Glow(id);
        // Centring at 0.14 plus half the length pins the blade's lower end at 0.14 whatever its
        // length. For id 5 the length is 0.945, so the blade ends at 1.085 and the tip is centred
        // at 1.1525.
        p.Part(PrimitiveMesh.Box, grip, new Vector3(0f, 0f, 0.14f + len * 0.5f), new Vector3(width, 0.035f, len), blade, bladeGlow);
        // The edge catches light in a paler line down the middle.
        p.Part(PrimitiveMesh.Box, grip, new Vector3(0f, 0.012f, 0.14f + len * 0.5f), new Vector3(width * 0.35f, 0.02f, len * 0.96f), Colors.Shade(blade, 0.45f), bladeGlow);
        p.Part(PrimitiveMesh.Cone, grip, new Vector3(0f, 0f, 0.14f + len + width * 0.45f), new Vector3(width, width * 0.9f, 0.035f), AlongZ, blade, bladeGlow);
        // The gem appears at id 3 but starts to glow at id 4, where id + 2 reaches the threshold
        // of 6.
        if (id >= 3) p.Ball(grip, new Vector3(0f, 0.04f, 0.1f), 0.07f, cloths[id % cloths.Length], Glow(id + 2, 0.8f));
    }

    /// <summary>Enemy arms by id: a club, an axe or a spear.</summary>
    public static void EnemyWeapon(in PartPainter p, in Matrix4x4 hand, int id, float scale)
    {
        var grip = Matrix4x4.CreateScale(scale) * hand;
        // The remainder picks the shape and the id itself picks the metal, so ids 1 and 4 are both
        // axes in different colours. Clubs are wood only, and none of these weapons glow.
        switch (Math.Abs(id) % 3)
        {
            case 0:
                p.Part(PrimitiveMesh.Cylinder, grip, new Vector3(0f, 0f, 0.25f), new Vector3(0.07f, 0.3f, 0.07f), AlongZ, wood);
                p.Part(PrimitiveMesh.Capsule, grip, new Vector3(0f, 0f, 0.62f), new Vector3(0.17f, 0.16f, 0.17f), AlongZ, Colors.Shade(wood, 0.15f));
                break;
            case 1:
                p.Part(PrimitiveMesh.Cylinder, grip, new Vector3(0f, 0f, 0.3f), new Vector3(0.06f, 0.36f, 0.06f), AlongZ, wood);
                p.Part(PrimitiveMesh.Box, grip, new Vector3(0f, 0.14f, 0.6f), new Vector3(0.04f, 0.28f, 0.2f), Metal(id));
                break;
            default:
                p.Part(PrimitiveMesh.Cylinder, grip, new Vector3(0f, 0f, 0.45f), new Vector3(0.05f, 0.6f, 0.05f), AlongZ, wood);
                p.Part(PrimitiveMesh.Cone, grip, new Vector3(0f, 0f, 1.12f), new Vector3(0.11f, 0.24f, 0.11f), AlongZ, Metal(id + 3));
                break;
        }
    }

    public static void Helmet(in PartPainter p, in Matrix4x4 head, float headSize, int id, float scale)
    {
        // Scaling is about the head joint, not the dome's centre, so a scale above 1 also raises
        // the helmet slightly.
        var h = Matrix4x4.CreateScale(scale) * head;
        var metal = Of(GearDrawings.HelmetMetal(id));
        float s = headSize;
        // A dome over the crown with its brim above the eyes, so the face still shows under it.
        var c = new Vector3(0f, s * 0.8f, -s * 0.06f);
        p.Part(PrimitiveMesh.Sphere, h, c, new Vector3(s * 1.12f, s * 0.72f, s * 1.12f), metal, Glow(id, 0.25f));
        p.Part(PrimitiveMesh.Cylinder, h, new Vector3(0f, s * 0.6f, -s * 0.04f), new Vector3(s * 1.16f, s * 0.05f, s * 1.16f), Colors.Shade(metal, -0.25f));
        // Trim follows the id's remainder at first, then higher ids collect it: id 1 has horns
        // alone, id 5 has horns, crest and gem, and id 7 has those plus the nose guard. From id 7
        // on, horns and crest are both present on every helmet.
        if (id % 4 == 1 || id >= 7)
        {
            p.Part(PrimitiveMesh.Cone, h, new Vector3(s * 0.52f, s * 0.8f, 0f), new Vector3(s * 0.16f, s * 0.42f, s * 0.16f), Matrix4x4.CreateRotationZ(-0.6f), Colors.Hex(0xF5EBD8));
            p.Part(PrimitiveMesh.Cone, h, new Vector3(-s * 0.52f, s * 0.8f, 0f), new Vector3(s * 0.16f, s * 0.42f, s * 0.16f), Matrix4x4.CreateRotationZ(0.6f), Colors.Hex(0xF5EBD8));
        }
        if (id % 4 == 2 || id >= 5)
            p.Part(PrimitiveMesh.Capsule, h, new Vector3(0f, s * 1.05f, -s * 0.2f), new Vector3(s * 0.14f, s * 0.24f, s * 0.5f), Matrix4x4.CreateRotationX(-0.5f), Of(GearDrawings.ClothOf(id)));
        if (id % 4 == 3)
            p.Part(PrimitiveMesh.Box, h, new Vector3(0f, s * 0.32f, s * 0.5f), new Vector3(s * 0.12f, s * 0.34f, s * 0.1f), Colors.Shade(metal, -0.35f));
        // Since the gem needs id 4 and glows by id + 2, it is lit from the first helmet that has
        // it.
        if (id >= 4) p.Ball(h, new Vector3(0f, s * 0.6f, s * 0.55f), s * 0.13f, gold, Glow(id + 2, 0.7f));
    }

    public static void Glove(in PartPainter p, in Matrix4x4 hand, float handSize, int id, float scale)
    {
        var h = Matrix4x4.CreateScale(scale) * hand;
        var leatherTone = Of(GearDrawings.GloveTone(id));
        // Wider than the hand because it is drawn in place of the bare hand, not over it.
        p.Ball(h, Vector3.Zero, handSize * 1.45f, leatherTone, Glow(id, 0.3f));
        p.Part(PrimitiveMesh.Cylinder, h, new Vector3(0f, handSize * 0.8f, 0f), new Vector3(handSize * 1.5f, handSize * 0.22f, handSize * 1.5f), id >= 3 ? gold : Colors.Shade(leatherTone, -0.3f));
    }

    /// <summary>A cape from the shoulders, hanging behind (−Z) and flaring with the pose.</summary>
    public static void Cloak(in PartPainter p, in Matrix4x4 chestTop, BodyPlan b, int id, float scale, float sway)
    {
        var cloth = Of(GearDrawings.ClothOf(id));
        // Scale multiplies the cloth's length and width instead of the matrix, so a bigger cloak
        // keeps its thickness and its distance from the back. The length covers torso and thigh
        // plus a margin of 0.1.
        float len = (b.torsoLength + b.thigh + 0.1f) * scale;
        float w = b.torsoWidth * 1.05f * scale;
        // Rotation precedes the offset, so the cloth pivots at the shoulders. It has a resting
        // angle of 0.18 radians, to which the sway is added.
        var hang = Matrix4x4.CreateRotationX(-(0.18f + sway)) * Matrix4x4.CreateTranslation(0f, -0.02f, -b.torsoDepth * 0.55f) * chestTop;
        p.Part(PrimitiveMesh.Box, hang, new Vector3(0f, -len * 0.5f, 0f), new Vector3(w, len, 0.05f), cloth, Glow(id, 0.2f));
        p.Part(PrimitiveMesh.Box, hang, new Vector3(0f, -len * 0.5f, 0.03f), new Vector3(w * 0.94f, len * 0.98f, 0.02f), Of(GearDrawings.LiningOf(id)));
        p.Part(PrimitiveMesh.Capsule, hang, new Vector3(0f, 0f, 0.08f), new Vector3(w * 0.5f, 0.08f, 0.16f), Matrix4x4.CreateRotationZ(MathF.PI / 2f), Colors.Shade(cloth, 0.2f));
        if (id >= 3) p.Ball(hang, new Vector3(0f, -0.02f, 0.3f), 0.11f, gold, Glow(id + 1, 0.6f));
    }

    public static void Shield(in PartPainter p, in Matrix4x4 lElbow, BodyPlan b, int id, float scale)
    {
        var metal = Metal(id + 1);
        // Mounted halfway down the forearm and off to its -X side. Scale is applied before the
        // offset, so a larger shield stays centred on the same point of the arm.
        var s = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(-b.armThick * 0.7f, -b.foreArm * 0.5f, 0f) * lElbow;
        // Turns the discs' axis onto X to face sideways; rim, plate and boss then step outwards
        // along -X so each shows in front of the last.
        var face = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        p.Part(PrimitiveMesh.Cylinder, s, Vector3.Zero, new Vector3(0.56f, 0.03f, 0.56f), face, Colors.Shade(metal, -0.2f));
        p.Part(PrimitiveMesh.Cylinder, s, new Vector3(-0.03f, 0f, 0f), new Vector3(0.46f, 0.03f, 0.46f), face, metal);
        p.Ball(s, new Vector3(-0.07f, 0f, 0f), 0.12f, gold);
    }
}
