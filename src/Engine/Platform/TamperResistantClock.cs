using System.Globalization;

namespace SlotKnight.Engine.Platform;

/// <summary>
/// The time the game's timers read: the device's time, corrected so that setting the device clock gains nothing.
/// <para>
/// Within a run the time moves only with the steady clock: a device clock set back or forward during play changes
/// nothing. Between runs there is nothing steady to compare with, so the time away is what the device clock moved
/// since the last time recorded, counted from the later of that run's corrected time and its device reading:
/// a clock set back counts no time away (never a negative one), a clock set forward during a run does not count
/// again at the next start, and a clock put right after being set back pays only the real absence. A clock moved
/// forward while the game is closed cannot be told from real time away and counts as such.
/// </para>
/// <para>
/// The last corrected time and device reading are kept in the preference store (<see cref="LastSeenKey"/>,
/// <see cref="LastDeviceKey"/>, UTC ticks as decimal text), written by <see cref="Checkpoint"/>.
/// </para>
/// </summary>
public sealed class TamperResistantClock
{
    public const string LastSeenKey = "clock_LastSeen";
    public const string LastDeviceKey = "clock_LastDevice";

    static readonly long LatestTicks = new DateTime(9000, 1, 1).Ticks;

    readonly IClock device;
    readonly IPreferenceStore preferences;
    readonly DateTime startUtc;
    readonly TimeSpan startElapsed;
    TimeSpan movedOn;

    public TamperResistantClock(IClock device, IPreferenceStore preferences)
    {
        this.device = device;
        this.preferences = preferences;
        startElapsed = device.Elapsed;
        DateTime deviceNow = device.UtcNow;
        if (ReadUtc(LastSeenKey) is not { } lastSeen)
        {
            startUtc = deviceNow;
            return;
        }
        DateTime lastDevice = ReadUtc(LastDeviceKey) ?? lastSeen;
        DateTime reference = lastDevice > lastSeen ? lastDevice : lastSeen;
        timeAwayAtStart = deviceNow > reference ? deviceNow - reference : TimeSpan.Zero;
        startUtc = lastSeen + timeAwayAtStart;
    }

    /// <summary>The time away the start counted since the last recorded time (zero on a first start).</summary>
    public TimeSpan timeAwayAtStart { get; }

    public DateTime UtcNow => startUtc + (device.Elapsed - startElapsed) + movedOn;

    /// <summary>The corrected local time.</summary>
    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Moves the time on, as if that long had passed: time away on demand, for trying the offline reward.</summary>
    public void MoveOn(TimeSpan span)
    {
        if (span > TimeSpan.Zero) movedOn += span;
    }

    /// <summary>Records the corrected time and the device's reading, from which the next start measures the time away.</summary>
    public void Checkpoint()
    {
        preferences.SetString(LastSeenKey, UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
        preferences.SetString(LastDeviceKey, device.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A stored instant, or null when it is missing or not a valid time.</summary>
    DateTime? ReadUtc(string key)
    {
        if (!long.TryParse(preferences.GetString(key, ""), NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)) return null;
        // Far-future values are a damaged file, not a time the game could have seen.
        if (ticks <= 0 || ticks > LatestTicks) return null;
        return new DateTime(ticks, DateTimeKind.Utc);
    }
}
