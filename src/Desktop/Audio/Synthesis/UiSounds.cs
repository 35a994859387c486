namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>Buttons, pickups and gear: short, bright and quiet enough to hear a hundred times.</summary>
internal static class UiSounds
{
    /// <summary>A soft wooden tick.</summary>
    public static PcmClip ButtonClick()
    {
        var mix = new MixBuffer(0.09);
        Instruments.Tone(mix, 0, 1500f, 980f, 0.012f, 1f, 0.018f);
        Instruments.Tone(mix, 0, 2950f, 2950f, 1f, 0.25f, 0.008f);
        Instruments.NoiseSweep(mix, 0, 0.006, 4000f, 2500f, 1f, 0.5f, 101u);
        return mix.ToClip(0.45f);
    }

    /// <summary>Two falling blips, a step down and away.</summary>
    public static PcmClip ButtonExit()
    {
        var mix = new MixBuffer(0.26);
        Instruments.Bell(mix, 0, Pitch.Hz(79), 1f, 0.05f, 2f, 0.8f);
        Instruments.Bell(mix, 0.075, Pitch.Hz(72), 1f, 0.06f, 2f, 0.8f);
        return mix.ToClip(0.45f);
    }

    /// <summary>A coin: a grace note into a ringing fifth-above.</summary>
    public static PcmClip ResourcePickup()
    {
        var mix = new MixBuffer(0.45);
        Instruments.Bell(mix, 0, Pitch.Hz(83), 0.7f, 0.05f, 2f, 1.2f);
        Instruments.Bell(mix, 0.06, Pitch.Hz(88), 1f, 0.12f, 2f, 1.5f);
        Instruments.Bell(mix, 0.06, Pitch.Hz(100), 0.2f, 0.06f, 2f, 0.5f);
        return mix.ToClip(0.6f);
    }

    /// <summary>Gear settling on: a cloth swish, a buckle click and a small metal tink.</summary>
    public static PcmClip Equip()
    {
        var mix = new MixBuffer(0.5);
        Instruments.NoiseSweep(mix, 0, 0.12, 1200f, 3500f, 0.9f, 0.5f, 261u);
        Instruments.Tone(mix, 0.11, 210f, 90f, 0.02f, 0.9f, 0.05f);
        Instruments.Metal(mix, 0.12, [2650f, 3920f, 5330f], [0.11f, 0.08f, 0.05f], 0.45f, 262u);
        Instruments.Bell(mix, 0.16, Pitch.Hz(84), 0.35f, 0.1f, 3f, 1f);
        return mix.ToClip(0.7f);
    }

    /// <summary>A blade drawn: a rising hiss into a long bright ring.</summary>
    public static PcmClip SwordPickup()
    {
        var mix = new MixBuffer(1.1);
        Instruments.NoiseSweep(mix, 0, 0.16, 2500f, 9000f, 1.5f, 0.8f, 271u);
        Instruments.Metal(mix, 0.12, [2140f, 3310f, 4870f, 6120f], [0.32f, 0.22f, 0.14f, 0.09f], 0.5f, 272u);
        return mix.ToClip(0.6f);
    }
}
