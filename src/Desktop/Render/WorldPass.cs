using System.Numerics;
using Raylib_cs;
using SlotKnight.Desktop.Host;
using SlotKnight.Desktop.Render.Batching;
using SlotKnight.Desktop.Render.Characters;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Presentation.Looks;
using Camera = SlotKnight.Engine.Rendering.Camera;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render;

/// <summary>
/// Draws what each enabled camera sees: its sky, the lit shapes and characters, their ground shadows and the particles.
/// The shapes go in a few batched draws: the still scenery (merged once per stage build by cells of the ground, of
/// which a camera draws those in its view), the characters and moving shapes (placed afresh each frame) and the
/// see-through shapes, far to near. Only textured shapes draw one by one.
/// It draws into a window whose depth was cleared at the start of the frame.
/// </summary>
public sealed class WorldPass : IDisposable
{
    readonly PrimitiveMeshes meshes = new();
    readonly LitShader lit = new();
    readonly BatchShader batches = new();
    readonly MeshDrawer drawer;
    readonly StaticScenery scenery = new();
    readonly MeshBatch moving = new();
    readonly MeshBatch seeThrough = new();
    readonly CharacterPainter characters = new();
    readonly ShadowBlobs shadows = new();
    readonly ParticlePainter particles = new();
    readonly CameraDrawOrder cameras = new();
    readonly DrawnViewports viewports = new();
    readonly SkyFill sky = new();
    readonly ViewFrustum frustum = new();
    // Filled afresh every frame; kept so drawing allocates no lists.
    readonly List<MeshRenderer> opaque = new(), transparent = new(), textured = new(), receivers = new(), movers = new();
    readonly List<(float distance, MeshRenderer renderer)> farToNear = new();

    readonly Func<Vector3, float> pixelsPerUnit;
    IReadOnlyList<Camera> frameCameras = [];
    float screenHeight;

    public WorldPass()
    {
        drawer = new MeshDrawer(meshes, lit);
        pixelsPerUnit = PixelsPerUnit;
    }

    public void Draw(World world, Letterbox box, Func<string, Texture2D> sprite)
    {
        var cams = cameras.Of(world);
        if (cams.Count == 0) return;
        var renderers = world.Enabled<MeshRenderer>();
        var lights = world.Enabled<Light>().items;
        Light? light = lights.Length > 0 ? lights[0] : null;
        frameCameras = cams;
        screenHeight = box.Height;
        Sort(renderers.items);
        scenery.Update(renderers.version, opaque, movers, cams[0].transform.position, pixelsPerUnit);
        moving.Clear();
        foreach (var r in movers)
        {
            moving.pixelsPerUnit = PixelsPerUnit(r.transform.position);
            moving.Add(r.mesh, r.transform.localToWorldMatrix, r.material.color, r.material.emissionColor, r.material.unlit);
        }
        characters.Paint(world, moving, pixelsPerUnit);
        bool high = world.Services.application.highGraphics;
        viewports.BeginFrame();
        for (int i = 0; i < cams.Count; i++) DrawCamera(world, cams[i], box, light, sprite, high);
    }

    /// <summary>Screen pixels a unit spans at the point, through the camera that shows it largest.</summary>
    float PixelsPerUnit(Vector3 point)
    {
        float most = 0f;
        for (int i = 0; i < frameCameras.Count; i++)
        {
            var cam = frameCameras[i];
            float depth = Vector3.Dot(point - cam.transform.position, cam.transform.forward);
            if (depth <= cam.nearClipPlane) continue;
            float viewHeight = screenHeight * cam.rect.height;
            most = MathF.Max(most, viewHeight / (2f * depth * MathF.Tan(cam.fieldOfView * MathF.PI / 360f)));
        }
        return most;
    }

    void Sort(ReadOnlySpan<MeshRenderer> renderers)
    {
        opaque.Clear(); transparent.Clear(); textured.Clear(); receivers.Clear();
        foreach (var r in renderers)
        {
            if (r.material.mainTexture != null) textured.Add(r);
            else (r.material.color.a < 0.999f ? transparent : opaque).Add(r);
            if (r.receiveShadows) receivers.Add(r);
        }
    }

