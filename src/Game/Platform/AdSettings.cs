using System.Globalization;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Game.Platform;

/// <summary>The desktop's advertisement preferences: whether rewarded ads grant at once, and how long an ad card plays.</summary>
public static class AdSettings
{
    public const string InstantKey = "ads_Instant";
    public const string SecondsKey = "ads_Seconds";
    public const float DefaultSeconds = 5f;
    public const float MaxSeconds = 60f;

    public static bool Instant(IPreferenceStore preferences) => preferences.GetString(InstantKey) == "1";

    public static void SetInstant(IPreferenceStore preferences, bool instant)
    {
        preferences.SetString(InstantKey, instant ? "1" : "0");
        preferences.Save();
    }

    /// <summary>The card's length; a missing or malformed value is the default, anything else is kept within 1 to 60 seconds.</summary>
    public static float Seconds(IPreferenceStore preferences)
    {
        string text = preferences.GetString(SecondsKey);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || !float.IsFinite(seconds)) return DefaultSeconds;
        return Math.Clamp(seconds, 1f, MaxSeconds);
    }
}
