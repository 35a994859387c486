using System.Numerics;

namespace SlotKnight.Engine.Tests.UI;

/// <summary>Looks straight down: x to the right, z down the screen, ten pixels a unit; nothing with z below 0 is in view.</summary>
sealed class TopDownCamera : Engine.UI.IWorldToScreen
{
    public bool TryWorldToScreen(Vector3 p, out Vector2 screen)
    {
        screen = new Vector2(p.X * 10, p.Z * 10);
        return p.Z >= 0;
    }
}
