using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.UI;

/// <summary>A behaviour of a widget object; adding one gives the object a <see cref="UI.RectTransform"/> if it has none.</summary>
public abstract class UiBehaviour : Behaviour
{
    RectTransform? rect;

    public RectTransform rectTransform => rect ?? throw new InvalidOperationException("The component is not on an object.");

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        rect = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
    }
}
