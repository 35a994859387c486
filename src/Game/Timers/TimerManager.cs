using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Timers;

/// <summary>The wall-clock timers and the offline reward. Completed with the timer manager work.</summary>
public sealed class TimerManager : Behaviour
{
    public static TimerManager Instance => World.Current.Singleton<TimerManager>("TimerManager");

    /// <summary>Starts the offline timer at quit. Completed with the timer manager work.</summary>
    public void Start_ReconnectTimer() { }

    /// <summary>Starts the wait of the shop's free-gem offer. Completed with the timer manager work.</summary>
    public void Start_AdsShopGem() { }
}
