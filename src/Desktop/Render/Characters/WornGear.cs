namespace SlotKnight.Desktop.Render.Characters;

/// <summary>The gear a character shows this frame: a part id and its model's scale per slot, or null for none.</summary>
public struct WornGear
{
    public (int id, float scale)? weapon, helmet, gloveRight, gloveLeft, cloak, shield;
}
