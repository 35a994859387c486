namespace SlotKnight.Desktop.Art;

/// <summary>
/// A software RGBA raster (premultiplied floats) painted with anti-aliased distance-field shapes.
/// Shapes are given in units; <see cref="Scale"/> pixels make one unit, so one drawing serves every size.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] data;

    public PixelCanvas(int width, int height, float scale = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        Width = width;
        Height = height;
        Scale = scale;
        data = new float[width * height * 4];
    }

    private PixelCanvas(PixelCanvas parent, float originX, float originY, float scale)
    {
        Width = parent.Width;
        Height = parent.Height;
        data = parent.data;
        OriginX = originX;
        OriginY = originY;
        Scale = scale;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels per unit.</summary>
    public float Scale { get; }

    /// <summary>Where unit (0, 0) lies, in pixels.</summary>
    public float OriginX { get; }
    public float OriginY { get; }

    /// <summary>
    /// A view of the same pixels whose unit (0, 0) sits at (x, y) of this one and whose units are
    /// <paramref name="factor"/> of these: any drawing can be painted smaller inside another.
    /// </summary>
    public PixelCanvas Inset(float x, float y, float factor) =>
        new(this, OriginX + x * Scale, OriginY + y * Scale, Scale * factor);

    /// <summary>The colour at a pixel, with straight alpha.</summary>
    public Rgba GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = data[i + 3];
        return a <= 0 ? Rgba.Transparent : new Rgba(data[i] / a, data[i + 1] / a, data[i + 2] / a, a);
    }

    /// <summary>Hard-edged fill, anti-aliased over one pixel.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f, BlendMode mode = BlendMode.Normal)
    {
        float s = Scale;
        Cover(shape, 1f / s, (d, _, _) => Math.Clamp(0.5f - d * s, 0f, 1f), paint, opacity, mode);
    }

    /// <summary>Fill whose edge fades over ±blur units.</summary>
    public void FillSoft(Shape shape, Paint paint, float blur, float opacity = 1f, BlendMode mode = BlendMode.Normal)
    {
        blur = MathF.Max(blur, 0.5f / Scale);
        Cover(shape, blur, (d, _, _) => 1f - SmoothStep(-blur, blur, d), paint, opacity, mode);
    }

    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1f) =>
        Fill(shape.Shell(width), paint, opacity);

    public void Shadow(Shape shape, float dx, float dy, float blur, Rgba colour) =>
        FillSoft(shape.Translate(dx, dy), colour, blur);

    /// <summary>Light that falls off quadratically to nothing at radius units outside the shape.</summary>
    public void Glow(Shape shape, float radius, Rgba colour, BlendMode mode = BlendMode.Add) =>
        Cover(shape, radius, (d, _, _) =>
        {
            if (d <= 0) return 1f;
            float t = 1f - d / radius;
            return t <= 0 ? 0f : t * t;
        }, colour, 1f, mode);

    /// <summary>Shading that darkens (or lights) the inside of the shape towards its edge.</summary>
    public void InnerShade(Shape shape, float width, Rgba colour)
    {
        float s = Scale;
        Cover(shape, 1f / s, (d, _, _) =>
        {
            float edge = Math.Clamp(0.5f - d * s, 0f, 1f);
            float t = 1f - Math.Clamp(-d / width, 0f, 1f);
            return edge * t * t;
        }, colour, 1f, BlendMode.Normal);
    }

    /// <summary>
    /// The crescent of the shape that a copy shifted by (dx, dy) does not cover: a lit or shaded rim
    /// on the side opposite to the shift.
    /// </summary>
    public void Rim(Shape shape, float dx, float dy, float blur, Paint paint, float opacity = 1f)
    {
        float s = Scale;
        blur = MathF.Max(blur, 0.5f / s);
        Cover(shape, 1f / s, (d, x, y) =>
        {
            float edge = Math.Clamp(0.5f - d * s, 0f, 1f);
            if (edge <= 0f) return 0f;
            float crescent = MathF.Max(d, -shape.Distance(x - dx, y - dy));
            float inner = 1f - SmoothStep(-blur, blur, crescent);
            return MathF.Min(inner, edge);
        }, paint, opacity, BlendMode.Normal);
    }

    /// <summary>Greys and darkens every pixel painted so far, views included (the locked or unavailable look).</summary>
    public void Desaturate(float amount, float darken)
    {
        for (int i = 0; i < data.Length; i += 4)
        {
            float r = data[i], g = data[i + 1], b = data[i + 2];
            float l = 0.299f * r + 0.587f * g + 0.114f * b;
            float k = 1f - darken;
            data[i] = (r + (l - r) * amount) * k;
            data[i + 1] = (g + (l - g) * amount) * k;
            data[i + 2] = (b + (l - b) * amount) * k;
        }
    }

    /// <summary>
    /// Straight-alpha RGBA bytes, rows top to bottom. Fully transparent pixels take the colour of
    /// their painted neighbours so bilinear filtering does not darken the edges.
    /// </summary>
    public byte[] ToRgba8()
    {
        int n = Width * Height;
        var rgb = new float[n * 3];
        var known = new bool[n];
        for (int p = 0; p < n; p++)
        {
            float a = data[p * 4 + 3];
            if (a * 255f < 0.5f) continue;
            known[p] = true;
            for (int c = 0; c < 3; c++) rgb[p * 3 + c] = Math.Clamp(data[p * 4 + c] / a, 0f, 1f);
        }
        BleedColour(rgb, known, passes: 4);

        var bytes = new byte[n * 4];
        for (int p = 0; p < n; p++)
        {
            for (int c = 0; c < 3; c++) bytes[p * 4 + c] = ToByte(rgb[p * 3 + c]);
            bytes[p * 4 + 3] = ToByte(data[p * 4 + 3]);
        }
        return bytes;
    }

    private void BleedColour(float[] rgb, bool[] known, int passes)
    {
        var next = new List<int>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int p = y * Width + x;
                if (known[p]) continue;
                float r = 0, g = 0, b = 0; int count = 0;
                for (int oy = -1; oy <= 1; oy++)
                for (int ox = -1; ox <= 1; ox++)
                {
                    int nx = x + ox, ny = y + oy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                    int q = ny * Width + nx;
                    if (!known[q]) continue;
                    r += rgb[q * 3]; g += rgb[q * 3 + 1]; b += rgb[q * 3 + 2]; count++;
                }
                if (count == 0) continue;
                rgb[p * 3] = r / count; rgb[p * 3 + 1] = g / count; rgb[p * 3 + 2] = b / count;
                next.Add(p);
            }
            if (next.Count == 0) break;
            foreach (int p in next) known[p] = true;
        }
    }

    /// <summary>
    /// Visits the pixels within <paramref name="reach"/> units of the shape. Where the distance is a lower
    /// bound, a pixel that far outside proves the next ones empty too and the row walk jumps ahead.
    /// </summary>
    private void Cover(Shape shape, float reach, Func<float, float, float, float> coverage, Paint paint,
        float opacity, BlendMode mode)
    {
        var b = shape.Bounds.Expand(reach);
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX * Scale + OriginX));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.MaxX * Scale + OriginX));
        int y0 = Math.Max(0, (int)MathF.Floor(b.MinY * Scale + OriginY));
        int y1 = Math.Min(Height, (int)MathF.Ceiling(b.MaxY * Scale + OriginY));
        if (x1 <= x0 || y1 <= y0) return;
        void Row(int py) => CoverRow(py, x0, x1, shape, reach, coverage, paint, opacity, mode);
        // Rows are independent, so large areas are shared out; the result is the same either way.
        if ((long)(x1 - x0) * (y1 - y0) >= ParallelArea) Parallel.For(y0, y1, Row);
        else for (int py = y0; py < y1; py++) Row(py);
    }

    private const int ParallelArea = 64 * 64;

    private void CoverRow(int py, int x0, int x1, Shape shape, float reach, Func<float, float, float, float> coverage,
        Paint paint, float opacity, BlendMode mode)
    {
        float inv = 1f / Scale;
        float uy = (py + 0.5f - OriginY) * inv;
        for (int px = x0; px < x1; px++)
        {
            float ux = (px + 0.5f - OriginX) * inv;
            float d = shape.Distance(ux, uy);
            float gap = (d - reach) * Scale;
            if (gap > 1f && shape.IsLowerBound)
            {
                px += (int)gap - 1;
                continue;
            }
            float cov = coverage(d, ux, uy);
            if (cov <= 0f) continue;
            var c = paint.At(ux, uy);
            float a = c.A * cov * opacity;
            if (a <= 0f) continue;
            int i = (py * Width + px) * 4;
            if (mode == BlendMode.Add)
            {
                data[i] = MathF.Min(data[i] + c.R * a, 1f);
                data[i + 1] = MathF.Min(data[i + 1] + c.G * a, 1f);
                data[i + 2] = MathF.Min(data[i + 2] + c.B * a, 1f);
                data[i + 3] = MathF.Min(data[i + 3] + a, 1f);
            }
            else
            {
                float k = 1f - a;
                data[i] = c.R * a + data[i] * k;
                data[i + 1] = c.G * a + data[i + 1] * k;
                data[i + 2] = c.B * a + data[i + 2] * k;
                data[i + 3] = a + data[i + 3] * k;
            }
        }
    }

    private static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
