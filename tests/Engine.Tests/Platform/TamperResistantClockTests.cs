using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Memory;

namespace SlotKnight.Engine.Tests.Platform;

public class TamperResistantClockTests
{
    static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    static ManualClock Device() => new(Start.ToLocalTime());

    /// <summary>A run of the game on the device: the clock begun from the preferences, an hour of play, the quit's record.</summary>
    static TamperResistantClock PlayAnHour(ManualClock device, MemoryPreferenceStore preferences, double setDuringPlayHours = 0)
    {
        var clock = new TamperResistantClock(device, preferences);
        device.Advance(TimeSpan.FromMinutes(30));
        if (setDuringPlayHours != 0) device.Set(device.Now.AddHours(setDuringPlayHours));
        device.Advance(TimeSpan.FromMinutes(30));
        clock.Checkpoint();
        return clock;
    }

    [Theory]
    [InlineData(0, 2, 0, 2)] // a plain absence counts as it was
    [InlineData(0, 2, -10, 0)] // set back while away: nothing, never less than nothing
    [InlineData(0, 2, 5, 7)] // set forward while away cannot be told from time away
    [InlineData(10, 2, 0, 2)] // set forward during play does not count again at the next start
    [InlineData(-10, 2, 0, 0)] // set back during play and left so: the absence hides behind it
    [InlineData(-10, 12, 0, 2)] // ... and only what passes the last time seen counts
    public void The_time_away_at_a_start_is_what_the_device_clock_moved_beyond_the_last_time_recorded(
        double setDuringPlayHours, double realGapHours, double setWhileAwayHours, double expectedAwayHours)
    {
        var device = Device();
        var preferences = new MemoryPreferenceStore();
        var first = PlayAnHour(device, preferences, setDuringPlayHours);
        var quitAt = first.UtcNow;

        device.Advance(TimeSpan.FromHours(realGapHours));
        if (setWhileAwayHours != 0) device.Set(device.Now.AddHours(setWhileAwayHours));
        var next = new TamperResistantClock(device, preferences);

        Assert.Equal(TimeSpan.FromHours(expectedAwayHours), next.timeAwayAtStart);
        Assert.Equal(quitAt + next.timeAwayAtStart, next.UtcNow);
    }

    [Fact]
    public void During_a_run_the_time_moves_with_the_steady_clock_whatever_the_device_clock_is_set_to()
    {
        var device = Device();
        var clock = new TamperResistantClock(device, new MemoryPreferenceStore());
        Assert.Equal(device.UtcNow, clock.UtcNow);

        device.Advance(TimeSpan.FromSeconds(90));
        device.Set(device.Now.AddHours(5));
        Assert.Equal(Start.AddSeconds(90), clock.UtcNow);
        device.Set(device.Now.AddDays(-3));
        device.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(Start.AddSeconds(100), clock.UtcNow);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal(clock.UtcNow, clock.Now.ToUniversalTime());
    }

    [Fact]
    public void A_clock_set_back_and_later_put_right_pays_no_more_than_the_real_absences()
    {
        var device = Device();
        var preferences = new MemoryPreferenceStore();
        PlayAnHour(device, preferences);

        device.Advance(TimeSpan.FromHours(1));
        device.Set(device.Now.AddHours(-10));
        var setBack = PlayAnHour(device, preferences);

        device.Advance(TimeSpan.FromHours(1));
        device.Set(device.Now.AddHours(10));
        var putRight = new TamperResistantClock(device, preferences);

        // Two real hours away in all; the first hid behind the clock set back, the second start makes it up.
        Assert.Equal(TimeSpan.Zero, setBack.timeAwayAtStart);
        Assert.Equal(TimeSpan.FromHours(2), putRight.timeAwayAtStart);
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("-5")]
    [InlineData("3100000000000000000")]
    public void A_damaged_record_starts_from_the_device_time(string stored)
    {
        var device = Device();
        var preferences = new MemoryPreferenceStore();
        preferences.SetString(TamperResistantClock.LastSeenKey, stored);
        preferences.SetString(TamperResistantClock.LastDeviceKey, stored);

        var clock = new TamperResistantClock(device, preferences);

        Assert.Equal(device.UtcNow, clock.UtcNow);
        Assert.Equal(TimeSpan.Zero, clock.timeAwayAtStart);
    }

    [Fact]
    public void Moving_the_time_on_counts_at_once_and_is_kept_by_the_record_for_the_next_start()
    {
        var device = Device();
        var preferences = new MemoryPreferenceStore();
        var clock = new TamperResistantClock(device, preferences);
        clock.MoveOn(TimeSpan.FromHours(2));
        clock.MoveOn(TimeSpan.FromHours(-1));
        Assert.Equal(Start.AddHours(2), clock.UtcNow);
        clock.Checkpoint();

        // The device never moved: the next start goes on from the moved time, with no time away of its own.
        var next = new TamperResistantClock(device, preferences);
        Assert.Equal(Start.AddHours(2), next.UtcNow);
        Assert.Equal(TimeSpan.Zero, next.timeAwayAtStart);
    }
}
