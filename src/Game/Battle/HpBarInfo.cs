using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Battle;

/// <summary>
/// A hit-point bar that follows its place in the scene. The bar is drawn at the size the object's local scale asks
/// for: a screen-following canvas ignores its own scale, so the scale is carried to the drawn panel.
/// </summary>
public sealed class HpBarInfo : Behaviour
{
    /// <summary>0 to 1.</summary>
    public Slider hpSliderBar = null!;
    /// <summary>On the hero's bar: shown while blows are blocked.</summary>
    public GameObject? shieldIcon;
    /// <summary>The drawn panel under the bar's canvas.</summary>
    public RectTransform? view;

    protected override void LateUpdate()
    {
        if (view != null && view.transform.localScale != transform.localScale) view.transform.localScale = transform.localScale;
    }
}
