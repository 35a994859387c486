/*
 * Builds the symbol help window and wires it to the objects that drive it. SlotControl receives
 * the window and the three value labels, while OddsSheet, SpinTotals and ChestOddsSheet each
 * receive the button that opens them. Build works down the panel with one running rowY, which Row
 * and Value move on by reference, so the order of the calls is the order on screen. The panel's
 * height is summed beforehand from the same steps, and the two must be changed together.
 */
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot;
using SlotKnight.Game.Slot.Ledger;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>
/// The symbol help window: what each symbol pays, what three of a kind multiplies and what thunder adds.
/// It opens on the window stack; its object's name is the one the timed buffs keep counting under.
/// </summary>
public sealed class SymbolHelpWindowPart : IMainScenePart
{
    const float PanelWidth = 720f;
    const float RowHeight = 96f;
    const float OddsButtonHeight = 90f;

    public void Build(MainSceneContext ctx)
    {
        // Asked for with Get, where the sheets further down use GetOrMake: this part counts on
        // SlotControl being in the context already.
        var slot = ctx.Get<SlotControl>();
        var window = UiKit.Fill(ctx.Canvas("CanvasWindow"), WindowNames.HelpSymbols);
        slot.winHelpSymbol = window.gameObject;
        UiKit.Fill(window, "Backdrop").gameObject.AddComponent<Backdrop>();

        // The sum is needed before anything is placed, since it also centres the panel. It counts
        // six row heights for five rows because the swords' row takes two: 110 + 576 + 40 + 192 +
        // 30 + 180 + 20 + 30 = 1178. The last button ends at 1138, leaving 40 below it.
        float height = 110f + 6f * RowHeight + 40f + 3f * 64f + 30f + OddsButtonHeight * 2f + 20f + 30f;
        float x = (ScreenLayout.Width - PanelWidth) * 0.5f;
        float y = (ScreenLayout.Height - height) * 0.5f;
        var panel = UiKit.Panel(window, "Panel", new Rect(x, y, PanelWidth, height), PanelStyle.Raised(Theme.Panel, Theme.Radius));
        // Makes the panel itself take pointer hits, so a tap between its controls stops here and
        // does not go through to the backdrop behind it.
        panel.raycastTarget = true;
        var rt = panel.rectTransform;

        UiKit.LocalLabel(rt, "Title", TextIds.Slot_Symbols, new Rect(30f, 24f, 560f, 64f), LabelStyle.Strong(40f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        var close = UiKit.IconButton(rt, "Btn_Close", "Icons/Btn_Close", PanelWidth - 88f, 20f, 64f, Theme.Danger);
        close.gameObject.AddComponent<CloseWindow>();
        WindowMainButton.Mark(window.gameObject, close);

        // The rows start below the title, which ends at 88, and leave rowY at 686: four single
        // steps of 96 and one double step.
        float rowY = 110f;
        Row(rt, ref rowY, TextIds.Slot_HelpPotion, "Icons/Symbol_00");
        Row(rt, ref rowY, TextIds.Slot_HelpClover, "Icons/Symbol_01");
        Row(rt, ref rowY, TextIds.Slot_HelpGem, "Icons/Symbol_02");
        Row(rt, ref rowY, TextIds.Slot_HelpThunder, "Icons/Symbol_03");
        Row(rt, ref rowY, TextIds.Slot_HelpSword, "Icons/Symbol_04_1", "Icons/Symbol_05_1", "Icons/Symbol_06_1");

        rowY += 40f;
        slot.txtBigThreeValue = Value(rt, ref rowY, TextIds.Slot_HelpThreeOfAKind);
        slot.txtPowerUpValue = Value(rt, ref rowY, TextIds.Slot_HelpThunderPower);
        slot.txtSpeedUpValue = Value(rt, ref rowY, TextIds.Slot_HelpThunderSpeed);

        rowY += 20f;
        // The odds sheets and the session totals open from here.
        float w = (PanelWidth - 72f) * 0.5f;
        // GetOrMake lets the opener be set whether or not the sheet's own part has run yet. With w
        // = 324 the two buttons cover 24 to 348 and 372 to 696, so the margins and the gap are all
        // 24; the chest button below spans the same 672 in one piece.
        ctx.GetOrMake<OddsSheet>("OddsSheet").btnOpen = Opener(rt, "Btn_Odds", TextIds.Odds_Title, new Rect(24f, rowY, w, OddsButtonHeight));
        ctx.GetOrMake<SpinTotals>("SpinTotals").btnOpen = Opener(rt, "Btn_SpinTotals", TextIds.Totals_Title, new Rect(48f + w, rowY, w, OddsButtonHeight));
        rowY += OddsButtonHeight + 20f;
        ctx.GetOrMake<ChestOddsSheet>("ChestOddsSheet").btnOpen = Opener(rt, "Btn_ChestOdds", TextIds.Gacha_HelpTitle, new Rect(24f, rowY, PanelWidth - 48f, OddsButtonHeight));

        // Hidden only after all its content is in place; the window stays out of sight until
        // something activates it.
        window.gameObject.SetActive(false);
    }

    static Button Opener(RectTransform panel, string name, int textID, Rect area)
    {
        var button = UiKit.Button(panel, name, area, PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(button.rectTransform, "Caption", textID, new Rect(10f, 6f, area.width - 20f, area.height - 12f), LabelStyle.Strong(32f, Theme.Text));
        return button;
    }

    /// <summary>A band with the symbol's picture (the swords share one) and what it pays.</summary>
    static void Row(RectTransform panel, ref float y, int textID, params string[] sprites)
    {
        // Several pictures stand in a line of their own above the text.
        float rows = sprites.Length > 1 ? 2f : 1f;
        // The band stops 8 short of the step that y takes, which leaves the gap to the next row:
        // 88 tall for one picture, 184 for several.
        var band = UiKit.Panel(panel, "Row", new Rect(24f, y, PanelWidth - 48f, RowHeight * rows - 8f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
        float iconSize = RowHeight - 20f;
        for (int i = 0; i < sprites.Length; i++)
            UiKit.Icon(band, "Icon", sprites[i], new Rect(12f + i * (iconSize + 6f), 6f, iconSize, iconSize));
        // A single picture has the text to its right, from x = 100. Several pictures, 82 apart,
        // end at 252 for three swords, so the text goes below them at y = 82 and starts at the
        // left edge. The width subtracts textX, so either way the text ends at 648, 24 short of
        // the band's right edge.
        float textX = sprites.Length > 1 ? 12f : 24f + iconSize;
        float textY = sprites.Length > 1 ? iconSize + 6f : 0f;
        UiKit.LocalLabel(band, "Text", textID, new Rect(textX, textY, PanelWidth - 72f - textX, RowHeight - 8f), LabelStyle.Plain(26f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        y += RowHeight * rows;
    }

    /// <summary>A line with its label at the left and the value the window fills in at the right.</summary>
    static Text Value(RectTransform panel, ref float y, int textID)
    {
        UiKit.LocalLabel(panel, "Label", textID, new Rect(36f, y, 460f, 56f), LabelStyle.Plain(28f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        var value = UiKit.Label(panel, "Value", "", new Rect(500f, y, 184f, 56f), LabelStyle.Strong(34f, Theme.Gold).Aligned(TextAnchor.MiddleRight));
        // The step of 64 is the one the panel's height counts three times; the label is 56 tall,
        // so 8 is left between lines.
        y += 64f;
        return value;
    }
}
