/*
 * Lays out a window that lists chest contents and drop chances, but works out no odds itself.
 * Build finds or makes the ChestOddsSheet, hands it the gacha window and the new odds window, and
 * stores each empty value text and part icon in the sheet's fields for it to fill. A running y
 * carries the layout from top to bottom: Heading and Line take it by reference and move it past
 * what they drew. The order of the calls in Build is therefore the order on screen.
 */
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Scenes.Main.Windows;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>
/// The chest odds sheet: the parts each chest holds, then one band per part kind with its chance, the likeliest
/// parts' icons and chances and the rest summed, and the grade stored.
/// </summary>
public sealed class ChestOddsPart : IMainScenePart
{
    /// <summary>
    /// The height is fixed while the bands depend on the number of kinds. They start at y = 576 and
    /// take 158 each, so four end at 1208 and the note below ends at about 1305. A fifth would push
    /// the note past 1330.
    /// </summary>
    const float Width = 820f, Height = 1330f;
    const float LineHeight = 54f, KindRow = 158f;

    public void Build(MainSceneContext ctx)
    {
        var sheet = ctx.GetOrMake<ChestOddsSheet>("ChestOddsSheet");
        sheet.gacha = ctx.Get<WinGachaBox>();
        var (window, panel) = WindowFrame.Closable(ctx.Canvas("CanvasWindow"), WindowNames.ChestOdds, Width, Height, TextIds.Gacha_HelpTitle);
        sheet.window = window.gameObject;

        float y = 96f;
        Heading(panel, ref y, TextIds.Gacha_PartsPerBox);
        sheet.txtGold = Line(panel, ref y, TextIds.Gacha_GoldBox, Theme.Gold);
        sheet.txtGem = Line(panel, ref y, TextIds.Gacha_GemBox, Theme.Gem);
        sheet.txtTicket = Line(panel, ref y, TextIds.ChestOdds_Ticket, Theme.Text);
        sheet.txtAds = Line(panel, ref y, TextIds.ChestOdds_AdChest, Theme.Text);
        sheet.txtCopies = Line(panel, ref y, TextIds.ChestOdds_Copies, Theme.Text);

        y += 16f;
        Heading(panel, ref y, TextIds.ChestOdds_EachPart);
        sheet.txtGrade = Line(panel, ref y, TextIds.ChestOdds_OneStar, Theme.Gold);

        // This count sizes the outer arrays and drives the loop. The inner icon and chance arrays
        // are made band by band, so they are null until the loop reaches their kind.
        int kinds = GearKinds.ByPage.Length;
        sheet.txtKind = new Text[kinds];
        sheet.imgTop = new Image[kinds][];
        sheet.txtTop = new Text[kinds][];
        sheet.txtOthers = new Text[kinds];
        var value = LabelStyle.Strong(28f, Theme.Gold);
        for (int k = 0; k < kinds; k++)
        {
            var band = UiKit.Panel(panel, "Kind" + k, new Rect(30f, y, Width - 60f, KindRow - 8f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
            // The name's text id is counted up from Gear_Weapon, so the texts of the kinds must
            // have consecutive ids in band order: band 2 shows the id two above the first.
            UiKit.LocalLabel(band, "Name", TextIds.Gear_Weapon + k, new Rect(16f, 14f, 240f, 60f), LabelStyle.Strong(28f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
            sheet.txtKind[k] = UiKit.Label(band, "Chance", "", new Rect(16f, 76f, 240f, 60f), LabelStyle.Strong(34f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
            sheet.imgTop[k] = new Image[ChestOddsSheet.TopParts];
            sheet.txtTop[k] = new Text[ChestOddsSheet.TopParts];
            for (int i = 0; i < ChestOddsSheet.TopParts; i++)
            {
                // Columns are 110 apart from x = 270, so the third ends at 490 + 108 = 598, just
                // short of the "others" column at 610. A larger TopParts would run into it.
                float x = 270f + i * 110f;
                // An icon 72 wide, set in by 18, shares its middle with the 108 wide chance below
                // it: both centre on x + 54.
                sheet.imgTop[k][i] = UiKit.Icon(band, "Part" + i, "Icons/Symbol_00", new Rect(x + 18f, 10f, 72f, 72f));
                sheet.txtTop[k][i] = UiKit.Label(band, "PartChance" + i, "", new Rect(x, 88f, 108f, 52f), value);
            }
            UiKit.LocalLabel(band, "Others", TextIds.ChestOdds_Others, new Rect(610f, 14f, 130f, 60f), LabelStyle.Plain(26f, Theme.TextDim));
            sheet.txtOthers[k] = UiKit.Label(band, "OthersChance", "", new Rect(610f, 88f, 130f, 52f), value);
            y += KindRow;
        }
        UiKit.LocalLabel(panel, "Note", TextIds.ChestOdds_Note, new Rect(40f, y, Width - 80f, LineHeight * 1.8f), LabelStyle.Plain(24f, Theme.TextDim));
    }

    static void Heading(RectTransform panel, ref float y, int textID)
    {
        UiKit.LocalLabel(panel, "Heading", textID, new Rect(40f, y, Width - 80f, LineHeight), LabelStyle.Strong(30f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        y += LineHeight + 4f;
    }

    /// <summary>A line with its label at the left and the value the sheet fills in at the right.</summary>
    static Text Line(RectTransform panel, ref float y, int textID, Color color)
    {
        // The label starts 40 from the panel's left edge and the value ends at 530 + 250 = 780, 40
        // from the right one. Both share one y, and only then does y move on by 58.
        UiKit.LocalLabel(panel, "Label", textID, new Rect(40f, y, Width - 320f, LineHeight), LabelStyle.Plain(27f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        var value = UiKit.Label(panel, "Value", "", new Rect(Width - 290f, y, 250f, LineHeight), LabelStyle.Strong(30f, color).Aligned(TextAnchor.MiddleRight));
        y += LineHeight + 4f;
        return value;
    }
}
