namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>
/// One stretch of a spoken call: the mouth glides between two vowels while pitch and loudness glide too.
/// <paramref name="breath"/> 0 is a clear voice, 1 a whisper ("h", "t").
/// </summary>
internal readonly record struct VoiceSegment(
    double seconds, Vowel from, Vowel to, float pitchFrom, float pitchTo, float loudFrom, float loudTo, float breath);
