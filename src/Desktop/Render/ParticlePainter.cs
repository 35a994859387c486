/*
 * Draws each emitter's particles as camera-facing quads sharing one generated dot texture, tinted
 * and sized per particle by the emitter.
 */
using Raylib_cs;
using SlotKnight.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace SlotKnight.Desktop.Render;

/// <summary>Particles as soft round billboards facing the camera; glows add light, smoke blends.</summary>
public sealed class ParticlePainter : IDisposable
{
    readonly Texture2D dot;

    public ParticlePainter()
    {
        // White fading to clear at the edge lets the tint alone set the colour.
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws every <paramref name="step"/>th particle of each emitter: 1 for all, 2 for half on low graphics.</summary>
    public void Draw(Camera3D view, ReadOnlySpan<ParticleEmitter> emitters, int step)
    {
        var source = new Rectangle(0, 0, dot.Width, dot.Height);
        // Raylib queues quads, so what is already queued must be drawn before the depth mask
        // changes.
        Rlgl.DrawRenderBatchActive();
        // Particles are still hidden by solid shapes but don't hide one another.
        Rlgl.DisableDepthMask();
        foreach (var e in emitters)
        {
            if (e.particleCount == 0) continue;
            Raylib.BeginBlendMode(e.additive ? BlendMode.Additive : BlendMode.Alpha);
            var all = e.particles;
            // The step must be at least 1, or the loop never ends.
            for (int i = 0; i < all.Length; i += step)
            {
                ref readonly var p = ref all[i];
                float size = e.SizeAt(p);
                if (size <= 0f) continue;
                Raylib.DrawBillboardRec(view, dot, source, Space.ToRaylib(p.position), new System.Numerics.Vector2(size), Colors.ToRaylib(e.ColorAt(p)));
            }
            Raylib.EndBlendMode();
        }
        // Flushes the particles while depth writing is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
