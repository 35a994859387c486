/*
 * Composes each comic panel by painting a landscape or a slot machine over the canvas, then
 * placing drawings from other classes on top through scaled insets. Panel picks the scene from the
 * page and panel numbers, and the private Reels method paints the machine itself. Nothing is kept
 * between calls, and the order of calls within a scene decides what covers what.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>
/// The panels of the opening comic, put together from the other drawings: page 1 shows the kingdom, the
/// demon and the magic chest; page 2 the first spin, the swords it brings and the victory.
/// </summary>
public static class StoryDrawings
{
    public const int Pages = 2, PanelsPerPage = 3;

    public static void Panel(PixelCanvas c, int page, int panel)
    {
        // The default case paints the third panel of page 2, and also any pair not listed, so this
        // method does not reject bad numbers; StoryFamily checks the ranges before it hands out a
        // drawing.
        switch ((page, panel))
        {
            case (1, 1):
                LandscapeDrawings.Stage(c, 0);
                UiDrawings.Hero(c.Inset(30, 40, 0.46f));
                break;
            case (1, 2):
                LandscapeDrawings.Stage(c, LandscapeDrawings.Lands * 2 + 6);
                c.Glow(Shapes.Circle(50, 26, 10), 26, Rgba.Hex(0xFF2A2A, 0.45f));
                UiDrawings.Boss(c.Inset(28, 4, 0.44f));
                ResourceDrawings.Thunder(c.Inset(8, 8, 0.3f));
                ResourceDrawings.Thunder(c.Inset(66, 14, 0.26f));
                break;
            case (1, 3):
                LandscapeDrawings.Stage(c, 7);
                ChestDrawings.GoldBox(c.Inset(22, 26, 0.56f));
                break;
            case (2, 1):
                Reels(c);
                break;
            case (2, 2):
                LandscapeDrawings.Stage(c, 4);
                SwordDrawings.Symbol(c.Inset(16, 14, 0.68f), 2, 5);
                ResourceDrawings.Thunder(c.Inset(64, 8, 0.3f));
                break;
            default:
                LandscapeDrawings.Stage(c, LandscapeDrawings.Lands);
                UiDrawings.Leaderboard(c.Inset(26, 14, 0.5f));
                ResourceDrawings.Gold(c.Inset(8, 60, 0.3f));
                ResourceDrawings.Gold(c.Inset(64, 62, 0.28f));
                break;
        }
    }

    /// <summary>The slot machine's window with three symbols on the pay line.</summary>
    private static void Reels(PixelCanvas c)
    {
        var card = Shapes.Rect(4, 4, 96, 96, 10);
        IconStyle.DropShadow(c, card.Grow(1.5f));
        c.Fill(card.Grow(2.6f), Rgba.Hex(0x1E1030));
        c.Fill(card, Paint.Radial(50, 40, 70, Rgba.Hex(0x8A4AD8), Rgba.Hex(0x2A1450)));
        IconStyle.Burst(c, 50, 50, 60, 16, Rgba.Hex(0xFFD86A, 0.35f));
        var frame = Shapes.Rect(10, 24, 90, 76, 6);
        c.Fill(frame.Grow(2), Rgba.Hex(0x1E1030));
        IconStyle.Body(c, frame, Material.Make(0xC0703A, 0x6A3418), 2);
        Action<PixelCanvas>[] symbols = [ResourceDrawings.Potion, ResourceDrawings.Gem, c2 => SwordDrawings.Symbol(c2, 1, 1)];
        for (int i = 0; i < 3; i++)
        {
            // Reels are 22 wide and start 25.3 apart, at 14, 39.3 and 64.6, so gaps of 3.3 lie
            // between them and the last ends at 86.6, inside the frame's right edge at 90.
            float x = 14 + i * 25.3f;
            var reel = Shapes.Rect(x, 28, x + 22, 72, 4);
            c.Fill(reel, Paint.Linear(0, 28, 0, 72, Rgba.Hex(0xFFFFFF), Rgba.Hex(0xE8DFC8)));
            symbols[i](c.Inset(x - 1, 39, 0.24f));
        }
        // The pay line goes over the symbols, centred on y = 50 like the reels, which run from 28
        // to 72.
        c.Fill(Shapes.Rect(12, 49.2f, 88, 50.8f), Rgba.Hex(0xE83A3A, 0.85f));
        c.InnerShade(card, 12, Rgba.Hex(0x140A24, 0.4f));
        IconStyle.Sparkle(c, 80, 16, 7);
        IconStyle.Sparkle(c, 20, 86, 5);
    }
}
