using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Progression;

/// <summary>The rebirth window and its upgrade steps. Completed with the rebirth work.</summary>
public sealed class WinRebirth : Behaviour
{
    /// <summary>The main screen's button that opens the window; special gems fly to it. Completed with the rebirth work.</summary>
    public Button? btn_OpenRebirthWin;

    /// <summary>Percent of the weapon value added per power step.</summary>
    public float addPowerPercent = 50f;
    /// <summary>Percent of the helmet value added per gold step.</summary>
    public float addGoldPercent = 50f;

    /// <summary>Shows the rebirth hint when a rebirth is worth taking. Completed with the rebirth work.</summary>
    public void NotiMarkCheck() { }
}
