using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Scale;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Scenes.Main.Hud;

/// <summary>
/// The buttons down both edges of the battle field that open the windows: gear, chests, missions and rebirth at
/// the left; clover event, shop and free gems at the right, above the thunder button that the thunder buff builds
/// and this group takes in. Each is named after the field of the window controller that takes it; the icons of the
/// flying rewards land on their pictures.
/// </summary>
public sealed class SideButtonsPart : IMainScenePart
{
    public const string GroupName = "Side_Btn_Group";
    public const string LeftColumnName = "LeftColumn", RightColumnName = "RightColumn";
    public const string PictureName = "Icon";
    // A step leaves room under each hanging caption for the badges on the top corners of the button below.
    const float Size = 92f, Step = 130f, Margin = 14f, CaptionHeight = 46f;

    /// <summary>The side buttons' captions: outlined over the field, wrapping onto a second line before shrinking to 15.</summary>
    public static readonly LabelStyle CaptionStyle = LabelStyle.Strong(20f, Theme.Text) with { MinSize = 15f, Outline = true };

    /// <summary>The width and height a caption's text has.</summary>
    public static (float width, float height) CaptionBox => (Size + 16f, CaptionHeight - 2f);

    public static readonly (string name, string sprite, int textID)[] Left =
    [
        ("btn_OpenWin_Hero", "Icons/Btn_Gear", TextIds.Hud_Gear),
        ("btn_OpenWin_Gold", "Icons/Btn_Gacha", TextIds.Hud_Chests),
        ("btn_OpenMissionWin", "Icons/Btn_Mission", TextIds.Hud_Missions),
        ("btn_OpenRebirthWin", "Icons/Btn_Rebirth", TextIds.Hud_Rebirth),
    ];

    public static readonly (string name, string sprite, int textID)[] Right =
    [
        ("btn_OpenEventWin", "Icons/Btn_Clova", TextIds.Hud_CloverEvent),
        ("btn_OpenShopWin", "Icons/Btn_Shop", TextIds.Hud_Shop),
        ("btnOpenOfferwallWin", "Icons/Btn_Offerwall", TextIds.Hud_FreeGems),
    ];

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var canvas = ctx.Canvas("CanvasMain");
        var field = ScreenLayout.BattleField;
        var group = UiKit.Node(canvas, GroupName, field);
        gui.side_Btn_Group = group.gameObject;
        // Each column grows with the UI scale from its own edge of the screen.
        var left = UiScaleUnit.Holder(group, LeftColumnName, Vector2.Zero);
        var right = UiScaleUnit.Holder(group, RightColumnName, new Vector2(1f, 0f));
        var buttons = new Dictionary<string, Button>();
        for (int i = 0; i < Left.Length; i++) buttons[Left[i].name] = SideButton(left, Left[i], Margin, 16f + i * Step);
        for (int i = 0; i < Right.Length; i++) buttons[Right[i].name] = SideButton(right, Right[i], field.width - Margin - Size, 16f + i * Step);

        // The thunder button joins the group, keeping its place on the screen, and its clock is the HUD's thunder time.
        var thunder = ctx.Get<ThunderTimeCtrl>();
        var thunderGroup = thunder.thunderGroup.GetComponent<RectTransform>()!;
        var at = thunderGroup.anchoredPosition;
        thunderGroup.transform.SetParent(right.transform);
        thunderGroup.anchoredPosition = at - new Vector2(field.x, field.y);
        gui.txtAmountThunder = thunder.remainTime;
        gui.autoTimeCtrl = ctx.Get<AutoTimeCtrl>();

        var slot = ctx.Get<SlotControl>();
        slot.posGachaInScreen = Picture(buttons["btn_OpenWin_Gold"]);
        slot.posStarInScreen = Picture(buttons["btn_OpenEventWin"]);
        slot.posThunderInScreen = thunder.btn_OpenTunderPopup.gameObject;
        var bar = canvas.transform.Find(ResourceBarPart.BarName)!;
        slot.posGoldInScreen = ResourceBarPart.Find(bar, ResourceBarPart.GoldName).Find(ResourceBarPart.IconName)!.gameObject;
        slot.posGemInScreen = ResourceBarPart.Find(bar, ResourceBarPart.GemName).Find(ResourceBarPart.IconName)!.gameObject;
    }

    /// <summary>The side button of that object name in the group, in whichever column it stands.</summary>
    public static Button? Find(Transform group, string name)
        => (group.Find(LeftColumnName + "/" + name) ?? group.Find(RightColumnName + "/" + name))?.GetComponent<Button>();

    static Button SideButton(RectTransform group, (string name, string sprite, int textID) spec, float x, float y)
    {
        var button = UiKit.Button(group, spec.name, new Rect(x, y, Size, Size), PanelStyle.Raised(Theme.Panel.WithAlpha(0.9f), Size * 0.5f));
        var rt = button.rectTransform;
        UiKit.Icon(rt, PictureName, spec.sprite, new Rect(14f, 8f, Size - 28f, Size - 28f));
        // Room for two lines under the picture; a caption never shrinks below a size that reads.
        var caption = UiKit.Panel(rt, "Caption", new Rect(-12f, Size - 24f, Size + 24f, CaptionHeight), PanelStyle.Flat(Theme.PanelDark.WithAlpha(0.85f), 15f)).rectTransform;
        UiKit.LocalLabel(caption, "Label", spec.textID, new Rect(4f, 1f, CaptionBox.width, CaptionBox.height), CaptionStyle);
        // The press feedback of every button; the window controllers bind their openers beside it.
        button.onClick.AddListener(() => Pulse(button));
        return button;
    }

    static GameObject Picture(Button button) => button.transform.Find(PictureName)!.gameObject;

    static void Pulse(Button button)
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(button.gameObject, 0.9f);
    }
}
