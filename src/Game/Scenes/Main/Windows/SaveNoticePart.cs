/*
 * Builds the save notice on CanvasPopup2 and gives its WinSaveNotice the message label, the name
 * colour, the OK button and the window root. The message stays empty here, and the window is
 * hidden at the end until something shows it.
 */
using System.Numerics;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>The notice of a save that could not be read: a title, the message its controller fills in, and OK.</summary>
public sealed class SaveNoticePart : IMainScenePart
{
    const float Width = 780f, Height = 620f;

    public void Build(MainSceneContext ctx)
    {
        var notice = ctx.Make<WinSaveNotice>("WinSaveNotice");
        // Uses UiKit.Window directly with a dim colour, so the red header strip, the title and the
        // rule are drawn by hand below.
        var (window, panel) = UiKit.Window(ctx.Canvas("CanvasPopup2"), WindowNames.SaveNotice, Width, Height, Theme.Dim);
        panel.gameObject.AddComponent<AutoScaleUpDown>().scaleUpStart = new Vector3(0.6f);
        UiKit.Panel(panel, "Header", new Rect(0f, 0f, Width, 14f), PanelStyle.Flat(Theme.Danger, 7f));

        UiKit.LocalLabel(panel, "Title", TextIds.SaveNotice_Title, new Rect(40f, 40f, Width - 80f, 70f), LabelStyle.Strong(42f, Theme.Gold));
        UiKit.Panel(panel, "Rule", new Rect(60f, 124f, Width - 120f, 4f), PanelStyle.Flat(Theme.PanelLight, 2f));
        var message = UiKit.Panel(panel, "MessageBack", new Rect(36f, 148f, Width - 72f, 290f), PanelStyle.Flat(Theme.PanelDark, Theme.RadiusSmall)).rectTransform;
        // The backing is 708 wide and the label 660, which leaves 24 units on both sides; longer
        // messages have 258 units of height to fill.
        notice.txtMessage = UiKit.Label(message, "Message", "", new Rect(24f, 16f, Width - 120f, 258f), LabelStyle.Plain(30f, Theme.Text));
        notice.nameColor = Theme.Gold;

        var ok = UiKit.Button(panel, "Btn_OK", new Rect((Width - 300f) * 0.5f, Height - 146f, 300f, 100f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(ok.rectTransform, "Label", TextIds.Win_OK, new Rect(10f, 0f, 280f, 100f), LabelStyle.Strong(40f, Theme.Text));
        // No CloseWindow is added to OK here; the controller receives the button and the window
        // and links the two.
        notice.btnOK = ok;
        WindowMainButton.Mark(window.gameObject, ok);

        notice.thisWindow = window.gameObject;
        window.gameObject.SetActive(false);
    }
}
