/*
 * Lays out the odds window: a table with one band per symbol, then lines of averages, then the
 * fixed spins and a note. Build finds or makes the OddsSheet and stores the window and the empty
 * value texts in its fields, and the sheet supplies the figures. A running y sets each row's
 * place, and Line advances it by reference, so moving or adding a call shifts everything below it.
 * The symbol bands keep their texts in arrays indexed by symbol.
 */
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Windows;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>
/// The odds and payout sheet: a table of the symbols (chance per reel, chance of three), the chance of any three,
/// the averages of a drawn spin at the current bet, and the fixed spins' swords.
/// </summary>
public sealed class OddsSheetPart : IMainScenePart
{
    /// <summary>
    /// The rows use up this height: the last note starts at y = 1334 and is 86.4 high. Another row
    /// needs a taller window or smaller steps.
    /// </summary>
    const float Width = 820f, Height = 1420f;
    const float SymbolRow = 74f, LineHeight = 54f;
    /// <summary>
    /// The position in this list is the symbol's index in txtChance and txtThree, and its length
    /// sets the number of bands. Reordering it would put icons beside another symbol's chances.
    /// </summary>
    static readonly string[] SymbolIcons =
        ["Icons/Symbol_00", "Icons/Symbol_01", "Icons/Symbol_02", "Icons/Symbol_03", "Icons/Symbol_04_1", "Icons/Symbol_05_1", "Icons/Symbol_06_1"];

    public void Build(MainSceneContext ctx)
    {
        var sheet = ctx.GetOrMake<OddsSheet>("OddsSheet");
        var (window, panel) = WindowFrame.Closable(ctx.Canvas("CanvasWindow"), WindowNames.Odds, Width, Height, TextIds.Odds_Title);
        sheet.window = window.gameObject;

        float y = 96f;
        var head = LabelStyle.Strong(26f, Theme.TextDim);
        // The headings are placed in the panel but the values in bands that start at x = 30, so
        // the offsets differ by 30: 230 here matches 200 in the band, and 510 below matches 480.
        UiKit.LocalLabel(panel, "PerReel", TextIds.Odds_PerReel, new Rect(230f, y, 260f, 48f), head);
        UiKit.LocalLabel(panel, "Three", TextIds.Slot_HelpThreeOfAKind, new Rect(510f, y, 270f, 48f), head);
        y += 54f;
        sheet.txtChance = new Text[SymbolIcons.Length];
        sheet.txtThree = new Text[SymbolIcons.Length];
        var value = LabelStyle.Strong(32f, Theme.Gold);
        for (int s = 0; s < SymbolIcons.Length; s++)
        {
            var band = UiKit.Panel(panel, "Symbol" + s, new Rect(30f, y, Width - 60f, SymbolRow - 8f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
            // The icon is 58 high in a band of 66, which leaves 4 above and below.
            UiKit.Icon(band, "Icon", SymbolIcons[s], new Rect(70f, 4f, SymbolRow - 16f, SymbolRow - 16f));
            sheet.txtChance[s] = UiKit.Label(band, "Chance", "", new Rect(200f, 0f, 260f, SymbolRow - 8f), value);
            sheet.txtThree[s] = UiKit.Label(band, "Three", "", new Rect(480f, 0f, 270f, SymbolRow - 8f), value);
            y += SymbolRow;
        }
        sheet.txtJackpot = Line(panel, ref y, TextIds.Odds_AnyThree, Theme.Gold);

        y += 16f;
        // Built by hand and not through Line because this row is a heading with the bet at its
        // right. It keeps Line's step of 58 and its right edge at 780.
        UiKit.LocalLabel(panel, "Average", TextIds.Odds_Average, new Rect(40f, y, Width - 260f, LineHeight), LabelStyle.Strong(30f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        sheet.txtBet = UiKit.Label(panel, "Bet", "", new Rect(Width - 220f, y, 180f, LineHeight), LabelStyle.Strong(32f, Theme.Potion).Aligned(TextAnchor.MiddleRight));
        y += LineHeight + 4f;
        sheet.txtSpent = Line(panel, ref y, TextIds.Odds_PotionsSpent, Theme.Potion);
        sheet.txtPotions = Line(panel, ref y, TextIds.Odds_Potions, Theme.Text);
        sheet.txtClovers = Line(panel, ref y, TextIds.Odds_Clovers, Theme.Text);
        sheet.txtGems = Line(panel, ref y, TextIds.Odds_Gems, Theme.Gem);
        sheet.txtThunder = Line(panel, ref y, TextIds.Odds_ThunderSeconds, Theme.Text);
        sheet.txtSwords = Line(panel, ref y, TextIds.Odds_Swords, Theme.Gold);

        y += 16f;
        // The last argument asks for a taller row, which gives the label room to wrap.
        sheet.txtFixedSwords = Line(panel, ref y, TextIds.Odds_FixedSpins, Theme.Gold, 2);
        sheet.txtFirstBossSwords = Line(panel, ref y, TextIds.Odds_FirstBossSpins, Theme.Gold, 2);
        UiKit.LocalLabel(panel, "GoldNote", TextIds.Odds_GoldNote, new Rect(40f, y, Width - 80f, LineHeight * 1.6f), LabelStyle.Plain(24f, Theme.TextDim));
    }

    /// <summary>A line with its label at the left and the value the sheet fills in at the right.</summary>
    static Text Line(RectTransform panel, ref float y, int textID, Color color, int lines = 1)
    {
        // A count other than 1 gives one and a half line heights, not a multiple: 2 makes a row of
        // 81, and y then moves on by 85.
        float h = LineHeight * (lines == 1 ? 1f : 1.5f);
        UiKit.LocalLabel(panel, "Label", textID, new Rect(40f, y, Width - 280f, h), LabelStyle.Plain(27f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        var value = UiKit.Label(panel, "Value", "", new Rect(Width - 230f, y, 190f, h), LabelStyle.Strong(32f, color).Aligned(TextAnchor.MiddleRight));
        y += h + 4f;
        return value;
    }
}
