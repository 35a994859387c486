namespace SlotKnight.Game.Slot.AutoStop;

/// <summary>
/// When a run of auto spin stops by itself, chosen as it starts: after a number of spins, when the potions fall below
/// a floor, on a three of a kind, when the boss can be called. A rule at zero or false is off. The rules only ever
/// stop auto spin; they never spin, and never touch the bet.
/// </summary>
public sealed class AutoStopRules
{
    /// <summary>The choices the window cycles through; the first, zero, is "off".</summary>
    public static readonly int[] SpinChoices = [0, 10, 25, 50, 100];
    public static readonly long[] PotionChoices = [0, 10, 50, 100, 500];

    public int spinLimit;
    public long potionFloor;
    public bool onJackpot;
    public bool onBossReady;

    /// <summary>The ledger's spin count when the run started; the spin limit counts from here.</summary>
    public long startSpins;

    public AutoStopRules Copy() => (AutoStopRules)MemberwiseClone();

    /// <summary>
    /// Why the run stops before its next spin, or null to go on: <paramref name="spins"/> is the ledger's count,
    /// <paramref name="lastJackpot"/> whether the run's last spin was a three of a kind.
    /// </summary>
    public string? StopReason(long spins, bool lastJackpot, long potions, bool bossReady)
    {
        long done = spins - startSpins;
        if (spinLimit > 0 && done >= spinLimit) return $"{spinLimit}회 스핀";
        if (potionFloor > 0 && potions < potionFloor) return $"포션 {potionFloor} 미만";
        if (onJackpot && done > 0 && lastJackpot) return "잭팟";
        if (onBossReady && bossReady) return "보스 호출 가능";
        return null;
    }
}
