using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Progression;

/// <summary>The clover event window. Completed with the clover event work.</summary>
public sealed class WinEventStar : Behaviour
{
    /// <summary>The window object. Completed with the clover event work.</summary>
    public GameObject? thisWindow;

    /// <summary>Redraws the window from the running event and the clovers held. Completed with the clover event work.</summary>
    public void Refresh_StaticInfo() { }
}
