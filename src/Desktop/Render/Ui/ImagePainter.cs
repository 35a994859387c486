using System.Numerics;
using Raylib_cs;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using Image = SlotKnight.Engine.UI.Widgets.Image;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>Draws images: sprites through the sprite factory, panels with rounded corners and soft shadows, and every fill method.</summary>
public sealed class ImagePainter(Func<string, (Texture2D texture, Rectangle source)> sprite, PanelCache panels)
{
    /// <summary>
    /// Draws the image within its mask (<paramref name="mask"/>, none for the whole screen); nothing of a panel inside
    /// <paramref name="hidden"/>, which a later opaque panel covers. A picture or a plain rectangle is cut to the mask
    /// on the CPU, so a run of masked pictures (the reels) never changes the scissor, which would start a new batch.
    /// </summary>
    public void Draw(Image image, ClipStack clip, Rect? mask, Rectangle hidden = default)
    {
        var color = Colors.ToRaylib(image.drawColor);
        if (color.A == 0) return;
        var m = image.drawMatrix;
        var rect = image.rectTransform.rect;
        float scale = new Vector2(m.M11, m.M12).Length();
        (Texture2D texture, Rectangle source)? tex = image.sprite != null ? sprite(image.sprite) : null;
        if (tex is { } t && image.preserveAspect) rect = Fit(rect, t.source.Width / t.source.Height);
        var shown = image.fillMethod is FillMethod.None or FillMethod.Radial360 ? rect : Filled(image, rect);
        var quad = ScreenQuad.From(shown, m);
        bool plain = tex != null || (image.cornerRadius * scale <= 0.5f && !image.softShadow);
        if (mask is { } cut && plain && !quad.IsTurned && image.fillMethod != FillMethod.Radial360)
        {
            clip.Set(null);
            if (shown.width > 0f && shown.height > 0f) DrawCut(tex, rect, shown, quad, clip.Snapped(cut), color);
            return;
        }
        clip.Set(mask);
        if (clip.IsEmpty) return;
        if (image.fillMethod == FillMethod.Radial360)
        {
            if (image.fillAmount > 0f) DrawRadial(image, rect, m, tex, color);
            return;
        }
        if (shown.width <= 0f || shown.height <= 0f) return;
        if (tex is { } picture)
        {
            Raylib.DrawTexturePro(picture.texture, Source(picture.source, rect, shown), new Rectangle(quad.Origin, quad.Size), Vector2.Zero, quad.RotationDegrees, color);
            return;
        }
        DrawPanel(quad, image.cornerRadius * scale, image.softShadow, color, hidden);
    }

    /// <summary>The part of the picture (<paramref name="source"/>, its texels) a shown part of its rectangle (a fill) takes.</summary>
    static Rectangle Source(Rectangle source, Rect rect, Rect shown) => new(
        source.X + (shown.x - rect.x) / rect.width * source.Width, source.Y + (shown.y - rect.y) / rect.height * source.Height,
        shown.width / rect.width * source.Width, shown.height / rect.height * source.Height);

