using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Cells;
using SlotKnight.Game.Progression;

namespace SlotKnight.Game.Tests.Progression;

/// <summary>Playing the gear and chests windows of a fixture's main scene.</summary>
static class GearPlay
{
    public static WinMainHero Hero(this GameFixture fx) => GuiManager.Instance.winMainHero!;

    public static WinGachaBox Gacha(this GameFixture fx) => GuiManager.Instance.winGachaBox!;

    public static List<UI_Slot_Parts> Cards(this GameFixture fx) => GuiManager.Instance._UI_Slot_Parts_List;

    /// <summary>Adds an owned part with copies and a level, as a record from earlier play would hold it.</summary>
    public static MyParts Own(this GameFixture fx, string kind, int id, int count = 1, int level = 0, int grade = 0)
    {
        GameManager.Instance.Add_MyPart(kind, id, grade, count, false);
        var list = fx.Account.PartList(kind)!;
        var p = list.Find(x => x.partID == id && x.partGrade == grade)!;
        p.count = count;
        p.partLV = level;
        return p;
    }

    /// <summary>Settles the opening spin and taps the gear button; the window opens on its current page.</summary>
    public static void OpenGear(this GameFixture fx)
    {
        fx.Settle();
        fx.Click(fx.Hero().btn_OpenWin_Hero);
        fx.Step();
    }

    /// <summary>Taps the tab of a page and then the card at a list index.</summary>
    public static void Pick(this GameFixture fx, int page, int index)
    {
        var hero = fx.Hero();
        if (hero.crtPartPageID != page) fx.Click(hero.btn_Parts[page]);
        fx.Step();
        fx.Click(fx.Cards()[index].btn_OpenPartInfo!);
    }

    public static void OpenGacha(this GameFixture fx)
    {
        fx.Settle();
        fx.Click(fx.Gacha().btn_OpenWin_Gold);
        fx.Step();
    }

    /// <summary>Runs until the opening under way has ended.</summary>
    public static void WaitForOpening(this GameFixture fx)
        => fx.RunUntil(() => !fx.State.isGachaing, 60f, "The chest was still opening.");
}
