namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The field music: an easy-going major tune, eight bars at 120 beats a minute (16 s), looping seamlessly.</summary>
internal static class NormalTheme
{
    // C G Am F | C G F G: the last bar leans back into the first.
    static readonly int[][] Chords = [[48, 52, 55], [43, 47, 50], [45, 48, 52], [41, 45, 48], [48, 52, 55], [43, 47, 50], [41, 45, 48], [43, 47, 50]];

    static readonly (double, double, int)[] Melody =
    [
        (0, 1, 76), (1, 1, 79), (2, 0.5, 76), (2.5, 0.5, 74), (3, 1, 72),
        (4, 1.5, 74), (5.5, 0.5, 76), (6, 1, 74), (7, 1, 71),
        (8, 1, 72), (9, 1, 76), (10, 1.5, 81), (11.5, 0.5, 79),
        (12, 1, 77), (13, 1, 76), (14, 1.5, 72), (15.5, 0.5, 74),
        (16, 1, 76), (17, 1, 79), (18, 1, 84), (19, 1, 79),
        (20, 1.5, 83), (21.5, 0.5, 81), (22, 1, 79), (23, 1, 74),
        (24, 1, 81), (25, 1, 79), (26, 1, 77), (27, 1, 76),
        (28, 1.5, 74), (29.5, 0.5, 76), (30, 1, 74), (31, 1, 71),
    ];

    public static PcmClip Render()
    {
        var score = new Score(120, Chords.Length);
        var mix = score.CreateMix();
        score.Play(mix, Melody, (m, at, held, hz) => Instruments.Lead(m, at, held, hz, 0.32f));
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            var chord = Chords[bar];
            double bar0 = bar * Score.BeatsPerBar;
            foreach (int note in chord) Instruments.Pad(mix, score.Seconds(bar0), score.Seconds(3.8), Pitch.Hz(note + 12), 0.11f, 1300f);
            // Bass: root, a push on the "and" of two, the fifth, then the octave walking back.
            int root = chord[0];
            (double beat, double length, int note)[] bass = [(0, 1, root), (1.5, 0.5, root), (2, 1, root + 7), (3, 0.5, root + 12), (3.5, 0.5, root + 7)];
            foreach (var (beat, length, note) in bass) Instruments.Bass(mix, score.Seconds(bar0 + beat), score.Seconds(length) * 0.85, Pitch.Hz(note), 0.42f, 0.5f);
            // A light harp arpeggio up the chord in eighths.
            for (int i = 0; i < 8; i++)
                Instruments.Pluck(mix, score.Seconds(bar0 + i * 0.5), Pitch.Hz(chord[i % 3] + 24 + (i >= 3 && i < 6 ? 12 : 0)), 0.07f, 0.18f);
            Drums(mix, score, bar0, bar);
        }
        return mix.ToClip(0.8f);
    }

    static void Drums(MixBuffer mix, Score score, double bar0, int bar)
    {
        Instruments.Kick(mix, score.Seconds(bar0), 0.6f);
        Instruments.Kick(mix, score.Seconds(bar0 + 2), 0.5f);
        if (bar % 2 == 1) Instruments.Kick(mix, score.Seconds(bar0 + 2.5), 0.35f);
        Instruments.Snare(mix, score.Seconds(bar0 + 1), 0.22f, 2800u + (uint)bar);
        Instruments.Snare(mix, score.Seconds(bar0 + 3), 0.22f, 2900u + (uint)bar);
        for (int i = 0; i < 8; i++)
            Instruments.Hat(mix, score.Seconds(bar0 + i * 0.5), i % 2 == 1 ? 0.13f : 0.07f, 2000u + (uint)(bar * 8 + i));
    }
}
