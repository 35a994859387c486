using Raylib_cs;
using SlotKnight.Desktop.Host;
using SlotKnight.Engine.UI;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>Keeps the scissor at the current widget's mask (within the game screen), changing it only when the clip changes.</summary>
public sealed class ClipStack
{
    Letterbox box;
    (int x, int y, int w, int h) current;

    public void Begin(Letterbox screen)
    {
        box = screen;
        current = (box.X, box.Y, box.Width, box.Height);
        Raylib.BeginScissorMode(current.x, current.y, current.w, current.h);
    }

    /// <summary>Clips to a screen rectangle of the game, or to the whole game screen for null.</summary>
    public void Set(Rect? clip)
    {
        var want = (box.X, box.Y, box.Width, box.Height);
        if (clip is { } c)
        {
            int x0 = Math.Max(box.X, box.X + (int)MathF.Floor(c.x));
            int y0 = Math.Max(box.Y, box.Y + (int)MathF.Floor(c.y));
            int x1 = Math.Min(box.X + box.Width, box.X + (int)MathF.Ceiling(c.xMax));
            int y1 = Math.Min(box.Y + box.Height, box.Y + (int)MathF.Ceiling(c.yMax));
            want = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        if (want == current) return;
        current = want;
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(want.Item1, want.Item2, want.Item3, want.Item4);
    }

    public bool IsEmpty => current.w <= 0 || current.h <= 0;

    public void End() => Raylib.EndScissorMode();
}
