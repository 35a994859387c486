/*
 * Lays out the strip under the resource bar as two groups in the same place, one for normal stages
 * and one for boss battles, and hands their widgets to the GUI manager. Build draws the shared
 * band, then calls BuildStageInfo and BuildBossInfo, which store the labels, bars and groups in
 * the manager's fields. Stage info stays active and boss info is hidden, so the scene starts in
 * the stage view. The GUI manager and CanvasMain must exist before Build runs, because the context
 * throws when either is missing.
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

/// <summary>
/// Under the resource bar: the stage number with the three sub-stage experience bars, or in a boss battle the
/// boss's hit points over its clock and the give-up button, which fills up until giving up is allowed.
/// </summary>
public sealed class StageLinePart : IMainScenePart
{
    public const string SubStageClip = "GUI_ChangeStage_Sub";

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var area = ScreenLayout.StageLine;
        var line = UiKit.Node(ctx.Canvas("CanvasMain"), "StageLine", area);
        UiKit.Panel(line, "Band", new Rect(0f, 0f, area.width, area.height), PanelStyle.Raised(Theme.Backdrop.WithAlpha(0.82f), 0f));
        BuildStageInfo(line, gui, area.width);
        BuildBossInfo(line, gui, area.width);
    }

    static void BuildStageInfo(RectTransform line, GuiManager gui, float width)
    {
        var group = UiKit.Node(line, "StageInfoGroup", new Rect(0f, 0f, width, ScreenLayout.StageLine.height));
        // The bars run the screen's width and keep their size; the pieces around grow up to them.
        UiScaleUnit.On(group, new Vector2(0.5f, 0f), maxScale: 1f);
        gui.stageInfoGroup = group.gameObject;
        var pill = UiKit.Panel(group, "Stage", new Rect(40f, 13f, 180f, 60f), PanelStyle.Raised(Theme.Panel, 30f)).rectTransform;
        // The ring has the pill's exact size and starts at zero alpha, so it stays unseen until
        // the clip plays. SubStageRing finds it by the path "Ring" below the pill, which carries
        // the animation, so the node name and the clip's path must change together.
        var ring = UiKit.Panel(pill, "Ring", new Rect(0f, 0f, 180f, 60f), PanelStyle.Flat(Theme.Gold, 30f));
        ring.alpha = 0f;
        gui.txtStageNum = UiKit.Label(pill, "StageNum", "1-1", new Rect(0f, 0f, 180f, 60f), LabelStyle.Strong(40f, Theme.Text));
        var anim = UiKit.Animation(pill.gameObject, SubStageRing());
        gui.animSubStageRing = anim;

        const float x0 = 240f, gap = 12f;
        // The bars share what is left after the 240 units at the left, a 40 unit right margin and
        // two gaps. A width of 900 gives (900 - 240 - 40 - 24) / 3, about 198.7, so they start
        // near 240, 450.7 and 661.3 and the last ends at 860.
        float barWidth = (width - x0 - 40f - 2f * gap) / 3f;
        gui.stageExpSlider_1 = ExpBar(group, "StageExpSlider_1", x0, barWidth);
        gui.stageExpSlider_2 = ExpBar(group, "StageExpSlider_2", x0 + barWidth + gap, barWidth);
        gui.stageExpSlider_3 = ExpBar(group, "StageExpSlider_3", x0 + 2f * (barWidth + gap), barWidth);
    }

    static Slider ExpBar(RectTransform group, string name, float x, float width)
    {
        // The frame shows as a border because the slider inside is inset by 5 units at the sides
        // and 6 at top and bottom (34 - 22 = 12).
        var frame = UiKit.Panel(group, name + "_Frame", new Rect(x, 26f, width, 34f), PanelStyle.Raised(Theme.Panel, 17f)).rectTransform;
        return UiKit.Bar(frame, name, new Rect(5f, 6f, width - 10f, 22f), Theme.PanelDark, Theme.Exp);
    }

    /// <summary>A gold flash that grows out of the stage number and fades when a sub-stage is cleared.</summary>
    public static AnimationClip SubStageRing() => new AnimationClip(SubStageClip, 0.5f)
        .AddScale("Ring", Interpolation.Smooth, (0f, Vector3.One), (0.5f, new Vector3(1.5f, 1.8f, 1f)))
        .AddAlpha("Ring", Interpolation.Linear, (0f, 0.85f), (0.5f, 0f));

    static void BuildBossInfo(RectTransform line, GuiManager gui, float width)
    {
        var group = UiKit.Node(line, "BossInfoGroup", new Rect(0f, 0f, width, ScreenLayout.StageLine.height));
        UiScaleUnit.On(group, new Vector2(0.5f, 0f), maxScale: 1f);
        gui.bossInfoGroup = group.gameObject;
        UiKit.Icon(group, "BossIcon", "Icons/Btn_Boss", new Rect(24f, 12f, 62f, 62f));

        var hpFrame = UiKit.Panel(group, "BossHp_Frame", new Rect(96f, 8f, 500f, 44f), PanelStyle.Raised(Theme.Panel, 22f)).rectTransform;
        gui.bossHpSlider = UiKit.Bar(hpFrame, "BossHpSlider", new Rect(5f, 5f, 490f, 34f), Theme.PanelDark, Theme.Danger);
        gui.bossHpSlider.value = 1f;
        gui.txtBossHp = UiKit.Label(hpFrame, "TxtBossHp", "", new Rect(12f, 2f, 476f, 40f), LabelStyle.Strong(26f, Theme.Text));

        var clockFrame = UiKit.Panel(group, "BossTime_Frame", new Rect(96f, 58f, 500f, 20f), PanelStyle.Raised(Theme.Panel, 10f)).rectTransform;
        gui.bossTimeSlider = UiKit.Bar(clockFrame, "BossTimeSlider", new Rect(4f, 4f, 492f, 12f), Theme.PanelDark, Theme.Gold);
        gui.bossTimeSlider.value = 1f;

        // The button and its waiting panel share this rectangle, so one can replace the other
        // without a visible jump. It starts 20 units after the hit point frame, which ends at 96 +
        // 500 = 596.
        const float gx = 616f, gw = 260f, gh = 62f;
        var giveUp = UiKit.Button(group, "BtnGiveupBossBattle", new Rect(gx, 12f, gw, gh), PanelStyle.Raised(Theme.Danger, gh * 0.5f));
        UiKit.LocalLabel(giveUp.rectTransform, "Label", TextIds.Hud_GiveUp, new Rect(0f, 0f, gw, gh), LabelStyle.Strong(30f, Theme.Text));
        gui.btnGiveupBossBattle = giveUp;
        // Only the button is switched off; the waiting panel made next stays active, so the boss
        // group first shows the filling version.
        giveUp.gameObject.SetActive(false);

        // Until half the time is gone the give-up place fills up instead of offering the button.
        var waiting = UiKit.Panel(group, "GiveupSliderObj", new Rect(gx, 12f, gw, gh), PanelStyle.Raised(Theme.PanelLight, gh * 0.5f)).rectTransform;
        var fill = UiKit.Panel(waiting, "BossExitSlider", new Rect(0f, 0f, gw, gh), PanelStyle.Flat(Theme.Danger.WithAlpha(0.6f), gh * 0.5f));
        fill.fillMethod = FillMethod.Horizontal;
        // The fill grows sideways from empty as a fraction of the panel: 0.5 would cover 130 of
        // its 260 units.
        fill.fillAmount = 0f;
        gui.bossExitSlider = fill;
        UiKit.LocalLabel(waiting, "Label", TextIds.Hud_GiveUp, new Rect(0f, 0f, gw, gh), LabelStyle.Strong(30f, Theme.TextDim));
        gui.giveupSliderObj = waiting.gameObject;

        // Switching off the group hides all its children whatever their own active flags, so the
        // flags set above take effect once the group is shown.
        group.gameObject.SetActive(false);
    }
}
