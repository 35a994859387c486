using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Scenes.Ui;

/// <summary>
/// The advertisement needle: a rounded bar of three labelled bands (thirds split at 0.33 and 0.66) with a needle
/// above it that the clip "GUI_AdsSlider_Loop" sweeps across and back; where it stands when the button is pressed decides
/// the bonus.
/// </summary>
public static class NeedleBar
{
    public const string SweepClip = "GUI_AdsSlider_Loop";

    /// <summary>One band: its colour, its label and the label's colour.</summary>
    public readonly record struct Band(string name, Color color, string label, Color labelColor);

    public static (Slider slider, EngineAnimation sweep, Text[] labels) Build(RectTransform parent, string name, Rect area, Band left, Band middle, Band right)
    {
        var bar = UiKit.Node(parent, name, area);
        var back = bar.gameObject.AddComponent<Image>();
        back.color = Theme.PanelDark;
        back.cornerRadius = area.height * 0.5f;
        back.raycastTarget = false;
        Text[] labels =
        [
            Segment(bar, left, 0f, 0.33f, area),
            Segment(bar, middle, 0.33f, 0.66f, area),
            Segment(bar, right, 0.66f, 1f, area),
        ];

        // The needle points down at the bar from above it, so it never hides a band's label.
        var handleArea = UiKit.Node(bar, "HandleArea", new Rect(0f, -32f, area.width, 30f));
        var handle = RectTransform.Create("Handle", handleArea);
        handle.sizeDelta = new Vector2(30f, 0f);
        var tip = UiKit.Panel(handle, "Tip", new Rect(3f, 2f, 24f, 24f), PanelStyle.Raised(Theme.Text, 4f));
        tip.transform.localEulerAngles = new Vector3(0f, 0f, 45f);

        var slider = bar.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.handleRect = handle;
        return (slider, UiKit.Animation(bar.gameObject, Sweep()), labels);
    }

    /// <summary>Across and back in two seconds, over and over.</summary>
    public static AnimationClip Sweep() => new AnimationClip(SweepClip, 2f, WrapMode.Loop)
        .AddSliderValue("", Interpolation.Linear, (0f, 0f), (1f, 1f), (2f, 0f));

    static Text Segment(RectTransform bar, Band band, float from, float to, Rect area)
    {
        const float inset = 6f;
        float x = from * area.width + (from == 0f ? inset : 2f);
        float width = (to - from) * area.width - (from == 0f || to == 1f ? inset + 2f : 4f);
        float height = area.height - inset * 2f;
        var panel = UiKit.Panel(bar, band.name, new Rect(x, inset, width, height), PanelStyle.Flat(band.color, height * 0.5f));
        return UiKit.Label(panel.rectTransform, "Label", band.label, new Rect(0f, 0f, width, height), LabelStyle.Strong(30f, band.labelColor));
    }
}
