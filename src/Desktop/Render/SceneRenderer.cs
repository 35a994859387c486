using Raylib_cs;
using SlotKnight.Desktop.Art;
using SlotKnight.Desktop.Host;
using SlotKnight.Desktop.Render.Ui;
using SlotKnight.Desktop.Text;
using SlotKnight.Engine.Core;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Render;

/// <summary>
/// Draws a frame from the world's state, never changing it: the cameras' 3D scenes, then the canvases in
/// sort order, then the widgets anchored to world points. Everything lands inside the letterboxed game screen.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly SpriteFactory sprites;
    // Made when a camera first shows: the loading screen has none, so the start's first frame skips its shaders and meshes.
    WorldPass? worldPass;
    readonly TextRenderer text;
    readonly CanvasPass canvases;
    readonly UiAtlas atlas = new();
    readonly PanelCache panels;
    readonly Func<string, Texture2D> sprite;

    /// <param name="sprites">Owned from now on: its textures go with the renderer.</param>
    public SceneRenderer(SpriteFactory sprites)
    {
        this.sprites = sprites;
        text = new TextRenderer(atlas);
        panels = new PanelCache(atlas);
        // One delegate for the sprite lookup; a method group passed each frame would be a new one every time.
        sprite = sprites.Get;
        canvases = new CanvasPass(sprites.Region, text, panels);
    }

    static readonly Color Margin = new(8, 10, 16, 255), Screen = new(18, 22, 34, 255);

    /// <summary>Clears the window (colour and depth) and draws the frame into it.</summary>
    public void Draw(World world, Letterbox box)
    {
        // One clear paints the game screen when it fills the window, as it does unless the window's shape differs from the game's.
        bool fills = box.X == 0 && box.Y == 0 && box.Width == Raylib.GetScreenWidth() && box.Height == Raylib.GetScreenHeight();
        Raylib.ClearBackground(fills ? Screen : Margin);
        if (!fills) Raylib.DrawRectangle(box.X, box.Y, box.Width, box.Height, Screen);
        if (worldPass != null || world.Enabled<Camera>().items.Length > 0) (worldPass ??= new WorldPass()).Draw(world, box, sprite);
        canvases.Draw(world, box);
        sprites.CommitAtlas();
    }

    public void Dispose()
    {
        worldPass?.Dispose();
        text.Dispose();
        atlas.Dispose();
        sprites.Dispose();
    }
}
