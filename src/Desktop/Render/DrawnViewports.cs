namespace SlotKnight.Desktop.Render;

/// <summary>
/// The viewports the cameras have drawn in this frame. The frame starts with the whole window's depth cleared, so a
/// camera clears its depth again only where an earlier one has drawn (a clear inside a scissor costs the software
/// GL a full draw of the viewport).
/// </summary>
public sealed class DrawnViewports
{
    readonly List<(int x, int y, int w, int h)> drawn = new();

    public void BeginFrame() => drawn.Clear();

    /// <summary>Records the viewport (window pixels); true when a camera drew into part of it earlier this frame.</summary>
    public bool Claim(int x, int y, int w, int h)
    {
        bool overlaps = false;
        foreach (var d in drawn)
            if (x < d.x + d.w && d.x < x + w && y < d.y + d.h && d.y < y + h) overlaps = true;
        drawn.Add((x, y, w, h));
        return overlaps;
    }
}
