namespace SlotKnight.Desktop.Art;

public enum BlendMode
{
    /// <summary>Source over destination.</summary>
    Normal,
    /// <summary>Adds light: colour and alpha are summed and clamped.</summary>
    Add,
}
