/*
 * Connects the keyboard control to buttons that other parts have already built, and makes the ring
 * that marks the focused one. Build reads the buttons from the slot control, the side button
 * group, the resource bar and the optional story and death screens, so it has to run after the
 * parts that make them. FocusRing and Bar then draw the ring from four thin images.
 */
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Scenes.Main;

/// <summary>
/// The keyboard, built last: each key takes the button it stands for, and the focus ring lies over every canvas.
/// A button the scene lacks leaves its key doing nothing.
/// </summary>
public sealed class KeyboardPart : IMainScenePart
{
    const float RingWidth = 6f;

    public void Build(MainSceneContext ctx)
    {
        var keys = ctx.Make<KeyboardControl>("KeyboardControl");
        var slot = ctx.Get<SlotControl>();
        keys.btnSpin = slot.btn_Slot;
        keys.btnAuto = slot.btn_BattingAuto;
        keys.btnBet = slot.btn_Batting;
        var group = ctx.Get<GuiManager>().side_Btn_Group.transform;
        // The lookup goes by object name through both columns and gives null when neither holds
        // it, so these names must match those in SideButtonsPart.
        keys.btnGear = SideButtonsPart.Find(group, "btn_OpenWin_Hero");
        keys.btnChests = SideButtonsPart.Find(group, "btn_OpenWin_Gold");
        keys.btnMissions = SideButtonsPart.Find(group, "btn_OpenMissionWin");
        keys.btnRebirth = SideButtonsPart.Find(group, "btn_OpenRebirthWin");
        // Unlike the side buttons, this one is required: the bar and its settings button must
        // exist by now, since GetComponent is called straight on the result.
        keys.btnSettings = ResourceBarPart.Find(ctx.Canvas("CanvasMain").transform.Find(ResourceBarPart.BarName)!, ResourceBarPart.SettingsButtonName).GetComponent<Button>();

        // Find gives null where Get would throw, so a scene without a story board or death screen
        // still builds and just adds fewer buttons to the list.
        var story = ctx.Find<StoryBoard>();
        if (story?.btn_Next != null) keys.screenMainButtons.Add(story.btn_Next);
        var restart = ctx.Find<PlayerHit>()?.btn_Restart;
        if (restart != null) keys.screenMainButtons.Add(restart);
        keys.screenMainButtons.Add(ctx.Get<GuiManager>().btn_CallBoss);

        keys.focusRing = FocusRing(ctx.Canvas("CanvasCutAction"));
    }

    /// <summary>Four gold bars around the focused button; the control moves and sizes it.</summary>
    static RectTransform FocusRing(RectTransform canvas)
    {
        var ring = UiKit.Node(canvas, "FocusRing", new Rect(0f, 0f, 100f, 100f));
        // Each bar stretches between two anchor corners of the ring, so it follows the ring's
        // size. The top bar spans x 0 to 1 at y 0, adds 6 units of height and shifts 3 units
        // outward.
        Bar(ring, "Top", 0f, 0f, 1f, 0f, new System.Numerics.Vector2(0f, RingWidth), new System.Numerics.Vector2(0f, -RingWidth * 0.5f));
        Bar(ring, "Bottom", 0f, 1f, 1f, 1f, new System.Numerics.Vector2(0f, RingWidth), new System.Numerics.Vector2(0f, RingWidth * 0.5f));
        Bar(ring, "Left", 0f, 0f, 0f, 1f, new System.Numerics.Vector2(RingWidth, 0f), new System.Numerics.Vector2(-RingWidth * 0.5f, 0f));
        Bar(ring, "Right", 1f, 0f, 1f, 1f, new System.Numerics.Vector2(RingWidth, 0f), new System.Numerics.Vector2(RingWidth * 0.5f, 0f));
        ring.gameObject.SetActive(false);
        return ring;
    }

    static void Bar(RectTransform ring, string name, float x0, float y0, float x1, float y1, System.Numerics.Vector2 size, System.Numerics.Vector2 offset)
    {
        var bar = UiKit.Stretch(ring, name, x0, y0, x1, y1);
        bar.sizeDelta = size;
        bar.anchoredPosition = offset;
        var img = bar.gameObject.AddComponent<Image>();
        img.color = Theme.Gold;
        img.cornerRadius = RingWidth * 0.5f;
        // The ring lies over the button it marks, so its bars must not take the pointer hits meant
        // for that button.
        img.raycastTarget = false;
    }
}
