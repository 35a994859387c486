using System.Numerics;
using Raylib_cs;
using SlotKnight.Desktop.Host;
using SlotKnight.Desktop.Render.Characters;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Presentation.Looks;
using Camera = SlotKnight.Engine.Rendering.Camera;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render;

/// <summary>Draws what each enabled camera sees: its sky, the lit shapes and characters, their ground shadows and the particles.</summary>
public sealed class WorldPass : IDisposable
{
    readonly PrimitiveMeshes meshes = new();
    readonly LitShader lit = new();
    readonly MeshDrawer drawer;
    readonly CharacterPainter characters;
    readonly ShadowBlobs shadows = new();
    readonly ParticlePainter particles = new();
    readonly List<MeshRenderer> opaque = new(), transparent = new(), receivers = new();
    // Filled afresh every frame; kept so drawing allocates no lists.
    readonly List<MeshRenderer> renderers = new();
    readonly List<CharacterModel> models = new();
    readonly List<ParticleEmitter> emitters = new();
    readonly List<Light> lights = new();

    public WorldPass()
    {
        drawer = new MeshDrawer(meshes, lit);
        characters = new CharacterPainter(drawer);
    }

    public void Draw(World world, Letterbox box, Func<string, Texture2D> sprite)
    {
        var cams = Camera.AllInDrawOrder(world);
        if (cams.Count == 0) return;
        world.FindObjectsOfType(renderers);
        world.FindObjectsOfType(models);
        world.FindObjectsOfType(emitters);
        world.FindObjectsOfType(lights);
        Light? light = null;
        foreach (var l in lights)
            if (l.isActiveAndEnabled) { light = l; break; }
        Sort(renderers);
        foreach (var cam in cams) DrawCamera(world, cam, box, light, models, emitters, sprite);
        characters.Prune();
    }

    void Sort(List<MeshRenderer> renderers)
    {
        opaque.Clear(); transparent.Clear(); receivers.Clear();
        foreach (var r in renderers)
        {
            if (!r.isActiveAndEnabled) continue;
            (r.material.color.a < 0.999f ? transparent : opaque).Add(r);
            if (r.receiveShadows) receivers.Add(r);
        }
    }

    void DrawCamera(World world, Camera cam, Letterbox box, Light? light, List<CharacterModel> models, List<ParticleEmitter> emitters, Func<string, Texture2D> sprite)
    {
        var (vx, vy, vw, vh) = cam.PixelRect(box.Width, box.Height);
        int x = box.X + (int)MathF.Round(vx), y = box.Y + (int)MathF.Round(vy), w = (int)MathF.Round(vw), h = (int)MathF.Round(vh);
        ClearViewport(cam, x, y, w, h);

        var eye = cam.transform.position;
        var view = CameraView.View(cam);
        Raylib.BeginMode3D(view);
        // raylib sizes the frustum to the whole window; this camera owns only its viewport, with its own clip planes.
        Rlgl.Viewport(x, Raylib.GetRenderHeight() - (y + h), w, h);
        Rlgl.SetMatrixProjection(CameraView.Projection(cam, w / (float)Math.Max(1, h)));
        Rlgl.DisableBackfaceCulling();

        var lightDir = light?.direction ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f));
        var lightColor = light == null ? new Vector3(0.9f) : Rgb(light.color) * light.intensity;
        var ambient = light == null ? new Vector3(0.45f) : Rgb(light.ambientColor);
        lit.SetScene(Space.ToRaylib(lightDir), lightColor, ambient, Space.ToRaylib(eye), Rgb(cam.backgroundColor), new Vector2(cam.fogStart, cam.fogEnd));

        foreach (var r in opaque) DrawRenderer(r, sprite);
        double now = world.Time.time;
        foreach (var m in models)
            if (m.isActiveAndEnabled) characters.Draw(m, now);
        DrawShadows(models);
        foreach (var r in transparent.OrderByDescending(r => Vector3.DistanceSquared(r.transform.position, eye))) DrawRenderer(r, sprite);
        particles.Draw(view, emitters);

        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    static void ClearViewport(Camera cam, int x, int y, int w, int h)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        // A clear inside the scissor touches only this camera's share, colour and depth alike.
        Raylib.BeginScissorMode(x, y, w, h);
        Raylib.ClearBackground(Colors.ToRaylib(cam.backgroundColor));
        if (cam.clearFlags == CameraClearFlags.Sky)
        {
            Raylib.DrawRectangleGradientV(x, y, w, (int)(h * 0.62f), Colors.ToRaylib(cam.skyColor), Colors.ToRaylib(cam.backgroundColor));
            // A pale band at the horizon gives the fog something to fade into.
            Raylib.DrawRectangleGradientV(x, y + (int)(h * 0.45f), w, (int)(h * 0.2f), Colors.ToRaylib(cam.backgroundColor, 0f), Colors.ToRaylib(Colors.Shade(cam.backgroundColor, 0.3f), 0.6f));
        }
        Raylib.EndScissorMode();
    }

    void DrawRenderer(MeshRenderer r, Func<string, Texture2D> sprite)
    {
        var m = r.material;
        Texture2D? tex = m.mainTexture != null ? sprite(m.mainTexture) : null;
        drawer.Draw(r.mesh, r.transform.localToWorldMatrix, m.color, m.emissionColor, m.unlit, tex);
    }

    void DrawShadows(List<CharacterModel> models)
    {
        shadows.Begin();
        foreach (var r in opaque)
        {
            if (!r.castShadows || r.receiveShadows) continue;
            var (min, max) = r.WorldBounds();
            var centre = (min + max) * 0.5f;
            float radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.55f;
            shadows.Add(new Vector3(centre.X, min.Y, centre.Z), radius, receivers);
        }
        foreach (var m in models)
        {
            if (!m.isActiveAndEnabled) continue;
            var s = m.transform.lossyScale;
            shadows.Add(m.transform.position, CharacterPainter.ShadowRadius(m) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)), receivers);
        }
        shadows.End();
    }

    static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        lit.Dispose();
        meshes.Dispose();
        shadows.Dispose();
        particles.Dispose();
    }
}
