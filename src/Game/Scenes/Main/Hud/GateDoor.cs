using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;

namespace SlotKnight.Game.Scenes.Main.Hud;

/// <summary>
/// One wing of the boss gate. Clips drive its "shut" value (0 open, 1 shut); the wing slides out by its own width,
/// so the gate closes the same on every screen width.
/// </summary>
public sealed class GateDoor : Behaviour, IFloatTarget
{
    /// <summary>-1 for the left wing, which opens to the left; 1 for the right one.</summary>
    public float side = -1f;

    public void SetFloat(string property, float value)
    {
        if (property != "shut") return;
        var rt = gameObject.GetComponent<RectTransform>()!;
        rt.anchoredPosition = new Vector2(side * (1f - value) * rt.size.X, 0f);
    }
}
