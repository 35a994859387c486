/*
 * Paints swords in layers from a table of nine tiers, with the set number as index. Symbol,
 * Crossed and Single choose the poses, and Draw does the painting: auras first, then shadows, then
 * each sword in pose order, then sparkles. Shapes are built in sword space, with x = 0 as the long
 * axis, the tip at negative y and the pommel at positive y, and Pose.Place carries them onto the
 * canvas. A set outside the table throws IndexOutOfRangeException, since the methods here do not
 * check it.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>Swords of the nine sets (0 is the wooden practice sword, 8 the holy blade) in three symbol grades.</summary>
public static class SwordDrawings
{
    /// <summary>
    /// Must stay the last index of Tiers: SymbolFamily lists and accepts sets up to it, and
    /// UiDrawings.Hero counts back from it.
    /// </summary>
    public const int TopSet = 8;

    private static readonly Rgba Ink = Rgba.Hex(0x1E1030);

    /// <summary>
    /// The order is the set number. Aura is null for sets 0 to 4 and Jewel for sets 0 to 2, and the
    /// drawing code branches on both.
    /// </summary>
    private static readonly SwordTier[] Tiers =
    [
        new(Material.Wood, BladeStyle.Straight, Material.Wood, GuardStyle.Bar, Material.Leather, Material.Wood, null, null, 0),
        new(Material.Iron, BladeStyle.Straight, Material.Iron, GuardStyle.Bar, Material.Leather, Material.Iron, null, null, 0),
        new(Material.Steel, BladeStyle.Straight, Material.Bronze, GuardStyle.Curved, Material.Make(0xA0503A, 0x6A2A1E),
            Material.Bronze, null, null, 0),
        new(Material.Silver, BladeStyle.Broad, Material.Steel, GuardStyle.Curved, Material.Make(0x4A7BD8, 0x23408F),
            Material.Steel, Material.Sapphire, null, 1),
        new(Material.Silver, BladeStyle.Broad, Material.Gold, GuardStyle.Curved, Material.Make(0xD84A4A, 0x8A1F2A),
            Material.Gold, Material.Ruby, null, 1),
        new(Material.Ice, BladeStyle.Crystal, Material.Silver, GuardStyle.Winged, Material.Make(0x4A7BD8, 0x23408F),
            Material.Sapphire, Material.Sapphire, Rgba.Hex(0x7FE8FF, 0.55f), 2),
        new(Material.Flame, BladeStyle.Flame, Material.Obsidian, GuardStyle.Winged, Material.Make(0x5A4C78, 0x2A2140),
            Material.Ruby, Material.Ruby, Rgba.Hex(0xFF7A1F, 0.6f), 2),
        new(Material.Emerald, BladeStyle.Crystal, Material.Gold, GuardStyle.Winged, Material.Make(0x3E9C5A, 0x1D5A32),
            Material.Gold, Material.Emerald, Rgba.Hex(0x6BFFB0, 0.6f), 3),
        new(Material.Holy, BladeStyle.Holy, Material.Gold, GuardStyle.GrandWings, Material.Make(0xF4F0FF, 0xB7A6E8),
            Material.Gold, Material.Amethyst, Rgba.Hex(0xFFE27A, 0.75f), 4),
    ];

    /// <summary>The set the plain sword resource icon borrows.</summary>
    public const int ResourceTier = 3;

    /// <summary>Grade 1 is one sword, grade 2 two crossed swords, grade 3 three fanned swords with a burst.</summary>
    public static void Symbol(PixelCanvas c, int grade, int set)
    {
        switch (grade)
        {
            case 1:
                Single(c, set);
                break;
            case 2:
                Crossed(c, set, 50, 50, 45, 0.92f);
                break;
            // Any grade other than 1 and 2 lands here, so the caller has to keep grades within 1
            // to 3.
            default:
                var tier = Tiers[set];
                var glow = tier.Aura ?? Rgba.Hex(0xFFC84A, 0.5f);
                IconStyle.Burst(c, 50, 48, 50, 14, glow.WithAlpha(0.6f), 5);
                c.Glow(Shapes.Circle(50, 46, 14), 30, glow.WithAlpha(0.35f));
                // The upright sword comes last and so lies over the two leaning ones.
                Draw(c, tier, [Fanned(-34, 0.8f), Fanned(34, 0.8f), Fanned(0, 0.86f)]);
                break;
        }
    }

    /// <summary>Two swords of a set crossing at (x, y), each leaning <paramref name="angle"/> degrees from upright.</summary>
    public static void Crossed(PixelCanvas c, int set, float x, float y, float angle, float size) =>
        Draw(c, Tiers[set], [new(x, y, -angle, size), new(x, y, angle, size)]);

    public static void Single(PixelCanvas c, int set) => Single(c, Tiers[set]);

    public static void Single(PixelCanvas c, SwordTier tier) => Draw(c, tier, [new(50, 50, 45, 1.12f)]);

    /// <summary>A sword of a fan whose grips meet low in the middle.</summary>
    private static Pose Fanned(float angle, float size)
    {
        const float HiltX = 50, HiltY = 78, GripY = 26;
        float a = angle * MathF.PI / 180f;
        // Pose holds the place of the sword's origin, so the offset to the grip point at y = 26 is
        // taken off the shared point (50, 78), scaled by size. Angle 0 at size 0.86 gives (50,
        // 55.6), and angle 34 at size 0.8 gives about (38.4, 60.8).
        return new(HiltX - MathF.Sin(a) * GripY * size, HiltY - MathF.Cos(a) * GripY * size, angle, size);
    }

    private readonly record struct Pose(float X, float Y, float Angle, float Size)
    {
        public Shape Place(Shape local) => local.Place(Size, Angle, X, Y);
    }

    private static void Draw(PixelCanvas c, SwordTier t, Pose[] poses)
    {
        var silhouettes = poses.Select(p => p.Place(Silhouette(t))).ToArray();
        // Auras go down before any sword, so the light shows around the blades and not over them;
        // the reach of 12 shrinks with the sword.
        if (t.Aura is { } aura)
            foreach (var p in poses) c.Glow(p.Place(Blade(t)), 12 * p.Size, aura);
        // Shadows of the whole group come before the first sword, or a later sword would cast its
        // shadow on an earlier one.
        foreach (var s in silhouettes) IconStyle.DropShadow(c, s.Grow(2.6f));
        foreach (var p in poses) Sword(c, t, p);
        // The fixed seed gives a set the same sparkles on each paint, and sets with equal counts,
        // such as 3 and 4, the same places. Swapping the Range calls would move them.
        var rnd = new DeterministicRandom((ulong)(17 + t.Sparkles));
        for (int i = 0; i < t.Sparkles; i++)
            IconStyle.Sparkle(c, rnd.Range(18, 82), rnd.Range(14, 70), rnd.Range(5, 8.5f));
    }

    private static void Sword(PixelCanvas c, SwordTier t, Pose p)
    {
        // The outline is grown before scaling, so it is divided by the size to stay 2.4 on the
        // canvas: at size 0.8 it grows by 3.
        float ink = 2.4f / p.Size;
        c.Fill(p.Place(Silhouette(t).Grow(ink)), Ink);

        var blade = p.Place(Blade(t));
        c.Fill(blade, t.Blade.Dark);
        // The half-plane splits the blade along its axis: one half gets the light gradient, the
        // other keeps the dark fill as a second facet.
        var lit = blade.Intersect(p.Place(Shapes.HalfPlane(0, -100, 0, 100)));
        c.Fill(lit, Paint.Linear(0, 0, 100, 100, t.Blade.Light, t.Blade.Base));
        c.Rim(blade, -1.8f, -1.8f, 0.8f, t.Blade.Dark.Darken(0.25f), 0.7f);
        c.Rim(blade, 1.4f, 1.4f, 0.6f, t.Blade.Shine, 0.6f);
        c.Fill(p.Place(Shapes.Capsule(0, -35, 0, 10, 1.4f)), t.Blade.Shine, 0.8f);
        if (t.BladeShape is BladeStyle.Broad or BladeStyle.Holy)
            c.Fill(p.Place(Shapes.Capsule(0, -27, 0, 8, 4f)), t.Blade.Dark, 0.5f);
        if (t.BladeShape == BladeStyle.Flame)
            c.Fill(p.Place(FlameCore()), Paint.Linear(0, 0, 100, 100, Rgba.Hex(0xFFF2A0), Rgba.Hex(0xFFC23A)), 0.9f);
        // The aura's own alpha is replaced by 1 so that 0.6 alone sets the strength; the flame
        // blade is left out, as it has its bright core there.
        if (t.Aura is { } aura && t.BladeShape != BladeStyle.Flame)
            c.Fill(p.Place(Shapes.Capsule(0, -38, 0, 6, 0.8f)), aura.WithAlpha(1), 0.6f, BlendMode.Add);

        var guard = p.Place(Guard(t.GuardShape));
        IconStyle.Body(c, guard, t.Guard, 1.6f);
        var grip = p.Place(Grip);
        IconStyle.Body(c, grip, t.Grip, 1.2f);
        // Four slanted wraps, 4 apart; they reach 4.5 out while the grip is 4.2 wide on each side,
        // so the intersection trims them.
        for (int i = 0; i < 4; i++)
            c.Fill(p.Place(Shapes.Capsule(-4.5f, 23 + i * 4, 4.5f, 20 + i * 4, 1.3f)).Intersect(grip), t.Grip.Dark, 0.8f);
        var pommel = p.Place(Pommel(t));
        IconStyle.Body(c, pommel, t.Pommel, 1.4f);
        if (t.Jewel is { } jewel)
        {
            var stone = p.Place(Shapes.Circle(0, 40, 3.2f));
            c.Fill(stone.Grow(0.9f), Ink);
            IconStyle.Body(c, stone, jewel, 1);
            c.Fill(p.Place(Shapes.Circle(-1, 39, 1)), Rgba.White);
            var gem = p.Place(Shapes.Circle(0, 15.5f, 4.4f));
            c.Fill(gem.Grow(1.1f), Ink);
            IconStyle.Body(c, gem, jewel, 1.2f);
            c.Fill(p.Place(Shapes.Circle(-1.4f, 14.1f, 1.3f)), Rgba.White);
        }
    }

    private static Shape Silhouette(SwordTier t) =>
        Shape.Union(Blade(t), Guard(t.GuardShape), Grip, Pommel(t));

    private static readonly Shape Grip = Shapes.Rect(-4.2f, 18, 4.2f, 35, 2);

    /// <summary>
    /// A jewelled pommel is larger, 6.6 against 5.4, which leaves metal around the stone of 3.2 and
    /// its 0.9 of ink.
    /// </summary>
    private static Shape Pommel(SwordTier t) => t.Jewel is null
        ? Shapes.Circle(0, 39, 5.4f)
        : Shapes.Circle(0, 40, 6.6f);

    /// <summary>The blade in sword space: tip up at y = -46, base at the guard (y = 14).</summary>
    private static Shape Blade(SwordTier t) => t.BladeShape switch
    {
        BladeStyle.Straight => Shapes.Polygon(0, -47, 6.5f, -35, 6.5f, 14, -6.5f, 14, -6.5f, -35),
        BladeStyle.Broad => Shapes.Polygon(0, -48, 8.5f, -35, 7.5f, 14, -7.5f, 14, -8.5f, -35),
        BladeStyle.Crystal => Shapes.Polygon(0, -49, 9.5f, -33, 7, -10, 8.5f, 14, -8.5f, 14, -7, -10, -9.5f, -33),
        BladeStyle.Flame => Shapes.Polygon(0, -49, 6.5f, -41, 10, -30, 6.5f, -20, 10, -8, 6.5f, 2, 9, 14,
            -9, 14, -6.5f, 2, -10, -8, -6.5f, -20, -10, -30, -6.5f, -41),
        _ => Shapes.Polygon(0, -51, 10.5f, -37, 9, -6, 11, 14, -11, 14, -9, -6, -10.5f, -37),
    };

    private static Shape FlameCore() => Shapes.Polygon(0, -40, 2.6f, -30, 1.6f, -18, 2.6f, -6, 1.8f, 10,
        -1.8f, 10, -2.6f, -6, -1.6f, -18, -2.6f, -30);

    /// <summary>
    /// GrandWings takes the default arm. Each guard covers y = 14 to 18 at the axis, between the
    /// blade's end and the grip's start; a new one that does not would leave a gap.
    /// </summary>
    private static Shape Guard(GuardStyle style) => style switch
    {
        GuardStyle.Bar => Shapes.Rect(-15, 12, 15, 20, 3),
        GuardStyle.Curved => new PathBuilder(-19, 7).QuadTo(-12, 15, 0, 13).QuadTo(12, 15, 19, 7)
            .QuadTo(17, 20, 0, 21).QuadTo(-17, 20, -19, 7).Close().Grow(1),
        GuardStyle.Winged => new PathBuilder(-23, 1).QuadTo(-16, 13, 0, 12).QuadTo(16, 13, 23, 1)
            .QuadTo(24, 16, 11, 20).LineTo(0, 22).LineTo(-11, 20).QuadTo(-24, 16, -23, 1).Close().Grow(1),
        _ => new PathBuilder(-27, -10).QuadTo(-21, 2, -14, 5).QuadTo(-9, 12, 0, 11).QuadTo(9, 12, 14, 5)
            .QuadTo(21, 2, 27, -10).QuadTo(31, 7, 20, 15).QuadTo(11, 22, 0, 22.5f).QuadTo(-11, 22, -20, 15)
            .QuadTo(-31, 7, -27, -10).Close().Grow(1),
    };
}
