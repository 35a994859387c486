using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Scenes.Main.Hud;

/// <summary>
/// The "new" marks on the main screen's side buttons and the two guiding fingers: on the spin button for a new
/// player, on the boss call button on the first stage. Windows built later put their own marks (the shop's inside
/// mark, the gear tabs) with <see cref="Badge"/> and set them on the manager.
/// </summary>
public sealed class NewMarksPart : IMainScenePart
{
    public const string BadgeName = "NewMark";
    public const string FingerClip = "GUI_Finger_Point";
    const float BadgeSize = 48f, FingerSize = 104f;

    public void Build(MainSceneContext ctx)
    {
        var noti = ctx.GetOrMake<NewNotiManager>("NewNotiManager");
        var group = ctx.Get<GuiManager>().side_Btn_Group.GetComponent<RectTransform>()!;
        noti.newMark_PartsInven = Badge(SideButton(group, "btn_OpenWin_Hero"));
        noti.newMark_Gacha = Badge(SideButton(group, "btn_OpenWin_Gold"));
        noti.newMark_ClovaEvent = Badge(SideButton(group, "btn_OpenEventWin"));
        noti.newMark_Shop = Badge(SideButton(group, "btn_OpenShopWin"));

        // The spin finger rests on the orb's lower right, pointing up at its middle.
        var orb = ctx.Get<SlotControl>().btn_Slot.rectTransform;
        float orbSize = orb.size.X;
        noti.newMark_Finger_Slot = Finger(orb, "NewMark_Finger_Slot", new Rect(orbSize * 0.62f, orbSize * 0.6f, FingerSize, FingerSize), 135f);
        noti.newMark_Finger_Slot.SetActive(false);

        // The boss finger stands at the call button's right end, pointing at it.
        var call = ctx.Get<GuiManager>().btn_CallBoss.rectTransform;
        noti.newMark_Finger_Boss = Finger(call, "NewMark_Finger_Boss", new Rect(call.size.X - 30f, -FingerSize * 0.55f, FingerSize, FingerSize), 45f);
        noti.newMark_Finger_Boss.SetActive(false);
    }

    static RectTransform SideButton(RectTransform group, string name) =>
        SideButtonsPart.Find(group.transform, name)?.rectTransform
        ?? throw new InvalidOperationException($"The side button '{name}' is not built; build the side buttons first.");

    /// <summary>A red "!" badge at the top-right corner of a button or tab, hidden until the manager shows it.</summary>
    public static GameObject Badge(RectTransform on, float size = BadgeSize)
    {
        var badge = UiKit.Icon(on, BadgeName, "Icons/Mark_New", new Rect(on.size.X - size * 0.75f, -size * 0.3f, size, size));
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    /// <summary>A glove pointing along <paramref name="angle"/> degrees (0 points down, 90 left), nudging toward what it points at.</summary>
    static GameObject Finger(RectTransform on, string name, Rect area, float angle)
    {
        var node = UiKit.Node(on, name, area);
        node.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        var hand = UiKit.Fill(node, "Hand");
        UiKit.Icon(hand, "Glove", "Icons/Mark_Finger", new Rect(0f, 0f, area.width, area.height));
        UiKit.Playing(hand.gameObject, Point());
        return node.gameObject;
    }

    /// <summary>The glove moves a little along its finger and back, round and round.</summary>
    public static AnimationClip Point() => new AnimationClip(FingerClip, 0.9f, WrapMode.Loop)
        .AddPosition("", Interpolation.Smooth, (0f, Vector3.Zero), (0.45f, new Vector3(0f, 16f, 0f)), (0.9f, Vector3.Zero));
}
