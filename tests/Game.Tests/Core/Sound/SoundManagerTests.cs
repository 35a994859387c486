/*
 * Checks how SoundManager turns an act and a sound name into a change on one of its audio
 * channels: which clip, channel, loop flag and volume a name leads to, and when it stays silent.
 * Tests build a TestWorld, get the manager through Manager, call PlaySound, then read the channels
 * through Playing or directly. The account in SaveData.Instance holds the two flags that gate
 * playing, so a test can change them between calls. The singletons belong to the current world,
 * which matters when a test builds two.
 */
using System.Reflection;
using SlotKnight.Engine.Audio;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// Sets the account flags that PlaySound depends on. Taking the world as a parameter makes sure
    /// a caller has built one before the singletons are used. By default sound is on and the story
    /// board counts as seen, so nothing is held back.
    /// </summary>
    static SoundManager Manager(TestWorld tw, bool sound = true, bool storyBoardSeen = true)
    {
        var account = SaveData.Instance.myAccount;
        account.isSound = sound;
        account.isViewFirstCutScene = storyBoardSeen;
        return SoundManager.Instance;
    }

    /// <summary>
    /// The channels that are playing, in the order of the enum. Each enum value must have a
    /// channel, or reading isPlaying throws.
    /// </summary>
    static AudioChannel[] Playing(SoundManager sm) =>
        Enum.GetValues<SoundChannel>().Select(k => sm.Channel(k)!).Where(c => c.isPlaying).ToArray();

    /// <summary>
    /// A row gives the name, its channel, the clip slots it may use, whether it loops and its
    /// volume. Several slots mean that one is drawn at random for each play, and a null volume
    /// means the name leaves the channel's volume alone.
    /// </summary>
    [Theory]
    [InlineData("Music_Normal", SoundChannel.Music_Loop_BGM, new[] { 28 }, true, 0.7f)]
    [InlineData("Music_BossBattle", SoundChannel.Music_Loop_BGM, new[] { 2 }, true, 1f)]
    [InlineData("Music_Close_Gate", SoundChannel.Music_Once_BGM, new[] { 3 }, false, null)]
    [InlineData("Music_Open_Gate", SoundChannel.Music_Once_BGM, new[] { 4 }, false, null)]
    [InlineData("Music_Battle_Boss_Win", SoundChannel.Music_Once_BGM, new[] { 5 }, false, null)]
    [InlineData("Music_Battle_Boss_Fail", SoundChannel.Music_Once_BGM, new[] { 6 }, false, null)]
    [InlineData("Reel_Start", SoundChannel.Sound_Once_ReelStartEnd, new[] { 7 }, false, null)]
    [InlineData("Reel_Rolling_Loop", SoundChannel.Music_Loop_Reel, new[] { 8 }, true, null)]
    [InlineData("Reel_End", SoundChannel.Sound_Once_ReelStartEnd, new[] { 9 }, false, null)]
    [InlineData("Reel_End_Jackpot", SoundChannel.Sound_Once_ReelEnd_Jackpot, new[] { 10 }, false, null)]
    [InlineData("Voice_Attack_Hero", SoundChannel.Sound_Once_Player, new[] { 11, 12, 13 }, false, null)]
    [InlineData("Hit_Enemy", SoundChannel.Sound_Once_Hit, new[] { 14, 15, 16 }, false, null)]
    [InlineData("Skill_Effect_1", SoundChannel.Sound_Once_Skill, new[] { 17 }, false, null)]
    [InlineData("Skill_Effect_2", SoundChannel.Sound_Once_Skill, new[] { 18 }, false, null)]
    [InlineData("Skill_Effect_3", SoundChannel.Sound_Once_Skill, new[] { 19 }, false, null)]
    [InlineData("Voice_Attack_Hero_Get_Sword", SoundChannel.Sound_Once_Player, new[] { 20 }, false, null)]
    [InlineData("Voice_Attack_Hero_Win", SoundChannel.Sound_Once_Player, new[] { 21, 22, 23 }, false, null)]
    [InlineData("Voice_Attack_Hero_No_Sword", SoundChannel.Sound_Once_Player, new[] { 24 }, false, null)]
    [InlineData("Get_Res", SoundChannel.Get_Res, new[] { 25 }, false, 0.3f)]
    [InlineData("Epuip_Part", SoundChannel.Sound_Once_Skill, new[] { 26 }, false, null)]
    [InlineData("Get_Sword", SoundChannel.Get_Sword, new[] { 27 }, false, 0.5f)]
    [InlineData("Hit_Enemy_Defence", SoundChannel.Sound_Once_Hit, new[] { 29 }, false, null)]
    [InlineData("Button_Click", SoundChannel.Sound_Once_BTN, new[] { 0 }, false, null)]
    [InlineData("Button_Exit", SoundChannel.Sound_Once_BTN, new[] { 1 }, false, null)]
    public void A_name_plays_its_clip_on_its_channel_alone_with_its_loop_and_volume(string name, SoundChannel channel, int[] slots, bool loop, float? volume)
    {
        using var tw = new TestWorld();
        var sm = Manager(tw);
        // The clip list maps slots to the host's clips; a shifted list shows the slot is looked up, not used as the clip.
        sm.audioClips = Enumerable.Range(100, SoundManager.ClipCount).ToList();
        var ch = sm.Channel(channel)!;
        // An unusual volume set beforehand shows whether a name touches it: rows with null expect
        // 0.9 to be left, the others their own value.
        ch.volume = 0.9f;

        var seen = new HashSet<int>();
        // Sixty plays are ample for names with three clips: with even draws, the chance of missing
        // one of them is below one in a billion.
        for (int i = 0; i < 60; i++)
        {
            sm.PlaySound("Play", name);
            // Undoes the shift of 100, so slot 28 holds clip 128 and is recorded as 28.
            seen.Add(ch.clip - 100);
        }

        Assert.Equal(slots.Order(), seen.Order());
        Assert.Equal([ch], Playing(sm));
        // Each call starts the channel again, even when it is still playing.
        Assert.Equal(60, ch.playCount);
        Assert.Equal(loop, ch.loop);
        Assert.Equal(volume ?? 0.9f, ch.volume);
        Assert.Contains("사운드 재생 = " + name, tw.log.infos);
    }

    [Fact]
    public void Random_clips_come_from_the_cosmetic_stream_and_leave_gameplay_draws_alone()
    {
        using var tw = new TestWorld(seed: 7);
        using var reference = new TestWorld(seed: 7);
        // The reference world was built last, so the first has to be made current again before the
        // manager is fetched.
        tw.world.MakeCurrent();
        var sm = Manager(tw);

        // Hit_Enemy has three clips, so each play needs a random draw.
        for (int i = 0; i < 10; i++) sm.PlaySound(SoundActs.Play, SoundNames.Hit_Enemy);

        // Both worlds share a seed, so their next gameplay values agree only if the ten plays took
        // none from that stream. The cosmetic stream has moved on and must differ.
        Assert.Equal(reference.world.Random.Value(), tw.world.Random.Value());
        Assert.NotEqual(reference.world.CosmeticRandom.Value(), tw.world.CosmeticRandom.Value());
    }

    /// <summary>
    /// Some reel and hero sounds wait until the story board has been seen. The rows with true show
    /// that the gate goes by name and not by channel: the hero's win voice shares its channel with
    /// two names that are held back.
    /// </summary>
    [Theory]
    [InlineData("Reel_Start", false)]
    [InlineData("Reel_End", false)]
    [InlineData("Voice_Attack_Hero", false)]
    [InlineData("Voice_Attack_Hero_Get_Sword", false)]
    [InlineData("Reel_Rolling_Loop", true)]
    [InlineData("Reel_End_Jackpot", true)]
    [InlineData("Voice_Attack_Hero_Win", true)]
    [InlineData("Button_Click", true)]
    [InlineData("Music_Normal", true)]
    public void Before_the_story_board_is_seen_only_the_ungated_sounds_play(string name, bool plays)
    {
        using var tw = new TestWorld();
        var sm = Manager(tw, storyBoardSeen: false);

        sm.PlaySound("Play", name);

        Assert.Equal(plays, Playing(sm).Length == 1);
    }

    [Fact]
    public void With_sound_off_nothing_starts_but_stopping_still_works()
    {
        using var tw = new TestWorld();
        var sm = Manager(tw);
        sm.PlaySound(SoundActs.Play, SoundNames.Music_Normal);
        // Changed after the music has started, which shows that the flag is read at each call.
        SaveData.Instance.myAccount.isSound = false;

        sm.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        sm.PlaySound(SoundActs.Play, SoundNames.Music_BossBattle);
        // Still clip 28 and not the boss music's 2, so the refused call did not touch the channel
        // that was playing.
        Assert.Equal(28, sm.aSource_Music_Loop_BGM!.clip);
        Assert.Equal(0, sm.aSource_Sound_Once_BTN!.playCount);

        sm.PlaySound(SoundActs.Stop, SoundStops.Music_Loop);
        Assert.Empty(Playing(sm));
        Assert.Contains("사운드 정지 = Music_Loop", tw.log.infos);
    }

    [Theory]
    [InlineData("Music_Loop", SoundChannel.Music_Loop_BGM)]
    [InlineData("Music_Once", SoundChannel.Music_Once_BGM)]
    [InlineData("Reel_Loop", SoundChannel.Music_Loop_Reel)]
    [InlineData("Reel_StartEnd", SoundChannel.Sound_Once_ReelStartEnd)]
    [InlineData("Reel_End_Jackpot", SoundChannel.Sound_Once_ReelEnd_Jackpot)]
    [InlineData("Button_Sound", SoundChannel.Sound_Once_BTN)]
    [InlineData("Voice_Hero", SoundChannel.Sound_Once_Player)]
    [InlineData("Hit_Enemy", SoundChannel.Sound_Once_Hit)]
    [InlineData("Skill_Effect", SoundChannel.Sound_Once_Skill)]
    [InlineData("Get_Res", null)]
    [InlineData("Get_Sword", null)]
    [InlineData("Music_Normal", null)]
    public void A_stop_name_stops_its_own_channel_only(string stopName, SoundChannel? stopped)
    {
        using var tw = new TestWorld();
        var sm = Manager(tw);
        // One name for each of the eleven channels, so they all play at once and a stop that
        // reaches too far is seen.
        string[] oneOnEach =
        [
            "Music_Normal", "Music_Open_Gate", "Get_Res", "Get_Sword", "Reel_Rolling_Loop", "Reel_Start", "Reel_End_Jackpot",
            "Button_Click", "Voice_Attack_Hero", "Hit_Enemy", "Skill_Effect_1",
        ];
        foreach (var name in oneOnEach) sm.PlaySound("Play", name);
        Assert.Equal(11, Playing(sm).Length);

        sm.PlaySound("Stop", stopName);

        var silent = Enum.GetValues<SoundChannel>().Where(k => !sm.Channel(k)!.isPlaying);
        // A null channel in the row means the name is no stop name, and then nothing may have
        // fallen silent. Get_Res and Get_Sword can be played but have no stop of their own.
        Assert.Equal(stopped is { } k ? [k] : Array.Empty<SoundChannel>(), silent);
    }

    /// <summary>
    /// Acts and names are matched exactly, including upper and lower case. Reel_Loop is valid for
    /// stopping but not for playing, so the two sets of names are kept apart.
    /// </summary>
    [Theory]
    [InlineData("play", "Button_Click")]
    [InlineData("Start", "Button_Click")]
    [InlineData("Play", "Button_click")]
    [InlineData("Play", "Reel_Loop")]
    public void Another_act_or_an_unknown_name_does_nothing(string act, string name)
    {
        using var tw = new TestWorld();
        var sm = Manager(tw);

        sm.PlaySound(act, name);

        Assert.Empty(Playing(sm));
        // The manager logs a line when it plays or stops something, so the missing line shows that
        // the call was turned away and not just inaudible.
        Assert.DoesNotContain(tw.log.infos, l => l.StartsWith("사운드"));
    }

    [Fact]
    public void A_second_sound_on_a_channel_cuts_the_first_and_music_switches_volume()
    {
        using var tw = new TestWorld();
        var sm = Manager(tw);

        sm.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        sm.PlaySound(SoundActs.Play, SoundNames.Button_Exit);
        sm.PlaySound(SoundActs.Play, SoundNames.Music_BossBattle);
        sm.PlaySound(SoundActs.Play, SoundNames.Music_Normal);

        // The clip is Button_Exit's slot 1 and the play count is 2, so both sounds went through
        // the same channel and the second took it over.
        Assert.Equal((1, 2), (sm.aSource_Sound_Once_BTN!.clip, sm.aSource_Sound_Once_BTN.playCount));
        // Boss music sets the volume to 1 and normal music to 0.7 on the same channel, so each
        // must set its own or it would inherit the other's.
        Assert.Equal((28, 0.7f), (sm.aSource_Music_Loop_BGM!.clip, sm.aSource_Music_Loop_BGM.volume));
    }

    [Fact]
    public void The_manager_is_one_named_object_with_eleven_channels_on_its_children()
    {
        using var tw = new TestWorld();
        var sm = Manager(tw);

        var channels = Enum.GetValues<SoundChannel>().Select(k => sm.Channel(k)).ToList();

        Assert.Equal("SoundManager", sm.name);
        Assert.Same(sm, SoundManager.Instance);
        Assert.Equal(11, channels.Distinct().Count());
        Assert.All(channels, c => Assert.Same(sm.transform, c!.transform.parent));
        // Counted in the world as well, so a second manager or a stray channel would be noticed.
        Assert.Equal(11, tw.world.Audio.channels.Count);
    }

    /// <summary>
    /// Reads the values of the public constants by reflection. IsLiteral keeps const fields and
    /// leaves out static readonly ones, and sorting makes the result comparable with the sorted
    /// keys.
    /// </summary>
    static string[] Constants(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).Order().ToArray();

    [Fact]
    public void Every_sound_constant_is_a_name_the_manager_knows_and_every_name_has_one()
    {
        // Equality works in both directions: a constant the manager does not know fails the test,
        // and so does a name added to the table without a constant.
        Assert.Equal(SoundManager.PlayNames.Keys.Order(), Constants(typeof(SoundNames)));
        Assert.Equal(SoundManager.StopNames.Keys.Order(), Constants(typeof(SoundStops)));
        Assert.Equal(["Play", "Stop"], Constants(typeof(SoundActs)));
    }
}
