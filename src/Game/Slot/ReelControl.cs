using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Slot;

/// <summary>
/// One reel of the slot machine: its strip of ten symbol images and the clips that spin it.
/// Images 0, 1, 2 are the window (1 on the pay line); 3 to 9 pass by while it spins.
/// </summary>
public sealed class ReelControl : Behaviour
{
    public const int StripLength = 10;

    /// <summary>The cells of the window; index 1 sits on the pay line and carries the pay-line panel.</summary>
    public GameObject[] symbolObjs = new GameObject[3];
    public Image[] symbolImages = new Image[StripLength];
    /// <summary>The symbol each strip image shows, made anew with every result.</summary>
    public int[] symIDs = new int[StripLength];
    /// <summary>Plays "Reel_Start", "Reel_Loop" and "Reel_End" on the strip.</summary>
    public EngineAnimation anim_Reel = null!;

    /// <summary>Images 7, 8, 9 take the window's pictures, so the jump to the strip's tail at a spin's start is not seen.</summary>
    public void CopyWindowToTail()
    {
        for (int i = 0; i < 3; i++) symbolImages[StripLength - 3 + i].sprite = symbolImages[i].sprite;
    }

    public void PlayClip(string clipName) => anim_Reel.Play(clipName);
}
