/*
 * Builds the boss call button, its glow and its two captions on CanvasMain, and hands them to
 * GuiManager, through which later code can show or hide them. CanvasesPart registers that canvas,
 * so it has to build first, and GuiManager is fetched here rather than made. The glow, the button
 * and the "coming soon" caption all start hidden.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Scale;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Hud;

/// <summary>The boss call button at the foot of the battle field, with a glow that beats while the boss may be called.</summary>
public sealed class BossCallPart : IMainScenePart
{
    public const string GlowClip = "GUI_CallBoss_Glow";
    const float Width = 340f, Height = 80f;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var field = ScreenLayout.BattleField;
        // Centred across the field, with the foot 18 above the field's lower edge; in a field 900
        // wide, x is (900 - 340) / 2 = 280.
        float x = (field.width - Width) * 0.5f, y = field.y + field.height - Height - 18f;
        var node = UiKit.Node(ctx.Canvas("CanvasMain"), "BossCall", new Rect(x, y, Width, Height));
        UiScaleUnit.On(node, new Vector2(0.5f, 0.5f));

        // Made before the button so that it lies behind it. It sticks out 14 on each side, 368 by
        // 108, and the radius of half its height gives round ends.
        var glow = UiKit.Panel(node, "NotiCallBoss", new Rect(-14f, -14f, Width + 28f, Height + 28f), PanelStyle.Flat(Theme.Gold, (Height + 28f) * 0.5f));
        // At mid-beat the glow has grown from 368 by 108 to about 390 by 127 while its alpha falls
        // from 0.75 to 0.2.
        UiKit.Playing(glow.gameObject, Glow());
        gui.notiCallBoss = glow.gameObject;
        glow.gameObject.SetActive(false);

        var button = UiKit.Button(node, "Btn_CallBoss", new Rect(0f, 0f, Width, Height), PanelStyle.Raised(Theme.Danger, Height * 0.5f));
        var rt = button.rectTransform;
        UiKit.Icon(rt, "Icon", "Icons/Btn_Boss", new Rect(14f, 6f, 68f, 68f));
        gui.txtCallBoss = UiKit.LocalLabel(rt, "TxtCallBoss", TextIds.Hud_BossBattle, new Rect(88f, 0f, Width - 104f, Height), LabelStyle.Strong(36f, Theme.Text));
        // Shares its rectangle with the caption above, so the two must not be shown together.
        gui.txtBossCommingSoon = UiKit.LocalLabel(rt, "TxtBossCommingSoon", TextIds.Hud_BossComingSoon, new Rect(88f, 0f, Width - 104f, Height), LabelStyle.Strong(32f, Theme.TextDim));
        gui.txtBossCommingSoon.gameObject.SetActive(false);
        gui.btn_CallBoss = button;
        button.gameObject.SetActive(false);
    }

    /// <summary>The glow swells and fades, round and round.</summary>
    public static AnimationClip Glow() => new AnimationClip(GlowClip, 1f, WrapMode.Loop)
        .AddScale("", Interpolation.Smooth, (0f, Vector3.One), (0.5f, new Vector3(1.06f, 1.18f, 1f)), (1f, Vector3.One))
        .AddAlpha("", Interpolation.Smooth, (0f, 0.75f), (0.5f, 0.2f), (1f, 0.75f));
}
