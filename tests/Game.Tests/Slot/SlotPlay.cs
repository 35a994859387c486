using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Slot;

/// <summary>Playing the slot machine of a fixture's main scene.</summary>
static class SlotPlay
{
    public static SlotControl Slot(this GameFixture fx) => SlotControl.Instance;

    /// <summary>Taps the auto button and, in the stop-rule window it opens, the start button (the rules as they stand).</summary>
    public static void StartAuto(this GameFixture fx)
    {
        fx.Click(fx.Slot().btn_BattingAuto);
        fx.Click(fx.Slot().autoStopChooser!.btnStart);
    }

    /// <summary>Every reel draws this symbol unless a forced result applies.</summary>
    public static void OnlyDraw(this GameFixture fx, int symbol)
    {
        var weights = new float[7];
        weights[symbol] = 1f;
        fx.Slot().symbolsChance = weights;
    }

    /// <summary>Taps the spin button and steps past the draws, which all three reels make 0.35 s in.</summary>
    public static double SpinToDraw(this GameFixture fx)
    {
        fx.Click(fx.Slot().btn_Slot);
        double start = fx.Now;
        fx.RunFor(0.4f);
        return start;
    }

    /// <summary>Taps the spin button and steps to the frame of the third reel's payout.</summary>
    public static void SpinToPayout(this GameFixture fx)
    {
        fx.SpinToDraw();
        var last = fx.Slot()._reelControl[2].anim_Reel;
        fx.RunUntil(() => last.IsPlaying("Reel_End"), 3f);
        fx.RunUntil(() => !last.IsPlaying("Reel_End"), 1f);
        // The last reel rests 0.2 s, then the three reels pay a frame apart.
        fx.Step((int)MathF.Ceiling(0.2f / fx.frameTime - 1e-3f) + 3);
    }
}
