using System.Numerics;
using Raylib_cs;
using SlotKnight.Desktop.Host;
using SlotKnight.Desktop.Text;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;
using EngineText = SlotKnight.Engine.UI.Widgets.Text;
using Image = SlotKnight.Engine.UI.Widgets.Image;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>
/// Draws the canvases. Canvases that follow a world point (hit-point bars, floating numbers) go first, right over
/// the 3D scene as they belong to it, so an open window covers them; then the screen canvases by sort order.
/// </summary>
public sealed class CanvasPass(Func<string, (Texture2D texture, Rectangle source)> sprite, TextRenderer textRenderer, PanelCache panels)
{
    readonly ImagePainter images = new(sprite, panels);
    readonly TextPainter texts = new(textRenderer);
    readonly ClipStack clip = new();
    readonly PanelOcclusion occlusion = new();
    readonly List<Graphic> graphics = new();

    public void Draw(World world, Letterbox box)
    {
        var events = EventSystem.Find(world);
        if (events == null) return;
        var canvases = events.canvasesInDrawOrder;
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(box.X, box.Y), Zoom = 1f });
        clip.Begin(box);
        // Indexed, as a foreach over the read-only list would allocate its enumerator every frame.
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled && canvases[i].rectTransform.worldAnchor != null) DrawCanvas(canvases[i], box);
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled && canvases[i].rectTransform.worldAnchor == null) DrawCanvas(canvases[i], box);
        clip.End();
        Raylib.EndMode2D();
    }

    void DrawCanvas(Canvas canvas, Letterbox box)
    {
        canvas.GetGraphicsInDrawOrder(graphics);
        occlusion.Find(graphics);
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (!g.isActiveAndEnabled) continue;
            Rect? mask = g.TryGetClip(out var r) ? r : null;
            if (g is Image image)
            {
                images.Draw(image, clip, mask, occlusion.HiddenOf(i));
                continue;
            }
            clip.Set(mask);
            if (clip.IsEmpty) continue;
            switch (g)
            {
                case EngineText text: texts.Draw(text); break;
                case Orb orb: OrbPainter.Draw(orb, clip, mask); break;
                case Backdrop backdrop:
                    Raylib.DrawRectangle(0, 0, box.Width, box.Height, Colors.ToRaylib(backdrop.drawColor));
                    break;
            }
        }
    }
}
