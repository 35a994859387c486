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
            var s = Snapped(c);
            want = (box.X + (int)s.x, box.Y + (int)s.y, (int)s.width, (int)s.height);
        }
        if (want == current) return;
        current = want;
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(want.Item1, want.Item2, want.Item3, want.Item4);
    }

    public bool IsEmpty => current.w <= 0 || current.h <= 0;

    /// <summary>
    /// The whole pixels of the game screen a clip rectangle lets through, in game screen coordinates: what the scissor
    /// would keep, so a quad cut to it on the CPU covers exactly the pixels the scissor would have left.
    /// </summary>
    public Rect Snapped(Rect clip)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(clip.x)), y0 = Math.Max(0, (int)MathF.Floor(clip.y));
        int x1 = Math.Min(box.Width, (int)MathF.Ceiling(clip.xMax)), y1 = Math.Min(box.Height, (int)MathF.Ceiling(clip.yMax));
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The part of an upright rectangle inside a cut (both in game screen pixels); false when nothing is left.</summary>
    public static bool Within(Rectangle r, Rect cut, out Rectangle part)
    {
        float x0 = MathF.Max(r.X, cut.x), y0 = MathF.Max(r.Y, cut.y);
        float x1 = MathF.Min(r.X + r.Width, cut.xMax), y1 = MathF.Min(r.Y + r.Height, cut.yMax);
        part = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return x1 > x0 && y1 > y0;
    }

    public void End() => Raylib.EndScissorMode();
}
