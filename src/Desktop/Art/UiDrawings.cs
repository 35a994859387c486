/*
 * Draws the interface pictures with vector shapes on a canvas laid out in units of about 100 by
 * 100. The usual pattern is to build the silhouette, lay shadow, ink and shaded body, add details,
 * and end with gloss. Object does the shadow, ink and body for a shape of one material; pictures
 * with parts of different materials can take the same steps by hand on the union of the parts, so
 * that one outline runs round them. Later calls paint over earlier ones, so their order is part of
 * the picture. The methods keep no state.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>Pictures for the buttons and marks of the screen and its windows.</summary>
public static class UiDrawings
{
    private static readonly Rgba Ink = Rgba.Hex(0x1E1030);

    /// <summary>
    /// The ink shape is 2.8 larger than the body painted over it, which leaves a border of that
    /// width; the shadow must come first or it would darken the ink.
    /// </summary>
    private static void Object(PixelCanvas c, Shape s, Material m, float rim = 2.4f)
    {
        IconStyle.DropShadow(c, s.Grow(2.6f));
        c.Fill(s.Grow(2.8f), Ink);
        IconStyle.Body(c, s, m, rim);
    }

    public static void Settings(PixelCanvas c)
    {
        var teeth = new Shape[8];
        // Eight copies of the top tooth, 45 degrees apart. The tooth reaches down to y = 30 and
        // the wheel's rim is at y = 20, so they overlap and join without a gap.
        for (int i = 0; i < 8; i++) teeth[i] = Shapes.Rect(43, 8, 57, 30, 3).Rotate(i * 45, 50, 50);
        var cog = Shapes.Circle(50, 50, 30).Union(Shape.Union(teeth)).Subtract(Shapes.Circle(50, 50, 12));
        Object(c, cog, Material.Silver, 3);
        c.Stroke(Shapes.Circle(50, 50, 21), 2, Material.Silver.Dark, 0.5f);
        IconStyle.Gloss(c, cog, 0.35f);
    }

    public static void Mission(PixelCanvas c)
    {
        var sheet = Shapes.Rect(22, 18, 78, 84, 4);
        var top = Shapes.Rect(16, 12, 84, 24, 6);
        var bottom = Shapes.Rect(16, 78, 84, 90, 6);
        var paper = Material.Make(0xFFF6DC, 0xE3C58E);
        // Paper and rods differ in material, so Object does not fit; one shadow and one outline of
        // the union keep ink lines from crossing the sheet where the rods overlap it.
        IconStyle.DropShadow(c, sheet.Union(top).Union(bottom).Grow(2.6f));
        c.Fill(sheet.Union(top).Union(bottom).Grow(2.8f), Rgba.Hex(0x3A2410));
        IconStyle.Body(c, sheet, paper, 2);
        for (int i = 0; i < 3; i++)
        {
            float y = 36 + i * 14;
            var box = Shapes.Rect(30, y - 4.5f, 39, y + 4.5f, 2);
            c.Stroke(box, 1.8f, Rgba.Hex(0x8A5A2A));
            c.Fill(Shapes.Capsule(45, y, 70, y, 3), Rgba.Hex(0xB88A50));
            // The first two rows are ticked and the third stays open.
            if (i < 2) c.Fill(Shapes.Polyline(3, 30.5f, y - 1, 34, y + 3, 41, y - 7), Rgba.Hex(0x22A845));
        }
        // The rods come after the sheet to cover its ends.
        IconStyle.Body(c, top, Material.Wood, 1.6f);
        IconStyle.Body(c, bottom, Material.Wood, 1.6f);
        // The seal overlaps the lower rod, so it is drawn after it and brings its own ink.
        var seal = Shapes.Circle(70, 76, 8);
        c.Fill(seal.Grow(1.6f), Ink);
        IconStyle.Body(c, seal, Material.Ruby, 1.4f);
        c.Fill(Shapes.Star(70, 76, 4.2f, 1.8f, 5), Rgba.Hex(0xFFD0D8));
    }

    /// <summary>Two arrows chasing each other round a circle.</summary>
    private static Shape CircleArrows(float cx, float cy, float r, float width)
    {
        // One arrow along the circle from a0 to a1 degrees, with its head at a1. Angles grow
        // clockwise on the screen, since y points down.
        Shape Arrow(float a0, float a1)
        {
            var arc = Shapes.Arc(cx, cy, r, width, a0, a1, 14);
            // (tx, ty) is the unit vector from the centre to the arrow's end, and (dx, dy) the
            // same turned by a quarter, the direction of travel. At 330 degrees they are about
            // (0.87, -0.5) and (0.5, 0.87), so the head points down and right.
            float a = a1 * MathF.PI / 180f, tx = MathF.Cos(a), ty = MathF.Sin(a);
            float hx = cx + tx * r, hy = cy + ty * r;
            float dx = -ty, dy = tx;
            // The head's base lies across the band, 1.1 widths to each side, and its tip 1.3
            // widths ahead: 9.9 and 11.7 for a width of 9.
            var head = Shapes.Polygon(hx + tx * width * 1.1f, hy + ty * width * 1.1f,
                hx - tx * width * 1.1f, hy - ty * width * 1.1f, hx + dx * width * 1.3f, hy + dy * width * 1.3f);
            return arc.Union(head.Grow(0.8f));
        }
        // The arcs are half a turn apart and cover 130 degrees each, which leaves gaps of 50
        // degrees for the heads.
        return Arrow(200, 330).Union(Arrow(20, 150));
    }

    public static void Rebirth(PixelCanvas c)
    {
        c.Glow(Shapes.Circle(50, 50, 18), 22, Rgba.Hex(0x5FE3FF, 0.4f));
        Object(c, CircleArrows(50, 50, 30, 9), Material.Make(0x8CF5FF, 0x1C9AD0), 1.8f);
        ResourceDrawings.Bluestone(c.Inset(30, 30, 0.4f));
    }

    public static void Auto(PixelCanvas c)
    {
        Object(c, CircleArrows(50, 50, 30, 9), Material.Make(0xA8FF8C, 0x2AAE3A), 1.8f);
        var play = Shapes.Polygon(42, 36, 64, 50, 42, 64).Grow(2.5f);
        c.Fill(play.Grow(2.4f), Ink);
        IconStyle.Body(c, play, Material.Make(0xFFFFFF, 0xD8E8F0), 1.4f);
    }

    /// <summary>The clover event: a clover in a ring of gold with the event's ribbon.</summary>
    public static void CloverEvent(PixelCanvas c)
    {
        IconStyle.Burst(c, 50, 50, 50, 12, Rgba.Hex(0xB8FF8A, 0.55f), 6);
        var ring = Shapes.Ring(50, 50, 36, 7);
        IconStyle.DropShadow(c, ring.Grow(2.6f));
        c.Fill(ring.Grow(2.6f), Ink);
        IconStyle.Body(c, ring, Material.Gold, 1.8f);
        ResourceDrawings.Clover(c.Inset(17, 15, 0.66f));
    }

    public static void Clock(PixelCanvas c)
    {
        var disc = Shapes.Circle(50, 50, 38);
        Object(c, disc, Material.Make(0xFFF4D8, 0xD9B878), 3);
        c.Fill(Shapes.Ring(50, 50, 31, 3), Rgba.Hex(0x6B4A1E, 0.45f));
        // One bent line makes both hands: up from the centre to 12, and out towards (68, 60),
        // which reads as about four o'clock.
        c.Fill(Shapes.Polyline(8, 50, 26, 50, 50, 68, 60), Ink);
        c.Fill(Shapes.Circle(50, 50, 6), Ink);
        IconStyle.Gloss(c, disc, 0.4f);
    }

    public static void Shop(PixelCanvas c)
    {
        var bag = new PathBuilder(22, 36).LineTo(78, 36).LineTo(84, 86).QuadTo(50, 92, 16, 86).Close().Grow(2);
        // Angles 180 to 360 are the upper half of the circle, centred on the bag's top edge; the
        // bag is painted after the handle and hides its ends.
        var handle = Shapes.Arc(50, 36, 14, 5, 180, 360);
        IconStyle.DropShadow(c, bag.Union(handle).Grow(2.6f));
        c.Fill(bag.Union(handle).Grow(2.8f), Ink);
        IconStyle.Body(c, handle, Material.Make(0xFFD2A0, 0xC8763A), 1.2f);
        IconStyle.Body(c, bag, Material.Make(0xFF8AA8, 0xE0305E), 2.6f);
        c.Fill(Shapes.Rect(20, 36, 80, 44, 2).Intersect(bag), Rgba.Hex(0xA01840, 0.5f));
        ResourceDrawings.Gold(c.Inset(32, 46, 0.36f));
        IconStyle.Gloss(c, bag, 0.35f);
    }

    public static void Offerwall(PixelCanvas c)
    {
        var box = Shapes.Rect(18, 46, 82, 86, 4);
        var lid = Shapes.Rect(13, 34, 87, 48, 4);
        var bowL = Shapes.Ellipse(38, 26, 13, 8).Rotate(25, 38, 26);
        var bowR = Shapes.Ellipse(62, 26, 13, 8).Rotate(-25, 62, 26);
        // The union serves only shadow and outline; the parts are then shaded one by one, from the
        // bows at the back to the box, the lid, the ribbon and the knot.
        var all = Shape.Union(box, lid, bowL, bowR);
        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Ink);
        var ribbon = Material.Make(0xFFE27A, 0xE8A21C);
        IconStyle.Body(c, bowL, ribbon, 2);
        IconStyle.Body(c, bowR, ribbon, 2);
        var paper = Material.Make(0x8CE6FF, 0x2A7FE0);
        IconStyle.Body(c, box, paper, 2.4f);
        IconStyle.Body(c, lid, paper, 2);
        var strap = Shapes.Rect(44, 34, 56, 86, 1.5f);
        IconStyle.Body(c, strap.Intersect(box.Union(lid)), ribbon, 1.4f);
        c.Fill(Shapes.Circle(50, 32, 5), Ink);
        IconStyle.Body(c, Shapes.Circle(50, 32, 3.8f), ribbon, 1);
        IconStyle.Gloss(c, lid, 0.3f);
        IconStyle.Sparkle(c, 84, 18, 7);
    }

    public static void Boss(PixelCanvas c)
    {
        var hornL = new PathBuilder(30, 34).QuadTo(12, 28, 12, 8).QuadTo(24, 20, 40, 24).Close();
        var skull = Shapes.Circle(50, 46, 28).Union(Shapes.Rect(33, 56, 67, 84, 8));
        var all = skull.Union(hornL.MirrorX(50));
        // The red glow goes under the shadow and ink, so it shows just as a rim of light around
        // the head.
        c.Glow(all, 10, Rgba.Hex(0xFF3A3A, 0.35f));
        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Ink);
        IconStyle.Body(c, hornL.MirrorX(50), Material.Make(0xFFF0D0, 0xC8A070), 1.6f);
        IconStyle.Body(c, skull, Material.Make(0xFFFFFF, 0xC9C2D6), 2.6f);
        var eyes = Shapes.Ellipse(39, 48, 8, 9).Union(Shapes.Ellipse(61, 48, 8, 9));
        c.Fill(eyes, Rgba.Hex(0x1A0A18));
        // Glow over the dark sockets first, then the small pupils on top, or the glow would wash
        // them out.
        c.Glow(Shapes.Circle(39, 49, 2.5f).Union(Shapes.Circle(61, 49, 2.5f)), 6, Rgba.Hex(0xFF3030, 0.9f));
        c.Fill(Shapes.Circle(39, 49, 2.6f).Union(Shapes.Circle(61, 49, 2.6f)), Rgba.Hex(0xFF5A4A));
        c.Fill(Shapes.Polygon(50, 58, 46, 65, 54, 65), Rgba.Hex(0x1A0A18));
        // Four dark lines at x = 39, 46.3, 53.6 and 60.9 divide the jaw into five teeth.
        for (int i = 0; i < 4; i++) c.Fill(Shapes.Capsule(39 + i * 7.3f, 72, 39 + i * 7.3f, 82, 2), Rgba.Hex(0x6A5A7A, 0.8f));
        IconStyle.Gloss(c, skull, 0.35f);
    }

    public static void Help(PixelCanvas c)
    {
        var disc = Shapes.Circle(50, 50, 38);
        Object(c, disc, Material.Make(0x8CCBFF, 0x2A6FE0), 3);
        // A single glyph has no gaps, so the mark is 7 * 4.6 = 32.2 wide and starts at x = 33.9.
        BadgeDrawings.Pictogram(c, StrokeFont.Centered("?", 50, 50, 46, 8.5f));
        IconStyle.Gloss(c, disc, 0.4f);
    }

    public static void Close(PixelCanvas c)
    {
        var disc = Shapes.Circle(50, 50, 38);
        Object(c, disc, Material.Make(0xFF8A7A, 0xD82A3A), 3);
        BadgeDrawings.Pictogram(c, Shapes.Capsule(35, 35, 65, 65, 11).Union(Shapes.Capsule(65, 35, 35, 65, 11)));
        IconStyle.Gloss(c, disc, 0.4f);
    }

    public static void Check(PixelCanvas c)
    {
        var disc = Shapes.Circle(50, 50, 38);
        Object(c, disc, Material.Make(0x9CFF7A, 0x1FA83A), 3);
        BadgeDrawings.Pictogram(c, Shapes.Polyline(11, 31, 51, 45, 65, 70, 36));
        IconStyle.Gloss(c, disc, 0.4f);
    }

    public static void New(PixelCanvas c)
    {
        var disc = Shapes.Circle(50, 50, 36);
        Object(c, disc, Material.Make(0xFF7A7A, 0xE81E3A), 3);
        BadgeDrawings.Pictogram(c, Shapes.Capsule(50, 29, 50, 55, 11).Union(Shapes.Circle(50, 70, 6.5f)));
        IconStyle.Gloss(c, disc, 0.45f);
    }

    public static void Lock(PixelCanvas c)
    {
        // The legs stand at x = 33 and 67, the ends of a half circle of radius 17 about (50, 42),
        // and run down to y = 52, behind the body that starts at 46.
        var shackle = Shapes.Arc(50, 42, 17, 8, 180, 360).Union(Shapes.Capsule(33, 42, 33, 52, 8))
            .Union(Shapes.Capsule(67, 42, 67, 52, 8));
        var body = Shapes.Rect(22, 46, 78, 88, 9);
        IconStyle.DropShadow(c, shackle.Union(body).Grow(2.6f));
        c.Fill(shackle.Union(body).Grow(2.8f), Ink);
        IconStyle.Body(c, shackle, Material.Silver, 1.8f);
        IconStyle.Body(c, body, Material.Gold, 2.8f);
        c.Fill(Shapes.Circle(50, 63, 6).Union(Shapes.Polygon(46.5f, 64, 53.5f, 64, 55, 78, 45, 78)), Rgba.Hex(0x5A3000));
        IconStyle.Gloss(c, body, 0.4f);
    }

    /// <summary>The hero's guard: a blue kite shield with a gold cross, shown while blows are blocked.</summary>
    public static void Shield(PixelCanvas c)
    {
        var shield = new PathBuilder(50, 10).LineTo(84, 20).QuadTo(86, 62, 50, 90).QuadTo(14, 62, 16, 20).Close();
        Object(c, shield, Material.Sapphire, 3);
        var cross = Shapes.Rect(45, 24, 55, 76, 3).Union(Shapes.Rect(28, 38, 72, 48, 3));
        IconStyle.Body(c, cross, Material.Gold, 1.6f);
        IconStyle.Gloss(c, shield, 0.4f);
    }

    public static void Ads(PixelCanvas c)
    {
        var screen = Shapes.Rect(10, 22, 90, 78, 9);
        Object(c, screen, Material.Make(0xFFB36B, 0xF0622A), 2.6f);
        var inner = Shapes.Rect(18, 30, 82, 70, 5);
        c.Fill(inner, Paint.Linear(0, 30, 0, 70, Rgba.Hex(0x3A2A5A), Rgba.Hex(0x1A1030)));
        var play = Shapes.Polygon(24, 38, 40, 50, 24, 62).Grow(1.5f);
        c.Fill(play, Rgba.Hex(0xFFD84A));
        // Placed by its top-left corner: (8 + 7.5 + 1.5) * 2 = 34 wide, so it ends at x = 81, just
        // within the inner screen's edge at 82.
        var text = StrokeFont.Text("AD", 47, 40, 20, 3.8f, 1.5f);
        c.Fill(text, Rgba.White);
        c.Fill(Shapes.Rect(18, 30, 82, 42, 5).Intersect(inner), Rgba.White.WithAlpha(0.12f));
    }

    /// <summary>The loudspeaker, with sound waves or struck out.</summary>
    public static void Sound(PixelCanvas c, bool on)
    {
        var speaker = Shapes.Polygon(14, 40, 30, 40, 50, 22, 50, 78, 30, 60, 14, 60).Grow(2.5f);
        Object(c, speaker, Material.Silver, 2.2f);
        if (on)
        {
            // Angle 0 points right, so both arcs bulge away from the speaker around the shared
            // centre (48, 50).
            var waves = Shapes.Arc(48, 50, 17, 6.5f, -50, 50).Union(Shapes.Arc(48, 50, 32, 6.5f, -48, 48));
            c.Fill(waves.Grow(2.4f), Ink);
            IconStyle.Body(c, waves, Material.Make(0x9CFF7A, 0x1FA83A), 1.2f);
        }
        else
        {
            var cross = Shapes.Capsule(62, 38, 86, 62, 8).Union(Shapes.Capsule(86, 38, 62, 62, 8));
            c.Fill(cross.Grow(2.4f), Ink);
            IconStyle.Body(c, cross, Material.Make(0xFF8A7A, 0xD82A3A), 1.2f);
        }
    }

    public static void Hero(PixelCanvas c)
    {
        var shield = new PathBuilder(27, 26).LineTo(73, 26).LineTo(73, 52).QuadTo(73, 76, 50, 88).QuadTo(27, 76, 27, 52)
            .Close().Grow(1.5f);
        // The sword is painted before the shield, which hides part of it. TopSet - 5 is set 3, the
        // same as SwordDrawings.ResourceTier, and a change of TopSet would change the hero's
        // sword.
        SwordDrawings.Single(c.Inset(-4, -6, 1.08f), SwordDrawings.TopSet - 5);
        Object(c, shield, Material.Sapphire, 3);
        var inner = new PathBuilder(34, 33).LineTo(66, 33).LineTo(66, 52).QuadTo(66, 70, 50, 79).QuadTo(34, 70, 34, 52)
            .Close();
        c.Stroke(inner, 2.2f, Material.Gold.Base);
        var star = Shapes.Star(50, 54, 11, 4.8f, 5);
        c.Fill(star.Grow(1.4f), Ink);
        IconStyle.Body(c, star, Material.Gold, 1.4f);
        IconStyle.Gloss(c, shield, 0.35f);
    }

    public static void Leaderboard(PixelCanvas c)
    {
        var cup = new PathBuilder(24, 14).LineTo(76, 14).QuadTo(76, 56, 50, 62).QuadTo(24, 56, 24, 14).Close();
        // Left half of one circle and right half of another, centred at x = 24 and 76 where the
        // cup's rim ends, so their open ends run into the cup.
        var handles = Shapes.Arc(24, 30, 11, 5.5f, 90, 270).Union(Shapes.Arc(76, 30, 11, 5.5f, -90, 90));
        var stem = Shapes.Rect(44, 58, 56, 74, 2);
        var foot = Shapes.Rect(28, 74, 72, 88, 4);
        var all = Shape.Union(cup, handles, stem, foot);
        IconStyle.Burst(c, 50, 40, 48, 12, Rgba.Hex(0xFFE9A0, 0.5f));
        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Ink);
        IconStyle.Body(c, handles, Material.Gold, 1.2f);
        IconStyle.Body(c, stem, Material.Gold, 1.4f);
        IconStyle.Body(c, cup, Material.Gold, 2.6f);
        IconStyle.Body(c, foot, Material.Make(0xA0503A, 0x6A2A1E), 2);
        c.Fill(Shapes.Rect(36, 78, 64, 84, 1.5f), Material.Gold.Base);
        var star = Shapes.Star(50, 34, 11, 4.8f, 5);
        c.Fill(star, Material.Gold.Dark);
        IconStyle.Gloss(c, cup, 0.45f);
        IconStyle.Sparkle(c, 80, 16, 7);
    }

    /// <summary>The grade star of the gear cards; one per star grade is shown.</summary>
    public static void GradeStar(PixelCanvas c)
    {
        // The same outline as in Rate, which differs in its material and has no pale inner star.
        var star = Shapes.Star(50, 53, 42, 19, 5).Grow(3);
        Object(c, star, Material.Gold, 3);
        c.Fill(Shapes.Star(50, 53, 22, 10, 5), Rgba.Hex(0xFFF3B0, 0.55f));
        IconStyle.Gloss(c, star, 0.45f);
    }

    /// <summary>A white glove pointing down with its index finger: the guide to the next press.</summary>
    public static void Finger(PixelCanvas c)
    {
        var glove = Material.Make(0xFFFFFF, 0xC9CFE0);
        var index = Shapes.Capsule(50, 46, 50, 92, 15);
        var palm = Shapes.Rect(30, 14, 76, 56, 14);
        var knuckles = Shapes.Capsule(60, 44, 60, 62, 13).Union(Shapes.Capsule(71, 40, 71, 56, 12));
        var thumb = Shapes.Capsule(32, 40, 22, 58, 12);
        var cuff = Shapes.Rect(28, 6, 78, 20, 5);
        var hand = index.Union(palm).Union(knuckles).Union(thumb);
        // One Object call gives hand and cuff a single outline in glove white, so the fingers
        // folded beside the index melt into the palm; the next stroke brings them back, and the
        // cuff is repainted in blue.
        Object(c, hand.Union(cuff), glove, 2.4f);
        c.Stroke(knuckles, 1.6f, glove.Dark, 0.6f);
        IconStyle.Body(c, cuff, Material.Make(0x8CCBFF, 0x2A6FE0), 1.4f);
        IconStyle.Gloss(c, hand, 0.35f);
    }

    /// <summary>The bell of the notification switch.</summary>
    public static void Bell(PixelCanvas c)
    {
        var bell = new PathBuilder(50, 14).QuadTo(74, 16, 74, 44).LineTo(76, 66).LineTo(86, 76).LineTo(14, 76).LineTo(24, 66)
            .LineTo(26, 44).QuadTo(26, 16, 50, 14).Close();
        var clapper = Shapes.Circle(50, 84, 8);
        // Bell, clapper and top knob are one silhouette; the clapper's upper edge just meets the
        // bell's lower edge at y = 76.
        Object(c, bell.Union(clapper).Union(Shapes.Circle(50, 12, 6)), Material.Gold, 2.6f);
        IconStyle.Gloss(c, bell, 0.4f);
    }

    /// <summary>The cut gem of the graphics switch: finer pictures.</summary>
    public static void Graphics(PixelCanvas c)
    {
        var gem = Shapes.Polygon(26, 34, 38, 18, 62, 18, 74, 34, 50, 86);
        Object(c, gem, Material.Make(0xA8F0FF, 0x2A8FE0), 2.6f);
        c.Stroke(Shapes.Polyline(1.8f, 26, 34, 74, 34), 1f, Rgba.White, 0.7f);
        c.Fill(Shapes.Polygon(38, 34, 50, 18, 62, 34, 50, 80), Rgba.White.WithAlpha(0.25f));
        IconStyle.Gloss(c, gem, 0.45f);
    }

    /// <summary>The globe of the language button.</summary>
    public static void Globe(PixelCanvas c)
    {
        var disc = Shapes.Circle(50, 50, 38);
        Object(c, disc, Material.Make(0x8CE0FF, 0x1E78C8), 3);
        // The lines are joined before the fill, as separate fills at alpha 0.8 would be brighter
        // where they cross.
        var lines = Shapes.Ring(50, 50, 30, 4).Union(Shapes.Capsule(50, 14, 50, 86, 4)).Union(Shapes.Capsule(16, 50, 84, 50, 4))
            .Union(Shapes.Ellipse(50, 50, 14, 36).Shell(4));
        c.Fill(lines.Intersect(disc), Rgba.White.WithAlpha(0.8f));
        IconStyle.Gloss(c, disc, 0.4f);
    }

    /// <summary>The star of the rate button.</summary>
    public static void Rate(PixelCanvas c)
    {
        var star = Shapes.Star(50, 53, 42, 19, 5).Grow(3);
        Object(c, star, Material.Make(0xFFE07A, 0xF09A1A), 3);
        IconStyle.Gloss(c, star, 0.45f);
    }

    /// <summary>A door with an arrow going in (sign in) or coming out (sign out).</summary>
    public static void Account(PixelCanvas c, bool signIn)
    {
        var door = Shapes.Rect(46, 14, 82, 86, 6);
        Object(c, door, Material.Silver, 2.4f);
        c.Fill(Shapes.Rect(54, 22, 74, 78, 3), Rgba.Hex(0x3A2A5A));
        // Signing in points right into the doorway, which spans x 54 to 74, with the tip at 70;
        // signing out points left, with the tip at 8. In both the shaft overlaps the head by 6, so
        // the union has no seam.
        var arrow = signIn
            ? Shapes.Capsule(12, 50, 56, 50, 10).Union(Shapes.Polygon(50, 32, 70, 50, 50, 68))
            : Shapes.Capsule(60, 50, 22, 50, 10).Union(Shapes.Polygon(28, 32, 8, 50, 28, 68));
        Object(c, arrow, signIn ? Material.Make(0x9CFF7A, 0x1FA83A) : Material.Make(0xFF8A7A, 0xD82A3A), 1.6f);
    }
}
