using Raylib_cs;
using SlotKnight.Engine.Rendering;
using Camera = SlotKnight.Engine.Rendering.Camera;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render;

/// <summary>
/// A camera's backdrop over its viewport: the sky fading to the horizon colour over the upper part, with a pale band
/// at the horizon for the fog to fade into, or the plain background colour. It is one strip of interpolated rows at
/// the far end of the depth range, drawn after the opaque shapes without blending and without a texture, so the
/// software GL fills only the pixels nothing stands in, once and cheaply.
/// </summary>
public sealed class SkyFill : IDisposable
{
    const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        void main()
        {
            // Given in the viewport's own -1..1 square, at the far end of the depth range (just inside it).
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    const string FragmentSource =
        """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    const float SkyEnd = 0.62f, BandStart = 0.45f, BandEnd = 0.65f, BandAlpha = 0.6f, BandLight = 0.3f;

    // The strip's row edges, as shares of the viewport's height from the top; the band's blend curves, so it gets
    // a few rows of its own, and its foot is a sharp edge.
    static readonly float[] rows = [0f, BandStart, 0.5f, 0.55f, 0.6f, SkyEnd, BandEnd, 1f];

    public static ReadOnlySpan<float> Rows => rows;

    /// <summary>The colours at the top and bottom edge of row <paramref name="i"/>, each taken just inside the row.</summary>
    public static (EngineColor top, EngineColor bottom) Row(EngineColor sky, EngineColor horizon, int i) =>
        (At(sky, horizon, rows[i] + 1e-4f), At(sky, horizon, rows[i + 1] - 1e-4f));

    /// <summary>The backdrop's colour at a share of the viewport's height from the top (0 the top edge, 1 the bottom).</summary>
    public static EngineColor At(EngineColor sky, EngineColor horizon, float t)
    {
        var c = t < SkyEnd ? EngineColor.Lerp(sky, horizon, t / SkyEnd) : horizon;
        if (t >= BandStart && t <= BandEnd)
        {
            float u = (t - BandStart) / (BandEnd - BandStart);
            var band = EngineColor.Lerp(horizon, Colors.Shade(horizon, BandLight), u);
            c = EngineColor.Lerp(c, band, BandAlpha * u);
        }
        return c.WithAlpha(1f);
    }

    /// <summary>
    /// Paints the backdrop of a camera that clears with a sky or a solid colour behind what its opaque shapes drew:
    /// call it inside the camera's 3D mode and viewport, with the depth test on and faces not culled.
    /// </summary>
    public void Draw(Camera cam)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        if (cam.clearFlags == CameraClearFlags.Sky)
            for (int i = 0; i + 1 < rows.Length; i++)
            {
                var (top, bottom) = Row(cam.skyColor, cam.backgroundColor, i);
                Row(1f - 2f * rows[i], 1f - 2f * rows[i + 1], top, bottom);
            }
        else
            Row(1f, -1f, cam.backgroundColor, cam.backgroundColor);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>One row of the strip across the viewport between two heights (-1 the bottom edge, 1 the top), its colour running from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    static void Row(float topY, float bottomY, EngineColor top, EngineColor bottom)
    {
        var a = Colors.ToRaylib(top);
        var b = Colors.ToRaylib(bottom);
        Rlgl.Color4ub(a.R, a.G, a.B, 255); Rlgl.Vertex2f(-1f, topY);
        Rlgl.Color4ub(b.R, b.G, b.B, 255); Rlgl.Vertex2f(-1f, bottomY);
        Rlgl.Color4ub(b.R, b.G, b.B, 255); Rlgl.Vertex2f(1f, bottomY);
        Rlgl.Color4ub(a.R, a.G, a.B, 255); Rlgl.Vertex2f(1f, topY);
    }
}
