/*
 * Builds the reels, banners and attack glow, and wires them into the SlotControl that it makes.
 * Build sets the controller's colours first, then adds the banner, the glow and the machine to the
 * same canvas. BuildMachine divides the frame into three reels and calls BuildReel for each, which
 * returns a ReelControl already holding its cells, symbols and clips. Reel geometry and motion
 * share CellHeight and the strip offsets of SlotClips, so these must change together.
 */
using System.Numerics;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Scale;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>
/// The slot machine's face: the combo counter and jackpot banner, the wooden frame with its gold rim, three
/// masked reels and the red pay line across them. It makes the machine's controller and its three reels.
/// </summary>
public sealed class SlotMachinePart : IMainScenePart
{
    /// <summary>
    /// The space between the frame's edge and the reels on all four sides; the pay line's height
    /// and length are worked out from it too.
    /// </summary>
    public const float FramePadding = 22f;
    public const float ReelGap = 22f;
    /// <summary>A cell of the strip; the window shows the pay-line cell and most of its two neighbours.</summary>
    public const float CellHeight = 144f;
    /// <summary>
    /// Centred in a cell of 144, an icon of this size leaves 13 above and below, so neighbours on
    /// the strip stay 26 apart.
    /// </summary>
    public const float IconSize = 118f;

    /// <summary>
    /// Alpha 0 keeps the cell panels unseen in normal play; the jackpot colour below shows them at
    /// 0.55.
    /// </summary>
    static readonly Color PanelNormal = new(1f, 1f, 1f, 0f);
    static readonly Color PanelJackpot = new(1f, 0.8f, 0.25f, 0.55f);

    /// <summary>
    /// Must run before SlotControlsPart, which fetches the SlotControl made here. The GuiManager
    /// has to be there already, as it receives the attack animation.
    /// </summary>
    public void Build(MainSceneContext ctx)
    {
        var slot = ctx.Make<SlotControl>("SlotControl");
        slot.slotColor_Nromal = PanelNormal;
        slot.slotColor_Jackpot = PanelJackpot;
        slot.autoFreeStageID = 2;

        var canvas = ctx.Canvas("CanvasMain");
        BuildBanner(canvas, slot);
        ctx.Get<GuiManager>().startAttackAnim = BuildAttackIndicator(canvas);
        BuildMachine(canvas, slot);
    }

    /// <summary>A red glow behind the machine's frame, lit from a paid spin's start to the end of its attack.</summary>
    static EngineAnimation BuildAttackIndicator(RectTransform canvas)
    {
        // The glow reaches 12 past the machine on each side, and its corner radius of 42 is the
        // frame's 30 plus those 12, so the rim keeps an even width round the corners. Build adds
        // it before the machine, which then covers its middle.
        var area = ScreenLayout.SlotMachine;
        var root = UiKit.Node(canvas, "AttackIndicator", new Rect(area.x - 12f, area.y - 12f, area.width + 24f, area.height + 24f));
        var go = root.gameObject;
        // Alpha 0 is where AttackingOn begins and AttackingOff ends, so the glow is unseen until
        // the first of them plays.
        go.AddComponent<CanvasGroup>().alpha = 0f;
        UiKit.Panel(root, "Glow", new Rect(0f, 0f, area.width + 24f, area.height + 24f), PanelStyle.Flat(Theme.Danger.WithAlpha(0.8f), 42f));
        var anim = UiKit.Animation(go, SlotClips.AttackingOn(), SlotClips.AttackingOff());
        return anim;
    }

