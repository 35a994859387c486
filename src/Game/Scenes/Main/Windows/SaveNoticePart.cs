using System.Numerics;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>The notice of a save that could not be read: a title, the message its controller fills in, and OK.</summary>
public sealed class SaveNoticePart : IMainScenePart
{
    public const string WindowName = "Win_SaveNotice";
    const float Width = 780f, Height = 620f;

    public void Build(MainSceneContext ctx)
    {
        var notice = ctx.Make<WinSaveNotice>("WinSaveNotice");
        var (window, panel) = UiKit.Window(ctx.Canvas("CanvasPopup2"), WindowName, Width, Height, Theme.Dim);
        panel.gameObject.AddComponent<AutoScaleUpDown>().scaleUpStart = new Vector3(0.6f);
        UiKit.Panel(panel, "Header", 0f, 0f, Width, 14f, Theme.Danger, 7f, shadow: false);

        UiKit.LocalLabel(panel, "Title", TextIds.SaveNotice_Title, 40f, 40f, Width - 80f, 70f, 42f, TextAnchor.MiddleCenter, Theme.Gold, bold: true);
        UiKit.Panel(panel, "Rule", 60f, 124f, Width - 120f, 4f, Theme.PanelLight, 2f, shadow: false);
        var message = UiKit.Panel(panel, "MessageBack", 36f, 148f, Width - 72f, 290f, Theme.PanelDark, Theme.RadiusSmall, shadow: false).rectTransform;
        notice.txtMessage = UiKit.Label(message, "Message", "", 24f, 16f, Width - 120f, 258f, 30f, TextAnchor.MiddleCenter, Theme.Text);
        notice.nameColor = Theme.Gold;

        var ok = UiKit.Button(panel, "Btn_OK", (Width - 300f) * 0.5f, Height - 146f, 300f, 100f, Theme.Button);
        UiKit.LocalLabel(ok.rectTransform, "Label", TextIds.Win_OK, 10f, 0f, 280f, 100f, 40f, TextAnchor.MiddleCenter, Theme.Text, bold: true);
        notice.btnOK = ok;

        notice.thisWindow = window.gameObject;
        window.gameObject.SetActive(false);
    }
}
