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

    /// <summary>
    /// Draws a white-bodied panel tinted by <paramref name="color"/>, its shadow black; <paramref name="spread"/> 0 draws
    /// none. Nothing is drawn inside <paramref name="hidden"/> (a screen rectangle a later opaque panel covers).
    /// </summary>
    public void Draw(Rectangle r, float radius, float spread, Color color, Rectangle hidden = default)
    {
        var m = Get(Step(radius), Step(spread));
        // Nothing left out: raylib's own nine-patch draws the same quads in one call.
        if (hidden.Width <= 0f || hidden.Height <= 0f)
        {
            var dest = new Rectangle(r.X - m.left, r.Y - m.top, r.Width + m.left + m.right, r.Height + m.top + m.bottom);
            Raylib.DrawTextureNPatch(m.region.page, m.patch, dest, Vector2.Zero, 0f, color);
            return;
        }
        Emit(m, Grid(m, r, crop: true), new PanelTint(color), hidden);
    }

    /// <summary>
    /// Draws an opaque panel and its sheen (<paramref name="sheen"/>, its rectangle, corner radius and alpha) with
    /// each pixel filled once where both are solid: there the body's tint is brightened toward white as the sheen
    /// would blend over it, and the sheen itself draws only its rim around that part.
    /// </summary>
    public void DrawSheened(Rectangle r, float radius, float spread, Color color, Rectangle sheen, float sheenRadius, byte sheenAlpha, Rectangle hidden = default)
    {
        var body = Get(Step(radius), Step(spread));
        var s = Get(Step(sheenRadius), 0);
        var sheenGrid = Grid(s, sheen, crop: false);
        var bodyGrid = Grid(body, r, crop: true);
        var solid = Intersect(Middle(sheenGrid), Middle(bodyGrid));
        var white = new Color((byte)255, (byte)255, (byte)255, sheenAlpha);
        Emit(body, bodyGrid, PanelTint.Sheened(color, sheenAlpha, sheenGrid.y1, sheenGrid.y3, solid), hidden);
        Emit(s, sheenGrid, PanelTint.Fading(white, sheenGrid.y1, sheenGrid.y3), solid.Width > 0f && solid.Height > 0f ? solid : hidden);
    }

    /// <summary>
    /// Draws a white-bodied panel without shadow whose tint fades from <paramref name="color"/> under its top corners
    /// to nothing at its bottom edge, so a sheen over a panel ends without a seam.
    /// </summary>
    public void DrawFading(Rectangle r, float radius, Color color, Rectangle hidden = default)
    {
        var m = Get(Step(radius), 0);
        var grid = Grid(m, r, crop: false);
        Emit(m, grid, PanelTint.Fading(color, grid.y1, grid.y3), hidden);
    }

    /// <summary>
    /// Where a made panel's nine patches fall on screen for a panel rectangle (the picture reaches past it). Too small
    /// for both borders, they share what there is; <paramref name="crop"/> then shows that much of the picture's
    /// borders, as raylib's own nine-patch does, where the sheen squeezes the whole borders in.
    /// </summary>
    static PatchGrid Grid(Made m, Rectangle r, bool crop)
    {
        float x0 = r.X - m.left, y0 = r.Y - m.top, x3 = r.X + r.Width + m.right, y3 = r.Y + r.Height + m.bottom;
        float left = m.patch.Left, right = m.patch.Right, top = m.patch.Top, bottom = m.patch.Bottom;
        if (x3 - x0 < left + right) { left = (x3 - x0) * left / (left + right); right = x3 - x0 - left; }
        if (y3 - y0 < top + bottom) { top = (y3 - y0) * top / (top + bottom); bottom = y3 - y0 - top; }
        var src = m.region.rect;
        float tw = m.region.page.Width, th = m.region.page.Height;
        float tl = crop ? left : m.patch.Left, tr = crop ? right : m.patch.Right;
        float tt = crop ? top : m.patch.Top, tb = crop ? bottom : m.patch.Bottom;
        return new PatchGrid(
            x0, x0 + left, x3 - right, x3, y0, y0 + top, y3 - bottom, y3,
            src.X / tw, (src.X + tl) / tw, (src.X + src.Width - tr) / tw, (src.X + src.Width) / tw,
            src.Y / th, (src.Y + tt) / th, (src.Y + src.Height - tb) / th, (src.Y + src.Height) / th);
    }

    static Rectangle Middle(PatchGrid g) => new(g.x1, g.y1, g.x2 - g.x1, g.y2 - g.y1);

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>
    /// The nine-patch as quads, as raylib's own would draw it, with rows cut where the tint changes its slope and
    /// the hidden part of the middle left out.
    /// </summary>
    static void Emit(Made m, PatchGrid grid, PanelTint tint, Rectangle hidden)
    {
        Span<float> xs = [grid.x0, grid.x1, grid.x2, grid.x3], ys = [grid.y0, grid.y1, grid.y2, grid.y3];
        Span<float> us = [grid.u0, grid.u1, grid.u2, grid.u3], vs = [grid.v0, grid.v1, grid.v2, grid.v3];

        // Only the middle patch is ever left out: it is stretched, so any part of it is plain.
        float hx0 = MathF.Max(hidden.X, xs[1]), hx1 = MathF.Min(hidden.X + hidden.Width, xs[2]);
        float hy0 = MathF.Max(hidden.Y, ys[1]), hy1 = MathF.Min(hidden.Y + hidden.Height, ys[2]);
        bool hole = hx1 > hx0 && hy1 > hy0;
        var area = tint.area;
        bool varies = tint.varies;
        float ax0 = area.X, ax1 = area.X + area.Width, ay0 = area.Y, ay1 = area.Y + area.Height;
        Span<float> cx = stackalloc float[8], cy = stackalloc float[10];
        Span<float> extraX = [hole ? hx0 : float.NaN, hole ? hx1 : float.NaN, varies ? ax0 : float.NaN, varies ? ax1 : float.NaN];
        Span<float> extraY = [hole ? hy0 : float.NaN, hole ? hy1 : float.NaN, varies ? ay0 : float.NaN, varies ? ay1 : float.NaN, tint.fullTo, tint.zeroAt];
        int nx = Cuts(xs, cx, extraX);
        int ny = Cuts(ys, cy, extraY);

        Rlgl.CheckRenderBatchLimit((nx - 1) * (ny - 1) * 4);
        // A new primitive mode starts a draw call on the default texture, so the texture is set after Begin.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(m.region.page.Id);
        // Each call into raylib costs; its colour stays set, so it is sent only when it changes.
        var last = new Color(tint.color.R, tint.color.G, tint.color.B, (byte)(tint.color.A ^ 1));
        for (int j = 0; j + 1 < ny; j++)
        {
            float ya = cy[j], yb = cy[j + 1];
            if (yb <= ya) continue;
            int row = Patch(ys, ya, yb);
            float va = Along(ys, vs, row, ya), vb = Along(ys, vs, row, yb);
            // Cuts that fell on an edge were not added, so a cell's sides match the area's within that much.
            const float e = 1e-3f;
            bool rowIn = varies && ya >= ay0 - e && yb <= ay1 + e;
            Color topIn = tint.At(ya, true), bottomIn = tint.At(yb, true), topOut = tint.At(ya, false), bottomOut = tint.At(yb, false);
            for (int i = 0; i + 1 < nx; i++)
            {
                float xa = cx[i], xb = cx[i + 1];
                if (xb <= xa) continue;
                if (hole && xa >= hx0 - e && xb <= hx1 + e && ya >= hy0 - e && yb <= hy1 + e) continue;
                bool inArea = rowIn && xa >= ax0 - e && xb <= ax1 + e;
                var ca = inArea ? topIn : topOut;
                var cb = inArea ? bottomIn : bottomOut;
                int col = Patch(xs, xa, xb);
                float ua = Along(xs, us, col, xa), ub = Along(xs, us, col, xb);
                Corner(xa, ya, ua, va, ca, ref last);
                Corner(xa, yb, ua, vb, cb, ref last);
                Corner(xb, yb, ub, vb, cb, ref last);
                Corner(xb, ya, ub, va, ca, ref last);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The patch edges with the extra cuts that fall strictly inside, in order; returns how many. A cut on an edge
    /// already there (the sheen's solid part mostly ends where the body's middle does) adds nothing.
    /// </summary>
    static int Cuts(ReadOnlySpan<float> edges, Span<float> into, ReadOnlySpan<float> extra)
    {
        int n = 0;
        for (int i = 0; i < 4; i++) into[n++] = edges[i];
        foreach (var e in extra)
        {
            if (!(e > edges[0] && e < edges[3])) continue;
            bool known = false;
            for (int i = 0; i < n && !known; i++) known = MathF.Abs(into[i] - e) < 1e-3f;
            if (!known) into[n++] = e;
        }
        into[..n].Sort();
        return n;
    }

    /// <summary>Which of the three patches the span between two cuts lies in.</summary>
    static int Patch(ReadOnlySpan<float> edges, float a, float b)
    {
        float mid = (a + b) * 0.5f;
        return mid < edges[1] ? 0 : mid < edges[2] ? 1 : 2;
    }

    /// <summary>The texture coordinate at a position inside a patch, which maps linearly onto its part of the picture.</summary>
    static float Along(ReadOnlySpan<float> edges, ReadOnlySpan<float> coords, int patch, float at)
    {
        float from = edges[patch], to = edges[patch + 1];
        if (at <= from || to <= from) return coords[patch];
        if (at >= to) return coords[patch + 1];
        return coords[patch] + (at - from) / (to - from) * (coords[patch + 1] - coords[patch]);
    }

    static void Corner(float x, float y, float u, float v, Color c, ref Color last)
    {
        if (c.R != last.R || c.G != last.G || c.B != last.B || c.A != last.A)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            last = c;
        }
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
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
