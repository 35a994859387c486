using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Battle;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Gui;

public class NewNotiManagerTests
{
    static NewNotiManager Noti => NewNotiManager.Instance;

    [Fact]
    public void A_new_player_has_the_finger_on_the_spin_button_until_the_first_sub_stage_is_cleared_and_never_again()
    {
        using var fx = new GameFixture();
        var finger = Noti.newMark_Finger_Slot!;
        fx.Settle();
        Assert.True(finger.activeSelf, "A new player does not see the finger on the spin button.");

        // It steps aside while a spin rolls into its attack.
        fx.OnlyDraw(4);
        fx.SpinToDraw();
        Assert.True(fx.State.isSlotRollingToAttack);
        Assert.False(finger.activeSelf);

        fx.Settle();
        fx.SpinUntil(() => fx.Account.myMissionList[0].subClearNum > 0, what: "The first sub-stage was never cleared.");
        fx.Settle();
        Assert.False(finger.activeSelf);
        long spins = fx.Account.allCount_SpinSlot;
        fx.SpinUntil(() => fx.Account.allCount_SpinSlot >= spins + 3);
        Assert.False(finger.activeSelf, "The finger came back after the first sub-stage.");
    }

    [Fact]
    public void After_a_rebirth_the_first_stage_starts_over_without_the_finger()
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: 20, potions: 500);
        foreach (var m in fx.Account.myMissionList.Take(21)) (m.subClearNum, m.bossClearNum) = (3, 1);
        fx.Settle();
        var rebirth = fx.Gui().winRebirth!;
        fx.Click(rebirth.btn_OpenRebirthWin!);
        fx.Click(rebirth.btn_StartRebirth);
        fx.RunUntil(() => !fx.State.isRebirthing && fx.Account.crtRebirthCount == 1, 10f, "The rebirth did not finish.");
        Assert.Equal(0, fx.Account.crtStageID);
        Assert.Equal(0, fx.Account.myMissionList[0].subClearNum);
        Assert.False(Noti.newMark_Finger_Slot!.activeSelf);
        fx.Settle();
        fx.SpinUntil(() => fx.Account.allCount_SpinSlot >= 2);
        Assert.False(Noti.newMark_Finger_Slot.activeSelf, "The finger came back after the rebirth.");
    }

    [Theory]
    [InlineData(false, 0, 0, true)]
    [InlineData(true, 0, 0, true)]
    [InlineData(true, 1, 0, false)]
    [InlineData(true, 0, 1, false)]
    public void The_slot_finger_guides_until_a_sub_stage_is_cleared_or_a_rebirth_is_taken(bool firstPlayed, int subCleared, int rebirths, bool shown)
    {
        using var fx = new GameFixture();
        fx.Settle();
        var a = fx.Account;
        a.isFirstPlayed = firstPlayed;
        a.myMissionList[0].subClearNum = subCleared;
        a.crtRebirthCount = rebirths;
        Noti.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
        Assert.Equal(shown, Noti.newMark_Finger_Slot!.activeSelf);
    }

    [Theory]
    // gold and gems as a share of the stage's box prices, tickets
    [InlineData(0.0, 0.0, 1, true)]
    [InlineData(0.0, 0.0, 0, false)]
    [InlineData(1.0, 0.0, 0, true)]
    [InlineData(0.0, 1.0, 0, true)]
    [InlineData(0.99, 0.99, 0, false)]
    public void The_chest_mark_shows_while_a_box_of_the_stage_can_be_opened(double goldShare, double gemShare, long tickets, bool shown)
    {
        using var fx = new GameFixture();
        fx.Settle();
        var row = JsonLoader.Instance.tStage[fx.Account.crtStageID];
        Assert.True(row.cost_GoldBox > 0 && row.cost_GemBox > 0, "The first stage's boxes are free, so the mark cannot be told apart.");
        fx.Account.crtGoldAmount = (long)(row.cost_GoldBox * goldShare);
        fx.Account.crtGemAmount = (long)(row.cost_GemBox * gemShare);
        fx.Account.crtFreeGacha_Parts = tickets;
        Noti.NewMark_ShowHide(MarkTypes.Gacha);
        Assert.Equal(shown, Noti.newMark_Gacha!.activeSelf);
    }

    [Fact]
    public void Gold_earned_in_play_lights_the_chest_mark_through_the_ledger()
    {
        using var fx = new GameFixture();
        fx.Settle();
        Assert.False(Noti.newMark_Gacha!.activeSelf);
        var row = JsonLoader.Instance.tStage[fx.Account.crtStageID];
        GameManager.Instance.SetMyRes(LedgerOps.Add, 100, row.cost_GoldBox);
        Assert.True(Noti.newMark_Gacha.activeSelf);
    }

    [Fact]
    public void The_other_marks_follow_the_shop_gem_the_clovers_and_the_stage_rewards()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var a = fx.Account;

        a.isShopGemWaiting = true;
        Noti.NewMark_ShowHide(MarkTypes.Shop);
        Assert.False(Noti.newMark_Shop!.activeSelf);
        Assert.False(Noti.newMark_Shop_In!.activeSelf);
        a.isShopGemWaiting = false;
        Noti.NewMark_ShowHide(MarkTypes.Shop);
        Assert.True(Noti.newMark_Shop.activeSelf);
        Assert.True(Noti.newMark_Shop_In.activeSelf);

        int need = JsonLoader.Instance.tEventClova[a.crtClovaEventID].needClova;
        a.crtClovaAmount = need;
        Noti.NewMark_ShowHide(MarkTypes.Clova);
        Assert.True(Noti.newMark_ClovaEvent!.activeSelf);
        a.isWaitingNextClova = true;
        Noti.NewMark_ShowHide(MarkTypes.Clova);
        Assert.False(Noti.newMark_ClovaEvent.activeSelf);
        a.isWaitingNextClova = false;
        a.crtClovaAmount = need - 1;
        Noti.NewMark_ShowHide(MarkTypes.Clova);
        Assert.False(Noti.newMark_ClovaEvent.activeSelf);

        foreach (var (sub, boss, shown) in new[] { (3, 1, true), (3, 2, true), (3, 3, false), (2, 1, false), (3, 0, false) })
        {
            a.myMissionList[1] = new MyMissions(sub, boss, false, false);
            Noti.NewMark_ShowHide(MarkTypes.Mission);
            Assert.True(shown == Noti.newMark_Mission!.activeSelf, $"{sub} sub-stages and {boss} boss wins: the mission mark should be {(shown ? "shown" : "hidden")}.");
        }
    }

    [Fact]
    public void All_show_and_all_hide_switch_every_mark_but_the_fingers_and_an_unknown_type_changes_nothing()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Marks of windows not in the scene stand in as plain objects, as the windows will set them.
        Noti.newMark_Part_Sword ??= new Engine.Core.GameObject("Sword", fx.world);
        Noti.newMark_Part_Helmet ??= new Engine.Core.GameObject("Helmet", fx.world);
        Noti.newMark_Part_Glove ??= new Engine.Core.GameObject("Glove", fx.world);
        Noti.newMark_Part_Cloak ??= new Engine.Core.GameObject("Cloak", fx.world);
        var marks = new[] { Noti.newMark_Shop, Noti.newMark_Shop_In, Noti.newMark_Gacha, Noti.newMark_ClovaEvent, Noti.newMark_PartsInven,
            Noti.newMark_Mission, Noti.newMark_Part_Sword, Noti.newMark_Part_Helmet, Noti.newMark_Part_Glove, Noti.newMark_Part_Cloak };
        bool finger = Noti.newMark_Finger_Slot!.activeSelf;

        Noti.NewMark_ShowHide(MarkTypes.All_Show);
        Assert.All(marks, m => Assert.True(m!.activeSelf, m.name));
        Noti.NewMark_ShowHide("Everything");
        Assert.All(marks, m => Assert.True(m!.activeSelf, m.name));
        Noti.NewMark_ShowHide(MarkTypes.PartsInven_All_Hide);
        Assert.All(new[] { Noti.newMark_PartsInven, Noti.newMark_Part_Sword, Noti.newMark_Part_Helmet, Noti.newMark_Part_Glove, Noti.newMark_Part_Cloak },
            m => Assert.False(m!.activeSelf, m.name));
        Assert.True(Noti.newMark_Shop!.activeSelf);
        Noti.NewMark_ShowHide(MarkTypes.All_Hide);
        Assert.All(marks, m => Assert.False(m!.activeSelf, m.name));
        Assert.Equal(finger, Noti.newMark_Finger_Slot.activeSelf);

        foreach (var (show, hide, mark) in new[]
        {
            (MarkTypes.PartsInven_Show, MarkTypes.PartsInven_Hide, Noti.newMark_PartsInven),
            (MarkTypes.Part_Sword_Show, MarkTypes.Part_Sword_Hide, Noti.newMark_Part_Sword),
            (MarkTypes.Part_Helmet_Show, MarkTypes.Part_Helmet_Hide, Noti.newMark_Part_Helmet),
            (MarkTypes.Part_Glove_Show, MarkTypes.Part_Glove_Hide, Noti.newMark_Part_Glove),
            (MarkTypes.Part_Cloak_Show, MarkTypes.Part_Cloak_Hide, Noti.newMark_Part_Cloak),
        })
        {
            Noti.NewMark_ShowHide(show);
            Assert.True(mark!.activeSelf, show);
            Noti.NewMark_ShowHide(hide);
            Assert.False(mark.activeSelf, hide);
        }
    }

    [Fact]
    public void The_first_tutorial_opens_once_per_save_and_its_close_shows_the_stage_banner()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.Account.isCloseFirstTutoWin = false;
        Noti.OpenFirstTutoWin();
        Assert.Equal(WindowNames.FirstTuto, fx.State.lastWinName);
        fx.RunFor(1f);
        Assert.Contains(Localization.Instance.GetText(TextIds.Tuto_Start, fx.Account.crtLanguage), Noti.btnCloseWinFirstTuto!.GetComponentInChildren<Text>()!.text);

        fx.Click(Noti.btnCloseWinFirstTuto!);
        Assert.True(fx.Account.isCloseFirstTutoWin);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        fx.RunUntil(() => fx.Result().animNextStage.IsPlaying("GUI_ChangeStage_Main"), 2f, "The stage banner did not follow the tutorial.");

        Noti.OpenFirstTutoWin();
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
    }

    [Fact]
    public void The_back_key_dismisses_the_first_tutorial_as_its_button_does()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.Account.isCloseFirstTutoWin = false;
        Noti.OpenFirstTutoWin();
        fx.tw.PressBack();
        Assert.True(fx.Account.isCloseFirstTutoWin);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.Empty(fx.Gui().winLayers);
        fx.RunUntil(() => fx.Result().animNextStage.IsPlaying("GUI_ChangeStage_Main"), 2f, "The stage banner did not follow the tutorial.");
    }
}
