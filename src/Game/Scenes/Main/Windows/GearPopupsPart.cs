/*
 * Builds three pop-ups that all serve the gear window's controller, WinMainHero: part details with
 * upgrades, the sale question and the help. Build fetches the controller and does not make it, so
 * the part that creates it has to run earlier. Upgrade, Help and Sell do not depend on each other;
 * each makes a closable frame and stores in the controller what has to change later, such as
 * prices, bars and buttons. No press handlers are attached here. Way gives the three upgrade
 * buttons one common shape.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The gear window's pop-ups: the part information and upgrade window (the part, its copies, what a level adds and
/// the gold, advertisement and gem upgrades with their prices), the sell confirmation and the gear help.
/// </summary>
public sealed class GearPopupsPart : IMainScenePart
{
    const float UpgradeWidth = 780f;
    const float UpgradeHeight = 900f;

    public void Build(MainSceneContext ctx)
    {
        var hero = ctx.Get<WinMainHero>();
        Upgrade(ctx.Canvas("CanvasPopup1"), hero);
        Help(ctx.Canvas("CanvasPopup1"), hero);
        // Goes on a canvas of its own, so whether it lies over the other two depends on the
        // canvases and not on the order of these calls.
        Sell(ctx.Canvas("CanvasPopup2"), hero);
    }

    static void Upgrade(RectTransform canvas, WinMainHero hero)
    {
        var (window, panel) = WindowFrame.Closable(canvas, WindowNames.MainHero_Upgrade, UpgradeWidth, UpgradeHeight, TextIds.Gear_UpgradeTitle);
        hero.partInfoWin = window.gameObject;

        // The part on its kind's colour, the ring and sparkle of an upgrade behind and over it.
        var ring = UiKit.Panel(panel, "FX_Ring", new Rect(40f, 100f, 300f, 300f), PanelStyle.Flat(Theme.Gold.WithAlpha(0.25f), 150f));
        hero.fx_Ring = ring.gameObject;
        var card = UiKit.Panel(panel, "PartCard", new Rect(70f, 110f, 240f, 290f), PanelStyle.Raised(Theme.PanelLight)).rectTransform;
        // Only the panel's RectTransform was kept, so its Image is fetched again; the controller
        // needs it to recolour the card.
        hero.imgPannel_Info = card.gameObject.GetComponent<Image>()!;
        UiKit.Panel(card, "Plate", new Rect(12f, 12f, 216f, 196f), PanelStyle.Flat(new Color(0f, 0f, 0f, 0.28f), 14f));
        hero.partIcon_Info = UiKit.Icon(card, "Icon", "Icons/Part_Weapon_00", new Rect(24f, 18f, 192f, 170f));
        hero.starIcon_Info = new GameObject[PartCardTemplate.Stars];
        for (int i = 0; i < PartCardTemplate.Stars; i++)
        {
            // Centres the row on the card's middle at 120: each star is 34 wide, so the row starts
            // 17 a star to the left. Five stars would start at 120 - 85 = 35 and end at 205.
            var star = UiKit.Icon(card, "Star_" + i, "Icons/Star_Grade", new Rect(120f - PartCardTemplate.Stars * 17f + i * 34f, 186f, 34f, 34f));
            hero.starIcon_Info[i] = star.gameObject;
        }
        hero.partLV_Info = UiKit.Label(card, "PartLV", "LV.1", new Rect(12f, 226f, 216f, 52f), LabelStyle.Strong(40f, Theme.Text));
        var max = UiKit.Panel(card, "MarkUpMax", new Rect(160f, -14f, 96f, 40f), PanelStyle.Raised(Theme.Gold, 10f));
        UiKit.Label(max.rectTransform, "Label", "MAX", new Rect(0f, 0f, 96f, 40f), LabelStyle.Strong(28f, Theme.TextDark));
        hero.markUpMax = max.gameObject;
        // Made after the card so that it draws over it, as the ring was made before the card to
        // lie behind.
        var sparkle = UiKit.Icon(panel, "FX_Star", "Icons/Star_Grade", new Rect(250f, 100f, 80f, 80f));
        hero.fx_Star = sparkle.gameObject;
        // Both effects start hidden and belong to the moment of an upgrade; the controller holds
        // them so they can be shown then.
        hero.fx_Star.SetActive(false);
        hero.fx_Ring.SetActive(false);

        // What one level adds, and the copies held against those a gold upgrade takes.
        float x = 370f, w = UpgradeWidth - x - 40f;
        UiKit.LocalLabel(panel, "PerLevel", TextIds.Gear_Upgrade, new Rect(x, 110f, w, 44f), LabelStyle.Plain(28f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        hero.partValueIcon = UiKit.Icon(panel, "ValueIcon", "Icons/Part_Stat_Power", new Rect(x, 160f, 90f, 90f));
        hero.txtCrtValue = UiKit.Label(panel, "Value", "+1", new Rect(x + 100f, 160f, w - 100f, 90f), LabelStyle.Strong(64f, Theme.Exp).Aligned(TextAnchor.MiddleLeft));
        UiKit.LocalLabel(panel, "CopiesLabel", TextIds.Gear_Copies, new Rect(x, 280f, w, 44f), LabelStyle.Plain(28f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        hero.countSlider = UiKit.Bar(panel, "CountSlider", new Rect(x, 336f, w, 34f), Theme.PanelDark, Color.white);
        hero.txtPartCount = UiKit.Label(hero.countSlider.rectTransform, "Count", "1/2", new Rect(0f, 0f, w, 34f), LabelStyle.Strong(26f, Theme.TextDark));

        // Three ways up: gold with copies, an advertisement with copies when the gold is short, gems at once.
        const float by = 470f, bw = 220f, bh = 330f, gap = 20f;
        // The three buttons and two gaps take 3 * 220 + 2 * 20 = 700 of 780, so bx is 40 and the
        // buttons start at 40, 280 and 520.
        float bx = (UpgradeWidth - 3f * bw - 2f * gap) * 0.5f;
        hero.btn_UpGold = Way(panel, "Btn_UpGold", new Rect(bx, by, bw, bh), Theme.Gold, "Icons/ResIcon_Gold", out hero.txtUpGoldCost, Theme.TextDark);
        // This way has no amount to pay, so the text Way returns becomes the caption instead. It
        // stays a local, and the LocalScript added below gives it its words by text number.
        hero.btn_UpAds = Way(panel, "Btn_UpAds", new Rect(bx + bw + gap, by, bw, bh), Theme.Exp, "Icons/Btn_Ads", out var adsCaption, Theme.TextDark);
        adsCaption.gameObject.AddComponent<LocalScript>().scriptID = TextIds.Slot_WatchAd;
        // Hung from the button's bottom, at 270 to 300, in the space Way leaves under the price.
        // It repeats the copies bar above, so a change in copies has to reach both bars and both
        // texts.
        hero.countSlider_Ads = UiKit.Bar(hero.btn_UpAds.rectTransform, "CountSlider", new Rect(20f, bh - 60f, bw - 40f, 30f), Theme.PanelDark, Color.white);
        hero.txtPartCount_Ads = UiKit.Label(hero.countSlider_Ads.rectTransform, "Count", "1/2", new Rect(0f, 0f, bw - 40f, 30f), LabelStyle.Strong(22f, Theme.TextDark));
        hero.btn_UpGem = Way(panel, "Btn_UpGem", new Rect(bx + 2f * (bw + gap), by, bw, bh), Theme.Gem, "Icons/ResIcon_Gem", out hero.txtUpGemCost, Theme.TextDark);
        hero.partValueIcon_Gem = UiKit.Icon(hero.btn_UpGem.rectTransform, "ValueIcon", "Icons/Part_Stat_Power", new Rect(18f, bh - 70f, 50f, 50f));
        hero.txtCrtValue_Gem = UiKit.Label(hero.btn_UpGem.rectTransform, "Value", "+1", new Rect(72f, bh - 72f, bw - 86f, 54f), LabelStyle.Strong(34f, Theme.TextDark).Aligned(TextAnchor.MiddleLeft));
        // The gold way also shows what it adds, so the two priced ways read alike.
        var goldIcon = UiKit.Icon(hero.btn_UpGold.rectTransform, "Copies", "Icons/Part_Stat_Power", new Rect(18f, bh - 70f, 50f, 50f));
        goldIcon.color = new Color(1f, 1f, 1f, 0.9f);
        // Uses the same place as the value on the gem button, so the bottom lines of the two
        // match; move one and the other has to follow.
        UiKit.LocalLabel(hero.btn_UpGold.rectTransform, "Caption", TextIds.Gear_Upgrade, new Rect(72f, bh - 72f, bw - 86f, 54f), LabelStyle.Strong(28f, Theme.TextDark).Aligned(TextAnchor.MiddleLeft));
        // Starts 16 under the buttons, at 816, and ends at 886 in a window 900 high, so taller
        // buttons need a taller window.
        UiKit.LocalLabel(panel, "Hint", TextIds.Gear_HelpUpgrade, new Rect(40f, by + bh + 16f, UpgradeWidth - 80f, 70f), LabelStyle.Plain(24f, Theme.TextDim));
    }

    /// <summary>One way to upgrade: a tall button with the price's resource, the price and room for what it takes.</summary>
    static Button Way(RectTransform panel, string name, Rect area, Color color, string icon, out Text price, Color textColor)
    {
        // The icon and price end at 230, and the callers put their extras in the rest, measured
        // from the bottom. The highest of these starts at height - 72, so an area under 302 high
        // would push it into the price.
        var button = UiKit.Button(panel, name, area, PanelStyle.Raised(color));
        var rt = button.rectTransform;
        UiKit.Icon(rt, "Icon", icon, new Rect(area.width * 0.5f - 60f, 22f, 120f, 120f));
        price = UiKit.Label(rt, "Price", "0", new Rect(10f, 150f, area.width - 20f, 80f), LabelStyle.Strong(44f, textColor));
        return button;
    }

    static void Sell(RectTransform canvas, WinMainHero hero)
    {
        const float width = 620f, height = 520f;
        var (window, panel) = WindowFrame.Closable(canvas, WindowNames.MainHero_Sell, width, height, TextIds.Gear_Sell);
        hero.winSellPop = window.gameObject;
        UiKit.LocalLabel(panel, "Question", TextIds.Gear_SellQuestion, new Rect(40f, 100f, width - 80f, 70f), LabelStyle.Plain(32f, Theme.Text));
        UiKit.Icon(panel, "Gold", "Icons/ResIcon_Gold", new Rect(150f, 190f, 110f, 110f));
        hero.txt_Sell_Price = UiKit.Label(panel, "Price", "+0", new Rect(270f, 190f, 260f, 110f), LabelStyle.Strong(64f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        hero.btn_CloseSellPart = UiKit.Button(panel, "Btn_CloseSellPart", new Rect(40f, 350f, 250f, 120f), PanelStyle.Raised(Theme.PanelLight));
        UiKit.LocalLabel(hero.btn_CloseSellPart.rectTransform, "Caption", TextIds.Win_Cancel, new Rect(10f, 10f, 230f, 100f), LabelStyle.Strong(38f, Theme.Text));
        // Mirrors the cancel button: 330 to 580 against 40 to 290, with a margin of 40 on both
        // sides.
        hero.btn_SellPart = UiKit.Button(panel, "Btn_SellPart", new Rect(width - 290f, 350f, 250f, 120f), PanelStyle.Raised(Theme.Orange));
        UiKit.LocalLabel(hero.btn_SellPart.rectTransform, "Caption", TextIds.Gear_Sell, new Rect(10f, 10f, 230f, 100f), LabelStyle.Strong(38f, Theme.TextDark));
        // Both fields hold the same button. Disabling one disables the other, and a handler added
        // through each would run twice on a single press.
        hero.btn_SellConfirm = hero.btn_SellPart;
    }

    static void Help(RectTransform canvas, WinMainHero hero)
    {
        // One row a gear kind and one for upgrading, from 110 down, then room for the OK button below the last.
        const float width = 740f, height = 980f;
        var (window, panel) = WindowFrame.Closable(canvas, WindowNames.MainHero_Help, width, height, TextIds.Gear_HelpTitle);
        hero.helpWin = window.gameObject;
        (string icon, int text)[] lines =
        [
            ("Icons/Part_Weapon_02", TextIds.Gear_HelpWeapon),
            ("Icons/Part_Helmet_02", TextIds.Gear_HelpHelmet),
            ("Icons/Part_Glove_02", TextIds.Gear_HelpGlove),
            ("Icons/Part_Cloak_02", TextIds.Gear_HelpCloak),
            ("Icons/Part_Stat_Up_Gold", TextIds.Gear_HelpUpgrade),
        ];
        // Rows are 126 high and 140 apart, so the fifth ends at 670 + 126 = 796, clear of the OK
        // button at 830. A sixth would start at 810 and overlap it, so another line needs about
        // 140 more height.
        for (int i = 0; i < lines.Length; i++)
        {
            var row = UiKit.Panel(panel, "Row_" + i, new Rect(30f, 110f + i * 140f, width - 60f, 126f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
            UiKit.Icon(row, "Icon", lines[i].icon, new Rect(12f, 13f, 100f, 100f));
            UiKit.LocalLabel(row, "Text", lines[i].text, new Rect(126f, 8f, width - 60f - 140f, 110f), LabelStyle.Plain(28f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        }
        WindowFrame.OkButton(panel, width, height - 150f);
    }
}
