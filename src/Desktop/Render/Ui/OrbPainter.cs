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

        // The liquid: the surface colour up to the fill level, clipped by a band. Unmasked, the band is cut on the
        // CPU at the whole pixel the scissor would keep, sparing two changes of the scissor (each a new batch).
        float level = orb.fillLevel;
        if (level > 0f)
        {
            float top = centre.Y + inner - 2f * inner * level;
            var band = new Rect(centre.X - inner - 1f, top, inner * 2f + 2f, centre.Y + inner - top + 1f);
            var liquidCentre = new Vector2((int)centre.X, (int)(centre.Y + inner * 0.25f));
            var light = C(Colors.Shade(orb.surfaceColor, 0.25f));
            var surface = C(orb.surfaceColor);
            var line = new Rectangle(centre.X - inner, top, inner * 2f, MathF.Max(1.5f, r * 0.03f));
            if (maskClip == null)
            {
                var cut = clip.Snapped(band);
                if (cut.width > 0f && cut.height > 0f)
                {
                    DrawGradientWithin(liquidCentre, inner * 1.05f, light, surface, cut);
                    if (level < 0.995f && ClipStack.Within(line, cut, out var part)) Raylib.DrawRectangleRec(part, C(orb.accentColor, 0.8f));
                }
            }
            else
            {
                clip.Set(maskClip.Value.Intersect(band));
                if (!clip.IsEmpty)
                {
                    Raylib.DrawCircleGradient((int)liquidCentre.X, (int)liquidCentre.Y, inner * 1.05f, light, surface);
                    if (level < 0.995f) Raylib.DrawRectangleRec(line, C(orb.accentColor, 0.8f));
                }
                clip.Set(maskClip);
            }
        }

        // Rim and gloss.
        Raylib.DrawRing(centre, inner, inner + MathF.Max(1.5f, r * 0.035f), 0f, 360f, 48, C(orb.accentColor, 0.9f));
        Raylib.DrawEllipse((int)(centre.X - r * 0.12f), (int)(centre.Y - r * 0.48f), r * 0.5f, r * 0.22f, new Color(255, 255, 255, (int)(95 * tint.a)));
        Raylib.DrawCircleV(centre + new Vector2(-r * 0.42f, -r * 0.3f), r * 0.07f, new Color(255, 255, 255, (int)(150 * tint.a)));
    }

    /// <summary>The part within <paramref name="cut"/> of the circle raylib's gradient circle draws: its fan of 36 triangles, each cut to it.</summary>
    static void DrawGradientWithin(Vector2 c, float radius, Color inner, Color outer, Rect cut)
    {
        Rlgl.CheckRenderBatchLimit(36 * 15);
        Rlgl.Begin(DrawMode.Triangles);
        Span<(Vector2 p, Vector4 c)> polygon = stackalloc (Vector2, Vector4)[8], spare = stackalloc (Vector2, Vector4)[8];
        for (int i = 0; i < 360; i += 10)
        {
            polygon[0] = (c, ToVector(inner));
            polygon[1] = (c + new Vector2(MathF.Cos(Raylib.DEG2RAD * (i + 10)), MathF.Sin(Raylib.DEG2RAD * (i + 10))) * radius, ToVector(outer));
            polygon[2] = (c + new Vector2(MathF.Cos(Raylib.DEG2RAD * i), MathF.Sin(Raylib.DEG2RAD * i)) * radius, ToVector(outer));
            int n = 3;
            n = Keep(polygon, n, spare, new Vector2(1f, 0f), cut.x);
            n = Keep(spare, n, polygon, new Vector2(-1f, 0f), -cut.xMax);
            n = Keep(polygon, n, spare, new Vector2(0f, 1f), cut.y);
            n = Keep(spare, n, polygon, new Vector2(0f, -1f), -cut.yMax);
            for (int k = 1; k + 1 < n; k++)
            {
                Vertex(polygon[0]);
                Vertex(polygon[k]);
                Vertex(polygon[k + 1]);
            }
        }
        Rlgl.End();
    }

    /// <summary>The polygon's part where dot(p, axis) is at least <paramref name="from"/>, colours carried along; returns its corners.</summary>
    static int Keep(Span<(Vector2 p, Vector4 c)> corners, int count, Span<(Vector2 p, Vector4 c)> into, Vector2 axis, float from)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var s = corners[i];
            var e = corners[(i + 1) % count];
            float ds = Vector2.Dot(s.p, axis) - from, de = Vector2.Dot(e.p, axis) - from;
            if (ds >= 0f) into[n++] = s;
            if ((ds >= 0f) != (de >= 0f))
            {
                float t = ds / (ds - de);
                into[n++] = (Vector2.Lerp(s.p, e.p, t), Vector4.Lerp(s.c, e.c, t));
            }
        }
        return n;
    }

    static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    static void Vertex((Vector2 p, Vector4 c) v)
    {
        Rlgl.Color4ub((byte)MathF.Round(v.c.X), (byte)MathF.Round(v.c.Y), (byte)MathF.Round(v.c.Z), (byte)MathF.Round(v.c.W));
        Rlgl.Vertex2f(v.p.X, v.p.Y);
    }
}
