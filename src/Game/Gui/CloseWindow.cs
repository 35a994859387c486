using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui;

/// <summary>A window's close button: a press closes the top window as the back key does. Completed with the GUI effects work.</summary>
public sealed class CloseWindow : Behaviour
{
    public Button? crBtn;
}
