namespace SlotKnight.Desktop.Art;

/// <summary>Reads the number at the end of a numbered sprite name.</summary>
public static class NumberName
{
    /// <summary>Plain decimal digits only, no sign and no leading zeros, so each number has one name.</summary>
    public static bool TryParse(string text, out int value)
    {
        value = 0;
        if (text.Length == 0 || text.Length > 6 || (text.Length > 1 && text[0] == '0')) return false;
        foreach (char ch in text)
        {
            if (ch is < '0' or > '9') return false;
            value = value * 10 + (ch - '0');
        }
        return true;
    }
}
