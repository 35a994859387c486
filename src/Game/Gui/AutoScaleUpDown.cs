using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;

namespace SlotKnight.Game.Gui;

/// <summary>A one-shot bounce each time its object is shown: up past its size and back.</summary>
public sealed class AutoScaleUpDown : Behaviour
{
    /// <summary>The object scaled; its own object when the scene sets none.</summary>
    public GameObject? targetObject;
    public Vector3 scaleUpStart = Vector3.One;
    public Vector3 scaleUpMax = new(1.2f);
    public Vector3 scaleUpEnd = Vector3.One;
    public float scaleTimeUp = 0.15f;
    public float scaleTimeDown = 0.15f;

    protected override void OnEnable()
    {
        var t = (targetObject ??= gameObject).transform;
        t.localScale = scaleUpStart;
        t.ScaleTo(scaleUpMax, scaleTimeUp).SetEase(Ease.OutQuad);
        t.ScaleTo(scaleUpEnd, scaleTimeDown).SetDelay(scaleTimeUp).SetEase(Ease.InQuad);
    }
}
