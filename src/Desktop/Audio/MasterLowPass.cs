using SlotKnight.Engine.Audio;

namespace SlotKnight.Desktop.Audio;

/// <summary>
/// The master group's low-pass, run by raylib on its audio thread over the whole stereo mix.
/// Two one-pole stages (12 dB an octave) muffle the sound as a paused game's mixer does.
/// </summary>
public sealed class MasterLowPass
{
    // raylib mixes at the device's rate, which it does not report; most devices run at 48 kHz and a
    // different rate only nudges the cutoff.
    const float DeviceRate = 48000f;

    float coefficient = 1f;
    float left1, left2, right1, right2;

    /// <summary>Called on the window thread; the audio thread picks the new value up on its next block.</summary>
    public void SetCutoff(float hz)
    {
        float a = hz >= AudioSystem.OpenLowPassHz ? 1f : 1f - MathF.Exp(-MathF.Tau * MathF.Max(10f, hz) / DeviceRate);
        Volatile.Write(ref coefficient, a);
    }

    /// <summary>Filters interleaved stereo frames in place; with the filter open the samples pass unchanged.</summary>
    public void Process(Span<float> frames)
    {
        float a = Volatile.Read(ref coefficient);
        for (int i = 0; i + 1 < frames.Length; i += 2)
        {
            left1 += a * (frames[i] - left1);
            left2 += a * (left1 - left2);
            right1 += a * (frames[i + 1] - right1);
            right2 += a * (right1 - right2);
            if (a < 1f)
            {
                frames[i] = left2;
                frames[i + 1] = right2;
            }
        }
    }
}
