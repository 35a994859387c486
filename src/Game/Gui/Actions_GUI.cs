using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Gui;

/// <summary>Press pulses, floating numbers and icon flights. Completed with the GUI effects work.</summary>
public sealed class Actions_GUI : Behaviour
{
    public static Actions_GUI Instance => World.Current.Singleton<Actions_GUI>("Actions_GUI");

    /// <summary>Shows a floating potion change ("Plus" or "Minus") at a position. Completed with the GUI effects work.</summary>
    public void CreatPotionFloating(string type, long inputAmount, Vector3 stPos, float scale) { }
}
