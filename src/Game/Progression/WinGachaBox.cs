using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Progression;

/// <summary>The gacha box window. Completed with the gacha box work.</summary>
public sealed class WinGachaBox : Behaviour
{
    /// <summary>The window object. Completed with the gacha box work.</summary>
    public GameObject? thisWindow;

    /// <summary>Extra parts of an advertisement opening when the slider stops in the middle zone.</summary>
    public int adsMulti_M = 10;
}