    /// <summary>Low graphics: no rim light, only the characters cast shadows, and half the particles.</summary>
    void DrawCamera(World world, Camera cam, Letterbox box, Light? light, Func<string, Texture2D> sprite, bool high)
    {
        var (vx, vy, vw, vh) = cam.PixelRect(box.Width, box.Height);
        int x = box.X + (int)MathF.Round(vx), y = box.Y + (int)MathF.Round(vy), w = (int)MathF.Round(vw), h = (int)MathF.Round(vh);
        ClearDepth(cam, x, y, w, h);

        var eye = cam.transform.position;
        var view = CameraView.View(cam);
        Raylib.BeginMode3D(view);
        // raylib sizes the frustum to the whole window; this camera owns only its viewport, with its own clip planes.
        Rlgl.Viewport(x, Raylib.GetRenderHeight() - (y + h), w, h);
        Rlgl.SetMatrixProjection(CameraView.Projection(cam, w / (float)Math.Max(1, h)));

        var lightDir = light?.direction ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f));
        var lightColor = light == null ? new Vector3(0.9f) : Rgb(light.color) * light.intensity;
        var ambient = light == null ? new Vector3(0.45f) : Rgb(light.ambientColor);
        var surface = batches.SetScene(high, Space.ToRaylib(lightDir), lightColor, ambient, Space.ToRaylib(eye), Space.ToRaylib(cam.transform.forward), Rgb(cam.backgroundColor), cam.fogStart, cam.fogEnd);

        // Characters stand in front of the scenery: drawn first, they spare the scenery behind them its shading.
        // The batched shapes are closed and wound alike, so their back faces are culled; the rest show both sides.
        moving.Draw(surface);
        frustum.Set(cam, w / (float)Math.Max(1, h));
        scenery.Select(frustum, eye);
        scenery.Draw(surface);
        Rlgl.DisableBackfaceCulling();
        // The backdrop goes behind what stands in front of it, so only the open sky is painted.
        if (cam.clearFlags != CameraClearFlags.Nothing) sky.Draw(cam);
        if (textured.Count > 0)
        {
            lit.SetScene(Space.ToRaylib(lightDir), lightColor, ambient, Space.ToRaylib(eye), Rgb(cam.backgroundColor), new Vector2(cam.fogStart, cam.fogEnd), high);
            foreach (var r in textured) DrawTextured(r, sprite);
        }
        DrawShadows(world.Enabled<CharacterModel>().items, high);
        DrawSeeThrough(eye, surface);
        particles.Draw(view, world.Enabled<ParticleEmitter>().items, high ? 1 : 2);

        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Clears the camera's depth where an earlier camera drew this frame; the backdrop is painted later.</summary>
    void ClearDepth(Camera cam, int x, int y, int w, int h)
    {
        if (!viewports.Claim(x, y, w, h) || cam.clearFlags == CameraClearFlags.Nothing) return;
        // A clear inside the scissor touches only this camera's share, colour and depth alike.
        Raylib.BeginScissorMode(x, y, w, h);
        Raylib.ClearBackground(Colors.ToRaylib(cam.backgroundColor));
        Raylib.EndScissorMode();
    }

    void DrawTextured(MeshRenderer r, Func<string, Texture2D> sprite)
    {
        var m = r.material;
        drawer.Draw(r.mesh, r.transform.localToWorldMatrix, m.color, m.emissionColor, m.unlit, sprite(m.mainTexture!));
    }

    /// <summary>See-through shapes blend over what is behind them, so they go far to near for this camera, in one batch.</summary>
    void DrawSeeThrough(Vector3 eye, Raylib_cs.Material surface)
    {
        if (transparent.Count == 0) return;
        farToNear.Clear();
        foreach (var r in transparent) farToNear.Add((Vector3.DistanceSquared(r.transform.position, eye), r));
        InsertionSort.Sort(farToNear, static (a, b) => a.distance > b.distance);
        seeThrough.Clear();
        foreach (var (_, r) in farToNear) seeThrough.Add(r.mesh, r.transform.localToWorldMatrix, r.material.color, r.material.emissionColor, r.material.unlit);
        seeThrough.Draw(surface);
    }

    void DrawShadows(ReadOnlySpan<CharacterModel> models, bool scenery)
    {
        shadows.Begin(receivers);
        foreach (var r in opaque)
        {
            if (!scenery || !r.castShadows || r.receiveShadows) continue;
            var (min, max) = r.WorldBounds();
            var centre = (min + max) * 0.5f;
            float radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.55f;
            shadows.Add(new Vector3(centre.X, min.Y, centre.Z), radius);
        }
        foreach (var m in models)
        {
            var s = m.transform.lossyScale;
            shadows.Add(m.transform.position, CharacterPainter.ShadowRadius(m) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)));
        }
        shadows.End();
    }

    static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        lit.Dispose();
        batches.Dispose();
        sky.Dispose();
        meshes.Dispose();
        scenery.Dispose();
        moving.Dispose();
        seeThrough.Dispose();
        shadows.Dispose();
        particles.Dispose();
    }
}
