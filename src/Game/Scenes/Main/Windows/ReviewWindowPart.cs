/*
 * Builds the review prompt on CanvasPopup1 and passes its two buttons and its root object to a new
 * WinReview. Build hides the window once the references are stored.
 */
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>The review prompt after every fifth stage: a star, a question, "Later" and "Rate now".</summary>
public sealed class ReviewWindowPart : IMainScenePart
{
    const float Width = 720f, Height = 600f;

    public void Build(MainSceneContext ctx)
    {
        var review = ctx.Make<WinReview>("WinReview");
        var (window, panel) = WindowFrame.Popup(ctx.Canvas("CanvasPopup1"), WindowNames.Review, Width, Height, Theme.Gold);
        UiKit.Icon(panel, "Star", "Icons/Btn_Rate", new Rect((Width - 120f) * 0.5f, 30f, 120f, 120f));
        UiKit.LocalLabel(panel, "Title", TextIds.Review_Title, new Rect(40f, 156f, Width - 80f, 64f), LabelStyle.Strong(40f, Theme.Gold));
        UiKit.LocalLabel(panel, "Body", TextIds.Review_Body, new Rect(50f, 226f, Width - 100f, 190f), LabelStyle.Plain(30f, Theme.Text));

        // (720 - 100) / 2 = 310: "Later" spans 40 to 350 and "Rate now" 370 to 680, so the margins
        // are 40 and the gap 20.
        float w = (Width - 100f) * 0.5f;
        var later = UiKit.Button(panel, "Btn_Later", new Rect(40f, Height - 140f, w, 100f), PanelStyle.Raised(Theme.PanelLight));
        UiKit.LocalLabel(later.rectTransform, "Label", TextIds.Review_Later, new Rect(10f, 0f, w - 20f, 100f), LabelStyle.Strong(34f, Theme.Text));
        // CloseWindow sits on this button and not on "Rate now", which gets its action through the
        // btnReview reference.
        later.gameObject.AddComponent<CloseWindow>();
        review.btnLater = later;
        var rate = UiKit.Button(panel, "Btn_Review", new Rect(60f + w, Height - 140f, w, 100f), PanelStyle.Raised(Theme.Orange));
        UiKit.LocalLabel(rate.rectTransform, "Label", TextIds.Review_Rate, new Rect(10f, 0f, w - 20f, 100f), LabelStyle.Strong(34f, Theme.Text));
        review.btnReview = rate;
        // Rating is the marked main button, although "Later" comes first in the row.
        WindowMainButton.Mark(window.gameObject, rate);

        // The controller holds the window's root, so it can still reach the window after the next
        // line makes it inactive.
        review.winReviewObj = window.gameObject;
        window.gameObject.SetActive(false);
    }
}
