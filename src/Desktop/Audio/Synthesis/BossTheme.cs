/*
 * Builds the boss music as one clip from two tables, the chords and the melody. Render asks a
 * Score for the mix and for the conversion from beats to seconds, lays the brass tune over the
 * whole length, then walks the bars adding pad, bass, stabs and drums. Layers are only summed, so
 * they need no particular order, but ToClip must come last because it sets the level from the
 * finished mix.
 */
namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The boss battle music: a driving minor tune, eight bars at 140 beats a minute (about 13.7 s), looping seamlessly.</summary>
internal static class BossTheme
{
    // Am F G E | Am F Dm E: the major dominant pulls back to the start.
    static readonly int[][] Chords = [[45, 48, 52], [41, 45, 48], [43, 47, 50], [40, 44, 47], [45, 48, 52], [41, 45, 48], [38, 41, 45], [40, 44, 47]];

    /// <summary>
    /// Each row is start beat, length in beats and MIDI note. Rows run end to end and fill 32
    /// beats, matching the eight bars in Chords; change both tables together.
    /// </summary>
    static readonly (double, double, int)[] Melody =
    [
        (0, 0.5, 69), (0.5, 0.5, 72), (1, 1, 76), (2, 0.5, 74), (2.5, 0.5, 72), (3, 1, 71),
        (4, 1.5, 72), (5.5, 0.5, 69), (6, 1, 65), (7, 1, 69),
        (8, 0.5, 71), (8.5, 0.5, 74), (9, 1, 79), (10, 0.5, 77), (10.5, 0.5, 76), (11, 1, 74),
        (12, 1, 68), (13, 1, 71), (14, 1.5, 76), (15.5, 0.5, 74),
        (16, 1, 72), (17, 1, 76), (18, 1.5, 81), (19.5, 0.5, 79),
        (20, 0.5, 77), (20.5, 0.5, 76), (21, 1, 77), (22, 1.5, 81), (23.5, 0.5, 79),
        (24, 1, 77), (25, 1, 76), (26, 1, 74), (27, 1, 69),
        (28, 1, 71), (29, 1, 68), (30, 1, 64), (31, 1, 68),
    ];

    public static PcmClip Render()
    {
        var score = new Score(140, Chords.Length);
        var mix = score.CreateMix();
        score.Play(mix, Melody, (m, at, held, hz) => Instruments.Brass(m, at, held, hz, 0.4f));
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            var chord = Chords[bar];
            double bar0 = bar * Score.BeatsPerBar;
            // The pad sounds an octave above the table. Held for 3.9 beats plus a 0.35 s release,
            // it rings about 0.3 s into the next bar and joins the chords.
            foreach (int note in chord) Instruments.Pad(mix, score.Seconds(bar0), score.Seconds(3.9), Pitch.Hz(note + 12), 0.09f, 1000f);
            // Driving eighths on the root, jumping the octave.
            int root = chord[0];
            // Semitones above the root, one per eighth note; the closing 7 is the fifth, which
            // leads into the next bar.
            int[] steps = [0, 0, 12, 0, 0, 0, 12, 7];
            for (int i = 0; i < steps.Length; i++)
                Instruments.Bass(mix, score.Seconds(bar0 + i * 0.5), score.Seconds(0.4), Pitch.Hz(root + steps[i]), 0.45f, 1f);
            // Stabs on the off-beats keep the tension up.
            foreach (double beat in (double[])[1.5, 3.5])
                foreach (int note in chord) Instruments.Pluck(mix, score.Seconds(bar0 + beat), Pitch.Hz(note + 24), 0.06f, 0.12f);
            Drums(mix, score, bar0, bar);
        }
        return mix.ToClip(0.8f);
    }

    static void Drums(MixBuffer mix, Score score, double bar0, int bar)
    {
        for (int beat = 0; beat < Score.BeatsPerBar; beat++) Instruments.Kick(mix, score.Seconds(bar0 + beat), beat % 2 == 0 ? 0.65f : 0.5f);
        // Odd bars gain a soft extra kick just before the snare on beat 3, so the pattern repeats
        // every two bars.
        if (bar % 2 == 1) Instruments.Kick(mix, score.Seconds(bar0 + 2.75), 0.4f);
        Instruments.Snare(mix, score.Seconds(bar0 + 1), 0.34f, 3800u + (uint)bar);
        Instruments.Snare(mix, score.Seconds(bar0 + 3), 0.34f, 3900u + (uint)bar);
        for (int i = 0; i < 16; i++)
            Instruments.Hat(mix, score.Seconds(bar0 + i * 0.25), i % 2 == 0 ? 0.1f : 0.05f, 3000u + (uint)(bar * 16 + i), 0.02f);
        // A decay of 0.5 s instead of 0.02 s turns the hat into a crash that marks the top of the
        // loop.
        if (bar == 0) Instruments.Hat(mix, score.Seconds(bar0), 0.22f, 3990u, 0.5f);
        // Bar 7 is the last one: four toms fall from 220 to 145 Hz in starting pitch. The number
        // is fixed here, so it must follow any change to the length of Chords.
        if (bar == 7)
            for (int i = 0; i < 4; i++) Instruments.Tone(mix, score.Seconds(bar0 + 3 + i * 0.25), 220f - i * 25f, 140f - i * 15f, 0.04f, 0.4f, 0.1f);
    }
}
