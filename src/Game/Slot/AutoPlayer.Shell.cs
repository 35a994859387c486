using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Slot;

/// <summary>The shell's windows: the autoplayer watches the opening comic to its end, closes the first tutorial and puts the review prompt off.</summary>
public sealed partial class AutoPlayer
{
    Button? storyNext;
    Button? tutoClose;
    Button? reviewLater;

    partial void FindShellButtons()
    {
        storyNext = world.FindObjectOfType<StoryBoard>(includeInactive: true)?.btn_Next;
        tutoClose = world.FindObjectOfType<NewNotiManager>(includeInactive: true)?.btnCloseWinFirstTuto;
        reviewLater = world.FindObjectOfType<WinReview>(includeInactive: true)?.btnLater;
    }

    partial void DecideShell(ref Button? press) => press = Reachable(storyNext) ?? Reachable(tutoClose) ?? Reachable(reviewLater);
}
