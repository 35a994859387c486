using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Core;

/// <summary>The reel strips' symbols and the sprites of the sword set the current stage unlocks.</summary>
public sealed partial class CalcFunctions
{
    const int symbolCount = 7;

    /// <summary>Builds a reel strip around the result <paramref name="resultID"/>: its neighbours in the window differ from it and from each other.</summary>
    public void SetSymbolImgs(int resultID, ReelControl reelControl)
    {
        var random = world.Random;
        var ids = new int[reelControl.symbolImages.Length];
        ids[1] = resultID;
        do ids[0] = random.Range(0, symbolCount); while (ids[0] == resultID);
        do ids[2] = random.Range(0, symbolCount); while (ids[2] == ids[0] || ids[2] == resultID);
        for (int i = 3; i < ids.Length; i++) ids[i] = random.Range(0, symbolCount);
        reelControl.symIDs = ids;

        int swordID = JsonLoader.Instance.tBetting[GetSwordUnlockStageID()].swordID;
        ShowSwordIcon(SlotControl.Instance, swordID);
        ShowReelSymbols(reelControl, swordID);
    }

    /// <summary>The sprite of a symbol: the three swords come from the current sword set, the others by their icon name.</summary>
    public static string SymbolSprite(string iconName, int swordID) => iconName switch
    {
        "Sword_1" => $"Icons/Symbol_04_{swordID}",
        "Sword_2" => $"Icons/Symbol_05_{swordID}",
        "Sword_3" => $"Icons/Symbol_06_{swordID}",
        _ => "Icons/" + iconName,
    };

    static void ShowSwordIcon(SlotControl slot, int swordID)
    {
        var image = slot.posSwordInScreen.GetComponent<Image>() ?? throw new InvalidOperationException("The sword anchor of the slot machine has no image.");
        image.sprite = $"Icons/Symbol_04_{swordID}";
    }

    /// <summary>The sprite name's ending that draws a symbol with its shape mark.</summary>
    public const string MarkedSuffix = "_Marked";

    static void ShowReelSymbols(ReelControl reel, int swordID)
    {
        var symbols = JsonLoader.Instance.tChanceSymbol;
        bool marked = GuiManager.Instance.shapeMarks;
        for (int i = 0; i < reel.symbolImages.Length; i++)
            reel.symbolImages[i].sprite = SymbolSprite(symbols[reel.symIDs[i]].iconName, swordID) + (marked ? MarkedSuffix : "");
    }
}
