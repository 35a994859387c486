/*
 * Builds the 2D half of the showcase: one HUD canvas of fixed-position widgets, plus small
 * canvases anchored to the enemies. Build creates the ShowcaseDriver first and hands it each
 * widget that should move, so the driver animates them from its next update. Layout goes through
 * the Ui helpers, in units of a 1080 by 1920 screen. The field must exist beforehand, because its
 * hero and enemies are passed in.
 */
using System.Numerics;
using SlotKnight.Desktop.Art;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Presentation.Looks;
using Image = SlotKnight.Engine.UI.Widgets.Image;

namespace SlotKnight.Desktop.Showcase;

/// <summary>The widgets of the showcase, in the places the game's screen uses them.</summary>
public static class ShowcaseScreen
{
    /// <summary>
    /// Pairs by index with flags, so an entry added or moved here needs the same change there; a
    /// missing flag would throw while the screen is built.
    /// </summary>
    public static readonly string[] Scripts =
    [
        "슬롯 나이트에 오신 것을 환영합니다",
        "スロットナイトへようこそ",
        "欢迎来到老虎机骑士",
        "歡迎來到老虎機騎士",
        "Добро пожаловать, рыцарь",
        "ยินดีต้อนรับสู่สล็อตไนท์",
    ];

    static readonly string[] flags = ["Icons/language_flag_kor", "Icons/language_flag_jpn", "Icons/language_flag_chn", "Icons/language_flag_twn", "Icons/language_flag_rus", "Icons/language_flag_thai"];

