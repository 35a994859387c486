/*
 * Turns short tables of speech segments into the hero's shouts. A public method picks a table, a
 * buffer length and a noise seed, and Render has FormantVoice speak the segments back to back into
 * a new mix. Each row gives seconds, the starting and ending vowel, starting and ending pitch in
 * Hz, starting and ending loudness, and breath from 0 (voiced) to 1 (mostly noise). In the methods
 * that take a variant, values other than 0 and 1 give the third call.
 */
namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The hero's calls: battle shouts, a cheer for swords, victory whoops and a sigh when the swords run out.</summary>
internal static class HeroVoice
{
    /// <summary>
    /// Short names keep a segment on one line. A row names two shapes, and the voice eases from the
    /// first to the second over its length; naming the same one twice holds the mouth still.
    /// </summary>
    static readonly Vowel A = Vowel.A, E = Vowel.E, I = Vowel.I, O = Vowel.O, U = Vowel.U, M = Vowel.M, T = Vowel.T;

    /// <summary>Three attack shouts: "Hyah!", "Hah!" and "Tah!".</summary>
    public static PcmClip Attack(int variant) => variant switch
    {
        0 => Render(0.45, 111u,
            new(0.05, A, A, 200f, 200f, 0f, 0.5f, 1f),
            new(0.06, I, A, 210f, 260f, 0.5f, 1f, 0f),
            new(0.16, A, A, 260f, 205f, 1f, 0.7f, 0f),
            new(0.08, A, A, 205f, 180f, 0.7f, 0f, 0.3f)),
        1 => Render(0.4, 121u,
            new(0.06, A, A, 220f, 220f, 0f, 0.6f, 1f),
            new(0.17, A, A, 235f, 270f, 0.6f, 1f, 0f),
            new(0.09, A, A, 270f, 200f, 1f, 0f, 0.2f)),
        _ => Render(0.38, 131u,
            new(0.015, T, T, 240f, 240f, 0f, 0.7f, 1f),
            new(0.02, T, A, 240f, 250f, 0.7f, 0.9f, 0.5f),
            new(0.15, A, A, 250f, 215f, 0.9f, 0.8f, 0f),
            new(0.09, A, A, 215f, 185f, 0.8f, 0f, 0.25f)),
    };

    /// <summary>"Yeah!": a bright rising cheer on getting swords.</summary>
    public static PcmClip GetSword() => Render(0.6, 201u,
        new(0.07, I, I, 200f, 215f, 0f, 0.8f, 0.1f),
        new(0.12, I, E, 215f, 265f, 0.8f, 1f, 0f),
        new(0.2, E, A, 265f, 300f, 1f, 0.9f, 0f),
        new(0.12, A, A, 300f, 250f, 0.9f, 0f, 0.2f));

    /// <summary>Three victory calls: "Yahoo!", "Ha-ha!" and "Oh yeah!".</summary>
    public static PcmClip Win(int variant) => variant switch
    {
        0 => Render(0.85, 211u,
            new(0.06, I, A, 220f, 240f, 0f, 0.9f, 0f),
            new(0.14, A, A, 240f, 270f, 0.9f, 0.8f, 0f),
            new(0.05, A, U, 270f, 280f, 0.8f, 0.35f, 0.9f),
            new(0.1, U, U, 330f, 360f, 0.35f, 1f, 0f),
            new(0.25, U, U, 360f, 300f, 1f, 0.6f, 0f),
            new(0.1, U, U, 300f, 270f, 0.6f, 0f, 0.3f)),
        1 => Render(0.75, 221u,
            new(0.05, A, A, 230f, 230f, 0f, 0.5f, 1f),
            new(0.14, A, A, 240f, 230f, 0.5f, 1f, 0f),
            new(0.05, A, A, 230f, 220f, 1f, 0f, 0.4f),
            new(0.06, A, A, 260f, 260f, 0f, 0.5f, 1f),
            new(0.2, A, A, 270f, 250f, 0.5f, 1f, 0f),
            new(0.1, A, A, 250f, 210f, 1f, 0f, 0.3f)),
        _ => Render(0.9, 231u,
            new(0.06, O, O, 190f, 200f, 0f, 0.8f, 0.1f),
            new(0.16, O, O, 200f, 215f, 0.8f, 0.9f, 0f),
            new(0.08, O, I, 215f, 230f, 0.9f, 0.7f, 0f),
            new(0.12, I, E, 230f, 285f, 0.7f, 1f, 0f),
            new(0.22, E, A, 285f, 250f, 1f, 0.8f, 0f),
            new(0.1, A, A, 250f, 220f, 0.8f, 0f, 0.3f)),
    };

    /// <summary>"Hmm... aww": a disappointed hum sagging into a sigh.</summary>
    public static PcmClip NoSword() => Render(0.95, 241u,
        new(0.08, M, M, 190f, 185f, 0f, 0.7f, 0.05f),
        new(0.2, M, M, 185f, 170f, 0.7f, 0.7f, 0f),
        new(0.12, M, A, 170f, 175f, 0.7f, 0.9f, 0.1f),
        new(0.3, A, O, 175f, 140f, 0.9f, 0.5f, 0.25f),
        new(0.15, O, U, 140f, 125f, 0.5f, 0f, 0.7f));

    /// <summary>
    /// Loudness is not smoothed between segments, so each row should start at the level where the
    /// last one ended, and a call should begin and end at 0 to avoid clicks. The buffer must also
    /// outlast the rows: the first attack speaks for 0.35 s in a 0.45 s buffer, which leaves the
    /// closing fade only silence to work on.
    /// </summary>
    static PcmClip Render(double seconds, uint seed, params ReadOnlySpan<VoiceSegment> segments)
    {
        var mix = new MixBuffer(seconds);
        // Speech starts 5 ms in. The gain of 1 is arbitrary, as ToClip rescales a lone voice to
        // the same peak anyway.
        FormantVoice.Speak(mix, 0.005, segments, 1f, seed);
        return mix.ToClip(0.75f);
    }
}
