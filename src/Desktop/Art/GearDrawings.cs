/*
 * Derives a part's whole look from its id, with no stored data per item. Small lookups turn the id
 * into surface, trim, jewel and ornament level, and the four drawing methods combine these with a
 * remainder of the id that picks the shape. Weapon hands over to SwordDrawings, while the others
 * paint back to front: glow, shadow, dark outline, bodies, details, gloss and sparkles. The public
 * colour methods use the same tables, so a change there shifts both. The drawing methods expect
 * ids of zero or more, since a negative remainder would index below the tables.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>
/// Hero gear by kind and part id. The id sets the tier (material from wood to holy, trims, jewels,
/// light) and, with its remainder, the shape, so every id has a picture and neighbours differ.
/// </summary>
public static class GearDrawings
{
    private static readonly Rgba Ink = Rgba.Hex(0x1E1030);

    /// <summary>
    /// The order is the tier order, and ids wrap round: 7 and 19 both give sapphire.
    /// </summary>
    private static readonly Material[] Ramp =
    [
        Material.Leather, Material.Iron, Material.Bronze, Material.Steel, Material.Silver, Material.Gold,
        Material.Ruby, Material.Sapphire, Material.Emerald, Material.Amethyst, Material.Obsidian, Material.Holy,
    ];

    private static readonly Material[] Jewels =
        [Material.Ruby, Material.Sapphire, Material.Emerald, Material.Amethyst];

    private static readonly uint[] ClothHues =
        [0xD8343A, 0x2F6FD8, 0x2E9E52, 0x8A3FD1, 0xE8832A, 0x1FA5A0, 0x3A3550, 0xF2F0E8];

    private static Material Surface(int id) => Ramp[id % Ramp.Length];

    /// <summary>0 plain, 1 trimmed, 2 jewelled, 3 glowing.</summary>
    private static int Ornament(int id) => Math.Min(id / 3, 3);

    /// <summary>
    /// Ornament rises every three ids, so 0 to 2 get bronze, 3 to 5 silver, and 6 onwards gold.
    /// </summary>
    private static Material Trim(int id) => Ornament(id) switch
    {
        0 => Material.Bronze,
        1 => Material.Silver,
        _ => Material.Gold,
    };

    /// <summary>
    /// The drawings show it from ornament level 2 only, so the first one seen is emerald at id 6 (6
    /// % 4 = 2).
    /// </summary>
    private static Material Jewel(int id) => Jewels[id % Jewels.Length];

    // The blade and the helmet share one metal; the first gloves are leather.
    private static Material Metal(int id) => id == 0 ? Material.Iron : Surface(id);

    /// <summary>
    /// Ids 0 and 1 are both leather; id 2 joins the ramp at bronze.
    /// </summary>
    private static Material GloveMaterial(int id) => id < 2 ? Material.Leather : Surface(id);

    // The colours the models on the hero take, so a part looks the same on its card and in the battle.
    public static Rgba WeaponMetal(int id) => Metal(id).Base;

    public static Rgba HelmetMetal(int id) => Metal(id).Base;

    public static Rgba GloveTone(int id) => GloveMaterial(id).Base;

    /// <summary>
    /// Math.Abs lets a negative id pick a colour too: -1 gives the same as 1.
    /// </summary>
    public static Rgba ClothOf(int id) => Rgba.Hex(ClothHues[Math.Abs(id) % ClothHues.Length]);

    /// <summary>The lining of a cloak, shown inside its opening.</summary>
    public static Rgba LiningOf(int id) => ClothOf(id + 3);

    public static Rgba TrimOf(int id) => Trim(id).Base;

    /// <summary>
    /// Id 7, for example, gives a sapphire blade in the crystal style with a winged guard, gold
    /// trim and an amethyst, but no glow colour, which starts at id 9.
    /// </summary>
    public static void Weapon(PixelCanvas c, int id)
    {
        var blade = Metal(id);
        var styles = new[] { BladeStyle.Straight, BladeStyle.Broad, BladeStyle.Crystal, BladeStyle.Flame, BladeStyle.Holy };
        // The cast relies on GuardStyle listing its values in ornament order, 0 to 3.
        var guard = (GuardStyle)Ornament(id);
        var tier = new SwordTier(blade, styles[id % styles.Length], Trim(id), guard,
            Material.FromHue(id * 0.13f + 0.02f, 0.55f), Trim(id), Ornament(id) >= 2 ? Jewel(id) : null,
            Ornament(id) >= 3 ? blade.Light.WithAlpha(0.6f) : null, Ornament(id));
        SwordDrawings.Single(c, tier);
    }

    public static void Helmet(PixelCanvas c, int id)
    {
        var m = Metal(id);
        // The remainder picks the add-on: 0 none, 1 horns, 2 a plume, 3 wings.
        int style = id % 4;
        var dome = Shapes.Circle(50, 50, 29).Union(Shapes.Rect(21, 48, 79, 80, 9));
        var extras = new List<(Shape Shape, Material Material)>();
        switch (style)
        {
            case 1:
                var horn = new PathBuilder(25, 44).QuadTo(8, 40, 9, 12).QuadTo(18, 32, 33, 36).Close();
                var ivory = Material.Make(0xFFF6DC, 0xD9C49A);
                extras.Add((horn, ivory));
                extras.Add((horn.MirrorX(50), ivory));
                break;
            case 2:
                extras.Add((Shapes.Ellipse(50, 16, 10, 15).Union(Shapes.Rect(44, 16, 56, 30, 3)), Material.Cloth));
                break;
            case 3:
                var wing = Shape.Union(Shapes.Ellipse(16, 30, 5, 15).Rotate(-35, 16, 30),
                    Shapes.Ellipse(12, 42, 4.5f, 13).Rotate(-55, 12, 42), Shapes.Ellipse(14, 54, 4, 10).Rotate(-75, 14, 54));
                extras.Add((wing.Union(wing.MirrorX(50)), Material.Make(0xFFFFFF, 0xC8D6EA)));
                break;
        }

        // Add-ons join the silhouette so that glow, shadow and outline run round the whole helmet
        // instead of each piece.
        var silhouette = Shape.Union([dome, .. extras.Select(e => e.Shape)]);
        if (Ornament(id) >= 3) c.Glow(silhouette, 12, m.Light.WithAlpha(0.5f));
        IconStyle.DropShadow(c, silhouette.Grow(2.6f));
        c.Fill(silhouette.Grow(2.8f), Ink);
        // Add-ons are painted before the dome, which then covers their roots.
        foreach (var (shape, material) in extras) IconStyle.Body(c, shape, material, 1.8f);
        // The strands are clipped to extras[0], which is the plume only in style 2.
        if (style == 2)
            for (int i = 0; i < 3; i++)
                c.Fill(Shapes.Capsule(46 + i * 4, 5, 46 + i * 4, 26, 1.2f).Intersect(extras[0].Shape), Material.Cloth.Dark, 0.6f);
        IconStyle.Body(c, dome, m, 2.6f);

        // Style 0 has a T-shaped slit, style 2 a visor tapering to a slot, and styles 1 and 3 a
        // wide opening split by a nose guard. The band painted later covers the lower end of the
        // longer ones.
        var face = style switch
        {
            0 => Shape.Union(Shapes.Rect(29, 50, 71, 57, 3), Shapes.Rect(46.5f, 50, 53.5f, 72, 3)),
            2 => Shapes.Polygon(36, 48, 64, 48, 56, 62, 56, 82, 44, 82, 44, 62).Grow(2),
            _ => Shapes.Rect(33, 50, 67, 82, 8).Subtract(Shapes.Rect(46.5f, 44, 53.5f, 70, 3)),
        };
        c.Fill(face.Grow(1.6f), m.Dark.Darken(0.3f));
        c.Fill(face, Paint.Linear(0, 48, 0, 84, Rgba.Hex(0x0E0818), Rgba.Hex(0x2A1C3E)));
        c.Fill(Shapes.Capsule(50, 24, 50, 46, 3).Intersect(dome), m.Shine, 0.55f);

        var band = Shapes.Rect(21, 72, 79, 81, 4);
        c.Fill(band.Grow(1.2f), Ink);
        IconStyle.Body(c, band, Trim(id), 1.4f);
        foreach (float x in new[] { 28f, 39f, 61f, 72f })
        {
            c.Fill(Shapes.Circle(x, 76.5f, 2), Trim(id).Dark);
            c.Fill(Shapes.Circle(x - 0.5f, 76, 1.1f), Trim(id).Shine);
        }
        if (Ornament(id) >= 2) Jewelled(c, 50, 36, 5, Jewel(id));
        IconStyle.Gloss(c, dome, 0.4f);
        Sparkles(c, id);
    }

    public static void Glove(PixelCanvas c, int id)
    {
        var m = GloveMaterial(id);
        int style = id % 4;
        var thumb = Shapes.Capsule(31, 64, 14, 45, 12);
        float[] tops = [18, 13, 15, 22];
        var fingers = new Shape[4];
        // Fingers stand at x = 34, 44, 54 and 64, each with its own height. Their lower ends at y
        // 48 lie under the back of the hand, painted later.
        for (int i = 0; i < 4; i++) fingers[i] = Shapes.Capsule(34 + i * 10, 48, 34 + i * 10, tops[i], 10);
        var back = Shapes.Rect(28, 38, 71, 74, 10);
        var cuff = style switch
        {
            1 => Shapes.Polygon(26, 70, 74, 70, 84, 94, 16, 94).Grow(2),
            2 => Shapes.Rect(26, 70, 74, 92, 4),
            3 => Shapes.Polygon(27, 70, 73, 70, 76, 88, 82, 94, 18, 94, 24, 88).Grow(1.5f),
            _ => Shapes.Rect(27, 70, 73, 90, 7),
        };
        var all = Shape.Union([thumb, .. fingers, back, cuff]);
        if (Ornament(id) >= 3) c.Glow(all, 12, m.Light.WithAlpha(0.45f));
        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Ink);
        IconStyle.Body(c, thumb, m, 2);
        foreach (var f in fingers) IconStyle.Body(c, f, m, 2);
        // Only id 0 stays without finger creases, because the next id with style 0 is 4.
        if (style != 0 || id >= 2)
            for (int i = 0; i < 4; i++)
                for (int k = 0; k < 2; k++)
                {
                    // Rows lie at y 24 and 34, two units lower on the second and fourth fingers,
                    // and end above the back of the hand.
                    float y = 24 + k * 10 + i % 2 * 2;
                    c.Fill(Shapes.Capsule(30 + i * 10, y, 38 + i * 10, y, 1.4f).Intersect(fingers[i]), m.Dark, 0.7f);
                }
        IconStyle.Body(c, back, m, 2.4f);
        var knuckles = Shapes.Rect(27, 40, 72, 49, 4.5f);
        c.Fill(knuckles.Grow(1.2f), Ink);
        IconStyle.Body(c, knuckles, Trim(id), 1.6f);
        // Plain gloves keep the cuff in their own material; from id 3 on it takes the trim.
        var cuffMaterial = Ornament(id) == 0 ? m : Trim(id);
        c.Fill(cuff.Grow(1.4f), Ink);
        IconStyle.Body(c, cuff, cuffMaterial, 2);
        c.Fill(Shapes.Capsule(30, 80, 70, 80, 2).Intersect(cuff), cuffMaterial.Dark, 0.6f);
        if (Ornament(id) >= 2) Jewelled(c, 50, 60, 6, Jewel(id));
        else c.Fill(Shapes.Circle(50, 60, 4), m.Dark, 0.7f);
        IconStyle.Gloss(c, back, 0.3f);
        Sparkles(c, id);
    }

    public static void Cloak(PixelCanvas c, int id)
    {
        // The hues and the shift of 3 repeat those in ClothOf and LiningOf; change them together,
        // or the card and the hero's colours drift apart.
        var cloth = Material.Make(Lighter(ClothHues[id % ClothHues.Length]), ClothHues[id % ClothHues.Length]);
        var lining = Material.Make(Lighter(ClothHues[(id + 3) % ClothHues.Length]), ClothHues[(id + 3) % ClothHues.Length]);
        int style = id % 3;
        // Over the shoulders and down to a hem that is wavy, ragged or round by style.
        var outline = new PathBuilder(50, 17).QuadTo(24, 17, 18, 38).QuadTo(14, 62, 10, 84);
        // The path stands at (10, 84) here, and each hem has to end at (90, 84), where the right
        // side takes over.
        switch (style)
        {
            case 0:
                outline.QuadTo(20, 92, 30, 86).QuadTo(40, 93, 50, 87).QuadTo(60, 93, 70, 86).QuadTo(80, 92, 90, 84);
                break;
            case 1:
                outline.LineTo(18, 93).LineTo(26, 85).LineTo(34, 94).LineTo(42, 86).LineTo(50, 95).LineTo(58, 86)
                    .LineTo(66, 94).LineTo(74, 85).LineTo(82, 93).LineTo(90, 84);
                break;
            default:
                outline.QuadTo(50, 100, 90, 84);
                break;
        }
        var cape = outline.QuadTo(86, 62, 82, 38).QuadTo(76, 17, 50, 17).Close();
        var hood = Shapes.Ellipse(50, 19, 20, 13);
        // Clipped 2 units inside the cape so that the lining stays clear of its edge.
        var opening = new PathBuilder(45, 26).LineTo(55, 26).QuadTo(60, 56, 66, 90).QuadTo(50, 95, 34, 90)
            .QuadTo(40, 56, 45, 26).Close().Intersect(cape.Grow(-2));
        var collar = Shapes.Rect(33, 14, 67, 27, 6.5f);
        var all = Shape.Union(cape, hood, collar);
        if (Ornament(id) >= 3) c.Glow(all, 12, Trim(id).Light.WithAlpha(0.45f));
        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Ink);
        // The hood goes first so that cape and collar overlap its lower part.
        IconStyle.Body(c, hood, lining, 2);
        c.Fill(Shapes.Ellipse(50, 20, 13, 7), lining.Dark.Darken(0.4f));
        IconStyle.Body(c, cape, cloth, 2.6f);
        foreach (var (x0, x1) in new[] { (30f, 22f), (70f, 78f) })
            c.Fill(Shapes.Capsule(x0, 34, x1, 84, 3.4f).Intersect(cape), cloth.Dark, 0.35f);
        c.Fill(opening.Grow(1.2f), Ink, 0.7f);
        IconStyle.Body(c, opening, lining, 1.6f);
        c.InnerShade(opening, 6, lining.Dark.Darken(0.3f));
        if (Ornament(id) >= 1)
            c.Fill(cape.Shell(3.2f).Intersect(cape), Trim(id).Base, 0.9f);
        if (Ornament(id) >= 1)
        {
            // This is the same remainder as the hem's, so they go in pairs: wavy with a star,
            // ragged with a shield, round with a four-sided plate.
            var emblem = (id % 3) switch
            {
                0 => Shapes.Star(27, 56, 8, 3.6f, 5),
                1 => new PathBuilder(21, 49).LineTo(33, 49).LineTo(33, 56).QuadTo(33, 62, 27, 65).QuadTo(21, 62, 21, 56)
                    .Close(),
                _ => Shapes.RegularPolygon(27, 57, 7.5f, 4),
            };
            c.Fill(emblem.Grow(1.6f), Ink);
            IconStyle.Body(c, emblem, Trim(id), 1.2f);
        }
        IconStyle.Body(c, collar, Ornament(id) == 0 ? Material.Leather : Trim(id), 2);
        var clasp = Shapes.Circle(50, 21, 6);
        c.Fill(clasp.Grow(1.4f), Ink);
        IconStyle.Body(c, clasp, Ornament(id) >= 2 ? Jewel(id) : Trim(id), 1.4f);
        c.Fill(Shapes.Circle(48, 19, 1.6f), Rgba.White.WithAlpha(0.9f));
        IconStyle.Gloss(c, cape, 0.25f);
        Sparkles(c, id);
    }

    /// <summary>
    /// Packs the lightened colour back into 0xRRGGBB, the form Material.Make is given here.
    /// Channels are scaled from 0..1 and truncated, so 0.5 becomes 127; a result of 256 or more
    /// would spill into the neighbouring channel.
    /// </summary>
    private static uint Lighter(uint rgb)
    {
        var l = Rgba.Hex(rgb).Lighten(0.45f);
        return ((uint)(l.R * 255) << 16) | ((uint)(l.G * 255) << 8) | (uint)(l.B * 255);
    }

    /// <summary>
    /// The highlight scales with r and sits up and left: for r = 5 it is 1.5 units off-centre on
    /// both axes, with a radius of 1.4.
    /// </summary>
    private static void Jewelled(PixelCanvas c, float x, float y, float r, Material jewel)
    {
        var gem = Shapes.RegularPolygon(x, y, r, 6).Grow(0.6f);
        c.Fill(gem.Grow(1.4f), Ink);
        IconStyle.Body(c, gem, jewel, 1.4f);
        c.Fill(Shapes.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.28f), Rgba.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Draws nothing below id 6, one twinkle for 6 to 8 and two from 9 on.
    /// </summary>
    private static void Sparkles(PixelCanvas c, int id)
    {
        if (Ornament(id) < 2) return;
        IconStyle.Sparkle(c, 80, 20, 7);
        if (Ornament(id) >= 3) IconStyle.Sparkle(c, 20, 78, 5);
    }
}
