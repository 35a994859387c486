using SlotKnight.Engine.Rendering;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>A widget the player works (button, slider): the interactable flag and the press feedback the host draws.</summary>
public abstract class Selectable : UiBehaviour
{
    /// <summary>Off: the widget shows its disabled tint and the pointer passes over it.</summary>
    public bool interactable = true;
    public Color pressedTint = new(0.78f, 0.78f, 0.78f);
    public Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.75f);
    /// <summary>The scale of the subtree while pressed.</summary>
    public float pressedScale = 0.95f;
    Graphic? target;

    /// <summary>The graphic that shows the tints; by default the first graphic on the same object.</summary>
    public Graphic? targetGraphic
    {
        get => target ?? GetComponent<Graphic>();
        set
        {
            if (target != null && target.tintedBy == this) target.tintedBy = null;
            target = value;
            if (value != null) value.tintedBy = this;
        }
    }

    /// <summary>Held down with the pointer still over it.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>Its own flag, shown and enabled, and every group above it allows interaction.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(gameObject);

    public Color currentTint => !IsInteractable() ? disabledTint : isPressed ? pressedTint : Color.white;

    public float currentScale => isPressed && IsInteractable() ? pressedScale : 1f;

    protected internal override void OnDisable() => isPressed = false;
}
