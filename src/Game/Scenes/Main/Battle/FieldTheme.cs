using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>The look of one background set: ground, path and sky colours and the light that goes with them.</summary>
public sealed record FieldTheme(
    string name,
    Material ground,
    Material path,
    Color sky,
    Color horizon,
    Color sun,
    Color ambient)
{
    /// <summary>The five sets by background id: meadow, desert, snow, lava, night.</summary>
    public static FieldTheme[] All() =>
    [
        new("Meadow", Shapes.Lit("Meadow_Grass", 0x6DBE5A), Shapes.Lit("Meadow_Path", 0xC9A26B),
            Shapes.Hex(0x3F86DB), Shapes.Hex(0xCFE6F7), Shapes.Hex(0xFFF4DE), new Color(0.46f, 0.5f, 0.56f)),
        new("Desert", Shapes.Lit("Desert_Sand", 0xE6C27E), Shapes.Lit("Desert_Path", 0xC49656),
            Shapes.Hex(0x4FA3E3), Shapes.Hex(0xF7E5BC), Shapes.Hex(0xFFE7BF), new Color(0.55f, 0.5f, 0.44f)),
        // Snow is kept off pure white, so the light still models the drifts.
        new("Snow", Shapes.Lit("Snow_Ground", 0xB4C4D6), Shapes.Lit("Snow_Path", 0x8FA8C2),
            Shapes.Hex(0x6F9DD0), Shapes.Hex(0xDCE7F2), Shapes.Hex(0xC8D2EE), new Color(0.36f, 0.41f, 0.52f)),
        new("Lava", Shapes.Lit("Lava_Basalt", 0x3D2E2C), Shapes.Lit("Lava_Path", 0x5C4039),
            Shapes.Hex(0x2A0A0A), Shapes.Hex(0xC4522B), Shapes.Hex(0xFFB27A), new Color(0.5f, 0.32f, 0.28f)),
        new("Night", Shapes.Lit("Night_Grass", 0x2F5140), Shapes.Lit("Night_Path", 0x51525E),
            Shapes.Hex(0x081030), Shapes.Hex(0x2C3D70), Shapes.Hex(0xB8C8FF), new Color(0.3f, 0.34f, 0.5f)),
    ];
}
