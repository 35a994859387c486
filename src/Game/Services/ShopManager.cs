using SlotKnight.Engine.Core;
using SlotKnight.Game.Gui.Cells;

namespace SlotKnight.Game.Services;

/// <summary>The shop window and its purchases. Completed with the shop work.</summary>
public sealed class ShopManager : Behaviour
{
    /// <summary>The window object. Completed with the shop work.</summary>
    public GameObject? thisWindow;
    /// <summary>The free-gem offer; the timer manager switches its look and writes its countdown. Completed with the shop work.</summary>
    public SlotShop_Ads? slotShop_AdsGem;
}