    /// <summary>
    /// Needs at least one enemy, since the damage number is anchored to enemies[0]. The returned
    /// driver already has all its targets assigned.
    /// </summary>
    public static ShowcaseDriver Build(World world, GameObject hero, IReadOnlyList<GameObject> enemies)
    {
        var driver = new GameObject("Showcase Driver", world).AddComponent<ShowcaseDriver>();
        var hud = Ui.Canvas(world, "HUD", 0);

        // Resource bar and stage line.
        var top = Ui.Panelled(hud, "Resource Bar", 0f, 0f, 1080f, 112f, Ui.PanelDark, radius: 0f).rectTransform;
        string[] res = ["Icons/ResIcon_Gold", "Icons/ResIcon_Gem", "Icons/ResIcon_SpecGem"];
        string[] amounts = ["1 234 567", "8 900", "12"];
        // Three groups repeat every 300 units; the last panel ends at 624 + 270 = 894, clear of
        // the settings button at 952.
        for (int i = 0; i < 3; i++)
        {
            Ui.Panelled(top, "Amount", 24f + i * 300f, 22f, 270f, 68f, Ui.Panel, radius: 34f, shadow: false);
            Ui.Icon(top, res[i], 16f + i * 300f, 14f, 84f);
            Ui.Label(top, amounts[i], 104f + i * 300f, 22f, 180f, 68f, 38f, bold: true);
        }
        Ui.Button(top, "", 952f, 14f, 100f, 84f, Ui.Blue, "Icons/Btn_Setting");
        var stage = Ui.Panelled(hud, "Stage Line", 0f, 112f, 1080f, 90f, new Color(0.08f, 0.1f, 0.2f, 0.92f), radius: 0f, shadow: false).rectTransform;
        Ui.Panelled(stage, "Stage", 230f, 14f, 170f, 62f, Ui.Panel, radius: 31f);
        Ui.Label(stage, "1-1", 230f, 14f, 170f, 62f, 40f, TextAnchor.MiddleCenter, Ui.Gold, bold: true);
        // The driver animates only the third bar, and only when there are exactly three; the first
        // two keep showing 1 and 0.6.
        driver.expBars = [Ui.Bar(stage, 430f, 28f, 190f, 34f, Color.FromBytes(110, 220, 110), 1f), Ui.Bar(stage, 630f, 28f, 190f, 34f, Color.FromBytes(110, 220, 110), 0.6f), Ui.Bar(stage, 830f, 28f, 190f, 34f, Color.FromBytes(110, 220, 110), 0f)];

        // Side buttons down both edges of the battle field.
        string[] left = ["Icons/Btn_Gear", "Icons/Btn_Gacha", "Icons/Btn_Mission", "Icons/Btn_Rebirth"];
        string[] right = ["Icons/Btn_Clova", "Icons/Btn_Shop", "Icons/Btn_Offerwall", "Icons/ResIcon_Thunder"];
        // Buttons start at y = 230, 380, 530 and 680, so the last ends at 804, above the boss
        // button at 830. The right column ends at 936 + 124 = 1060, leaving the same 20-unit
        // margin as the left.
        for (int i = 0; i < 4; i++)
        {
            Ui.Button(hud, "", 20f, 230f + i * 150f, 124f, 124f, new Color(0.13f, 0.18f, 0.32f, 0.85f), left[i]);
            Ui.Button(hud, "", 936f, 230f + i * 150f, 124f, 124f, new Color(0.13f, 0.18f, 0.32f, 0.85f), right[i]);
        }
        Ui.Button(hud, "CALL BOSS", 380f, 830f, 320f, 100f, Color.FromBytes(222, 70, 58));

        // Hit-point bars and a floating number follow the enemies on the field.
        foreach (var enemy in enemies)
        {
            // Sorting order -1 puts these canvases below the HUD, which has order 0, so a bar that
            // drifts over a panel does not cover it.
            var anchor = Ui.Canvas(world, "HpBar", -1, enemy.transform);
            anchor.sizeDelta = new Vector2(150f, 24f);
            anchor.worldAnchorOffset = new Vector3(0f, 2.1f, 0f);
            // The count is read before the bar is added, giving starting values of 0.35, 0.55 and
            // 0.75 for three enemies. The driver overwrites them on its first update. The offset
            // is minus half the bar's size.
            var bar = Ui.Bar(anchor, -75f, -12f, 150f, 24f, Color.FromBytes(226, 72, 62), 0.35f + 0.2f * driver.hpBars.Count);
            driver.hpBars.Add(bar);
        }
        var floating = Ui.Canvas(world, "Damage", -1, enemies[0].transform);
        floating.worldAnchorOffset = new Vector3(0f, 2.8f, 0f);
        // The driver repeats this starting position in its own code and moves the label from
        // there, so both places have to change together.
        driver.damage = Ui.Label(floating, "-1 250", -150f, -40f, 300f, 80f, 56f, TextAnchor.MiddleCenter, Ui.Gold, bold: true);

        // Scripts of the text table, with rich tags.
        var texts = Ui.Panelled(hud, "Scripts", 20f, 1240f, 1040f, 250f, Ui.Panel).rectTransform;
        // Fills two columns row by row: i = 3 gives column 1 and row 1, so its flag sits at x =
        // 530, y = 72.
        for (int i = 0; i < Scripts.Length; i++)
        {
            Ui.Icon(texts, flags[i], 20f + (i % 2) * 510f, 14f + (i / 2) * 58f, 48f);
            Ui.Label(texts, Scripts[i], 80f + (i % 2) * 510f, 10f + (i / 2) * 58f, 440f, 56f, 30f);
        }
        Ui.Label(texts, "Rich text: <b>bold</b>, <color=#FFC43E>gold</color> and <color=#54C8FF>blue</color> — Latin Éé Ññ Üü", 24f, 184f, 990f, 56f, 30f, TextAnchor.MiddleCenter);

        // Every icon of the catalogue in a clipped, recycling list.
        var listBg = Ui.Panelled(hud, "Icons", 20f, 1504f, 1040f, 136f, Ui.PanelDark);
        // The inset of 8 leaves 1024 by 120 units, the height of exactly one row, so one row fills
        // the view at a time.
        var listRt = Ui.Stretch(RectTransform.Create("List", listBg.rectTransform), 8f);
        listRt.gameObject.AddComponent<Mask>();
        var catcher = listRt.gameObject.AddComponent<Image>();
        // Invisible, and unlike the icons in the rows it leaves raycastTarget at its default.
        catcher.color = Color.clear;
        var list = listRt.gameObject.AddComponent<RecyclingListView>();
        // Eight icons just fit: the last starts at 8 + 7 * 128 = 904 and ends at 1016 of the 1024
        // available.
        list.dataSource = new IconRows(IconCatalog.AllNames, perRow: 8);
        list.spacing = 6f;
        // Comes after the data source and spacing are set, because the reload has to lay out rows
        // from them.
        list.ReloadData();
        driver.list = list;

        // Slot controls: bet, the orb, auto spin, a draggable slider and a radial clock.
        Ui.Button(hud, "X1", 40f, 1740f, 230f, 140f, Ui.Blue);
        var auto = Ui.Button(hud, "AUTO", 810f, 1740f, 230f, 140f, Ui.Blue);
        // Shows how a button looks when it cannot be pressed.
        auto.interactable = false;
        // 405 + 270 / 2 = 540, the middle of the 1080-unit width.
        var orbRt = Ui.Place(RectTransform.Create("Spin", hud), 405f, 1660f, 270f, 270f);
        var orb = orbRt.gameObject.AddComponent<Orb>();
        orb.surfaceColor = Color.FromBytes(255, 150, 40);
        orb.accentColor = Color.FromBytes(255, 226, 140);
        orb.baseColor = Color.FromBytes(150, 60, 10);
        orbRt.gameObject.AddComponent<Button>();
        Ui.Label(orbRt, "SPIN", 0f, 0f, 270f, 270f, 62f, TextAnchor.MiddleCenter, bold: true);
        driver.orb = orb;
        Ui.Icon(hud, "Icons/ResIcon_Portion", 36f, 1652f, 64f);
        Ui.Label(hud, "30/30 +12", 104f, 1652f, 200f, 64f, 32f, bold: true);
        // The only bar here built as interactive, so the only one with a handle.
        Ui.Bar(hud, 40f, 1716f, 300f, 14f, Ui.Gold, 0.4f, interactive: true);
        var clockBg = Ui.Panelled(hud, "Clock", 740f, 1652f, 72f, 72f, Ui.PanelDark, radius: 36f);
        var clock = Ui.Stretch(RectTransform.Create("Fill", clockBg.rectTransform), 6f).gameObject.AddComponent<Image>();
        clock.sprite = "Icons/ResIcon_Thunder";
        clock.fillMethod = FillMethod.Radial360;
        // Seen only until the driver's first update, which then sweeps the clock round once every
        // 4 s.
        clock.fillAmount = 0.7f;
        driver.clock = clock;
        Ui.Icon(hud, "Icons/ResIcon_Sword", 830f, 1652f, 64f);
        Ui.Label(hud, "24", 900f, 1652f, 80f, 64f, 34f, bold: true);
        Ui.Button(hud, "", 980f, 1656f, 70f, 60f, Ui.Panel, "Icons/Btn_Help");

        driver.hero = hero.GetComponent<CharacterModel>();
        return driver;
    }
}
