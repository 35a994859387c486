using System.Globalization;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Game.Gui;

/// <summary>The number, clock and table texts every window shows.</summary>
public sealed partial class GuiManager
{
    /// <summary>The notation the settings chose for every amount the HUD and windows show (<see cref="NotationKinds"/>).</summary>
    public string notation = NotationKinds.Grouped;

    /// <summary>An amount in the chosen notation: grouped digits ("1 234 567"), short ("1.23M") or scientific ("1.23e6").</summary>
    public string ReturnThreeDivide(long inputNum) => NumberNotation.Format(inputNum, notation);

    /// <summary>Takes the notation the preferences keep; an unknown one falls back to grouped digits.</summary>
    public void ReadNotation()
    {
        string kind = world.Services.preferences.GetString(NotationKinds.PreferenceKey, NotationKinds.Grouped);
        notation = Array.IndexOf(NotationKinds.All, kind) >= 0 ? kind : NotationKinds.Grouped;
    }

    /// <summary>Switches to the next notation, keeps it in the preferences and redraws the HUD's amounts.</summary>
    public void NextNotation()
    {
        notation = NotationKinds.All[(Array.IndexOf(NotationKinds.All, notation) + 1) % NotationKinds.All.Length];
        var preferences = world.Services.preferences;
        preferences.SetString(NotationKinds.PreferenceKey, notation);
        preferences.Save();
        RefreshMainScreenText(HudGroups.Sword);
        RefreshMainScreenText(HudGroups.Res);
        RefreshMainScreenText(HudGroups.Portion);
    }

    /// <summary>"mm:ss" below an hour, "hh:mm:ss" from an hour on (hours not capped); the seconds are truncated.</summary>
    public string GetTimeString(double timeSec)
    {
        // A countdown read a frame after it ran out shows "00:00", not negative fields.
        long t = timeSec > 0 ? (long)timeSec : 0;
        long minutes = t % 3600 / 60;
        long seconds = t % 60;
        if (timeSec >= 3600) return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", t / 3600, minutes, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
    }

    /// <summary>The text of a table id in the language of the save record (English for a language the game does not show).</summary>
    public string GetLocalText(int txtID) => Localization.Instance.GetText(txtID, Account.crtLanguage);
}
