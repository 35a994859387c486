using System.Globalization;
using System.Text;

namespace SlotKnight.Game.Gui;

/// <summary>
/// Writes an amount in one of the notations. Below 1 000 every notation shows the plain digits. The short and
/// scientific forms keep three significant digits and cut the rest off, so an amount never reads larger than it is.
/// </summary>
public static class NumberNotation
{
    static readonly string[] Suffixes = ["", "K", "M", "B", "T", "Qa", "Qi"];

    public static string Format(long amount, string kind) => kind switch
    {
        NotationKinds.Short => Short(amount),
        NotationKinds.Scientific => Scientific(amount),
        _ => Grouped(amount),
    };

    /// <summary>Digits in groups of three with a space between ("1 234 567"); up to 3 and from 16 digits, the plain digits.</summary>
    public static string Grouped(long amount)
    {
        string plain = amount.ToString(CultureInfo.InvariantCulture);
        int length = plain.Length;
        if (length < 4 || length > 15) return plain;
        // The sign counts as a character of the plain text but is not a digit of any group.
        int digitsStart = plain[0] == '-' ? 1 : 0;
        var grouped = new StringBuilder(length + 5);
        grouped.Append(plain, 0, digitsStart);
        int digits = length - digitsStart;
        for (int i = 0; i < digits; i++)
        {
            if (i > 0 && (digits - i) % 3 == 0) grouped.Append(' ');
            grouped.Append(plain[digitsStart + i]);
        }
        return grouped.ToString();
    }

    /// <summary>"999", "1.23K", "12.3K", "123K", "1.00M" ... up to "9.22Qi" for the largest amount.</summary>
    public static string Short(long amount)
    {
        var (sign, digits) = Split(amount);
        if (digits.Length < 4) return sign + digits;
        int group = (digits.Length - 1) / 3;
        int whole = digits.Length - group * 3;
        return sign + Mantissa(digits, whole) + Suffixes[group];
    }

    /// <summary>"999", "1.23e3", "1.23e6" ... "9.22e18" for the largest amount.</summary>
    public static string Scientific(long amount)
    {
        var (sign, digits) = Split(amount);
        if (digits.Length < 4) return sign + digits;
        return sign + Mantissa(digits, 1) + "e" + (digits.Length - 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The sign and the digits of the size; the smallest amount has no positive twin, so it goes through its digits.</summary>
    static (string sign, string digits) Split(long amount)
    {
        string plain = amount.ToString(CultureInfo.InvariantCulture);
        return plain[0] == '-' ? ("-", plain[1..]) : ("", plain);
    }

    /// <summary>The first three digits with the point after <paramref name="whole"/> of them ("123" → "1.23", "12.3", "123").</summary>
    static string Mantissa(string digits, int whole)
    {
        string three = digits[..3];
        return whole >= 3 ? three : three[..whole] + "." + three[whole..];
    }
}
