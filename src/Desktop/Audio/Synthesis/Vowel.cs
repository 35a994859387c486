namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The first four formant frequencies of a vowel (a young male voice), in hertz.</summary>
internal readonly record struct Vowel(float f1, float f2, float f3, float f4)
{
    public static readonly Vowel A = new(760f, 1180f, 2500f, 3500f);
    public static readonly Vowel E = new(530f, 1840f, 2480f, 3500f);
    public static readonly Vowel I = new(300f, 2250f, 3000f, 3700f);
    public static readonly Vowel O = new(560f, 880f, 2450f, 3400f);
    public static readonly Vowel U = new(330f, 800f, 2300f, 3300f);
    /// <summary>A hum through closed lips: one low resonance, the rest damped.</summary>
    public static readonly Vowel M = new(260f, 1100f, 2200f, 3300f);
    /// <summary>The hiss of a "t" release, noise placed high.</summary>
    public static readonly Vowel T = new(1800f, 3600f, 4800f, 6000f);

    public float this[int i] => i switch { 0 => f1, 1 => f2, 2 => f3, _ => f4 };

    public static Vowel Lerp(Vowel a, Vowel b, float t) => new(
        a.f1 + (b.f1 - a.f1) * t,
        a.f2 + (b.f2 - a.f2) * t,
        a.f3 + (b.f3 - a.f3) * t,
        a.f4 + (b.f4 - a.f4) * t);
}
