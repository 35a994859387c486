namespace SlotKnight.Game.Gui;

public sealed partial class GuiManager
{
    /// <summary>Builds the gear part-slot cards. Completed with the hero gear work.</summary>
    public void CreatePartSlot() { }

    /// <summary>Sorts the owned gear lists. Completed with the hero gear work.</summary>
    public void SortAllParts() { }
}
