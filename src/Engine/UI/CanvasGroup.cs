using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;

namespace SlotKnight.Engine.UI;

/// <summary>Fades a subtree and lets it be made inert: no interaction, or transparent to the pointer altogether.</summary>
public sealed class CanvasGroup : Behaviour, IFadable
{
    float value = 1f;
    /// <summary>Off: buttons and sliders below are not interactable (the pointer passes over them).</summary>
    public bool interactable = true;
    /// <summary>Off: nothing below catches the pointer.</summary>
    public bool blocksRaycasts = true;

    public float alpha
    {
        get => value;
        set => this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The product of the alphas of the enabled groups at and above the object.</summary>
    public static float AlphaAt(GameObject go)
    {
        float a = 1f;
        for (var t = go.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup g && g.isActiveAndEnabled) a *= g.value;
        }
        return a;
    }

    public static bool AllowsInteraction(GameObject go) => !AnyAbove(go, static g => !g.interactable);

    public static bool BlocksRaycasts(GameObject go) => !AnyAbove(go, static g => !g.blocksRaycasts);

    static bool AnyAbove(GameObject go, Func<CanvasGroup, bool> test)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup g && g.isActiveAndEnabled && test(g)) return true;
        }
        return false;
    }
}
