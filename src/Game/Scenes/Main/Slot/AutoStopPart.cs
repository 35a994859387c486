/*
 * Builds the window where the player picks when auto spin should stop, and hands its widgets to
 * the chooser component. Build makes the chooser, gives it to the slot control, then stacks four
 * rules through Row, which moves a shared y downward each time. Spins and potions show a value
 * label inside their "on" node, while jackpot and boss get a plain "On" text from OnLabel. The
 * slot control must already be in the context.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Windows;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot;
using SlotKnight.Game.Slot.AutoStop;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>The auto spin's stop rules: a line a rule with a button that steps through its choices, and the start button.</summary>
public sealed class AutoStopPart : IMainScenePart
{
    const float Width = 800f, Height = 820f;
    /// <summary>
    /// RowHeight is the step between rules; the visible band is 12 units shorter, which leaves the
    /// gap between lines.
    /// </summary>
    const float RowHeight = 120f, ChoiceWidth = 200f;

    public void Build(MainSceneContext ctx)
    {
        var chooser = ctx.Make<AutoStopChooser>("AutoStopChooser");
        ctx.Get<SlotControl>().autoStopChooser = chooser;
        var (window, panel) = WindowFrame.Closable(ctx.Canvas("CanvasWindow"), WindowNames.AutoStop, Width, Height, TextIds.Slot_AutoOfferTitle);
        chooser.window = window.gameObject;

        float y = 110f;
        // The "off" label goes straight into the chooser through the out argument, while the "on"
        // node comes back as a local because it still needs its content.
        chooser.btnSpins = Row(panel, ref y, "Btn_StopSpins", TextIds.AutoStop_Spins, out var spinsOn, out chooser.spinsOffObj);
        chooser.txtSpins = UiKit.Label(spinsOn, "Value", "", new Rect(0f, 0f, ChoiceWidth - 20f, 80f), LabelStyle.Strong(36f, Theme.Gold));
        chooser.btnPotions = Row(panel, ref y, "Btn_StopPotions", TextIds.AutoStop_Potions, out var potionsOn, out chooser.potionsOffObj);
        chooser.txtPotions = UiKit.Label(potionsOn, "Value", "", new Rect(0f, 0f, ChoiceWidth - 20f, 80f), LabelStyle.Strong(36f, Theme.Potion));
        chooser.btnJackpot = Row(panel, ref y, "Btn_StopJackpot", TextIds.AutoStop_Jackpot, out var jackpotOn, out chooser.jackpotOffObj);
        chooser.jackpotOnObj = OnLabel(jackpotOn);
        chooser.btnBoss = Row(panel, ref y, "Btn_StopBoss", TextIds.AutoStop_Boss, out var bossOn, out chooser.bossOffObj);
        chooser.bossOnObj = OnLabel(bossOn);

        // Four rows move y from 110 to 590, so the note spans 594 to 650 and clears the start
        // button, whose top is at 820 - 150 = 670. A fifth row would run into that button unless
        // Height grows too.
        UiKit.LocalLabel(panel, "BetNote", TextIds.AutoStop_BetNote, new Rect(40f, y + 4f, Width - 80f, 56f), LabelStyle.Plain(26f, Theme.TextDim));
        var start = UiKit.Button(panel, "Btn_StartAuto", new Rect((Width - 440f) * 0.5f, Height - 150f, 440f, 110f), PanelStyle.Raised(Theme.Orange));
        UiKit.LocalLabel(start.rectTransform, "Caption", TextIds.AutoStop_Start, new Rect(10f, 6f, 420f, 98f), LabelStyle.Strong(38f, Theme.Text));
        chooser.btnStart = start;
        WindowMainButton.Mark(window.gameObject, start);
    }

    /// <summary>A rule's line: its label at the left, its choice button at the right holding an "on" node and the "Off" label.</summary>
    static Button Row(RectTransform panel, ref float y, string name, int textID, out RectTransform on, out GameObject off)
    {
        var band = UiKit.Panel(panel, "Rule", new Rect(30f, y, Width - 60f, RowHeight - 12f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
        UiKit.LocalLabel(band, "Label", textID, new Rect(20f, 0f, Width - 120f - ChoiceWidth, RowHeight - 12f), LabelStyle.Plain(28f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        // The button starts at 800 - 80 - 200 = 520 and ends at 720 in a band 740 wide, leaving 20
        // units at the right. The rule's label ends at 500, so the two never overlap.
        var button = UiKit.Button(band, name, new Rect(Width - 80f - ChoiceWidth, 14f, ChoiceWidth, 80f), PanelStyle.Raised(Theme.PanelLight));
        on = UiKit.Node(button.rectTransform, "On", new Rect(10f, 0f, ChoiceWidth - 20f, 80f));
        // "On" and "Off" fill the same rectangle and both are left active here, so one must be
        // hidden for the button to read properly.
        off = UiKit.LocalLabel(button.rectTransform, "Off", TextIds.Settings_Off, new Rect(10f, 0f, ChoiceWidth - 20f, 80f), LabelStyle.Strong(32f, Theme.TextDim)).gameObject;
        y += RowHeight;
        return button;
    }

    static GameObject OnLabel(RectTransform on)
    {
        UiKit.LocalLabel(on, "Label", TextIds.Settings_On, new Rect(0f, 0f, ChoiceWidth - 20f, 80f), LabelStyle.Strong(32f, Theme.Exp));
        return on.gameObject;
    }
}
