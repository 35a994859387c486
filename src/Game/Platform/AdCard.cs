/*
 * Puts an advertisement card on the overlay layer and passes its outcome back to the caller.
 * Present creates the window, gives the view its duration and reward flag, and has Build lay out
 * the widgets and store in the view those it needs later. The view then reports through two
 * callbacks set here: one takes the card down and passes on the completion state, the other turns
 * on instant rewards.
 */
using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Platform;

/// <summary>
/// The desktop's advertisement: a full-screen card that counts down on real time (the game is paused under it)
/// with a close button. Closed before the end it reports skipped, after the end completed. A rewarded card also
/// offers to grant every later reward at once, which the desktop player may prefer to waiting.
/// </summary>
public sealed class AdCard(LocalAds ads, IPreferenceStore preferences, Func<string, bool> isRewarded) : IAdPresenter
{
    public const string WindowName = "Win_Advertisement";

    /// <summary>The card on screen, or null.</summary>
    public AdCardView? open;

    /// <summary>
    /// The outcome arrives later through done, after the card has been taken down; this method
    /// returns as soon as the card is set up.
    /// </summary>
    public void Present(string placementId, Action<ShowCompletionState> done)
    {
        var world = World.Current;
        var layer = OverlayLayer.For(world);
        var window = UiKit.Fill(layer.Canvas(world), WindowName);
        var back = UiKit.Fill(window, "Backdrop").gameObject.AddComponent<Backdrop>();
        back.color = Theme.Backdrop;
        var view = window.gameObject.AddComponent<AdCardView>();
        // Both values must be set before Build, which reads them to choose the caption, the first
        // count and whether the instant button exists.
        view.seconds = AdSettings.Seconds(preferences);
        view.rewarded = isRewarded(placementId);
        Build(window, view);
        open = view;
        view.finished = state =>
        {
            // Presenting again replaces open without closing the earlier card, so a card that
            // finishes late must not clear its successor. done runs last, so a callback that
            // presents another card does so after this one has let go of open.
            if (open == view) open = null;
            GameObject.Destroy(window.gameObject);
            done(state);
        };
        view.alwaysInstant = () =>
        {
            // The preference stores the choice, while the flag applies it to the ads object
            // already in use.
            AdSettings.SetInstant(preferences, true);
            ads.instant = true;
        };
        // The layer gets the same Close handler as the card's own button.
        layer.Opened(window.gameObject, view.Close);
    }

    static void Build(RectTransform window, AdCardView view)
    {
        const float w = 800f, h = 1180f;
        var panel = RectTransform.Create("Panel", window);
        panel.sizeDelta = new System.Numerics.Vector2(w, h);
        var face = panel.gameObject.AddComponent<Image>();
        face.color = Theme.Panel;
        face.cornerRadius = Theme.Radius;
        face.softShadow = true;

        var tag = UiKit.Panel(panel, "Tag", new Rect(30f, 30f, 260f, 54f), PanelStyle.Flat(Theme.Gold, 27f)).rectTransform;
        UiKit.LocalLabel(tag, "Text", TextIds.Ad_Title, new Rect(10f, 0f, 240f, 54f), LabelStyle.Strong(28f, Theme.TextDark));
        view.btnClose = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", w - 100f, 22f, 76f, Theme.PanelLight);
        view.btnClose.onClick.AddListener(view.Close);

        // The "advertisement" itself: the game's own art, so it reads as a card of this game, not a foreign page.
        var art = UiKit.Panel(panel, "Art", new Rect(60f, 120f, w - 120f, 560f), PanelStyle.Flat(Theme.PanelDark)).rectTransform;
        UiKit.Icon(art, "Chest", "Icons/Btn_Gacha", new Rect(110f, 40f, 460f, 380f));
        UiKit.Icon(art, "Gem", "Icons/ResIcon_Gem", new Rect(40f, 380f, 140f, 140f));
        UiKit.Icon(art, "Gold", "Icons/ResIcon_Gold", new Rect(w - 320f, 380f, 140f, 140f));
        UiKit.LocalLabel(panel, "StandIn", TextIds.Ad_StandIn, new Rect(60f, 700f, w - 120f, 60f), LabelStyle.Plain(26f, Theme.TextDim));

        view.txtCaption = UiKit.LocalLabel(panel, "Caption", view.rewarded ? TextIds.Ad_RewardIn : TextIds.Ad_EndsIn, new Rect(60f, 780f, w - 120f, 50f), LabelStyle.Plain(32f, Theme.Text));
        // Rounding up shows 5 for 4.2 seconds, so a part of a second never reads as 0.
        view.txtCount = UiKit.Label(panel, "Count", ((int)MathF.Ceiling(view.seconds)).ToString(CultureInfo.InvariantCulture), new Rect(60f, 830f, w - 120f, 110f), LabelStyle.Strong(96f, Theme.Gold));
        view.bar = UiKit.Bar(panel, "Bar", new Rect(100f, 950f, w - 200f, 16f), Theme.PanelDark, Theme.Gold);
        view.bar.value = 0f;
        // Takes the same rectangle as the count, so it starts hidden to keep the two texts from
        // overlapping.
        view.txtReady = UiKit.LocalLabel(panel, "Ready", TextIds.Ad_RewardReady, new Rect(60f, 830f, w - 120f, 110f), LabelStyle.Strong(36f, Theme.Exp));
        view.txtReady.gameObject.SetActive(false);
        view.txtEarly = UiKit.LocalLabel(panel, "Early", TextIds.Ad_CloseEarly, new Rect(60f, 980f, w - 120f, 50f), LabelStyle.Plain(26f, Theme.Danger));
        view.txtEarly.gameObject.SetActive(view.rewarded);

        // An unrewarded card ends here and its btnAlwaysInstant is never assigned.
        if (!view.rewarded) return;
        view.btnAlwaysInstant = UiKit.Button(panel, "Btn_AlwaysInstant", new Rect(120f, 1050f, w - 240f, 90f), PanelStyle.Raised(Theme.ButtonDark));
        // The button is 800 - 240 = 560 wide and the label 800 - 272 = 528, which leaves 16 on
        // each side.
        UiKit.LocalLabel(view.btnAlwaysInstant.rectTransform, "Label", TextIds.Ad_AlwaysInstant, new Rect(16f, 0f, w - 272f, 90f), LabelStyle.Strong(28f, Theme.Text));
        view.btnAlwaysInstant.onClick.AddListener(view.AlwaysInstant);
    }
}
