/*
 * Builds the session totals window on the window canvas and hands the controls that change at run
 * time to the shared SpinTotals object. Build stacks everything from top to bottom with one
 * running y: Line adds a total and moves y on, then come the note, the export button and the
 * hidden block for the written file's name. SymbolHelpWindowPart asks for the same SpinTotals
 * through GetOrMake to set its btnOpen, so the window and its opener meet in that object.
 */
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Windows;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot.Ledger;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>The session totals window: a line a total, then the CSV export and, once written, the file's name.</summary>
public sealed class SpinTotalsPart : IMainScenePart
{
    /// <summary>
    /// The height is a fixed number that the running y must stay within: 100 for the head, nine
    /// lines of 64 down to 676, the note to 736, the button from 746 to 846 and the export block
    /// from 862 to 972, which leaves 38 free. One more line pushes the rest down by 64, so Height
    /// has to grow with it.
    /// </summary>
    const float Width = 780f, Height = 1010f;
    const float LineHeight = 64f;

    public void Build(MainSceneContext ctx)
    {
        var totals = ctx.GetOrMake<SpinTotals>("SpinTotals");
        var (window, panel) = WindowFrame.Closable(ctx.Canvas("CanvasWindow"), WindowNames.SpinTotals, Width, Height, TextIds.Totals_Title);
        totals.window = window.gameObject;

        float y = 100f;
        totals.txtSpins = Line(panel, ref y, TextIds.Totals_Spins, Theme.Text);
        totals.txtSpent = Line(panel, ref y, TextIds.Odds_PotionsSpent, Theme.Potion);
        totals.txtPotions = Line(panel, ref y, TextIds.Odds_Potions, Theme.Text);
        totals.txtClovers = Line(panel, ref y, TextIds.Odds_Clovers, Theme.Text);
        totals.txtGems = Line(panel, ref y, TextIds.Odds_Gems, Theme.Gem);
        totals.txtThunder = Line(panel, ref y, TextIds.Totals_Thunder, Theme.Text);
        totals.txtSwords = Line(panel, ref y, TextIds.Odds_Swords, Theme.Gold);
        totals.txtJackpots = Line(panel, ref y, TextIds.Totals_Jackpots, Theme.Gold);
        totals.txtBiggest = Line(panel, ref y, TextIds.Totals_Biggest, Theme.Gold);

        y += 10f;
        UiKit.LocalLabel(panel, "Kept", TextIds.Totals_Kept, new Rect(40f, y, Width - 80f, 50f), LabelStyle.Plain(24f, Theme.TextDim));
        y += 60f;
        var export = UiKit.Button(panel, "Btn_ExportSpins", new Rect((Width - 420f) * 0.5f, y, 420f, 100f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(export.rectTransform, "Caption", TextIds.Totals_Export, new Rect(10f, 6f, 400f, 88f), LabelStyle.Strong(36f, Theme.Text));
        totals.btnExport = export;
        WindowMainButton.Mark(window.gameObject, export);
        y += 116f;

        // The caption and the file name share one node so that exportedObj shows or hides both at
        // once.
        var done = UiKit.Node(panel, "Exported", new Rect(40f, y, Width - 80f, 110f));
        UiKit.LocalLabel(done, "Label", TextIds.Totals_Exported, new Rect(0f, 0f, Width - 80f, 50f), LabelStyle.Plain(26f, Theme.TextDim));
        totals.txtExported = UiKit.Label(done, "Name", "", new Rect(0f, 52f, Width - 80f, 50f), LabelStyle.Strong(28f, Theme.Exp));
        totals.exportedObj = done.gameObject;
        done.gameObject.SetActive(false);
    }

    /// <summary>
    /// Moves y on by LineHeight, so calls stack in the order they are written. The band is 8
    /// shorter than that step, which makes the gap; inside its 720 the label ends at 480 and the
    /// value runs from 490 to 700.
    /// </summary>
    static Text Line(RectTransform panel, ref float y, int textID, Color color)
    {
        var band = UiKit.Panel(panel, "Line", new Rect(30f, y, Width - 60f, LineHeight - 8f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
        UiKit.LocalLabel(band, "Label", textID, new Rect(20f, 0f, Width - 320f, LineHeight - 8f), LabelStyle.Plain(28f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        var value = UiKit.Label(band, "Value", "", new Rect(Width - 290f, 0f, 210f, LineHeight - 8f), LabelStyle.Strong(32f, color).Aligned(TextAnchor.MiddleRight));
        y += LineHeight;
        return value;
    }
}
