using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;

namespace SlotKnight.Engine.Animation;

/// <summary>A clip's tracks resolved to the objects and components they write under one root; resolved once, written every frame.</summary>
sealed class ClipBinding
{
    readonly AnimationClip clip;
    readonly object?[] targets;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        this.clip = clip;
        var tracks = clip.Tracks;
        targets = new object?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var t = track.path.Length == 0 ? root.transform : root.transform.Find(track.path);
            targets[i] = t == null ? null : track.property switch
            {
                AnimatedProperty.Alpha => t.gameObject.GetComponent<IFadable>(),
                AnimatedProperty.SliderValue => t.gameObject.GetComponent<ISliderTarget>(),
                AnimatedProperty.FillAmount => t.gameObject.GetComponent<IFillTarget>(),
                AnimatedProperty.Float => t.gameObject.GetComponent<IFloatTarget>(),
                _ => t,
            };
            // A clip that names something the scene lacks is an asset fault: say so once, animate the rest.
            if (targets[i] == null)
                root.world.Log.Error($"애니메이션 대상 없음: {root.name}/{track.path} {track.property} ({clip.name})");
        }
    }

    public void Sample(float time)
    {
        var tracks = clip.Tracks;
        // Tracks added to the clip after it was bound wait for the next binding.
        for (int i = 0; i < targets.Length; i++)
        {
            var track = tracks[i];
            var target = targets[i];
            if (target == null) continue;
            // Switch on the property, not the target's type: one widget may be a slider and a fader at once.
            switch (track.property)
            {
                case AnimatedProperty.LocalPosition:
                    ((Transform)target).localPosition = track.EvaluateVector(time);
                    break;
                case AnimatedProperty.LocalScale:
                    ((Transform)target).localScale = track.EvaluateVector(time);
                    break;
                case AnimatedProperty.LocalEulerAngles:
                    ((Transform)target).localEulerAngles = track.EvaluateVector(time);
                    break;
                case AnimatedProperty.Alpha:
                    ((IFadable)target).alpha = track.Evaluate(time);
                    break;
                case AnimatedProperty.SliderValue:
                    ((ISliderTarget)target).value = track.Evaluate(time);
                    break;
                case AnimatedProperty.FillAmount:
                    ((IFillTarget)target).fillAmount = track.Evaluate(time);
                    break;
                case AnimatedProperty.Float:
                    ((IFloatTarget)target).SetFloat(track.propertyName!, track.Evaluate(time));
                    break;
            }
        }
    }
}
