using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Scale;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Hud;

/// <summary>The top bar: gold, gems and special gems, each an icon and its amount on a pill, and the settings button at the right.</summary>
public sealed class ResourceBarPart : IMainScenePart
{
    public const string BarName = "ResourceBar";
    /// <summary>The picture of each pill, where the icons of its resource land.</summary>
    public const string IconName = "Icon";
    public const string GoldName = "Gold";
    public const string GemName = "Gem";
    public const string SettingsButtonName = "btn_OpenSettingWin";
    // The pills share one holder and the settings button has its own; the holders take the UI scale (the pieces pulse).
    const string PillsName = "Pills";
    const string SettingsPlaceName = "SettingsPlace";

    /// <summary>The bar's piece of that name (a pill, the settings button).</summary>
    public static Transform Find(Transform bar, string name)
        => bar.Find(PillsName + "/" + name) ?? bar.Find(SettingsPlaceName + "/" + name)!;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var area = ScreenLayout.ResourceBar;
        var bar = UiKit.Panel(ctx.Canvas("CanvasMain"), BarName, new Rect(area.x, area.y, area.width, area.height), PanelStyle.Raised(Theme.PanelDark, 0f)).rectTransform;
        // With the UI scale the row of pills grows from the left edge into the room before the settings button, which
        // grows from its corner.
        var pills = UiScaleUnit.Holder(bar, PillsName, new Vector2(0f, 0.5f));
        gui.txtAmountGold = Pill(pills, GoldName, "Icons/ResIcon_Gold", 14f, 262f, Theme.Gold);
        gui.txtAmountGem = Pill(pills, GemName, "Icons/ResIcon_Gem", 292f, 220f, Theme.Gem);
        gui.txtAmountSpecGem = Pill(pills, "SpecGem", "Icons/ResIcon_SpecGem", 528f, 220f, Theme.SpecialGem);
        UiKit.IconButton(UiScaleUnit.Holder(bar, SettingsPlaceName, new Vector2(1f, 0f)), SettingsButtonName, "Icons/Btn_Setting", area.width - 74f, 7f, 60f, Theme.PanelLight);
    }

    static Text Pill(RectTransform pills, string name, string sprite, float x, float width, Color accent)
    {
        const float h = 54f;
        var pill = UiKit.Panel(pills, name, new Rect(x, 10f, width, h), PanelStyle.Raised(Theme.Panel, h * 0.5f)).rectTransform;
        UiKit.Panel(pill, "Rim", new Rect(0f, h - 4f, width, 4f), PanelStyle.Flat(accent.WithAlpha(0.7f), 2f));
        UiKit.Icon(pill, IconName, sprite, new Rect(-6f, -6f, h + 12f, h + 12f));
        return UiKit.Label(pill, "Amount", "0", new Rect(h + 10f, 0f, width - h - 24f, h), LabelStyle.Strong(30f, Theme.Text).Aligned(TextAnchor.MiddleRight));
    }
}
