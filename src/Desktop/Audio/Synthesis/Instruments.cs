/*
 * Renders single notes and drum hits, sample by sample, into a shared MixBuffer. The sample loops
 * follow one pattern: turn the start time and length into sample counts, read an oscillator or
 * noise, shape it with a filter and an envelope, and add it to the mix. Phases, filters and random
 * sources are local to a call, so notes never disturb each other and may overlap freely. Kick and
 * Metal are built from Tone and NoiseSweep, and Snare starts with a Tone. Levels are not limited
 * here; MixBuffer.ToClip scales the sum.
 */
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The synthesizer's instruments. Each adds one note into a mix at a time in seconds.</summary>
internal static class Instruments
{
    /// <summary>
    /// Being a float, it makes n / Rate a fraction of a second rather than a whole-number division.
    /// </summary>
    const float Rate = SoundSynth.SampleRate;

    /// <summary>Soft pulse lead with a filter that closes after the attack and a delayed vibrato.</summary>
    public static void Lead(MixBuffer mix, double at, double held, float hz, float gain)
    {
        var filter = new StateVariableFilter();
        int start = MixBuffer.Index(at);
        // The extra 0.12 s is the release time passed to Adsr below. Keep the two equal: a shorter
        // count would chop the tail, a longer one would only render silence.
        int count = MixBuffer.Index(held + 0.12);
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            // Vibrato depth is zero until 0.18 s and reaches its full 0.4% at 0.43 s, so short
            // notes stay steady.
            float vibrato = 1f + 0.004f * MathF.Min(1f, MathF.Max(0f, (float)(t - 0.18) * 4f)) * MathF.Sin((float)(t * 5.5 * Math.Tau));
            float f = hz * vibrato;
            // Both waves read the same phase, so they stay locked together; it is advanced only
            // after both have used it.
            float osc = 0.7f * Oscillator.Pulse(phase, f / Rate, 0.3) + 0.3f * Oscillator.Triangle(phase);
            phase = Oscillator.Advance(phase, f);
            // Falls from 4000 Hz towards 1400 Hz and is near 2360 Hz after 0.08 s. It does not
            // follow the pitch, so high notes sound rounder.
            float cutoff = 1400f + 2600f * MathF.Exp(-(float)t / 0.08f);
            float env = Envelope.Adsr(t, held, 0.008f, 0.15f, 0.65f, 0.12f);
            mix.Add(start + n, filter.Lowpass(osc, cutoff) * env * gain);
        }
    }

    /// <summary>Two detuned saws whose filter swells open like a horn's lip.</summary>
    public static void Brass(MixBuffer mix, double at, double held, float hz, float gain)
    {
        var filter = new StateVariableFilter();
        int start = MixBuffer.Index(at);
        int count = MixBuffer.Index(held + 0.2);
        // The second saw starts partway through its cycle so that the two do not open with their
        // jumps lined up.
        double p1 = 0, p2 = 0.37;
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            float vibrato = 1f + 0.005f * MathF.Min(1f, (float)t * 2f) * MathF.Sin((float)(t * 5.2 * Math.Tau));
            // At 440 Hz the saws run near 441.3 and 438.7 Hz and beat about 2.6 times a second,
            // which thickens the tone.
            float f1 = hz * vibrato * 1.003f, f2 = hz * vibrato * 0.997f;
            float osc = Oscillator.Saw(p1, f1 / Rate) + Oscillator.Saw(p2, f2 / Rate);
            p1 = Oscillator.Advance(p1, f1);
            p2 = Oscillator.Advance(p2, f2);
            float env = Envelope.Adsr(t, held, 0.04f, 0.2f, 0.75f, 0.2f);
            // The envelope also drives the cutoff, from 1.5 times the pitch at silence to 6.5
            // times at the peak, so it must be computed first.
            float cutoff = hz * (1.5f + 5f * env);
            mix.Add(start + n, filter.Lowpass(osc, cutoff, 0.9f) * env * gain * 0.5f);
        }
    }

    /// <summary>Round bass: triangle with a little filtered saw for definition on small speakers.</summary>
    public static void Bass(MixBuffer mix, double at, double held, float hz, float gain, float brightness)
    {
        var filter = new StateVariableFilter();
        int start = MixBuffer.Index(at);
        int count = MixBuffer.Index(held + 0.05);
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            float saw = Oscillator.Saw(phase, hz / Rate);
            float tri = Oscillator.Triangle(phase);
            phase = Oscillator.Advance(phase, hz);
            // Brightness sets only the opening bite: at 1 the cutoff drops from 10 to 2 times the
            // pitch, at 0 it stays at 2.
            float cutoff = hz * (2f + brightness * 8f * MathF.Exp(-(float)t / 0.06f));
            float env = Envelope.Adsr(t, held, 0.004f, 0.12f, 0.7f, 0.05f);
            mix.Add(start + n, (0.75f * tri + 0.5f * filter.Lowpass(saw, cutoff)) * env * gain);
        }
    }

    /// <summary>Warm chord pad: three detuned saws a voice, gently filtered, slow in and out.</summary>
    public static void Pad(MixBuffer mix, double at, double held, float hz, float gain, float cutoff)
    {
        var filter = new StateVariableFilter();
        int start = MixBuffer.Index(at);
        // The 0.35 s matches the release below; callers get this tail on top of the held time.
        int count = MixBuffer.Index(held + 0.35);
        double p1 = 0, p2 = 0.31, p3 = 0.67;
        float f1 = hz * 0.996f, f2 = hz, f3 = hz * 1.004f;
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            float osc = Oscillator.Saw(p1, f1 / Rate) + Oscillator.Saw(p2, f2 / Rate) + Oscillator.Saw(p3, f3 / Rate);
            p1 = Oscillator.Advance(p1, f1);
            p2 = Oscillator.Advance(p2, f2);
            p3 = Oscillator.Advance(p3, f3);
            float env = Envelope.Adsr(t, held, 0.09f, 0.3f, 0.8f, 0.35f);
            // The factor 0.33 averages the three saws, so gain means roughly the level of one.
            mix.Add(start + n, filter.Lowpass(osc, cutoff) * env * gain * 0.33f);
        }
    }

    /// <summary>Plucked string: a saw whose brightness dies away faster than its loudness.</summary>
    public static void Pluck(MixBuffer mix, double at, float hz, float gain, float decay)
    {
        var filter = new StateVariableFilter();
        int start = MixBuffer.Index(at);
        int count = MixBuffer.Index(Envelope.PercLength(0.003f, decay));
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            float osc = Oscillator.Saw(phase, hz / Rate);
            phase = Oscillator.Advance(phase, hz);
            // The cutoff fades with 0.3 of the loudness time constant: once that much time has
            // passed it is down from 11.2 to about 4.9 times the pitch, while the level is still
            // near 74%.
            float cutoff = hz * (1.2f + 10f * MathF.Exp(-(float)t / (decay * 0.3f)));
            mix.Add(start + n, filter.Lowpass(osc, cutoff) * Envelope.Perc(t, 0.003f, decay) * gain);
        }
    }

    /// <summary>FM bell: a sine modulated at <paramref name="ratio"/> × its pitch by an index that fades with the ring.</summary>
    public static void Bell(MixBuffer mix, double at, float hz, float gain, float decay, float ratio = 3.5f, float index = 2.5f)
    {
        int start = MixBuffer.Index(at);
        int count = MixBuffer.Index(Envelope.PercLength(0.002f, decay));
        double carrier = 0, modulator = 0;
        float modHz = hz * ratio;
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            float env = Envelope.Perc(t, 0.002f, decay);
            float mod = Oscillator.Sine(modulator) * index * MathF.Exp(-(float)t / (decay * 0.4f));
            // The index is in radians but Sine takes cycles, hence the division by Tau. The sum
            // may leave the range 0 to 1, which is harmless for a sine but would break Saw or
            // Triangle.
            float v = Oscillator.Sine(carrier + mod / Math.Tau);
            carrier = Oscillator.Advance(carrier, hz);
            modulator = Oscillator.Advance(modulator, modHz);
            mix.Add(start + n, v * env * gain);
        }
    }

    /// <summary>A sine that glides exponentially from one pitch to another while it decays: thumps, blips, kicks.</summary>
    public static void Tone(MixBuffer mix, double at, float fromHz, float toHz, float glide, float gain, float decay)
    {
        int start = MixBuffer.Index(at);
        int count = MixBuffer.Index(Envelope.PercLength(0.001f, decay));
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            // Glide is a time constant, not a duration: after that many seconds 37% of the gap
            // remains. The kick, 160 to 48 Hz with 0.035, is at about 89 Hz by then.
            float f = toHz + (fromHz - toHz) * MathF.Exp(-(float)t / glide);
            mix.Add(start + n, Oscillator.Sine(phase) * Envelope.Perc(t, 0.001f, decay) * gain);
            // Adding up the phase step by step keeps the wave continuous while the pitch moves;
            // computing it as frequency times time would bend the glide.
            phase = Oscillator.Advance(phase, f);
        }
    }

    /// <summary>
    /// A falling sine gives the thump and 12 ms of noise the click. Equal start and end frequencies
    /// hold the noise band still, and the fixed seed gives every kick the same click.
    /// </summary>
    public static void Kick(MixBuffer mix, double at, float gain)
    {
        Tone(mix, at, 160f, 48f, 0.035f, gain, 0.14f);
        NoiseSweep(mix, at, 0.012, 3000f, 3000f, 0.7f, gain * 0.25f, 11u);
    }

    /// <summary>
    /// A short falling tone under two bands of noise. Callers pass a different seed per hit so that
    /// repeats do not sound identical.
    /// </summary>
    public static void Snare(MixBuffer mix, double at, float gain, uint seed)
    {
        Tone(mix, at, 260f, 180f, 0.02f, gain * 0.45f, 0.05f);
        var noise = new SeededRandom(seed);
        var body = new StateVariableFilter();
        var air = new StateVariableFilter();
        int start = MixBuffer.Index(at);
        int count = MixBuffer.Index(Envelope.PercLength(0.001f, 0.07f));
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            // One draw feeds both filters, so the body and the airy top come from the same noise;
            // each filter keeps its own state.
            float x = noise.Range(-1f, 1f);
            float v = body.Bandpass(x, 1900f, 0.8f) + 0.5f * air.Highpass(x, 6000f);
            mix.Add(start + n, v * Envelope.Perc(t, 0.001f, 0.07f) * gain);
        }
    }

    /// <summary>
    /// The decay decides the instrument: 0.025 gives a tick of about 0.17 s, while 0.5 rings for
    /// about 3.5 s like a crash.
    /// </summary>
    public static void Hat(MixBuffer mix, double at, float gain, uint seed, float decay = 0.025f)
    {
        var noise = new SeededRandom(seed);
        var filter = new StateVariableFilter();
        int start = MixBuffer.Index(at);
        int count = MixBuffer.Index(Envelope.PercLength(0.001f, decay));
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            mix.Add(start + n, filter.Highpass(noise.Range(-1f, 1f), 7500f) * Envelope.Perc(t, 0.001f, decay) * gain);
        }
    }

    /// <summary>Band-passed noise whose centre glides from one frequency to another under a swell: whooshes, rumbles, breath.</summary>
    public static void NoiseSweep(MixBuffer mix, double at, double length, float fromHz, float toHz, float q, float gain, uint seed)
    {
        var noise = new SeededRandom(seed);
        var filter = new StateVariableFilter();
        int start = MixBuffer.Index(at);
        // No tail is added because the swell is back at silence when the length is up. A zero
        // length gives no samples, so the division by it is never reached.
        int count = MixBuffer.Index(length);
        for (int n = 0; n < count; n++)
        {
            double t = n / Rate;
            float u = (float)(t / length);
            // Glides by equal ratios: 900 to 200 Hz passes about 424 Hz halfway, not 550. Both
            // frequencies must be above zero.
            float hz = fromHz * MathF.Pow(toHz / fromHz, u);
            mix.Add(start + n, filter.Bandpass(noise.Range(-1f, 1f), hz, q) * Envelope.Swell(t, length) * gain);
        }
    }

    /// <summary>Struck metal: inharmonic partials, each with its own ring time, over a noisy strike.</summary>
    public static void Metal(MixBuffer mix, double at, ReadOnlySpan<float> partials, ReadOnlySpan<float> decays, float gain, uint seed)
    {
        // Decays needs at least as many entries as partials, or the indexing throws. Later
        // partials are quieter: 1, 0.71 and 0.56 of the gain for the first three.
        for (int i = 0; i < partials.Length; i++)
            Tone(mix, at, partials[i], partials[i], 1f, gain / (1f + 0.4f * i), decays[i]);
        // The strike is pitched from the first partial, so the list must not be empty: 418 Hz
        // gives 20 ms of noise falling from 1672 to 836 Hz.
        NoiseSweep(mix, at, 0.02, partials[0] * 4f, partials[0] * 2f, 1.2f, gain * 0.8f, seed);
    }
}
