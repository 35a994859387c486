using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;

namespace SlotKnight.Engine.Rendering;

/// <summary>Where world points show on the screen through the main camera, for widgets anchored to them (hit-point bars, floating numbers).</summary>
public sealed class WorldToScreen(World world) : IWorldToScreen
{
    /// <summary>Screen pixels, origin top left; false when there is no camera or the point is behind it.</summary>
    public bool TryWorldToScreen(Vector3 worldPoint, out Vector2 screenPoint)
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
