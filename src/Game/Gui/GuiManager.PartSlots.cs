using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui.Cells;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The one pool of gear cards that the gear window and the gacha window share: it only grows, and the cards move
/// between the two windows' content instead of being rebuilt.
/// </summary>
public sealed partial class GuiManager
{
    /// <summary>Every card made so far, in the order the windows fill them.</summary>
    public readonly List<UI_Slot_Parts> _UI_Slot_Parts_List = new();
    /// <summary>The card made last.</summary>
    public GameObject? partSlotTemp;

    /// <summary>Tops the pool up to the number of cards the longest list or the largest opening needs.</summary>
    public void CreatePartSlot()
    {
        var template = PrefabsList.Instance.prefabPartSlot;
        if (template == null) return;
        var parent = SlotParent(crtPartSlotPos);
        int n = CalcFunctions.Instance.GetPartSlotMaxCount() - _UI_Slot_Parts_List.Count;
        while (n > 0)
        {
            // Made at the root and moved in with its local values, so a scaled canvas does not shrink it.
            var card = template.Instantiate(transform.position, Quaternion.Identity);
            // Numbered, so a card can be told apart in the scene (and pressed by name in a scripted run).
            card.name = $"{template.name}_{_UI_Slot_Parts_List.Count:000}";
            partSlotTemp = card;
            card.SetActive(false);
            _UI_Slot_Parts_List.Add(card.GetComponent<UI_Slot_Parts>() ?? throw new InvalidOperationException("The part card template has no UI_Slot_Parts."));
            if (parent != null) card.transform.SetParent(parent);
            card.transform.localRotation = Quaternion.Identity;
            card.transform.localScale = Vector3.One;
            n--;
        }
    }

    /// <summary>"Hero" or "Gacha": moves every card, hidden, under that window's content. Any other place does nothing.</summary>
    public void MovePartSlots(string toWhere)
    {
        if (toWhere == crtPartSlotPos) return;
        if (toWhere != "Hero" && toWhere != "Gacha") return;
        crtPartSlotPos = toWhere;
        var parent = SlotParent(toWhere);
        foreach (var card in _UI_Slot_Parts_List)
        {
            if (card.isDestroyed) continue;
            if (parent != null) card.transform.SetParent(parent);
            card.gameObject.SetActive(false);
        }
    }

    public void AllPartSlot_Unactive()
    {
        foreach (var card in _UI_Slot_Parts_List)
            if (!card.isDestroyed) card.gameObject.SetActive(false);
    }

    /// <summary>Orders every owned list by part id, then grade, and points each equipped index back at its equipped item.</summary>
    public void SortAllParts()
    {
        var a = Account;
        a.crtMyWeaponListID = SortKind(a.myWeaponList, a.crtMyWeaponListID);
        a.crtMyHelmetListID = SortKind(a.myHelmetList, a.crtMyHelmetListID);
        a.crtMyGloveListID = SortKind(a.myGloveList, a.crtMyGloveListID);
        a.crtMyCloakListID = SortKind(a.myCloakList, a.crtMyCloakListID);
    }

    static int SortKind(List<MyParts> list, int equippedIndex)
    {
        list.Sort(static (x, y) => x.partID != y.partID ? x.partID.CompareTo(y.partID) : x.partGrade.CompareTo(y.partGrade));
        if (list.Count == 0) return equippedIndex;
        if (equippedIndex >= 0 && equippedIndex < list.Count && list[equippedIndex].isEquipped) return equippedIndex;
        int first = list.FindIndex(static p => p.isEquipped);
        return first >= 0 ? first : equippedIndex;
    }

    Transform? SlotParent(string place) => place switch
    {
        "Hero" => winMainHero?.contentObj?.transform,
        "Gacha" => winGachaBox?.contentObj?.transform,
        _ => null,
    };
}
