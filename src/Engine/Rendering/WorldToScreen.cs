using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Rendering;

/// <summary>Where world points show on the screen, for widgets anchored to them (hit-point bars, floating numbers).</summary>
public static class WorldToScreen
{
    /// <summary>The point in screen pixels (origin top left) through the main camera; false when there is none or the point is behind it.</summary>
    public static bool TryProject(World world, Vector3 worldPoint, out Vector2 screenPoint)
    {
        screenPoint = default;
        var cam = Camera.Main(world);
        if (cam == null) return false;
        var p = cam.WorldToScreenPoint(worldPoint);
        if (p.Z <= 0f) return false;
        screenPoint = new Vector2(p.X, p.Y);
        return true;
    }
}
