using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>
/// The opening comic over everything else: two pages of three framed panels, each with its caption, the next
/// button at the foot and the skip button at the top. It covers the whole screen, so nothing under it takes a press.
/// </summary>
public sealed class StoryBoardPart : IMainScenePart
{
    public const string ScreenName = "StoryBoard";
    const float PanelSize = 400f, RowHeight = 440f, Top = 130f;

    public void Build(MainSceneContext ctx)
    {
        var story = ctx.Make<StoryBoard>("StoryBoard");
        ctx.Get<GuiManager>().storyBoard = story;
        var screen = UiKit.Fill(ctx.Canvas("CanvasCutAction"), ScreenName);
        screen.gameObject.AddComponent<Backdrop>().color = Theme.Backdrop;
        // The comic keeps the layout's shape, centred on taller screens.
        var content = RectTransform.Create("Content", screen);
        content.sizeDelta = new System.Numerics.Vector2(ScreenLayout.Width, ScreenLayout.Height);

        (story.p1_Group, story.p1_Cuts) = Page(content, "Page_1", 1, TextIds.Story_Page1);
        (story.p2_Group, story.p2_Cuts) = Page(content, "Page_2", 2, TextIds.Story_Page2);

        var skip = UiKit.Button(content, "Btn_Skip", new Rect(ScreenLayout.Width - 230f, 30f, 200f, 76f), PanelStyle.Raised(Theme.PanelLight, 38f));
        UiKit.LocalLabel(skip.rectTransform, "Label", TextIds.Story_Skip, new Rect(10f, 0f, 180f, 76f), LabelStyle.Strong(30f, Theme.Text));
        story.btn_Skip = skip;
        var next = UiKit.Button(content, "Btn_Next", new Rect((ScreenLayout.Width - 320f) * 0.5f, Top + 3f * RowHeight + 10f, 320f, 100f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(next.rectTransform, "Label", TextIds.Story_Next, new Rect(10f, 0f, 300f, 100f), LabelStyle.Strong(40f, Theme.Text));
        story.btn_Next = next;

        story.storyBoardMain = screen.gameObject;
        screen.gameObject.SetActive(false);
    }

    /// <summary>A page: its panels down the screen, the pictures alternating left and right with the caption beside.</summary>
    static (Engine.Core.GameObject group, Image[] cuts) Page(RectTransform content, string name, int page, int[] captions)
    {
        var group = UiKit.Fill(content, name);
        var cuts = new Image[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            float y = Top + i * RowHeight;
            var cut = UiKit.Panel(group, "Cut_" + (i + 1), new Rect(30f, y, ScreenLayout.Width - 60f, RowHeight - 24f), PanelStyle.Raised(Theme.Frame, Theme.RadiusSmall));
            var rt = cut.rectTransform;
            bool pictureLeft = i % 2 == 0;
            float px = pictureLeft ? 18f : ScreenLayout.Width - 60f - 18f - PanelSize;
            UiKit.Icon(rt, "Picture", $"Icons/Story_{page}_{i + 1}", new Rect(px, 8f, PanelSize, PanelSize));
            float tx = pictureLeft ? PanelSize + 44f : 24f;
            UiKit.LocalLabel(rt, "Caption", captions[i], new Rect(tx, 20f, ScreenLayout.Width - 60f - PanelSize - 70f, RowHeight - 64f), LabelStyle.Strong(32f, Theme.ReelFace));
            cuts[i] = cut;
        }
        return (group.gameObject, cuts);
    }
}
