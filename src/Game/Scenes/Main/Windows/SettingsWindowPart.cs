/*
 * Builds the settings window and spreads its widgets over several owners: SettingManager takes
 * most of them, while the comfort switches, the interface scale and the number notation each have
 * their own component. A running y is passed by reference through Row, SwitchRow and WideButton,
 * and each call moves it down, so the order of the calls is the order on screen. The service
 * buttons share one line, so Build moves y past them itself. The resource bar must be built first,
 * because its cog button is looked up near the end. The window is left inactive.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The settings window behind the resource bar's cog: the sound, notification and graphics switches, the language
/// button (its flag and its own name), the help, the backups, the rate button, the games-service buttons and the version.
/// </summary>
public sealed class SettingsWindowPart : IMainScenePart
{
    /// <summary>
    /// RowHeight is the distance between rows; the visible band is 10 units shorter, which leaves
    /// the gap.
    /// </summary>
    const float Width = 780f, RowHeight = 100f, SwitchWidth = 170f, SwitchHeight = 66f, PillWidth = 330f;
    // The row controls keep this distance from the row's right end.
    const float RowInset = 20f;

    public void Build(MainSceneContext ctx)
    {
        var settings = ctx.Make<SettingManager>("SettingManager");
        // Comes to 1556: a heading of 130, eight rows of 100, three wide buttons of 112, the 70
        // caption, 150 for the service buttons and 70 for the version. It is summed by hand before
        // the content is laid out, so adding or removing a row means changing the count here.
        float height = 130f + 8f * RowHeight + 3f * 112f + 70f + 150f + 70f;
        var (window, panel) = WindowFrame.Popup(ctx.Canvas("CanvasWindow"), WindowNames.Settings, Width, height, Theme.Gold);
        UiKit.LocalLabel(panel, "Title", TextIds.Win_Settings, new Rect(40f, 34f, Width - 160f, 70f), LabelStyle.Strong(44f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        var close = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", Width - 100f, 30f, 72f, Theme.Danger);
        close.gameObject.AddComponent<CloseWindow>();
        // The close button is the marked main button, as no single setting is the window's main
        // action.
        WindowMainButton.Mark(window.gameObject, close);

        // Running top edge of the next item. It reaches 926 after the eight rows, 1274 after the
        // wide buttons and 1490 at the version line, which ends at 1540, 16 units above the
        // bottom.
        float y = 126f;
        (settings.btn_Sound, settings.soundOnImg) = SwitchRow(panel, "Sound", TextIds.Settings_Sound, "Icons/Btn_Sound_On", ref y);
        (settings.btn_Noti, settings.notiOnImg) = SwitchRow(panel, "Noti", TextIds.Settings_Notifications, "Icons/Btn_Noti", ref y);
        (settings.btn_Graphic, settings.highOnImg) = SwitchRow(panel, "Graphic", TextIds.Settings_Graphics, "Icons/Btn_Graphic", ref y);
        // The graphics switch is bound here, as a scene binds it; the others are bound by the manager.
        settings.btn_Graphic.onClick.AddListener(settings.BTN_A_Graphic);
        // The component is made before its row, then receives the row's button and "On" image on
        // the next line. Its choice string tells it which comfort option it stands for.
        var motion = MakeComfortSwitch(ctx.world, "ReducedMotionSetting", ComfortSwitch.ReducedMotion);
        (motion.button, motion.onImg) = SwitchRow(panel, "Motion", TextIds.Settings_ReducedMotion, "Icons/Btn_Graphic", ref y);
        var marks = MakeComfortSwitch(ctx.world, "ShapeMarksSetting", ComfortSwitch.ShapeMarks);
        (marks.button, marks.onImg) = SwitchRow(panel, "Shapes", TextIds.Settings_ShapeMarks, "Icons/Symbol_02", ref y);
        // The scale is a button showing a value, not an on/off switch, so it takes a bare Row and
        // adds its own control.
        var scaleRow = Row(panel, "UiScale", TextIds.Settings_UiScale, "Icons/Btn_Setting", ref y);
        var scale = ctx.Make<UiScaleSetting>("UiScaleSetting");
        // Within the 720 wide band this starts at 530 and ends at 700, RowInset from the end; (90
        // - 66) / 2 = 12 centres it vertically. The other row controls use the same formula with
        // their own width.
        scale.button = UiKit.Button(scaleRow, "Btn_UiScale", new Rect(Width - 60f - SwitchWidth - RowInset, (RowHeight - 10f - SwitchHeight) * 0.5f, SwitchWidth, SwitchHeight), PanelStyle.Raised(Theme.Button, SwitchHeight * 0.5f));
        // Left empty here, since the text depends on the current scale; UiScaleSetting holds the
        // label.
        scale.txtScale = UiKit.Label(scale.button.rectTransform, "Scale", "", new Rect(8f, 0f, SwitchWidth - 16f, SwitchHeight), LabelStyle.Strong(30f, Theme.Text));

        var language = Row(panel, "Language", TextIds.Settings_Language, "Icons/Btn_Language", ref y);
        var change = UiKit.Button(language, "Btn_ChangeLanguage", new Rect(Width - 60f - PillWidth - RowInset, (RowHeight - 10f - SwitchHeight) * 0.5f, PillWidth, SwitchHeight), PanelStyle.Raised(Theme.Button, SwitchHeight * 0.5f));
        // The sprite given here is a starting picture; SettingManager holds the image to change
        // it. The name beside it is a localized label and needs no reference.
        settings.imgCrtFlag = UiKit.Icon(change.rectTransform, "Flag", "Icons/language_flag_eng", new Rect(12f, 6f, 72f, SwitchHeight - 12f));
        UiKit.LocalLabel(change.rectTransform, "Name", TextIds.Settings_LanguageName, new Rect(92f, 0f, 226f, SwitchHeight), LabelStyle.Strong(28f, Theme.Text));
        settings.btn_Changelanguage = change;

        var numbers = Row(panel, "Numbers", TextIds.Settings_Numbers, "Icons/Btn_Setting", ref y);
        var notation = ctx.Make<NotationSetting>("NotationSetting");
        notation.button = UiKit.Button(numbers, "Btn_Notation", new Rect(Width - 60f - PillWidth - RowInset, (RowHeight - 10f - SwitchHeight) * 0.5f, PillWidth, SwitchHeight), PanelStyle.Raised(Theme.Button, SwitchHeight * 0.5f));
        notation.txtSample = UiKit.Label(notation.button.rectTransform, "Sample", "", new Rect(12f, 0f, 306f, SwitchHeight), LabelStyle.Strong(30f, Theme.Text));

        // Adds a little air between the rows and the wide buttons.
        y += 12f;
        settings.btn_Backups = WideButton(panel, "Btn_Backups", TextIds.Settings_Backups, "Icons/Btn_Clock", ref y, Theme.PanelLight);
        settings.btn_Help = WideButton(panel, "Btn_Help", TextIds.Settings_Help, "Icons/Btn_Help", ref y, Theme.PanelLight);
        // The store page is configured only once the game wakes: without one the manager hides this and closes up.
        settings.btn_Rate = WideButton(panel, "Btn_Rate", TextIds.Settings_Rate, "Icons/Btn_Rate", ref y, Theme.Orange);

        UiKit.LocalLabel(panel, "GamesService", TextIds.Settings_GamesService, new Rect(40f, y, Width - 80f, 60f), LabelStyle.Strong(30f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        y += 66f;
        // 720 / 3 = 240, so the columns start at 30, 270 and 510 and end at the same right edge as
        // the rows.
        float third = (Width - 60f) / 3f;
        settings.btn_GoogleLogIn = ServiceButton(panel, "Btn_SignIn", TextIds.Settings_SignIn, "Icons/Btn_SignIn", 30f, y, third);
        settings.btn_GoogleLogOut = ServiceButton(panel, "Btn_SignOut", TextIds.Settings_SignOut, "Icons/Btn_SignOut", 30f + third, y, third);
        settings.btn_OpenLeaderBoard = ServiceButton(panel, "Btn_Leaderboard", TextIds.Settings_Leaderboards, "Icons/Btn_Leaderboard", 30f + 2f * third, y, third);
        // The buttons are 136 tall, so 14 units remain before the version line.
        y += 150f;

        settings.txtVersion = UiKit.Label(panel, "Version", "Ver.", new Rect(40f, y, Width - 80f, 50f), LabelStyle.Plain(24f, Theme.TextDim).Aligned(TextAnchor.MiddleRight));

        // The "!" only quiets the compiler's null warning and checks nothing at run time, so
        // CanvasMain must already hold a child named ResourceBarPart.BarName.
        var bar = ctx.Canvas("CanvasMain").transform.Find(ResourceBarPart.BarName)!;
        settings.btn_OpenSettingWin = ResourceBarPart.Find(bar, ResourceBarPart.SettingsButtonName).GetComponent<Button>();
        settings.thisWindow = window.gameObject;
        window.gameObject.SetActive(false);
    }

    /// <summary>
    /// Draws the band, icon and label shared by the rows and returns the band, so that callers
    /// place their control in its local coordinates. Moving y on is part of the job, so callers
    /// must not add RowHeight again.
    /// </summary>
    static RectTransform Row(RectTransform panel, string name, int textID, string sprite, ref float y)
    {
        var band = UiKit.Panel(panel, name, new Rect(30f, y, Width - 60f, RowHeight - 10f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
        UiKit.Icon(band, "Icon", sprite, new Rect(12f, 8f, RowHeight - 26f, RowHeight - 26f));
        // The label is 270 wide and ends at 370, just where a PillWidth control begins. Narrower
        // switches leave more room, but the label keeps the same width in each row.
        UiKit.LocalLabel(band, "Label", textID, new Rect(RowHeight, 0f, Width - 60f - RowHeight - PillWidth - RowInset, RowHeight - 10f), LabelStyle.Plain(30f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        y += RowHeight;
        return band;
    }

    /// <summary>A row with a switch: a dark "Off" track with its knob at the left, under a gold "On" track the manager shows.</summary>
    /// <summary>A comfort switch on an object of its own name; the scene holds several, so it is not the context's one of a kind.</summary>
    static ComfortSwitch MakeComfortSwitch(World world, string name, string choice)
    {
        // Made directly in the world, so the caller supplies a distinct name for each switch.
        var comfort = new GameObject(name, world).AddComponent<ComfortSwitch>();
        comfort.choice = choice;
        return comfort;
    }

    /// <summary>
    /// Returns the button to click and the "On" layer. That layer covers the whole track, including
    /// the "Off" text and knob, so showing or hiding this one object flips the look and nothing
    /// beneath it needs changing.
    /// </summary>
    static (Button button, GameObject onImg) SwitchRow(RectTransform panel, string name, int textID, string sprite, ref float y)
    {
        var band = Row(panel, name, textID, sprite, ref y);
        float r = SwitchHeight * 0.5f;
        var button = UiKit.Button(band, "Btn_" + name, new Rect(Width - 60f - SwitchWidth - RowInset, (RowHeight - 10f - SwitchHeight) * 0.5f, SwitchWidth, SwitchHeight), PanelStyle.Raised(Theme.PanelLight, r));
        var track = button.rectTransform;
        // The knob is 54 wide with a radius of 33 - 6 = 27, so it is round, with 6 units of track
        // around it.
        UiKit.Panel(track, "Knob", new Rect(6f, 6f, SwitchHeight - 12f, SwitchHeight - 12f), PanelStyle.Raised(Theme.TextDim, r - 6f));
        UiKit.LocalLabel(track, "Off", TextIds.Settings_Off, new Rect(SwitchHeight - 4f, 0f, SwitchWidth - SwitchHeight - 4f, SwitchHeight), LabelStyle.Strong(26f, Theme.TextDim));
        var on = UiKit.Panel(track, "On", new Rect(0f, 0f, SwitchWidth, SwitchHeight), PanelStyle.Flat(Theme.Exp, r)).rectTransform;
        UiKit.LocalLabel(on, "Label", TextIds.Settings_On, new Rect(10f, 0f, SwitchWidth - SwitchHeight - 6f, SwitchHeight), LabelStyle.Strong(26f, Theme.TextDark));
        // Starts at 170 - 66 + 6 = 110 and ends at 164, mirroring the 6 unit margin of the "Off"
        // knob.
        UiKit.Panel(on, "Knob", new Rect(SwitchWidth - SwitchHeight + 6f, 6f, SwitchHeight - 12f, SwitchHeight - 12f), PanelStyle.Raised(Theme.Text, r - 6f));
        return (button, on.gameObject);
    }

    /// <summary>
    /// Color is written with its namespace because SlotKnight.Engine.Rendering is not imported
    /// here.
    /// </summary>
    static Button WideButton(RectTransform panel, string name, int textID, string sprite, ref float y, Engine.Rendering.Color color)
    {
        var button = UiKit.Button(panel, name, new Rect(30f, y, Width - 60f, 96f), PanelStyle.Raised(color));
        UiKit.Icon(button.rectTransform, "Icon", sprite, new Rect(20f, 10f, 76f, 76f));
        UiKit.LocalLabel(button.rectTransform, "Label", textID, new Rect(110f, 0f, Width - 280f, 96f), LabelStyle.Strong(32f, Theme.Text));
        // 96 for the button and 16 for the gap; the window's height sum counts the same 112 for
        // each wide button.
        y += 112f;
        return button;
    }

    /// <summary>
    /// Takes y by value, unlike the row helpers, because three of these stand side by side and must
    /// share the same top.
    /// </summary>
    static Button ServiceButton(RectTransform panel, string name, int textID, string sprite, float x, float y, float width)
    {
        // Insetting each column by 8 on both sides leaves 16 units between neighbours: with 240
        // columns the first ends at 262 and the second starts at 278.
        var button = UiKit.Button(panel, name, new Rect(x + 8f, y, width - 16f, 136f), PanelStyle.Raised(Theme.PanelLight));
        UiKit.Icon(button.rectTransform, "Icon", sprite, new Rect((width - 16f - 70f) * 0.5f, 10f, 70f, 70f));
        UiKit.LocalLabel(button.rectTransform, "Label", textID, new Rect(6f, 84f, width - 28f, 46f), LabelStyle.Strong(24f, Theme.Text));
        return button;
    }
}
