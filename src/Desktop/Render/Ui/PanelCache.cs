using System.Numerics;
using Raylib_cs;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>
/// Panels (rounded rectangles with an optional soft shadow, and their sheen) as nine-patch pictures, made once per
/// corner radius and shadow spread on the CPU with smooth edges and kept in the canvas atlas, then stretched to
/// each panel and tinted by its colour. One textured quad per part instead of six overlapping fans of thin
/// triangles: the software GL fills far fewer pixels and triangles.
/// </summary>
public sealed class PanelCache(UiAtlas atlas)
{
    /// <summary>A made panel: its place in the atlas, its nine-patch and how far the picture reaches beyond the panel.</summary>
    readonly record struct Made(AtlasRegion region, NPatchInfo patch, int left, int top, int right, int bottom);

    readonly Dictionary<(int radius, int spread), Made> made = new();
    int generation;

    /// <summary>Draws a white-bodied panel tinted by <paramref name="color"/>, its shadow black; <paramref name="spread"/> 0 draws none.</summary>
    public void Draw(Rectangle r, float radius, float spread, Color color)
    {
        var m = Get(Step(radius), Step(spread));
        var dest = new Rectangle(r.X - m.left, r.Y - m.top, r.Width + m.left + m.right, r.Height + m.top + m.bottom);
        Raylib.DrawTextureNPatch(m.region.page, m.patch, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// Draws a white-bodied panel without shadow whose tint fades from <paramref name="color"/> under its top corners
    /// to nothing at its bottom edge, so a sheen over a panel ends without a seam.
    /// </summary>
    public void DrawFading(Rectangle r, float radius, Color color)
    {
        var m = Get(Step(radius), 0);
        float x0 = r.X - m.left, y0 = r.Y - m.top, x3 = r.X + r.Width + m.right, y3 = r.Y + r.Height + m.bottom;
        float left = m.patch.Left, right = m.patch.Right, top = m.patch.Top, bottom = m.patch.Bottom;
        // Too small for both borders: they share what there is, as raylib's own nine-patch does.
        if (x3 - x0 < left + right) { left = (x3 - x0) * left / (left + right); right = x3 - x0 - left; }
        if (y3 - y0 < top + bottom) { top = (y3 - y0) * top / (top + bottom); bottom = y3 - y0 - top; }
        Span<float> xs = [x0, x0 + left, x3 - right, x3], ys = [y0, y0 + top, y3 - bottom, y3];
        var src = m.region.rect;
        float tw = m.region.page.Width, th = m.region.page.Height;
        Span<float> us = [src.X / tw, (src.X + m.patch.Left) / tw, (src.X + src.Width - m.patch.Right) / tw, (src.X + src.Width) / tw];
        Span<float> vs = [src.Y / th, (src.Y + m.patch.Top) / th, (src.Y + src.Height - m.patch.Bottom) / th, (src.Y + src.Height) / th];
        // A new primitive mode starts a draw call on the default texture, so the texture is set after Begin.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(m.region.page.Id);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                Corner(xs[col], ys[row], us[col], vs[row]);
                Corner(xs[col], ys[row + 1], us[col], vs[row + 1]);
                Corner(xs[col + 1], ys[row + 1], us[col + 1], vs[row + 1]);
                Corner(xs[col + 1], ys[row], us[col + 1], vs[row]);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);

        // Full under the top corners, then straight down to nothing: linear in y, so each band carries it exactly.
        void Corner(float x, float y, float u, float v)
        {
            float fade = Math.Clamp((y3 - y) / MathF.Max(1f, y3 - y0 - top), 0f, 1f);
            Rlgl.Color4ub(color.R, color.G, color.B, (byte)MathF.Round(color.A * fade));
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(x, y);
        }
    }

    /// <summary>Whole pixels up to 8, even ones above: a panel that scales as it opens reuses a few textures.</summary>
    static int Step(float size) => size <= 8f ? (int)MathF.Round(size) : 2 * (int)MathF.Round(size * 0.5f);

    Made Get(int radius, int spread)
    {
        if (generation != atlas.generation)
        {
            made.Clear();
            generation = atlas.generation;
        }
        if (made.TryGetValue((radius, spread), out var m)) return m;
        m = Make(radius, spread);
        // Placing it may have started the atlas over, which leaves only this one.
        if (generation != atlas.generation)
        {
            made.Clear();
            generation = atlas.generation;
        }
        made[(radius, spread)] = m;
        return m;
    }

    Made Make(int radius, int spread)
    {
        // The body has two stretchable pixels between its corners; the shadow falls a little right, left and below.
        int body = 2 * radius + 4;
        int left = spread == 0 ? 1 : (int)MathF.Ceiling(spread * 0.5f) + 1, right = left, top = 1;
        int bottom = spread == 0 ? 1 : (int)MathF.Ceiling(spread * 1.2f) + 1;
        int w = left + body + right, h = top + body + bottom;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float bodyCover = Cover(p, left, top, body, body, radius);
                float shadowAlpha = 0f;
                if (spread > 0)
                {
                    float clear = 1f;
                    for (int i = 1; i <= 4; i++)
                    {
                        float g = spread * i / 4f;
                        clear *= 1f - 0.09f * Cover(p, left - g * 0.5f, top + spread * 0.5f - g * 0.3f, body + g, body + g, radius + g * 0.5f);
                    }
                    shadowAlpha = 1f - clear;
                }
                float alpha = bodyCover + (1f - bodyCover) * shadowAlpha;
                byte white = alpha > 0f ? (byte)MathF.Round(255f * bodyCover / alpha) : (byte)0;
                int at = (y * w + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = white;
                pixels[at + 3] = (byte)MathF.Round(255f * alpha);
            }
        var region = atlas.Place(w, h, pixels);
        int corner = radius + 1;
        var patch = new NPatchInfo
        {
            Source = region.rect,
            Left = left + corner,
            Top = top + corner,
            Right = right + corner,
            Bottom = bottom + corner,
            Layout = NPatchLayout.NinePatch,
        };
        return new Made(region, patch, left, top, right, bottom);
    }

    /// <summary>How much of the pixel at <paramref name="p"/> a rounded rectangle covers, from its signed distance.</summary>
    static float Cover(Vector2 p, float x, float y, float w, float h, float radius)
    {
        var half = new Vector2(w, h) * 0.5f;
        var q = Vector2.Abs(p - new Vector2(x, y) - half) - (half - new Vector2(radius));
        float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        return Math.Clamp(0.5f - d, 0f, 1f);
    }
}
