using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Progression;

/// <summary>The mission window. Completed with the missions work.</summary>
public sealed class WinMainMission : Behaviour
{
    /// <summary>The window object. Completed with the missions work.</summary>
    public GameObject? thisWindow;

    /// <summary>The main screen's button that opens the window. Completed with the missions work.</summary>
    public SlotKnight.Engine.UI.Widgets.Button? btn_OpenMissionWin;
}
