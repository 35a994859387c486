namespace SlotKnight.Game.Progression;

/// <summary>One row of the mission list: its kind ("Stage", "Auto", "Potion", "Sword", "Bet", "Box", "Gem"), the stage it belongs to and its place in the list.</summary>
public sealed class MissionData(string slotKind, int stageID, int listID)
{
    public string slotKind = slotKind;
    public int stageID = stageID;
    public int listID = listID;
}
