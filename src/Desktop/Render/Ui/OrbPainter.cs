using System.Numerics;
using Raylib_cs;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>The glossy orb of the spin button: a base ring, the surface liquid filled from the bottom, a gloss and a glow.</summary>
public static class OrbPainter
{
    public static void Draw(Orb orb, ClipStack clip, Rect? maskClip)
    {
        var tint = orb.drawColor;
        if (tint.a <= 0f) return;
        var quad = ScreenQuad.From(orb.rectTransform.rect, orb.drawMatrix);
        var centre = quad.Origin + quad.Size * 0.5f;
        float r = MathF.Min(quad.Size.X, quad.Size.Y) * 0.5f;
        if (r < 2f) return;
        Color C(EngineColor c, float a = 1f) => Colors.ToRaylib(c * tint, a);

        // Glow and drop shadow first.
        Raylib.DrawCircleGradient((int)centre.X, (int)(centre.Y + r * 0.08f), r * 1.18f, new Color(0, 0, 0, (int)(110 * tint.a)), new Color(0, 0, 0, 0));
        Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, r * 1.25f, C(orb.accentColor, 0.35f), C(orb.accentColor, 0f));
        Raylib.DrawCircleV(centre, r, C(Colors.Shade(orb.baseColor, -0.25f)));
        Raylib.DrawCircleV(centre, r * 0.95f, C(orb.baseColor));
        float inner = r * 0.82f;
        Raylib.DrawCircleV(centre, inner, C(Colors.Shade(orb.surfaceColor, -0.55f)));

        // The liquid: the surface colour up to the fill level, clipped by a band.
        float level = orb.fillLevel;
        if (level > 0f)
        {
            float top = centre.Y + inner - 2f * inner * level;
            var band = new Rect(centre.X - inner - 1f, top, inner * 2f + 2f, centre.Y + inner - top + 1f);
            clip.Set(maskClip is { } m ? m.Intersect(band) : band);
            if (!clip.IsEmpty)
            {
                Raylib.DrawCircleGradient((int)centre.X, (int)(centre.Y + inner * 0.25f), inner * 1.05f, C(Colors.Shade(orb.surfaceColor, 0.25f)), C(orb.surfaceColor));
                if (level < 0.995f) Raylib.DrawRectangleRec(new Rectangle(centre.X - inner, top, inner * 2f, MathF.Max(1.5f, r * 0.03f)), C(orb.accentColor, 0.8f));
            }
            clip.Set(maskClip);
        }

        // Rim and gloss.
        Raylib.DrawRing(centre, inner, inner + MathF.Max(1.5f, r * 0.035f), 0f, 360f, 48, C(orb.accentColor, 0.9f));
        Raylib.DrawEllipse((int)(centre.X - r * 0.12f), (int)(centre.Y - r * 0.48f), r * 0.5f, r * 0.22f, new Color(255, 255, 255, (int)(95 * tint.a)));
        Raylib.DrawCircleV(centre + new Vector2(-r * 0.42f, -r * 0.3f), r * 0.07f, new Color(255, 255, 255, (int)(150 * tint.a)));
    }
}
