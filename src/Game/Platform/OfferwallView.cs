/*
 * Shows the sample offers in a popup on the shared OverlayLayer canvas and reports back through
 * two callbacks. Present builds a row per entry of Offers and returns at once; each row's button
 * later calls complete with that row's reward. The close button and the back key share a local
 * Close, which tears the window down and calls closed. Nothing is credited here: the caller does
 * that in complete.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Offerwall;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Windows;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Platform;

/// <summary>
/// The desktop offerwall's own view: a few sample offers, each credited once a showing when completed, in the
/// offerwall's currency. Its close button or the back key dismisses it.
/// </summary>
public sealed class OfferwallView : IOfferwallView
{
    public const string WindowName = "Win_OfferwallOffers";
    const float Width = 760f, Height = 900f, RowHeight = 150f;

    /// <summary>The sample offers: their text and what they credit.</summary>
    public static readonly (int textID, string sprite, int reward)[] Offers =
    [
        (TextIds.Offer_Trailer, "Icons/Btn_Ads", 50),
        (TextIds.Offer_Survey, "Icons/Btn_Mission", 100),
        (TextIds.Offer_PartnerGame, "Icons/Btn_Gacha", 250),
    ];

    /// <summary>The open view's buttons: one per offer, then the close.</summary>
    public readonly List<Button> offerButtons = new();
    /// <summary>
    /// Null unless a view is open; Close resets it.
    /// </summary>
    public Button? btnClose;

    /// <summary>
    /// For one showing, complete may run from zero times up to once per offer, while closed runs at
    /// most once, after the window has been dismissed. The currency is only used as text behind the
    /// reward, as in "+50 " followed by its name.
    /// </summary>
    public void Present(OfferwallPlacement placement, string currency, Action<int> complete, Action closed)
    {
        var world = World.Current;
        var layer = OverlayLayer.For(world);
        var (window, panel) = WindowFrame.Popup(layer.Canvas(world), WindowName, Width, Height, Theme.Gem);
        UiKit.LocalLabel(panel, "Title", TextIds.Offerwall_ViewTitle, new Rect(40f, 30f, Width - 160f, 64f), LabelStyle.Strong(40f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        UiKit.LocalLabel(panel, "Note", TextIds.Offerwall_ViewNote, new Rect(40f, 100f, Width - 80f, 60f), LabelStyle.Plain(24f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));

        // Keeps the indexes in step with Offers, so button 0 belongs to the first offer of this
        // showing.
        offerButtons.Clear();
        for (int i = 0; i < Offers.Length; i++)
        {
            var (textID, sprite, reward) = Offers[i];
            // Each row starts 170 units below the one before: 180, 350 and 520, the last ending at
            // 670 of the panel's 900.
            var row = UiKit.Panel(panel, "Offer" + i, new Rect(40f, 180f + i * (RowHeight + 20f), Width - 80f, RowHeight), PanelStyle.Flat(Theme.PanelDark)).rectTransform;
            UiKit.Icon(row, "Icon", sprite, new Rect(16f, 25f, 100f, 100f));
            UiKit.LocalLabel(row, "Text", textID, new Rect(130f, 14f, Width - 440f, 70f), LabelStyle.Strong(28f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
            UiKit.Label(row, "Reward", "+" + reward + " " + currency, new Rect(130f, 84f, Width - 440f, 50f), LabelStyle.Strong(30f, Theme.Gem).Aligned(TextAnchor.MiddleLeft));
            var button = UiKit.Button(row, "Btn_Complete", new Rect(Width - 300f, 35f, 200f, 80f), PanelStyle.Raised(Theme.Button));
            UiKit.LocalLabel(button.rectTransform, "Label", TextIds.Offer_Complete, new Rect(8f, 0f, 184f, 80f), LabelStyle.Strong(28f, Theme.Text));
            // Centred where the button was: the button spans 460 to 660 and the mark 520 to 600,
            // both around 560. It stays hidden until the offer is completed.
            var done = UiKit.Icon(row, "Done", "Icons/Mark_Check", new Rect(Width - 240f, 35f, 80f, 80f));
            done.gameObject.SetActive(false);
            // The button, mark and reward are declared inside the loop, so each handler keeps
            // those of its own row.
            button.onClick.AddListener(() =>
            {
                SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Get_Res);
                // Hidden before complete runs, so the offer cannot be pressed again in this
                // showing. Nothing is remembered beyond that: the next Present builds new rows
                // with every button active.
                button.gameObject.SetActive(false);
                done.gameObject.SetActive(true);
                complete(reward);
            });
            offerButtons.Add(button);
        }

        bool isClosed = false;
        void Close()
        {
            // Stops a second close, by button or back key, from calling closed twice.
            if (isClosed) return;
            isClosed = true;
            SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Exit);
            GameObject.Destroy(window.gameObject);
            offerButtons.Clear();
            btnClose = null;
            // Called last, when the members are already reset, so a callback that presents the
            // view again does not have its new buttons wiped.
            closed();
        }
        btnClose = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", Width - 50f, -22f, 72f, Theme.PanelLight);
        btnClose.onClick.AddListener(Close);
        // From here the back key runs Close too, until the layer finds the window destroyed and
        // forgets it.
        layer.Opened(window.gameObject, Close);
    }
}
