namespace SlotKnight.Game.Core;

/// <summary>The boss battle states held in <see cref="StateList.bossBattleCondition"/>.</summary>
public static class BossStates
{
    /// <summary>Normal battle.</summary>
    public const string None = "None";
    /// <summary>No boss battle yet in this run; the spin guard treats it as normal battle.</summary>
    public const string Off = "Off";
    /// <summary>The boss battle is set up and waits for its first spin.</summary>
    public const string Ready = "Ready";
    public const string Started = "Started";
    /// <summary>The boss battle is over; spins are refused until the return to normal battle.</summary>
    public const string End = "End";
}