    /// <summary>An upright picture or plain rectangle cut to whole pixels of a mask, its picture cut with it.</summary>
    static void DrawCut((Texture2D texture, Rectangle source)? tex, Rect rect, Rect shown, ScreenQuad quad, Rect cut, Color color)
    {
        if (!ClipStack.Within(new Rectangle(quad.Origin, quad.Size), cut, out var dest)) return;
        if (tex is not { } picture)
        {
            Raylib.DrawRectangleRec(dest, color);
            return;
        }
        var src = Source(picture.source, rect, shown);
        float kx = src.Width / quad.Size.X, ky = src.Height / quad.Size.Y;
        var part = new Rectangle(src.X + (dest.X - quad.Origin.X) * kx, src.Y + (dest.Y - quad.Origin.Y) * ky, dest.Width * kx, dest.Height * ky);
        Raylib.DrawTexturePro(picture.texture, part, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>A plain panel: a rounded rectangle with a sheen fading down its upper part and, when asked, a soft shadow under it.</summary>
    public void DrawPanel(ScreenQuad quad, float radius, bool shadow, Color color, Rectangle hidden = default)
    {
        if (quad.IsTurned)
        {
            Raylib.DrawRectanglePro(new Rectangle(quad.Origin, quad.Size), Vector2.Zero, quad.RotationDegrees, color);
            return;
        }
        var r = quad.Rectangle;
        float shortSide = MathF.Max(1f, MathF.Min(r.Width, r.Height));
        radius = MathF.Min(radius, shortSide * 0.5f);
        float spread = shadow ? MathF.Max(3f, shortSide * 0.06f) : 0f;
        bool sheen = radius > 0f && r.Height > 6f;
        var sheenRect = new Rectangle(r.X + 1f, r.Y + 1f, r.Width - 2f, r.Height * 0.45f);
        byte sheenAlpha = (byte)(int)(color.A * 0.07f);
        // An opaque body takes its sheen into its own tint; a see-through one lays it over, as the two blend apart.
        if (sheen && color.A == 255)
        {
            panels.DrawSheened(r, radius, spread, color, sheenRect, MathF.Max(0f, radius - 1f), sheenAlpha, hidden);
            return;
        }
        if (radius <= 0.5f && !shadow) Raylib.DrawRectangleRec(r, color);
        else panels.Draw(r, radius, spread, color, hidden);
        if (sheen) panels.DrawFading(sheenRect, MathF.Max(0f, radius - 1f), new Color((byte)255, (byte)255, (byte)255, sheenAlpha), hidden);
    }

    /// <summary>The part a horizontal or vertical fill leaves, for a rectangle that may differ from the layout one (kept aspect).</summary>
    static Rect Filled(Image image, Rect r)
    {
        float f = image.fillAmount;
        return image.fillMethod switch
        {
            FillMethod.Horizontal when image.fillOrigin == FillOrigin.Right => new Rect(r.xMax - r.width * f, r.y, r.width * f, r.height),
            FillMethod.Horizontal => r with { width = r.width * f },
            FillMethod.Vertical when image.fillOrigin == FillOrigin.Top => r with { height = r.height * f },
            FillMethod.Vertical => new Rect(r.x, r.yMax - r.height * f, r.width, r.height * f),
            _ => r,
        };
    }

    static Rect Fit(Rect r, float aspect)
    {
        if (aspect <= 0f || r.height <= 0f) return r;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }

    /// <summary>A pie of the picture (or panel) swept from the origin edge, as a fan of triangles clipped to the rectangle.</summary>
    static void DrawRadial(Image image, Rect rect, Matrix3x2 m, (Texture2D texture, Rectangle source)? tex, Color color)
    {
        var (start, sweep) = image.GetRadialArc();
        int steps = Math.Max(2, (int)(MathF.Abs(sweep) / 6f) + 1);
        var c = rect.center;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // A new primitive mode starts a draw call on the default texture, so the texture is set after Begin.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex?.texture.Id ?? Rlgl.GetTextureIdDefault());
        // The picture's part of its texture, as fractions of the texture; the default texture is all white.
        var uv = tex is { } p
            ? new Rectangle(p.source.X / p.texture.Width, p.source.Y / p.texture.Height, p.source.Width / p.texture.Width, p.source.Height / p.texture.Height)
            : new Rectangle(0f, 0f, 1f, 1f);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = Edge(rect, c, start);
        for (int i = 1; i <= steps; i++)
        {
            var next = Edge(rect, c, start + sweep * i / steps);
            Vertex(rect, m, uv, c);
            Vertex(rect, m, uv, prev);
            Vertex(rect, m, uv, next);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where a ray from the centre at that screen angle (0 right, 90 down) leaves the rectangle.</summary>
    static Vector2 Edge(Rect r, Vector2 c, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float tx = MathF.Abs(d.X) > 1e-6f ? r.width * 0.5f / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? r.height * 0.5f / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }

    static void Vertex(Rect r, Matrix3x2 m, Rectangle uv, Vector2 local)
    {
        Rlgl.TexCoord2f(uv.X + (local.X - r.x) / r.width * uv.Width, uv.Y + (local.Y - r.y) / r.height * uv.Height);
        var p = Vector2.Transform(local, m);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
