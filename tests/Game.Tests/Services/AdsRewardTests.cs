/*
 * Checks that a watched ad reaches the handler of the feature that asked for it, for each reward
 * type. Cases pairs every type with a step that sets up the asking feature and a test of whether
 * it has paid. The shared theory resets the record, arranges, makes sure nothing is paid yet,
 * plays the ad and asks again. A type added to AdsTypes.All therefore needs an entry in Cases.
 */
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Services;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Services;

public class AdsRewardTests
{
    /// <summary>For each reward type: what the asking feature has set up, and whether its handler paid.</summary>
    static readonly Dictionary<string, (Action<GameFixture> arrange, Func<GameFixture, bool> paid)> Cases = new()
    {
        [AdsTypes.Reconnect] = (fx =>
        {
            // The offline gold of 100 times the factor 2 must give 200, and the window must have
            // closed.
            var gui = fx.Gui();
            gui.reconnectWin!.SetActive(true);
            gui.lastAllGold = 100;
            gui.adsRewardFin = 2f;
        }, fx => fx.Account.crtGoldAmount == 200 && !fx.Gui().reconnectWin!.activeSelf),
        [AdsTypes.Gacha] = (_ => { }, fx => fx.State.gachaWinKind == "Ads"),
        [AdsTypes.BossSuccess] = (_ => { }, fx => fx.Result().battleResult == "Success_Ads"),
        [AdsTypes.PartUpgrade] = (fx =>
        {
            // The upgrade handler finds its part through the popup's kind and list index, so both
            // must point at the first weapon, with copies enough to pay.
            fx.State.partKind_Pop = "Weapon";
            fx.State.listID_Pop = 0;
            fx.Account.myWeaponList[0].count = 100;
        }, fx => fx.Account.myWeaponList[0].partLV == 1),
        [AdsTypes.Gem_Shop] = (_ => { }, fx => fx.Account.crtGemAmount == 30 && fx.Account.isShopGemWaiting),
        [AdsTypes.Potion] = (fx => fx.Account.crtPortionAmount = 3, fx => fx.Account.crtPortionAmount == 3 + JsonLoader.Instance.tStage[0].maxPotion),
        [AdsTypes.Thunder] = (_ => { }, fx => fx.Account.isThunder_On && fx.Account.adsAllCount_Thunder == 1),
        [AdsTypes.Sword] = (_ => { }, fx => fx.Account.adsAllCount_Sword == 1 && fx.Account.crtSwordAmount > 0),
        [AdsTypes.Stage_Pass] = (fx =>
        {
            fx.State.crtBossStageID = 0;
            fx.State.tryBattleNum = 0;
        }, fx => fx.Account.crtGemAmount == JsonLoader.Instance.tStage[0].subPortionReward_1),
        [AdsTypes.Stage_Reward_Gem] = (fx => AskFromRow(fx, "Gem"), fx => fx.Account.myMissionList.Exists(m => m.isStageGemRewaded)),
        [AdsTypes.Stage_Reward_Box] = (fx => AskFromRow(fx, "Box"), fx => fx.Account.myMissionList.Exists(m => m.isStageBoxRewaded)),
        [AdsTypes.AutoSlot] = (_ => { }, fx => fx.State.isAdsAutoSlot),
    };

    public static TheoryData<string> Types() => new(AdsTypes.All);

    /// <summary>
    /// Compares both sets in sorted order, so a missing or a surplus entry is named here.
    /// </summary>
    [Fact]
    public void Every_reward_type_has_a_case() => Assert.Equal(AdsTypes.All.Order(), Cases.Keys.Order());

    [Theory]
    [MemberData(nameof(Types))]
    public void A_watched_ad_of_each_type_pays_through_the_handler_of_the_feature_that_asked(string type)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 1, potions: 100);
        var a = fx.Account;
        // The amounts are cleared before the arranging step, because several cases compare exact
        // totals such as 200 gold or 30 gems.
        a.crtGoldAmount = a.crtGemAmount = a.crtSwordAmount = 0;
        var (arrange, paid) = Cases[type];
        arrange(fx);
        // Without this check a condition that was true from the start would pass with no reward at
        // all.
        Assert.False(paid(fx));

        fx.Ads().LoadRewardedAd(type);
        fx.FinishAd();

        Assert.True(paid(fx), $"The {type} ad did not reach its handler.");
    }

    [Fact]
    public void A_type_no_feature_asks_for_pays_nothing()
    {
        using var fx = new GameFixture();
        fx.Settle();
        long gems = fx.Account.crtGemAmount, potions = fx.Account.crtPortionAmount;

        fx.Ads().LoadRewardedAd("Nothing");
        fx.FinishAd();

        Assert.Equal((gems, potions), (fx.Account.crtGemAmount, fx.Account.crtPortionAmount));
        Assert.Equal(1f, fx.world.Audio.volume);
    }

    /// <summary>The row of that kind of a stage behind the player asked for its doubled reward, as its button does before the ad.</summary>
    static void AskFromRow(GameFixture fx, string kind)
    {
        var win = fx.Gui().winMainMission!;
        // With the player at stage 20, the rows of stages below it are behind the player, and the
        // search below picks one of them.
        fx.Account.crtStageID = 20;
        fx.Click(win.btn_OpenMissionWin!);
        fx.RunFor(win.vScrollerTweenTime + 0.1f);
        var data = win._data.First(d => d.slotKind == kind && d.stageID < 20);
        // Only rows near the view have a live cell, so the list jumps to the row and a frame
        // passes before its cell is looked up. Single fails unless exactly one cell shows that
        // row.
        win.vScroller.JumpToIndex(data.listID, 0.5f, 0.5f);
        fx.Step();
        win._missionCellView = win.vScroller.activeCells.OfType<MissionCellView>().Single(c => c.dataIndex == data.listID);
    }
}
