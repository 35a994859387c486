using SlotKnight.Engine.Core;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Progression;

namespace SlotKnight.Game.Gui;

/// <summary>The main screen's window stack and HUD. Completed with the GUI manager work; for now only the references the core calls through.</summary>
public sealed partial class GuiManager : Behaviour
{
    public ThunderTimeCtrl? thunderTimeCtrl;
    public WinEventStar? winEventStar;
    public WinRebirth? winRebirth;
    public WinGachaBox? winGachaBox;

    public static GuiManager Instance => World.Current.Singleton<GuiManager>("GuiManager");
}