    /// <summary>
    /// Makes both pills side by side, combo from 110 to 430 and jackpot from 470 to 790, and stores
    /// their animations through the out arguments. Each pill is switched off once its children and
    /// references are in place.
    /// </summary>
    static void BuildBanner(RectTransform canvas, SlotControl slot)
    {
        var area = ScreenLayout.ComboBanner;
        var group = UiKit.Node(canvas, "ComboJackpotGroup", area);
        // The banners and the machine keep their size with the UI scale: the pieces around them grow up to them.
        UiScaleUnit.On(group, new Vector2(0.5f, 0.5f), maxScale: 1f);
        slot.comboJackpotGroup = group.gameObject;
        float h = area.height - 8f;

        var combo = Pill(group, "Combo", 110f, 4f, 320f, h, Theme.Orange, out slot.comboAnim);
        UiKit.LocalLabel(combo, "Label", TextIds.Slot_Combo, new Rect(20f, 0f, 150f, h), LabelStyle.Strong(28f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        slot.txtComboResult = UiKit.Label(combo, "Count", "0", new Rect(170f, 0f, 80f, h), LabelStyle.Strong(40f, Theme.Text));
        var multi = UiKit.Panel(combo, "MultiGroup", new Rect(246f, 6f, 66f, h - 12f), PanelStyle.Raised(Theme.Danger, (h - 12f) * 0.5f));
        slot.comboObj_MultiGroup = multi.gameObject;
        slot.txtComboResult_Multi = UiKit.Label(multi.rectTransform, "Multi", "X2", new Rect(0f, 0f, 66f, h - 12f), LabelStyle.Strong(26f, Theme.Text));
        slot.comboObj = combo.gameObject;
        slot.comboObj.SetActive(false);

        var jackpot = Pill(group, "Jackpot", 470f, 4f, 320f, h, Theme.Gold, out slot.anim_Jackpot);
        UiKit.LocalLabel(jackpot, "Label", TextIds.Slot_Jackpot, new Rect(16f, 0f, 200f, h), LabelStyle.Strong(30f, Theme.TextDark));
        slot.txtJackpoResult = UiKit.Label(jackpot, "Multi", "X3", new Rect(216f, 0f, 90f, h), LabelStyle.Strong(40f, Theme.Danger));
        slot.jackpotObj = jackpot.gameObject;
        slot.jackpotObj.SetActive(false);
    }

    /// <summary>A rounded banner that pops in with the clip "GUI_Combo_On"; the clip fades it and its texts as one.</summary>
    static RectTransform Pill(RectTransform parent, string name, float x, float y, float width, float height, Color color, out EngineAnimation anim)
    {
        var root = UiKit.Node(parent, name, new Rect(x, y, width, height));
        var go = root.gameObject;
        go.AddComponent<CanvasGroup>();
        anim = UiKit.Animation(go, SlotClips.Combo());
        UiKit.Panel(root, "Back", new Rect(0f, 0f, width, height), PanelStyle.Raised(color, height * 0.5f));
        return root;
    }

    /// <summary>
    /// Adds the layers from back to front: frame, rim, inner panel, bolts, reels, then the pay
    /// line. Moving a call changes what covers what.
    /// </summary>
    static void BuildMachine(RectTransform canvas, SlotControl slot)
    {
        var area = ScreenLayout.SlotMachine;
        var machine = UiKit.Node(canvas, "SlotMachine", area);
        UiScaleUnit.On(machine, new Vector2(0.5f, 0.5f), maxScale: 1f);
        UiKit.Panel(machine, "Frame", new Rect(0f, 0f, area.width, area.height), PanelStyle.Raised(Theme.Frame, 30f));
        // The insets of 8 and 14 leave 8 of frame and 6 of rim showing round the inner panel.
        UiKit.Panel(machine, "Rim", new Rect(8f, 8f, area.width - 16f, area.height - 16f), PanelStyle.Flat(Theme.FrameLight, 24f));
        UiKit.Panel(machine, "Inner", new Rect(14f, 14f, area.width - 28f, area.height - 28f), PanelStyle.Flat(Theme.PanelDark, 20f));
        foreach (var (bx, by) in new[] { (10f, 10f), (area.width - 26f, 10f), (10f, area.height - 26f), (area.width - 26f, area.height - 26f) })
            UiKit.Panel(machine, "Bolt", new Rect(bx, by, 16f, 16f), PanelStyle.Flat(Theme.Gold, 8f));

        // Two paddings and two gaps come off the width and three reels share the rest. An area 838
        // wide would give reels of 250 at x = 22, 294 and 566, the last ending 22 from the right
        // edge.
        float reelWidth = (area.width - 2f * FramePadding - 2f * ReelGap) / 3f;
        float reelHeight = area.height - 2f * FramePadding;
        for (int i = 0; i < 3; i++)
        {
            float x = FramePadding + i * (reelWidth + ReelGap);
            // The controller's reel array is filled by index and not created here, so it must
            // already have three places; jackpotObj_Shine in BuildReel needs the same.
            slot._reelControl[i] = BuildReel(machine, slot, i, x, FramePadding, reelWidth, reelHeight);
        }

        // The pay line runs over the reels through the middle of their windows.
        float lineY = FramePadding + reelHeight * 0.5f;
        // Runs from 12 inside the left edge to 12 inside the right one, so it passes the reels by
        // 10 on both sides.
        var line = UiKit.Panel(machine, "PayLine", new Rect(FramePadding - 10f, lineY - 3f, area.width - 2f * FramePadding + 20f, 6f), PanelStyle.Flat(Theme.PayLine.WithAlpha(0.85f), 3f));
        line.raycastTarget = false;
        foreach (float mx in new[] { 4f, area.width - 26f })
        {
            var marker = UiKit.Panel(machine, "PayLineMarker", new Rect(mx, lineY - 11f, 22f, 22f), PanelStyle.Raised(Theme.PayLine, 4f));
            // A turn of 45 degrees makes the square marker a diamond.
            marker.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        }
    }

    static ReelControl BuildReel(RectTransform machine, SlotControl slot, int index, float x, float y, float width, float height)
    {
        var root = UiKit.Node(machine, "Reel_" + index, new Rect(x, y, width, height));
        var reel = root.gameObject.AddComponent<ReelControl>();

        // The names "Window" and "Strip" form the path SlotClips.StripPath, which the clips follow
        // from the reel's root. Renaming or moving either node without that constant would leave
        // the reel still.
        var window = UiKit.Node(root, "Window", new Rect(0f, 0f, width, height));
        var face = window.gameObject.AddComponent<Image>();
        face.color = Theme.ReelFace;
        face.cornerRadius = Theme.RadiusSmall;
        face.raycastTarget = false;
        // Clips the window's children to its face, so the long strip shows only where the window
        // is. The shades and the shine are children too and are cut the same way.
        window.gameObject.AddComponent<Mask>();

        var strip = RectTransform.Create("Strip", window);
        // Anchors and pivot in the middle make the strip's position count from the window's
        // centre, where the pay line runs. StripPosition relies on this.
        strip.anchorMin = new Vector2(0.5f, 0.5f);
        strip.anchorMax = new Vector2(0.5f, 0.5f);
        strip.pivot = new Vector2(0.5f, 0.5f);
        // StripPosition's 3.5 is half of a ten cell strip less the 1.5 cells down to the middle of
        // cell 1, so a new StripLength needs a new figure there and new clip offsets.
        strip.sizeDelta = new Vector2(width, ReelControl.StripLength * CellHeight);
        // Offset 3 gives (3.5 - 3) * 144 = 72, which puts cell 4 on the pay line with cells 3 and
        // 5 beside it.
        var rest = SlotClips.StripPosition(SlotClips.RestingOffset, CellHeight);
        strip.anchoredPosition = new Vector2(rest.X, rest.Y);

        for (int c = 0; c < ReelControl.StripLength; c++)
        {
            var cell = UiKit.Node(strip, "Cell_" + c, new Rect(0f, c * CellHeight, width, CellHeight));
            // Cells 0 to 2 are the ones in the window at offset 0, where the End clip comes to
            // rest, so only they need a panel.
            if (c < 3)
            {
                // The window's cells carry the panel that lights up gold on a jackpot.
                var panel = cell.gameObject.AddComponent<Image>();
                panel.color = PanelNormal;
                panel.cornerRadius = Theme.RadiusSmall;
                panel.raycastTarget = false;
                reel.symbolObjs[c] = cell.gameObject;
            }
            // Each reel starts two symbols further on, so no row begins with matching symbols. At
            // rest cell 4 is on the pay line and the reels show 4, 6 and (4 + 4) % 7 = 1.
            int symbol = (c + 2 * index) % 7;
            // The id and the icon are set from the same symbol and must stay in step for each
            // cell.
            reel.symIDs[c] = symbol;
            reel.symbolImages[c] = UiKit.Icon(cell, "Icon", StartSprite(symbol), new Rect((width - IconSize) * 0.5f, (CellHeight - IconSize) * 0.5f, IconSize, IconSize));
        }

        // Shade darkening toward the window's edges, so the strip reads as a turning drum.
        for (int band = 0; band < 3; band++)
        {
            // The bands are 5, 10 and 15 percent of the height and overlap at the edge: the
            // outermost 5 percent lies under all three, the innermost under one, so the shade
            // fades in steps.
            float h = height * (0.05f + 0.05f * band);
            var shade = Theme.Shadow.WithAlpha(0.07f);
            UiKit.Panel(window, "ShadeTop", new Rect(0f, 0f, width, h), PanelStyle.Flat(shade, 0f));
            UiKit.Panel(window, "ShadeBottom", new Rect(0f, height - h, width, h), PanelStyle.Flat(shade, 0f));
        }

        // One cell high and centred in the window, so it frames the symbol on the pay line. It is
        // added after the strip to lie over it, and stays off until it is switched on.
        var shine = UiKit.Panel(window, "Shine", new Rect(4f, (height - CellHeight) * 0.5f, width - 8f, CellHeight), PanelStyle.Flat(Theme.Gold.WithAlpha(0.35f), Theme.RadiusSmall));
        slot.jackpotObj_Shine[index] = shine.gameObject;
        shine.gameObject.SetActive(false);

        // The clips take the CellHeight that spaced the cells, so a whole offset always brings a
        // symbol exactly onto the pay line.
        var anim = UiKit.Animation(root.gameObject, SlotClips.Start(CellHeight), SlotClips.Loop(CellHeight), SlotClips.End(CellHeight));
        reel.anim_Reel = anim;
        return reel;
    }

    /// <summary>What a reel shows before its first draw: the plain symbols and the first sword set.</summary>
    static string StartSprite(int symbol) => symbol switch
    {
        < 4 => $"Icons/Symbol_{symbol:00}",
        _ => $"Icons/Symbol_{symbol:00}_1",
    };
}
