/*
 * Creates the battle scenery's materials in field initialisers, so constructing a kit makes the
 * full set at once and a second kit would make a second set. The Shapes helpers give three kinds:
 * Lit takes a plain colour, Glow adds emission scaled from that colour, and Unlit sets the unlit
 * flag. Templates such as GroundTemplates pick fields from the kit they reach through BattleLook,
 * so a value edited here changes each shape that uses the field.
 */
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>The scenery's materials, made once per scene and shared by every segment.</summary>
public sealed class SceneryKit
{
    public readonly Material bark = Shapes.Lit("Bark", 0x7A5230);
    public readonly Material leaves = Shapes.Lit("Leaves", 0x47A553);
    public readonly Material leavesDark = Shapes.Lit("LeavesDark", 0x2F7D45);
    public readonly Material bush = Shapes.Lit("Bush", 0x58B85A);
    public readonly Material stone = Shapes.Lit("Stone", 0x9A9EA6);
    public readonly Material flowerYellow = Shapes.Lit("FlowerYellow", 0xFFE14D);
    public readonly Material flowerRed = Shapes.Lit("FlowerRed", 0xFF6B4A);
    public readonly Material flowerPink = Shapes.Lit("FlowerPink", 0xF59AC0);
    public readonly Material flowerWhite = Shapes.Lit("FlowerWhite", 0xFFFFFF);
    public readonly Material hillGreen = Shapes.Lit("HillGreen", 0x5FA656);
    public readonly Material cactus = Shapes.Lit("Cactus", 0x4E9A4A);
    public readonly Material sandstone = Shapes.Lit("Sandstone", 0xCC7F4E);
    public readonly Material dryBush = Shapes.Lit("DryBush", 0x9C7A3C);
    public readonly Material bone = Shapes.Lit("Bone", 0xF2EAD8);
    public readonly Material dune = Shapes.Lit("Dune", 0xDDB26E);
    public readonly Material pine = Shapes.Lit("Pine", 0x2E6B4F);
    public readonly Material snowCap = Shapes.Lit("Snow", 0xD2DDE8);
    /// <summary>
    /// The strength scales the emission, not the base colour: 0x9BE7FF is 155, 231, 255, so at 0.35
    /// it emits about 54, 81, 89.
    /// </summary>
    public readonly Material ice = Shapes.Glow("Ice", 0x9BE7FF, 0.35f);
    public readonly Material carrot = Shapes.Lit("Carrot", 0xFF8A2A);
    public readonly Material mountainSnow = Shapes.Lit("MountainSnow", 0xB8C8D9);
    public readonly Material basalt = Shapes.Lit("Basalt", 0x2A201F);
    public readonly Material lava = Shapes.Glow("Lava", 0xFF6A00, 1f);
    public readonly Material magmaCrystal = Shapes.Glow("MagmaCrystal", 0xFF3D00, 0.8f);
    public readonly Material volcano = Shapes.Lit("Volcano", 0x3A2624);
    public readonly Material deadBark = Shapes.Lit("DeadBark", 0x3B3340);
    public readonly Material graveStone = Shapes.Lit("GraveStone", 0x7A7F8C);
    public readonly Material mushroomStem = Shapes.Lit("MushroomStem", 0xD8D2C4);
    public readonly Material glowMint = Shapes.Glow("GlowMint", 0x7CFFB2, 0.9f);
    public readonly Material glowViolet = Shapes.Glow("GlowViolet", 0xB388FF, 0.9f);
    public readonly Material iron = Shapes.Lit("Iron", 0x2B2D33);
    /// <summary>
    /// A strength above 1 makes the emission brighter than the base colour: the full red channel
    /// becomes 1.2, and Glow does not clamp it.
    /// </summary>
    public readonly Material lanternGlow = Shapes.Glow("LanternGlow", 0xFFC857, 1.2f);
    public readonly Material hillNight = Shapes.Lit("HillNight", 0x1E3140);
    public readonly Material arena = Shapes.Lit("Arena", 0x6D6A75);
    /// <summary>
    /// Used for the ring around the arena and for the brazier bowls on the pillars, so a new colour
    /// changes both.
    /// </summary>
    public readonly Material arenaRim = Shapes.Lit("ArenaRim", 0x4B4853);
    public readonly Material pillar = Shapes.Lit("Pillar", 0x8E8A96);
    public readonly Material brazierFire = Shapes.Glow("BrazierFire", 0xFF9A3C, 1.2f);
    public readonly Material podium = Shapes.Lit("Podium", 0x3A4A7A);
    public readonly Material podiumRim = Shapes.Glow("PodiumRim", 0xFFC43E, 0.6f);
    public readonly Material backdrop = Shapes.Unlit("Backdrop", 0x1A2446);
    /// <summary>
    /// The same colour as the Meadow grass in FieldTheme but a separate material, so a change to
    /// one does not reach the other.
    /// </summary>
    public readonly Material floorNeutral = Shapes.Lit("Floor", 0x6DBE5A);
}
