/*
 * Builds the how-to-play window from two tables, the pictured tutorial lines and the keyboard
 * keys, and leaves it hidden. Build first works out the panel's height from the length of both
 * tables, then walks down the panel with a running y, placing the lines, the key title and the
 * keys in two columns. The window and its start button are handed to NewNotiManager, which is
 * taken if it exists and made if not.
 */
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The first tutorial window, after the opening comic: how a run goes in four pictured lines, the keyboard's keys,
/// and the button that starts the game. The settings window's help opens it again.
/// </summary>
public sealed class FirstTutorialPart : IMainScenePart
{
    const float Width = 800f, RowHeight = 104f, KeyRow = 54f;

    /// <summary>The keys of the keyboard and what each does, as the help shows them.</summary>
    public static readonly (string key, int textID)[] Keys =
    [
        ("Space", TextIds.Slot_Spin), ("A", TextIds.Slot_Auto),
        ("B", TextIds.Slot_Bet), ("G", TextIds.Hud_Gear),
        ("C", TextIds.Hud_Chests), ("M", TextIds.Hud_Missions),
        ("R", TextIds.Hud_Rebirth), ("S", TextIds.Win_Settings),
        ("Tab", TextIds.Keys_Focus), ("Enter", TextIds.Keys_Confirm),
        ("Esc", TextIds.Keys_Back),
    ];

    /// <summary>
    /// Read with the index of the tutorial line, so it needs at least as many pictures as
    /// TextIds.Tuto_Lines has entries. One line more than there are icons would throw while the
    /// scene is being built.
    /// </summary>
    static readonly string[] LineIcons = ["Icons/ResIcon_Portion", "Icons/Symbol_04_1", "Icons/Btn_Boss", "Icons/Btn_Gacha"];

    public void Build(MainSceneContext ctx)
    {
        var noti = ctx.GetOrMake<NewNotiManager>("NewNotiManager");
        // Rounds up so that an odd last key still gets a row: 11 keys give (11 + 1) / 2 = 6 rows,
        // the last one half filled.
        int keyRows = (Keys.Length + 1) / 2;
        // Has to keep pace with the y steps below. With four lines and six key rows it is 130 +
        // 416 + 84 + 324 + 170 = 1124; the keys then end at 946 and the start button begins at
        // 988.
        float height = 130f + TextIds.Tuto_Lines.Length * RowHeight + 84f + keyRows * KeyRow + 170f;
        var (window, panel) = WindowFrame.Popup(ctx.Canvas("CanvasPopup1"), WindowNames.FirstTuto, Width, height, Theme.Gold);
        UiKit.LocalLabel(panel, "Title", TextIds.Settings_Help, new Rect(40f, 34f, Width - 80f, 70f), LabelStyle.Strong(44f, Theme.Gold));

        float y = 126f;
        for (int i = 0; i < TextIds.Tuto_Lines.Length; i++, y += RowHeight)
        {
            var band = UiKit.Panel(panel, "Line", new Rect(30f, y, Width - 60f, RowHeight - 10f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
            UiKit.Icon(band, "Icon", LineIcons[i], new Rect(10f, 7f, RowHeight - 24f, RowHeight - 24f));
            UiKit.LocalLabel(band, "Text", TextIds.Tuto_Lines[i], new Rect(RowHeight, 4f, Width - 80f - RowHeight, RowHeight - 18f), LabelStyle.Plain(27f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        }

        y += 14f;
        UiKit.LocalLabel(panel, "KeysTitle", TextIds.Keys_Title, new Rect(40f, y, Width - 80f, 56f), LabelStyle.Strong(32f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        y += 66f;
        float column = (Width - 60f) * 0.5f;
        for (int i = 0; i < Keys.Length; i++)
        {
            // Keys fill row by row, even indexes on the left and odd ones on the right. Index 5
            // lands at x = 30 + 370 = 400, two rows down at y + 108.
            float x = 30f + (i % 2) * column, ky = y + (i / 2) * KeyRow;
            var cap = UiKit.Panel(panel, "Key", new Rect(x, ky + 4f, 110f, KeyRow - 10f), PanelStyle.Raised(Theme.PanelLight, Theme.RadiusSmall)).rectTransform;
            UiKit.Label(cap, "Cap", Keys[i].key, new Rect(4f, 0f, 102f, KeyRow - 10f), LabelStyle.Strong(24f, Theme.Text));
            UiKit.LocalLabel(panel, "Does", Keys[i].textID, new Rect(x + 122f, ky, column - 134f, KeyRow), LabelStyle.Plain(25f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        }

        var start = UiKit.Button(panel, "Btn_Start", new Rect((Width - 340f) * 0.5f, height - 136f, 340f, 100f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(start.rectTransform, "Label", TextIds.Tuto_Start, new Rect(10f, 0f, 320f, 100f), LabelStyle.Strong(40f, Theme.Text));
        noti.btnCloseWinFirstTuto = start;
        WindowMainButton.Mark(window.gameObject, start);
        noti.winFirstTuto = window.gameObject;
        window.gameObject.SetActive(false);
    }
}
