/*
 * Builds the backups window and fills the fields of SaveBackupsWindow with its controls. The
 * number of row buttons comes from the limits in SaveBackups, and the panel's height is worked out
 * from it, so raising a limit makes the window taller without further edits. SettingManager must
 * already hold its backups button when Build runs, because that button becomes this window's
 * opener.
 */
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>The backups window: a line of hint, a button a backup the rolls can hold, then export and import with their outcome.</summary>
public sealed class BackupsWindowPart : IMainScenePart
{
    const float Width = 780f, RowHeight = 64f;
    const int Rows = SaveBackups.generations + SaveBackups.days;

    public void Build(MainSceneContext ctx)
    {
        var backups = ctx.GetOrMake<SaveBackupsWindow>("SaveBackupsWindow");
        // Follows the steps of y below and comes to 450 + 64 for each row; ten rows, for instance,
        // would give 1090. The detail line ends at 434 plus the rows, so 16 stays free at the
        // bottom.
        float height = 100f + 90f + Rows * RowHeight + 20f + 110f + 130f;
        var (window, panel) = WindowFrame.Closable(ctx.Canvas("CanvasWindow"), WindowNames.Backups, Width, height, TextIds.Backups_Title);
        backups.window = window.gameObject;

        float y = 100f;
        backups.txtStatus = UiKit.LocalLabel(panel, "Status", TextIds.Backups_RestoreHint, new Rect(40f, y, Width - 80f, 80f), LabelStyle.Plain(26f, Theme.Text) with { MinSize = 20f });
        // The hint is only the first text this label shows, hence not static. The line relies on
        // LocalLabel having attached a LocalScript: the ! makes no check at run time, and a
        // missing component would throw here.
        backups.txtStatus.GetComponent<LocalScript>()!.isStatic = false;
        y += 90f;
        var list = UiKit.Node(panel, "List", new Rect(30f, y, Width - 60f, Rows * RowHeight));
        // Lies in the place of the first row, so it should be visible only when no row is.
        backups.noneObj = UiKit.LocalLabel(list, "None", TextIds.Backups_None, new Rect(0f, 0f, Width - 60f, RowHeight), LabelStyle.Plain(28f, Theme.TextDim)).gameObject;
        for (int i = 0; i < Rows; i++)
        {
            var row = UiKit.Button(list, "Btn_Backup" + i, new Rect(0f, i * RowHeight, Width - 60f, RowHeight - 8f), PanelStyle.Raised(Theme.PanelLight, Theme.RadiusSmall));
            // The two lists grow in step, so one index gives both a row's button and its label. A
            // second run of Build on the same object would append the rows again.
            backups.rows.Add(row);
            backups.rowTexts.Add(UiKit.Label(row.rectTransform, "Label", "", new Rect(16f, 0f, Width - 92f, RowHeight - 8f), LabelStyle.Plain(26f, Theme.Text).Aligned(TextAnchor.MiddleLeft)));
        }
        y += Rows * RowHeight + 20f;

        // Each half is 360 wide, and Wide trims 8 from either side: the buttons cover 38 to 382
        // and 398 to 742, 16 apart.
        float half = (Width - 60f) * 0.5f;
        backups.btnExport = Wide(panel, "Btn_ExportSave", TextIds.Backups_Export, 30f, y, half);
        backups.btnImport = Wide(panel, "Btn_ImportSave", TextIds.Backups_Import, 30f + half, y, half);
        WindowMainButton.Mark(window.gameObject, backups.btnExport);
        y += 110f;
        UiKit.LocalLabel(panel, "ImportHint", TextIds.Backups_ImportHint, new Rect(40f, y, Width - 80f, 50f), LabelStyle.Plain(22f, Theme.TextDim) with { MinSize = 16f });
        backups.txtDetail = UiKit.Label(panel, "Detail", "", new Rect(40f, y + 54f, Width - 80f, 60f), LabelStyle.Plain(20f, Theme.Danger) with { MinSize = 14f });

        // The ! only quiets the compiler: if the settings have not set the button yet, btnOpen
        // becomes null.
        backups.btnOpen = ctx.Get<SettingManager>().btn_Backups!;
    }

    static Button Wide(RectTransform panel, string name, int textID, float x, float y, float width)
    {
        var button = UiKit.Button(panel, name, new Rect(x + 8f, y, width - 16f, 96f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(button.rectTransform, "Caption", textID, new Rect(10f, 4f, width - 36f, 88f), LabelStyle.Strong(32f, Theme.Text));
        return button;
    }
}
