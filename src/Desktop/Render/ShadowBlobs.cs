using System.Numerics;
using Raylib_cs;
using SlotKnight.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace SlotKnight.Desktop.Render;

/// <summary>Soft dark discs on the ground under what stands there: the top of the nearest receiving shape below, faded with height.</summary>
public sealed class ShadowBlobs : IDisposable
{
    /// <summary>How far above the ground a caster still leaves a shadow.</summary>
    const float MaxHeight = 6f;

    readonly Texture2D blob;
    // The tops of this camera's receiving shapes, worked out once for all the casters.
    readonly List<(Vector3 min, Vector3 max)> grounds = new();

    public ShadowBlobs()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, new Color(0, 0, 0, 150), new Color(0, 0, 0, 0));
        blob = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(blob, TextureFilter.Bilinear);
    }

    public void Begin(List<MeshRenderer> receivers)
    {
        grounds.Clear();
        foreach (var r in receivers) grounds.Add(r.WorldBounds());
        Rlgl.DrawRenderBatchActive();
        // Shadows darken the ground without hiding one another.
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(blob.Id);
    }

    /// <summary>A shadow for a caster whose lowest point is <paramref name="foot"/>.</summary>
    public void Add(Vector3 foot, float radius)
    {
        if (radius <= 0f) return;
        float? ground = null;
        foreach (var (min, max) in grounds)
        {
            if (foot.X < min.X || foot.X > max.X || foot.Z < min.Z || foot.Z > max.Z) continue;
            if (max.Y > foot.Y + 0.25f) continue;
            if (ground == null || max.Y > ground) ground = max.Y;
        }
        if (ground is not { } g) return;
        float height = foot.Y - g;
        if (height > MaxHeight) return;
        float fade = 1f - MathF.Max(0f, height) / MaxHeight;
        float rad = radius * (1f + MathF.Max(0f, height) * 0.15f);
        var c = Space.ToRaylib(new Vector3(foot.X, g + 0.02f, foot.Z));
        Rlgl.Color4f(1f, 1f, 1f, fade);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(c.X - rad, c.Y, c.Z - rad);
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(c.X - rad, c.Y, c.Z + rad);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(c.X + rad, c.Y, c.Z + rad);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(c.X + rad, c.Y, c.Z - rad);
    }

    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(blob);
}
