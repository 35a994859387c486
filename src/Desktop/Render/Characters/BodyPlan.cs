/*
 * Holds the measurements and colours a humanoid is painted from: the defaults, left unchanged, are
 * the hero's look, and CharacterLooks overrides only what differs for other creatures.
 */
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>Proportions (in units, the figure standing on y = 0 facing +Z) and colours of a humanoid figure.</summary>
public sealed record BodyPlan
{
    /// <summary>
    /// Thigh plus shin makes 0.74, just under hipY; the plans in CharacterLooks likewise keep the
    /// hip 0.03 to 0.05 above that sum.
    /// </summary>
    public float hipY = 0.78f, hipX = 0.15f, thigh = 0.38f, shin = 0.36f, legThick = 0.2f, footLength = 0.3f;
    public float torsoLength = 0.58f, torsoWidth = 0.62f, torsoDepth = 0.4f, shoulderX = 0.36f;
    public float upperArm = 0.32f, foreArm = 0.3f, armThick = 0.16f, handSize = 0.17f;
    public float headSize = 0.66f, neck = 0.06f;
    public EngineColor skin = Colors.Hex(0xF2C9A0), hair = Colors.Hex(0x5A3A24), shirt = Colors.Hex(0x2F6FD0);
    public EngineColor pants = Colors.Hex(0x3A3F58), boots = Colors.Hex(0x5C3B22), belt = Colors.Hex(0x8C5A2B);
    public EngineColor eyes = Colors.Hex(0x1B1B26), accent = Colors.Hex(0xF2C14E);
    public EngineColor glow = EngineColor.clear;
    public bool hasHair = true, ears, horns, tusks, bony;
    public float shadowRadius = 0.55f;
}
