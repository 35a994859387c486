using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui;

/// <summary>Names a window's main button, the one Enter presses while the window is on top.</summary>
public sealed class WindowMainButton : Behaviour
{
    public Button? button;

    /// <summary>Marks <paramref name="mainButton"/> as the main button of <paramref name="window"/>.</summary>
    public static void Mark(GameObject window, Button mainButton) => window.AddComponent<WindowMainButton>().button = mainButton;
}
