/*
 * Draws both gacha boxes through one shared routine, Chest, which differs only in materials, light
 * colour and whether the lock holds a jewel. Chest paints from back to front: rays and glow,
 * outline, wood, metal, lock, then gloss and sparkles. Moving a step would hide or uncover parts
 * of the others.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>The gacha boxes: treasure chests with light escaping under the lid.</summary>
public static class ChestDrawings
{
    private static readonly Rgba Ink = Rgba.Hex(0x1E1030);

    public static void GoldBox(PixelCanvas c) =>
        Chest(c, Material.Make(0xC0703A, 0x7A3A1C), Material.Gold, null, Rgba.Hex(0xFFE27A));

    public static void GemBox(PixelCanvas c) =>
        Chest(c, Material.Make(0x9B6BFF, 0x4A2A9E), Material.Silver, Material.Sapphire, Rgba.Hex(0x9FE8FF));

    private static void Chest(PixelCanvas c, Material wood, Material metal, Material? jewel, Rgba light)
    {
        var body = Shapes.Rect(14, 50, 86, 87, 6);
        var lid = Shapes.Rect(12, 27, 88, 52, 15).Union(Shapes.Rect(12, 40, 88, 52, 3));
        // The joined silhouette gives body and lid a single shadow and outline, and later trims
        // the metal bands.
        var all = body.Union(lid);
        IconStyle.Burst(c, 50, 48, 50, 12, light.WithAlpha(0.7f), 8);
        c.Glow(Shapes.Rect(20, 46, 80, 54, 3), 22, light.WithAlpha(0.55f));
        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Ink);
        IconStyle.Body(c, body, wood, 2.4f);
        IconStyle.Body(c, lid, wood, 2.4f);
        // Four plank seams at y 60, 67, 74 and 81, cut to the body so their ends stay inside it.
        for (int i = 0; i < 4; i++)
            c.Fill(Shapes.Capsule(18, 60 + i * 7, 82, 60 + i * 7, 1.1f).Intersect(body), wood.Dark, 0.45f);
        // The strip of light covers the seam between lid and body, fading downwards.
        c.Fill(Shapes.Rect(14, 49, 86, 52.5f), Paint.Linear(0, 49, 0, 52.5f, light, light.WithAlpha(0.3f)));

        var bands = Shape.Union(Shapes.Rect(22, 27, 31, 87, 2), Shapes.Rect(69, 27, 78, 87, 2));
        var rim = Shapes.Rect(12, 45, 88, 50, 2).Union(Shapes.Rect(14, 82, 86, 87, 3));
        // Only the upright bands are trimmed to the chest; the rims are added afterwards at full
        // width.
        var metalParts = bands.Intersect(all).Union(rim);
        c.Fill(metalParts.Grow(1.2f), Ink);
        IconStyle.Body(c, metalParts, metal, 1.6f);
        // Rivets sit on the centre lines of the bands: 26.5 is midway between 22 and 31, and 73.5
        // between 69 and 78.
        foreach (var (x, y) in new[] { (26.5f, 34f), (73.5f, 34f), (26.5f, 62f), (73.5f, 62f), (26.5f, 76f), (73.5f, 76f) })
            c.Fill(Shapes.Circle(x, y, 1.7f), metal.Dark);

        var plate = Shapes.Rect(40, 41, 60, 64, 4);
        c.Fill(plate.Grow(1.6f), Ink);
        IconStyle.Body(c, plate, metal, 1.8f);
        // A null jewel means the plate gets a dark keyhole, a circle with a widening slot below
        // it.
        if (jewel is not null)
        {
            var gem = Shapes.RegularPolygon(50, 50, 6.5f, 4).Grow(0.8f);
            c.Fill(gem.Grow(1.2f), Ink);
            IconStyle.Body(c, gem, jewel, 1.4f);
            c.Fill(Shapes.Circle(48, 48, 1.4f), Rgba.White);
        }
        else
        {
            c.Fill(Shapes.Circle(50, 50, 3.6f).Union(Shapes.Polygon(47.6f, 51, 52.4f, 51, 53.6f, 59, 46.4f, 59)), Ink);
        }
        IconStyle.Gloss(c, lid, 0.35f);
        IconStyle.Sparkle(c, 82, 18, 8, light.Lighten(0.6f));
        IconStyle.Sparkle(c, 16, 22, 5, light.Lighten(0.6f));
    }
}
