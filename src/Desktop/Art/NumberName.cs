namespace SlotKnight.Desktop.Art;

/// <summary>Reads the number at the end of a numbered sprite name.</summary>
public static class NumberName
{
    /// <summary>
    /// Decimal digits only, written with at least <paramref name="digits"/> digits (zero-padded) and no
    /// other leading zeros, so each number has exactly one name.
    /// </summary>
    public static bool TryParse(string text, out int value, int digits = 1)
    {
        value = 0;
        if (text.Length == 0 || text.Length > 6) return false;
        foreach (char ch in text)
        {
            if (ch is < '0' or > '9') return false;
            value = value * 10 + (ch - '0');
        }
        return text == Format(value, digits);
    }

    public static string Format(int value, int digits = 1) => value.ToString(new string('0', digits));
}
