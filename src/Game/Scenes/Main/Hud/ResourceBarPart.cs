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
    // Each piece of the bar sits in a holder of this name and suffix, which takes the UI scale (the pieces pulse).
    const string PlaceSuffix = "Place";

    /// <summary>The bar's piece of that name (a pill, the settings button).</summary>
    public static Transform Find(Transform bar, string name) => bar.Find(name + PlaceSuffix + "/" + name)!;

    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.Get<GuiManager>();
        var area = ScreenLayout.ResourceBar;
        var bar = UiKit.Panel(ctx.Canvas("CanvasMain"), BarName, new Rect(area.x, area.y, area.width, area.height), PanelStyle.Raised(Theme.PanelDark, 0f)).rectTransform;
        // With the UI scale the pills grow as far as their neighbours leave room, the settings button from its corner.
        gui.txtAmountGold = Pill(bar, GoldName, "Icons/ResIcon_Gold", 14f, 262f, Theme.Gold, new Vector2(0f, 0.5f));
        gui.txtAmountGem = Pill(bar, GemName, "Icons/ResIcon_Gem", 292f, 220f, Theme.Gem, new Vector2(0.5f, 0.5f));
        gui.txtAmountSpecGem = Pill(bar, "SpecGem", "Icons/ResIcon_SpecGem", 528f, 220f, Theme.SpecialGem, new Vector2(0.5f, 0.5f));
        UiKit.IconButton(UiScaleUnit.Holder(bar, SettingsButtonName + PlaceSuffix, new Vector2(1f, 0f)), SettingsButtonName, "Icons/Btn_Setting", area.width - 74f, 7f, 60f, Theme.PanelLight);
    }

    static Text Pill(RectTransform bar, string name, string sprite, float x, float width, Color accent, Vector2 grows)
    {
        const float h = 54f;
        var pill = UiKit.Panel(UiScaleUnit.Holder(bar, name + PlaceSuffix, grows), name, new Rect(x, 10f, width, h), PanelStyle.Raised(Theme.Panel, h * 0.5f)).rectTransform;
        UiKit.Panel(pill, "Rim", new Rect(0f, h - 4f, width, 4f), PanelStyle.Flat(accent.WithAlpha(0.7f), 2f));
        UiKit.Icon(pill, IconName, sprite, new Rect(-6f, -6f, h + 12f, h + 12f));
        return UiKit.Label(pill, "Amount", "0", new Rect(h + 10f, 0f, width - h - 24f, h), LabelStyle.Strong(30f, Theme.Text).Aligned(TextAnchor.MiddleRight));
    }
}
