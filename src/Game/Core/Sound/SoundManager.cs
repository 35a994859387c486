/*
 * Turns an act and a name, both strings, into an operation on one audio channel. Playing looks the
 * name up in PlayNames, applies the account's sound switch and the story board condition, then
 * sets clip, looping and volume on the cue's channel before starting it. Stopping looks its own
 * kind of name up in StopNames and halts whatever that channel is playing. Names that share a
 * channel overwrite each other's clip there. The channels sit in one array indexed by
 * SoundChannel, which Awake completes; until then an empty entry makes playing and stopping do
 * nothing.
 */
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Save;

namespace SlotKnight.Game.Core.Sound;

/// <summary>Plays music and sound effects by name, each name on its own channel with its clip, looping and volume.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>
    /// The cues in PlayNames use slots 0 to 29, so this count must stay above the highest slot any
    /// cue names.
    /// </summary>
    public const int ClipCount = 30;

    // The channels by kind; the scene may give its own, the rest are made at creation.
    readonly AudioChannel?[] channels = new AudioChannel?[Enum.GetValues<SoundChannel>().Length];

    /// <summary>
    /// This property and the ones after it are views of single entries in the channels array, not
    /// separate fields. A channel assigned before Awake is kept, because Awake fills only the
    /// entries that are still null.
    /// </summary>
    public AudioChannel? aSource_Music_Loop_BGM { get => channels[(int)SoundChannel.Music_Loop_BGM]; set => channels[(int)SoundChannel.Music_Loop_BGM] = value; }
    public AudioChannel? aSource_Music_Once_BGM { get => channels[(int)SoundChannel.Music_Once_BGM]; set => channels[(int)SoundChannel.Music_Once_BGM] = value; }
    public AudioChannel? aSource_Get_Res { get => channels[(int)SoundChannel.Get_Res]; set => channels[(int)SoundChannel.Get_Res] = value; }
    public AudioChannel? aSource_Get_Sword { get => channels[(int)SoundChannel.Get_Sword]; set => channels[(int)SoundChannel.Get_Sword] = value; }
    public AudioChannel? aSource_Music_Loop_Reel { get => channels[(int)SoundChannel.Music_Loop_Reel]; set => channels[(int)SoundChannel.Music_Loop_Reel] = value; }
    public AudioChannel? aSource_Sound_Once_ReelStartEnd { get => channels[(int)SoundChannel.Sound_Once_ReelStartEnd]; set => channels[(int)SoundChannel.Sound_Once_ReelStartEnd] = value; }
    public AudioChannel? aSource_Sound_Once_ReelEnd_Jackpot { get => channels[(int)SoundChannel.Sound_Once_ReelEnd_Jackpot]; set => channels[(int)SoundChannel.Sound_Once_ReelEnd_Jackpot] = value; }
    public AudioChannel? aSource_Sound_Once_BTN { get => channels[(int)SoundChannel.Sound_Once_BTN]; set => channels[(int)SoundChannel.Sound_Once_BTN] = value; }
    public AudioChannel? aSource_Sound_Once_Player { get => channels[(int)SoundChannel.Sound_Once_Player]; set => channels[(int)SoundChannel.Sound_Once_Player] = value; }
    public AudioChannel? aSource_Sound_Once_Hit { get => channels[(int)SoundChannel.Sound_Once_Hit]; set => channels[(int)SoundChannel.Sound_Once_Hit] = value; }
    public AudioChannel? aSource_Sound_Once_Skill { get => channels[(int)SoundChannel.Sound_Once_Skill]; set => channels[(int)SoundChannel.Sound_Once_Skill] = value; }

    /// <summary>The host's clip for each slot number.</summary>
    public List<int> audioClips = Enumerable.Range(0, ClipCount).ToList();

    /// <summary>
    /// Keys are the texts callers pass with the "Play" act. A cue without a volume leaves the
    /// channel at the level it already has, so on a shared channel either every cue should set one
    /// or none: both looping tracks do, which brings the level back from 1 to 0.7 when Music_Normal
    /// follows Music_BossBattle.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SoundCue> PlayNames = new Dictionary<string, SoundCue>
    {
        [SoundNames.Music_Normal] = new(SoundChannel.Music_Loop_BGM, [28], loop: true, volume: 0.7f),
        [SoundNames.Music_BossBattle] = new(SoundChannel.Music_Loop_BGM, [2], loop: true, volume: 1f),
        [SoundNames.Music_Close_Gate] = new(SoundChannel.Music_Once_BGM, [3]),
        [SoundNames.Music_Open_Gate] = new(SoundChannel.Music_Once_BGM, [4]),
        [SoundNames.Music_Battle_Boss_Win] = new(SoundChannel.Music_Once_BGM, [5]),
        [SoundNames.Music_Battle_Boss_Fail] = new(SoundChannel.Music_Once_BGM, [6]),
        [SoundNames.Reel_Start] = new(SoundChannel.Sound_Once_ReelStartEnd, [7], afterStoryBoard: true),
        [SoundNames.Reel_Rolling_Loop] = new(SoundChannel.Music_Loop_Reel, [8], loop: true),
        [SoundNames.Reel_End] = new(SoundChannel.Sound_Once_ReelStartEnd, [9], afterStoryBoard: true),
        [SoundNames.Reel_End_Jackpot] = new(SoundChannel.Sound_Once_ReelEnd_Jackpot, [10]),
        [SoundNames.Voice_Attack_Hero] = new(SoundChannel.Sound_Once_Player, [11, 12, 13], afterStoryBoard: true),
        [SoundNames.Hit_Enemy] = new(SoundChannel.Sound_Once_Hit, [14, 15, 16]),
        [SoundNames.Skill_Effect_1] = new(SoundChannel.Sound_Once_Skill, [17]),
        [SoundNames.Skill_Effect_2] = new(SoundChannel.Sound_Once_Skill, [18]),
        [SoundNames.Skill_Effect_3] = new(SoundChannel.Sound_Once_Skill, [19]),
        [SoundNames.Voice_Attack_Hero_Get_Sword] = new(SoundChannel.Sound_Once_Player, [20], afterStoryBoard: true),
        [SoundNames.Voice_Attack_Hero_Win] = new(SoundChannel.Sound_Once_Player, [21, 22, 23]),
        [SoundNames.Voice_Attack_Hero_No_Sword] = new(SoundChannel.Sound_Once_Player, [24]),
        [SoundNames.Get_Res] = new(SoundChannel.Get_Res, [25], volume: 0.3f),
        [SoundNames.Epuip_Part] = new(SoundChannel.Sound_Once_Skill, [26]),
        [SoundNames.Get_Sword] = new(SoundChannel.Get_Sword, [27], volume: 0.5f),
        [SoundNames.Hit_Enemy_Defence] = new(SoundChannel.Sound_Once_Hit, [29]),
        [SoundNames.Button_Click] = new(SoundChannel.Sound_Once_BTN, [0]),
        [SoundNames.Button_Exit] = new(SoundChannel.Sound_Once_BTN, [1]),
    };

    /// <summary>The channels that <c>PlaySound("Stop", name)</c> stops; the pickup channels have no stop name.</summary>
    public static readonly IReadOnlyDictionary<string, SoundChannel> StopNames = new Dictionary<string, SoundChannel>
    {
        [SoundStops.Music_Loop] = SoundChannel.Music_Loop_BGM,
        [SoundStops.Music_Once] = SoundChannel.Music_Once_BGM,
        [SoundStops.Reel_Loop] = SoundChannel.Music_Loop_Reel,
        [SoundStops.Reel_StartEnd] = SoundChannel.Sound_Once_ReelStartEnd,
        [SoundStops.Reel_End_Jackpot] = SoundChannel.Sound_Once_ReelEnd_Jackpot,
        [SoundStops.Button_Sound] = SoundChannel.Sound_Once_BTN,
        [SoundStops.Voice_Hero] = SoundChannel.Sound_Once_Player,
        [SoundStops.Hit_Enemy] = SoundChannel.Sound_Once_Hit,
        [SoundStops.Skill_Effect] = SoundChannel.Sound_Once_Skill,
    };

    public static SoundManager Instance => World.Current.Singleton<SoundManager>("SoundManager");

    /// <summary>Makes the channels the scene did not give it, one child object each, named after the channel.</summary>
    protected override void Awake()
    {
        // Walks the enum rather than a list of fields, so a newly added kind gets its channel
        // without further code here.
        foreach (var kind in Enum.GetValues<SoundChannel>())
            channels[(int)kind] ??= MakeChannel(kind);
    }

    AudioChannel MakeChannel(SoundChannel kind)
    {
        // The object is created in this manager's own world, then parented to it so that it
        // belongs to the manager's part of the scene.
        var go = new GameObject(kind.ToString(), world);
        go.transform.SetParent(transform);
        return go.AddComponent<AudioChannel>();
    }

    /// <summary>"Play" a sound by name or "Stop" a channel by its stop name; any other act or name does nothing.</summary>
    public void PlaySound(string actType, string soundType)
    {
        if (actType == SoundActs.Play) Play(soundType);
        else if (actType == SoundActs.Stop) Stop(soundType);
    }

    /// <summary>
    /// Settles every reason for silence before touching the channel, so a refused sound leaves the
    /// current clip, looping and volume as they were.
    /// </summary>
    void Play(string soundType)
    {
        var account = SaveData.Instance.myAccount;
        if (!account.isSound || !PlayNames.TryGetValue(soundType, out var cue)) return;
        // The flag on the account holds back only cues marked afterStoryBoard, such as Reel_Start;
        // music and button clicks play regardless of it.
        if (cue.afterStoryBoard && !account.isViewFirstCutScene) return;
        var channel = Channel(cue.channel);
        if (channel == null) return;
        // A cue with a single slot takes no number from the random generator. With several, the
        // draw picks a position, not a slot: for Hit_Enemy, position 2 of [14, 15, 16] gives slot
        // 16.
        int slot = cue.slots.Length == 1 ? cue.slots[0] : cue.slots[world.CosmeticRandom.Range(0, cue.slots.Length)];
        // The slot is an index into audioClips, whose entry is the host's clip number. By default
        // the two are equal; a replaced list must still reach the highest slot in use.
        channel.clip = audioClips[slot];
        channel.loop = cue.loop;
        if (cue.volume is float v) channel.volume = v;
        channel.Play();
        world.Log.Info("사운드 재생 = " + soundType);
    }

    /// <summary>
    /// Does not look at the account's sound switch, so a channel that is already playing can still
    /// be stopped after sound is turned off.
    /// </summary>
    void Stop(string soundType)
    {
        if (!StopNames.TryGetValue(soundType, out var kind)) return;
        var channel = Channel(kind);
        if (channel == null) return;
        channel.Stop();
        world.Log.Info("사운드 정지 = " + soundType);
    }

    /// <summary>
    /// Null until the scene or Awake has supplied the channel, which is why both callers in this
    /// class test the result.
    /// </summary>
    public AudioChannel? Channel(SoundChannel kind) => channels[(int)kind];
}
