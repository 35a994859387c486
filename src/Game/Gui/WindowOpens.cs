namespace SlotKnight.Game.Gui;

/// <summary>How <see cref="GuiManager.WinLayers_Open"/> opens a window.</summary>
public static class WindowOpens
{
    /// <summary>Shows the window on top of the stack.</summary>
    public const string New = "New";
    /// <summary>Replaces the top window.</summary>
    public const string Change = "Change";
}
