/*
 * Builds the quit window once, while the main scene is put together, and leaves it hidden. Build
 * makes the frame, has WideButton make the two lower buttons, and hands the window and both
 * buttons to GuiManager through its fields. No press handler is attached to those two here, so
 * what they do comes from the code that uses the fields. Only the corner button carries its own
 * behaviour, the CloseWindow component.
 */
using System.Numerics;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>The exit window the back key opens on the bare main screen: quit, or rate the game and quit; its close button or the back key keeps playing.</summary>
public sealed class ExitWindowPart : IMainScenePart
{
    const float Width = 660f, Height = 430f;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var (window, panel) = UiKit.Window(ctx.Canvas("CanvasPopup2"), WindowNames.Exit, Width, Height, Theme.Dim);
        panel.gameObject.AddComponent<AutoScaleUpDown>().scaleUpStart = new Vector3(0.6f);
        UiKit.Panel(panel, "Header", new Rect(0f, 0f, Width, 14f), PanelStyle.Flat(Theme.Gold, 7f));
        UiKit.Icon(panel, "Knight", "Icons/Btn_Gear", new Rect(Width * 0.5f - 60f, 30f, 120f, 120f));
        UiKit.LocalLabel(panel, "Question", TextIds.Win_ExitQuestion, new Rect(40f, 146f, Width - 80f, 90f), LabelStyle.Strong(36f, Theme.Text));

        gui.btnReview = WideButton(panel, "BtnReview", TextIds.Win_Review, 40f, Theme.Button);
        gui.btnExit = WideButton(panel, "BtnExit", TextIds.Win_Quit, Width * 0.5f + 10f, Theme.Danger);

        // It spans x 610 to 682 and starts at y -22, so it hangs 22 over the panel's right and top
        // edges.
        var close = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", Width - 50f, -22f, 72f, Theme.PanelLight);
        close.gameObject.AddComponent<CloseWindow>();
        // Escape then Enter quits, as on a desktop.
        WindowMainButton.Mark(window.gameObject, gui.btnExit);
        gui.winExit = window.gameObject;
        window.gameObject.SetActive(false);
    }

    /// <summary>
    /// Each button is 660 / 2 - 50 = 280 wide: the left one runs from 40 to 320 and the right one
    /// from 340 to 620, which leaves a gap of 20 and margins of 40.
    /// </summary>
    static Button WideButton(RectTransform panel, string name, int textID, float x, Engine.Rendering.Color color)
    {
        var button = UiKit.Button(panel, name, new Rect(x, Height - 130f, Width * 0.5f - 50f, 96f), PanelStyle.Raised(color));
        UiKit.LocalLabel(button.rectTransform, "Label", textID, new Rect(10f, 0f, Width * 0.5f - 70f, 96f), LabelStyle.Strong(34f, Theme.Text));
        return button;
    }
}
