using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Progression;

/// <summary>The hero gear window. Completed with the hero gear work.</summary>
public sealed class WinMainHero : Behaviour
{
    /// <summary>The window object. Completed with the hero gear work.</summary>
    public GameObject? thisWindow;
    /// <summary>The part information and upgrade window. Completed with the hero gear work.</summary>
    public GameObject? partInfoWin;
    /// <summary>The sell confirmation. Completed with the hero gear work.</summary>
    public GameObject? winSellConfirm;
    /// <summary>The hero container's position before the window moved it into the preview. Completed with the hero gear work.</summary>
    public Vector3 lastHeroPos;
    /// <summary>The hero container's Euler angles before the window turned it. Completed with the hero gear work.</summary>
    public Vector3 lastHeroRot;
    /// <summary>The gear page shown, 0 to 3. Completed with the hero gear work.</summary>
    public int crtPartPageID;

    /// <summary>Fills the part cards of a page. Completed with the hero gear work.</summary>
    public void Refresh_Slots(int pageID) { }

    /// <summary>Shows the status of the equipped or the selected part. Completed with the hero gear work.</summary>
    public void Refresh_StatusInfo(string type) { }

    /// <summary>Shows the upgrade cost and value of the selected part. Completed with the hero gear work.</summary>
    public void Refresh_UpgradeInfo() { }

    /// <summary>The main screen's button that opens the window. Completed with the hero gear work.</summary>
    public SlotKnight.Engine.UI.Widgets.Button? btn_OpenWin_Hero;
}
