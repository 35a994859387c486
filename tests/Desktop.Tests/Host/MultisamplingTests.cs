/*
 * Checks which multisampling choice the next start will read from the preference store, where
 * Follow leaves a trace only when told to remember.
 */
using SlotKnight.Desktop.Host;
using SlotKnight.Engine.Platform.Memory;

namespace SlotKnight.Desktop.Tests.Host;

public class MultisamplingTests
{
    [Fact]
    public void The_next_start_opens_by_the_last_setting_the_game_chose_but_never_by_one_the_command_line_forced()
    {
        var prefs = new MemoryPreferenceStore();
        // With nothing stored yet, the answer is on.
        Assert.True(Multisampling.Remembered(prefs));
        prefs.SetString(Multisampling.PreferenceKey, "0");
        Assert.False(Multisampling.Remembered(prefs));

        // A window opened without samples: nothing to switch now, the choice waits for the next start.
        var window = new Multisampling(prefs, windowHasSamples: false);
        // Not remembered, so the stored "0" stands.
        window.Follow(high: true, remember: false);
        Assert.False(Multisampling.Remembered(prefs));
        // Off, then on, both remembered: the later choice wins.
        window.Follow(high: false, remember: true);
        window.Follow(high: true, remember: true);
        Assert.True(Multisampling.Remembered(prefs));
        window.Follow(high: false, remember: true);
        Assert.False(Multisampling.Remembered(prefs));
    }
}
