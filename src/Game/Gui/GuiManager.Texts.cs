using System.Globalization;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Game.Gui;

/// <summary>The number, clock and table texts every window shows.</summary>
public sealed partial class GuiManager
{
    /// <summary>Digits in groups of three with a space between ("1 234 567"); up to 3 and from 16 digits, the plain digits.</summary>
    public string ReturnThreeDivide(long inputNum)
    {
        string plain = inputNum.ToString(CultureInfo.InvariantCulture);
        int length = plain.Length;
        if (length < 4 || length > 15) return plain;
        // The sign counts as a character of the plain text but is not a digit of any group.
        int digitsStart = plain[0] == '-' ? 1 : 0;
        var grouped = new System.Text.StringBuilder(length + 5);
        grouped.Append(plain, 0, digitsStart);
        int digits = length - digitsStart;
        for (int i = 0; i < digits; i++)
        {
            if (i > 0 && (digits - i) % 3 == 0) grouped.Append(' ');
            grouped.Append(plain[digitsStart + i]);
        }
        return grouped.ToString();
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
