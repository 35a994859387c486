using System.Numerics;

namespace SlotKnight.Engine.UI;

/// <summary>The host's camera projection, through which widgets follow points of the 3D scene.</summary>
public interface IWorldToScreen
{
    /// <summary>Screen pixels, origin top left; false when the point is behind the camera or no camera shows it.</summary>
    bool TryWorldToScreen(Vector3 worldPoint, out Vector2 screenPoint);
}
