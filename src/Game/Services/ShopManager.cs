using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Services;

/// <summary>The shop window and its purchases. Completed with the shop work.</summary>
public sealed class ShopManager : Behaviour
{
    /// <summary>The window object. Completed with the shop work.</summary>
    public GameObject? thisWindow;
}
