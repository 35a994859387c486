/*
 * Builds the mission window, its row template and the try-battle offer, and hands their objects to
 * a WinMainMission; press handling is left to the classes that receive the buttons. Build sets up
 * the controller and the list, calls TryWindow for the offer on a popup canvas, then puts the new
 * mark on the mission side button, which must exist by then. Rows come from Cell, passed to the
 * controller as a prefab's factory. Cell adds the groups for the different kinds of row to one
 * object and records them in a MissionCellView, so that filling a row means choosing a group and
 * setting its values.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The mission window: a scrolling list of every stage, last first, with a row template that holds every kind of
/// row's group (the list shows one group a row), and the try-battle offer that opens over it. Also the mission
/// side button's mark.
/// </summary>
public sealed class MissionWindowPart : IMainScenePart
{
    /// <summary>
    /// The window's size, from which the list and rows are derived. RowWidth is 840 - 60 = 780,
    /// which leaves the list a margin of 30 at each side.
    /// </summary>
    const float Width = 840f, Height = 1420f;
    /// <summary>
    /// Leaves room above the list for the frame's title. The list's height is 1420 - 96 - 30 =
    /// 1294, so the margin below matches the sides.
    /// </summary>
    const float ListTop = 96f;
    /// <summary>The rows' width inside the list.</summary>
    const float RowWidth = Width - 60f;

    /// <summary>
    /// The three row colours are handed to the controller in Build; Normal is also what new row
    /// backgrounds start with.
    /// </summary>
    static readonly Color Locked = Color.FromBytes(60, 64, 84);
    static readonly Color Normal = Color.FromBytes(44, 74, 128);
    static readonly Color Clear = Color.FromBytes(112, 88, 36);

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var win = ctx.Make<WinMainMission>("WinMainMission");
        gui.winMainMission = win;
        win.colorPannel_Locked = Locked;
        win.colorPannel_Normal = Normal;
        win.colorPannel_Clear = Clear;
        // Cell is passed as a method, not called here, so the row template is built through the
        // prefab with the world it is given. It is static and uses nothing from this Build call.
        win.cellViewPrefab = new Prefab("MissionCell", Cell);

        // Two levels come back: the window is the root that is switched on and off, and the panel
        // is the framed area that contents are placed in.
        var (window, panel) = WindowFrame.Titled(ctx.Canvas("CanvasWindow"), WindowNames.MainMission, Width, Height, TextIds.Hud_Missions, Theme.Gold, Theme.TextDark);
        win.thisWindow = window.gameObject;

        var list = UiKit.Node(panel, "vScroller", new Rect(30f, ListTop, RowWidth, Height - ListTop - 30f));
        // The image behind the rows catches drags between them.
        var back = list.gameObject.AddComponent<Image>();
        back.color = Theme.PanelDark;
        back.cornerRadius = Theme.RadiusSmall;
        // Cuts rows off at the list's edge while they scroll, so that they do not run over the
        // title or the frame.
        list.gameObject.AddComponent<Mask>();
        var scroller = list.gameObject.AddComponent<RecyclingListView>();
        // The gap between rows equals the padding above the first and below the last, so the
        // spacing looks even at both ends of the scroll.
        scroller.spacing = 10f;
        scroller.paddingTop = 10f;
        scroller.paddingBottom = 10f;
        win.vScroller = scroller;
        window.gameObject.SetActive(false);

        // The offer is built on another canvas, not inside the mission window, so it can lie over
        // the list and be hidden separately.
        TryWindow(ctx.Canvas("CanvasPopup1"), win);

        // The side button belongs to another part, which must have run before this one. The check
        // turns a wrong build order into a clear message here instead of a null reference later.
        var button = Hud.SideButtonsPart.Find(ctx.Get<GuiManager>().side_Btn_Group.transform, "btn_OpenMissionWin")
            ?? throw new InvalidOperationException("The mission side button has not been built yet.");
        win.btn_OpenMissionWin = button;
        // The mark is a child of the side button, so it moves and hides with it. It starts 14
        // above the button's top. The manager is made here if no other part has made it yet.
        ctx.GetOrMake<NewNotiManager>("NewNotiManager").newMark_Mission = UiKit.Icon(button.rectTransform, "MarkNew", "Icons/Mark_New", new Rect(56f, -14f, 48f, 48f)).gameObject;
    }

    /// <summary>The row template: the alternating backgrounds and one group per kind of row, all hidden until a row is filled.</summary>
    static GameObject Cell(World world)
    {
        var root = new GameObject("MissionCell", world);
        var rt = root.AddComponent<RectTransform>();
        // The height is that of a stage row, the tallest layout with a fixed box. Other groups
        // differ: the lock shade of the sword and bet rows covers 170, while the automatic and
        // reward rows reach past 245.
        rt.sizeDelta = new Vector2(RowWidth, 245f);
        var cell = root.AddComponent<MissionCellView>();
        // Two backgrounds are made alike and left active; the cell holds both, so that
        // neighbouring rows can be told apart by showing one or the other.
        cell.bgPannel_1 = Background(rt, "BgPannel_1");
        cell.bgPannel_2 = Background(rt, "BgPannel_2");
        StageGroup(rt, cell);
        AutoGroup(rt, cell);
        PotionGroup(rt, cell);
        SwordGroup(rt, cell);
        BetGroup(rt, cell);
        (cell.group_BoxReward, cell.txtReward_Box, cell.btnC_Claim_Box, cell.btnC_Claim_Box_Ads, cell.markClaimed_Box, cell.markEffect_Box)
            = RewardGroup(rt, "Group_BoxReward", "Icons/ResIcon_Gacha", TextIds.Mission_Tickets, Theme.Exp);
        (cell.group_GemReward, cell.txtReward_Gem, cell.btnC_Claim_Gem, cell.btnC_Claim_Gem_Ads, cell.markClaimed_Gem, cell.markEffect_Gem)
            = RewardGroup(rt, "Group_GemReward", "Icons/ResIcon_Gem", TextIds.Mission_Gems, Theme.Gem);
        // The groups are all inactive at this point, since each one goes through Group, so an
        // unfilled row shows no contents.
        return root;
    }

    /// <summary>A row background that stretches over the whole row, whatever its height.</summary>
    static Image Background(RectTransform row, string name)
    {
        var img = UiKit.Fill(row, name).gameObject.AddComponent<Image>();
        img.color = Normal;
        img.cornerRadius = Theme.RadiusSmall;
        // The background does not catch the pointer, which leaves presses to the row's buttons and
        // drags to the list.
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A group that fills the row; its contents are placed from the row's top.</summary>
    static RectTransform Group(RectTransform row, string name)
    {
        // The group stretches with the row, but fixed rectangles inside it do not. A row set lower
        // than its group's contents would let them spill out at the bottom.
        var group = UiKit.Fill(row, name);
        group.gameObject.SetActive(false);
        return group;
    }

    static void StageGroup(RectTransform row, MissionCellView cell)
    {
        var g = Group(row, "Group_BossBattle");
        cell.group_BossBattle = g.gameObject;
        // A box of fixed height inside the stretched group, so the captions, bars and medallions
        // keep their places whatever height the row gets.
        var top = UiKit.Node(g, "Top", new Rect(0f, 0f, RowWidth, 245f));
        UiKit.LocalLabel(top, "StageCaption", TextIds.Boss_Stage, new Rect(16f, 14f, 150f, 40f), LabelStyle.Strong(26f, Theme.TextDim));
        cell.txt_StageNum = UiKit.Label(top, "StageNum", "1", new Rect(16f, 54f, 150f, 96f), LabelStyle.Strong(76f, Theme.Gold));
        var now = UiKit.Panel(top, "MarkCurrentStage", new Rect(26f, 160f, 130f, 50f), PanelStyle.Raised(Theme.Exp, 25f));
        UiKit.LocalLabel(now.rectTransform, "Label", TextIds.Mission_Now, new Rect(4f, 2f, 122f, 46f), LabelStyle.Strong(28f, Theme.TextDark));
        cell.markCurrentStage = now.gameObject;
        // The clip takes its name from a constant of MissionCellView, so the view can refer to it
        // without a second copy of the text. The badge grows from 0.6 to 1.15 at 0.3 seconds and
        // settles at its true size at 0.6.
        cell.markAnim = UiKit.Animation(now.gameObject, ClearMark());

        // The three sub-stage bars over the boss track.
        float x0 = 190f, barsWidth = RowWidth - x0 - 24f, gap = 14f;
        // Three bars and two gaps fill the width: barsWidth is 780 - 190 - 24 = 566, so each bar
        // is (566 - 28) / 3, about 179.3, and the last ends at 756.
        float bar = (barsWidth - 2f * gap) / 3f;
        var subs = new Slider[3];
        for (int i = 0; i < 3; i++) subs[i] = UiKit.Bar(top, "Slider_Sub_" + (i + 1), new Rect(x0 + i * (bar + gap), 26f, bar, 22f), Theme.PanelDark, Theme.Exp);
        (cell.slider_Sub_1, cell.slider_Sub_2, cell.slider_Sub_3) = (subs[0], subs[1], subs[2]);

        // Three boss medallions with the track between them; the second and third are the try-battle buttons.
        const float node = 112f;
        // The distance between medallion starts, chosen so that the third ends level with the
        // sub-stage bars: (566 - 112) / 2 = 227 gives starts at 190, 417 and 644, and 644 + 112 =
        // 756.
        float step = (barsWidth - node) / 2f;
        // Each track piece runs from one medallion's centre to the next, 246 to 473 and then 473
        // to 700. Its middle, 110 + 8 = 118, is also the medallions' middle, 62 + 56. The tracks
        // are added first so that the medallions cover their ends.
        cell.slider_Boss_1 = UiKit.Bar(top, "Slider_Boss_1", new Rect(x0 + node * 0.5f, 110f, step, 16f), Theme.PanelDark, Theme.Gold);
        cell.slider_Boss_2 = UiKit.Bar(top, "Slider_Boss_2", new Rect(x0 + node * 0.5f + step, 110f, step, 16f), Theme.PanelDark, Theme.Gold);
        var first = Medallion(top, "Boss_1", x0, node, button: false);
        var second = Medallion(top, "Boss_2", x0 + step, node, button: true);
        var third = Medallion(top, "Boss_3", x0 + 2f * step, node, button: true);
        (cell.bossClear_1, cell.bossLock_1, cell.activeBtnEffect_1, cell.battleONImg_1) = (first.clear, first.locked, first.effect, first.on);
        (cell.bossClear_2, cell.bossLock_2, cell.activeBtnEffect_2, cell.battleONImg_2) = (second.clear, second.locked, second.effect, second.on);
        (cell.bossClear_3, cell.bossLock_3, cell.activeBtnEffect_3, cell.battleONImg_3) = (third.clear, third.locked, third.effect, third.on);
        // Medallion returns a button whenever it is asked for one, so these two are not null; the
        // first medallion was made without one and its null is not used.
        cell.btns_Boss_2 = second.button!;
        cell.btns_Boss_3 = third.button!;
        // The second battle's reward is shown as gems and the third's as potions. The pictures and
        // colours are fixed here; the cell keeps just the texts to fill in.
        cell.txtRewardAmount_2 = RewardUnder(top, x0 + step, node, "Icons/ResIcon_Gem", Theme.Gem);
        cell.txtRewardAmount_3 = RewardUnder(top, x0 + 2f * step, node, "Icons/ResIcon_Portion", Theme.Potion);

        // Lies across the lower part of the first medallion, from 180 to 400, and stops short of
        // the second medallion's reward picture at 409. It starts hidden.
        var soon = UiKit.Panel(top, "Group_CommingSoon", new Rect(x0 - 10f, 150f, 220f, 56f), PanelStyle.Raised(Theme.Danger, 28f));
        UiKit.LocalLabel(soon.rectTransform, "Label", TextIds.Hud_BossComingSoon, new Rect(6f, 2f, 208f, 52f), LabelStyle.Strong(28f, Theme.Text));
        cell.group_CommingSoon = soon.gameObject;
        soon.gameObject.SetActive(false);
    }

    /// <summary>The current-stage badge beats.</summary>
    public static AnimationClip ClearMark() => new AnimationClip(MissionCellView.ClearMarkClip, 0.6f)
        .AddScale("", Interpolation.Smooth, (0f, new Vector3(0.6f)), (0.3f, new Vector3(1.15f)), (0.6f, Vector3.One));

    /// <summary>A boss medallion: a glow while its battle is open, the lit disc once it is reached, the check once won, the lock while it is out of reach.</summary>
    static (GameObject clear, GameObject locked, GameObject effect, GameObject on, Button? button) Medallion(RectTransform parent, string name, float x, float size, bool button)
    {
        var area = new Rect(x, 62f, size, size);
        // The glow is added to the parent, not the face, so it lies behind the medallion and shows
        // as a ring 10 wide. With a size of 112 it is 132 across with a radius of 66, a full
        // circle.
        var effect = UiKit.Panel(parent, name + "_Effect", new Rect(x - 10f, 52f, size + 20f, size + 20f), PanelStyle.Flat(Theme.Gold.WithAlpha(0.45f), (size + 20f) * 0.5f)).gameObject;
        RectTransform face;
        Button? press = null;
        // Both branches give a face of the same area and look, so the parts added below need not
        // know which was made; press stays null for the plain one.
        if (button)
        {
            press = UiKit.Button(parent, name, area, PanelStyle.Raised(Theme.PanelDark, size * 0.5f));
            face = press.rectTransform;
        }
        else face = UiKit.Panel(parent, name, area, PanelStyle.Raised(Theme.PanelDark, size * 0.5f)).rectTransform;
        var on = UiKit.Panel(face, "BattleON", new Rect(6f, 6f, size - 12f, size - 12f), PanelStyle.Flat(Theme.Danger, (size - 12f) * 0.5f)).gameObject;
        UiKit.Icon(face, "Icon", "Icons/Btn_Boss", new Rect(16f, 16f, size - 32f, size - 32f));
        // The check hangs over the lower right edge: with a size of 112 it runs from 66 to 118, 6
        // outside the disc.
        var clear = UiKit.Icon(face, "Clear", "Icons/Mark_Check", new Rect(size - 46f, size - 46f, 52f, 52f)).gameObject;
        var locked = UiKit.Icon(face, "Lock", "Icons/Mark_Lock", new Rect(size * 0.5f - 28f, size * 0.5f - 28f, 56f, 56f)).gameObject;
        // The four state objects are returned still active. The caller stores them in the cell,
        // which has to set each one when it fills the row.
        return (clear, locked, effect, on, press);
    }

    /// <summary>The try battle's reward under its medallion: the resource's picture and "+N".</summary>
    static Text RewardUnder(RectTransform parent, float x, float size, string icon, Color color)
    {
        // The reward lies just under the disc, which ends at 62 + 112 = 174, while the text starts
        // at 178. The picture starts 8 left of the disc and ends where the text begins, at x + 32.
        UiKit.Icon(parent, "RewardIcon", icon, new Rect(x - 8f, 182f, 40f, 40f));
        return UiKit.Label(parent, "RewardAmount", "+0", new Rect(x + 32f, 178f, size, 48f), LabelStyle.Strong(30f, color).Aligned(TextAnchor.MiddleLeft));
    }

    static void AutoGroup(RectTransform row, MissionCellView cell)
    {
        var g = Group(row, "Group_Auto");
        cell.group_Auto = g.gameObject;
        // The glow and the picture share a centre at half the row's width and 120 down: 30 + 90
        // and 50 + 70. Moving one means moving the other.
        UiKit.Panel(g, "Glow", new Rect(RowWidth * 0.5f - 90f, 30f, 180f, 180f), PanelStyle.Flat(Theme.Button.WithAlpha(0.3f), 90f));
        UiKit.Icon(g, "Icon", "Icons/ResIcon_Auto", new Rect(RowWidth * 0.5f - 70f, 50f, 140f, 140f));
        // The caption ends at 214 + 66 = 280, so this kind of row needs at least that height.
        UiKit.LocalLabel(g, "Label", TextIds.Mission_Auto, new Rect(30f, 214f, RowWidth - 60f, 66f), LabelStyle.Strong(40f, Theme.Text));
    }

    static void PotionGroup(RectTransform row, MissionCellView cell)
    {
        var g = Group(row, "Group_Potion");
        cell.group_Potion = g.gameObject;
        var bg = UiKit.Icon(g, "BgImg", "Icons/Stage_Bg_0", new Rect(12f, 12f, 320f, 221f));
        // Lets the picture stretch to the full 320 by 221, so any stage picture put in bgImg fills
        // the same box. At a row height of 245 that leaves 12 above and below.
        bg.preserveAspect = false;
        cell.bgImg = bg;
        UiKit.Icon(g, "Icon", "Icons/ResIcon_Portion", new Rect(360f, 60f, 120f, 120f));
        UiKit.LocalLabel(g, "Label", TextIds.Mission_Potion, new Rect(490f, 40f, RowWidth - 510f, 70f), LabelStyle.Strong(34f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        cell.txtPotionMax = UiKit.Label(g, "PotionMax", "= 30", new Rect(490f, 120f, RowWidth - 510f, 80f), LabelStyle.Strong(56f, Theme.Potion).Aligned(TextAnchor.MiddleLeft));
    }

    static void SwordGroup(RectTransform row, MissionCellView cell)
    {
        var g = Group(row, "Group_Sword");
        cell.group_Sword = g.gameObject;
        // The sword and its count are starting values that the cell replaces; they are kept as
        // fields for that, while the caption is fixed.
        cell.imgSword = UiKit.Icon(g, "ImgSword", "Icons/Symbol_04_1", new Rect(40f, 20f, 130f, 130f));
        UiKit.LocalLabel(g, "Label", TextIds.Mission_Sword, new Rect(200f, 20f, 330f, 130f), LabelStyle.Strong(36f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        // The contents run from 20 to 150, centred in the 170 that is passed to LockPair. That
        // call comes last so that the shade lies over them.
        cell.txtSwordCount = UiKit.Label(g, "SwordCount", "X 1", new Rect(530f, 20f, 200f, 130f), LabelStyle.Strong(52f, Theme.Gold));
        (cell.swordGroup_Lock, cell.swordGroup_UnLock) = LockPair(g, 170f);
    }

    static void BetGroup(RectTransform row, MissionCellView cell)
    {
        var g = Group(row, "Group_BetLimit");
        cell.group_BetLimit = g.gameObject;
        // Laid out like the sword row, with the caption and count in the same rectangles, so the
        // two kinds of unlock line up in the list. A change to one is best made in both.
        UiKit.Icon(g, "Icon", "Icons/ResIcon_Portion", new Rect(50f, 30f, 110f, 110f));
        UiKit.LocalLabel(g, "Label", TextIds.Mission_Bet, new Rect(200f, 20f, 330f, 130f), LabelStyle.Strong(36f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        cell.txtBetLimit = UiKit.Label(g, "BetLimit", "X 2", new Rect(530f, 20f, 200f, 130f), LabelStyle.Strong(52f, Theme.Gold));
        (cell.betGroup_Lock, cell.betGroup_UnLock) = LockPair(g, 170f);
    }

    /// <summary>An unlock row's two looks: dimmed under a lock until the stage is reached, a check once it is.</summary>
    static (GameObject locked, GameObject unlocked) LockPair(RectTransform group, float height)
    {
        // The shade is as wide as the row but only as high as the height passed in, so that value
        // has to match the row's height for the whole row to be dimmed.
        var locked = UiKit.Panel(group, "Lock", new Rect(0f, 0f, RowWidth, height), PanelStyle.Flat(new Color(0f, 0f, 0f, 0.5f), Theme.RadiusSmall));
        UiKit.Icon(locked.rectTransform, "Icon", "Icons/Mark_Lock", new Rect(RowWidth - 100f, height * 0.5f - 40f, 80f, 80f));
        // The check takes the lock's exact place, 680 to 760 across and, for a height of 170, 45
        // to 125 down. Neither is hidden here, so the cell must show one and hide the other.
        var unlocked = UiKit.Icon(group, "UnLock", "Icons/Mark_Check", new Rect(RowWidth - 100f, height * 0.5f - 40f, 80f, 80f));
        return (locked.gameObject, unlocked.gameObject);
    }

    /// <summary>A stage reward: its picture and amount, the plain and the doubled claim, and the claimed mark that replaces them.</summary>
    static (GameObject group, Text amount, Button claim, Button claimAds, GameObject claimed, GameObject effect) RewardGroup(RectTransform row, string name, string icon, int titleID, Color accent)
    {
        // Ticket and gem rows both come from here and differ in name, picture, title and accent
        // colour, so a layout change reaches both.
        var g = Group(row, name);
        // A circle 200 across around the 160 picture, both centred at 140, 140. It is returned
        // separately so that the cell can switch the glow without touching the picture.
        var effect = UiKit.Panel(g, "MarkEffect", new Rect(40f, 40f, 200f, 200f), PanelStyle.Flat(accent.WithAlpha(0.3f), 100f)).gameObject;
        UiKit.Icon(g, "Icon", icon, new Rect(60f, 60f, 160f, 160f));
        UiKit.LocalLabel(g, "Title", titleID, new Rect(270f, 30f, 300f, 60f), LabelStyle.Strong(34f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        var amount = UiKit.Label(g, "Reward", "X 0", new Rect(270f, 90f, 300f, 90f), LabelStyle.Strong(64f, accent).Aligned(TextAnchor.MiddleLeft));

        var claim = UiKit.Button(g, "BtnC_Claim", new Rect(RowWidth - 220f, 40f, 200f, 100f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(claim.rectTransform, "Label", TextIds.Boss_Claim, new Rect(8f, 6f, 184f, 88f), LabelStyle.Strong(38f, Theme.Text));
        // The second claim starts 20 under the first and ends at 160 + 100 = 260, which is the
        // least height a reward row needs to hold both buttons.
        var ads = UiKit.Button(g, "BtnC_Claim_Ads", new Rect(RowWidth - 220f, 160f, 200f, 100f), PanelStyle.Raised(Theme.Exp));
        UiKit.Icon(ads.rectTransform, "Icon", "Icons/Btn_Ads", new Rect(14f, 18f, 64f, 64f));
        UiKit.Label(ads.rectTransform, "Label", "X 2", new Rect(80f, 6f, 110f, 88f), LabelStyle.Strong(44f, Theme.TextDark));

        // Centred on the two buttons: they span 40 to 260 and this spans 90 to 210, so both have
        // their middle at 150. It does not cover them fully, so the buttons have to be hidden when
        // it is shown.
        var claimed = UiKit.Panel(g, "MarkClaimed", new Rect(RowWidth - 240f, 90f, 220f, 120f), PanelStyle.Raised(Theme.PanelDark)).rectTransform;
        UiKit.Icon(claimed, "Check", "Icons/Mark_Check", new Rect(10f, 24f, 72f, 72f));
        UiKit.LocalLabel(claimed, "Label", TextIds.Mission_Claimed, new Rect(84f, 10f, 126f, 100f), LabelStyle.Strong(32f, Theme.Exp));
        claimed.gameObject.SetActive(false);
        return (g.gameObject, amount, claim, ads, claimed.gameObject, effect);
    }

    /// <summary>The offer of a try battle: its reward, its gold price, the fight and the advertisement pass.</summary>
    static void TryWindow(RectTransform canvas, WinMainMission win)
    {
        // The two buttons below are derived from this width: each is 640 / 2 - 60 = 260 wide, one
        // from 40 to 300 and the other from 340 to 600, which keeps margins and gap at 40.
        const float width = 640f, height = 600f;
        var (window, panel) = WindowFrame.Titled(canvas, WindowNames.TryBattle, width, height, TextIds.Mission_Rematch, Theme.Danger, Theme.Text);
        win.tryWindow = window.gameObject;

        UiKit.LocalLabel(panel, "RewardCaption", TextIds.Mission_Reward, new Rect(40f, 96f, width - 80f, 44f), LabelStyle.Strong(30f, Theme.TextDim));
        var reward = UiKit.Panel(panel, "Reward", new Rect(width * 0.5f - 170f, 146f, 340f, 150f), PanelStyle.Raised(Theme.PanelDark)).rectTransform;
        // The picture is kept as a field beside its amount because the offer can be for different
        // resources, as the second and third medallions show; the gem here is a starting value.
        win.imgRewardRes = UiKit.Icon(reward, "ImgReward", "Icons/ResIcon_Gem", new Rect(24f, 25f, 100f, 100f));
        win.txtRewardPortion = UiKit.Label(reward, "TxtReward", "+ 0", new Rect(130f, 20f, 190f, 110f), LabelStyle.Strong(56f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));

        var fight = UiKit.Button(panel, "Btn_TryBattle", new Rect(40f, 340f, width * 0.5f - 60f, 200f), PanelStyle.Raised(Theme.Danger));
        UiKit.LocalLabel(fight.rectTransform, "Label", TextIds.Mission_Fight, new Rect(10f, 16f, width * 0.5f - 80f, 80f), LabelStyle.Strong(44f, Theme.Text));
        UiKit.Icon(fight.rectTransform, "Gold", "Icons/ResIcon_Gold", new Rect(20f, 110f, 64f, 64f));
        // The price is part of the fight button, so it moves with it. The text starts at 88, after
        // the coin, and ends at 248, inside the button's 260.
        win.txtNeedGold = UiKit.Label(fight.rectTransform, "NeedGold", "- 0", new Rect(88f, 104f, width * 0.5f - 160f, 76f), LabelStyle.Strong(38f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        win.btn_TryBattle = fight;

        var pass = UiKit.Button(panel, "Btn_TryBattle_Ads", new Rect(width * 0.5f + 20f, 340f, width * 0.5f - 60f, 200f), PanelStyle.Raised(Theme.Exp));
        // Centres the picture in the button: half of its 260 width less half of the picture's 80
        // gives 90.
        UiKit.Icon(pass.rectTransform, "Icon", "Icons/Btn_Ads", new Rect((width * 0.5f - 60f) * 0.5f - 40f, 16f, 80f, 80f));
        UiKit.LocalLabel(pass.rectTransform, "Label", TextIds.Mission_Pass, new Rect(10f, 100f, width * 0.5f - 80f, 84f), LabelStyle.Strong(34f, Theme.TextDark));
        win.btn_TryBattle_Ads = pass;
        // The offer starts hidden like the mission window, but has its own root in tryWindow and
        // so must be opened and closed on its own.
        window.gameObject.SetActive(false);
    }
}
