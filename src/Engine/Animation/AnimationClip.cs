/*
 * Holds the data of one animation: tracks of keyed values and a list of named events over a fixed
 * length. The Add methods return the clip itself, so a scene builds one in a single chain of
 * calls; vector and scalar keys each pass through one shared helper that turns them into curves.
 * Playback position lives in AnimationState, which lets several players use the same clip at once.
 * Animation samples the tracks through a ClipBinding and walks the events by index, so their order
 * here is the order handlers hear them.
 */
using System.Numerics;

namespace SlotKnight.Engine.Animation;

/// <summary>
/// Named keyframed data with a length, built once with the scene and shared by every player of it.
/// Lengths are scene values the game reads ("wait the clip's length").
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        // Written as a negated test so that NaN, which fails every comparison, is refused along
        // with negative lengths. Zero passes: such a clip is sampled at time 0 only.
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is zero or more seconds.");
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public string name { get; }

    /// <summary>Seconds.</summary>
    public float length { get; }

    /// <summary>
    /// Only the starting mode: each AnimationState copies it and may then change its own.
    /// </summary>
    public WrapMode wrapMode { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddPosition(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys)
        => AddVector(path, AnimatedProperty.LocalPosition, interpolation, keys);

    public AnimationClip AddScale(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys)
        => AddVector(path, AnimatedProperty.LocalScale, interpolation, keys);

    /// <summary>Local Euler angles in degrees, interpolated as numbers (a key of 360 after 0 turns once round).</summary>
    public AnimationClip AddRotation(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys)
        => AddVector(path, AnimatedProperty.LocalEulerAngles, interpolation, keys);

    public AnimationClip AddAlpha(string path, Interpolation interpolation, params (float time, float value)[] keys)
        => AddScalar(path, AnimatedProperty.Alpha, null, interpolation, keys);

    public AnimationClip AddSliderValue(string path, Interpolation interpolation, params (float time, float value)[] keys)
        => AddScalar(path, AnimatedProperty.SliderValue, null, interpolation, keys);

    public AnimationClip AddFillAmount(string path, Interpolation interpolation, params (float time, float value)[] keys)
        => AddScalar(path, AnimatedProperty.FillAmount, null, interpolation, keys);

    public AnimationClip AddFloat(string path, string property, Interpolation interpolation, params (float time, float value)[] keys)
        => AddScalar(path, AnimatedProperty.Float, property, interpolation, keys);

    public AnimationClip AddEvent(float time, string eventName)
    {
        // Playback in Once mode stops at the length, so a later event would never be passed; in a
        // clip of 2 seconds, an event at 3 is stored at 2.
        var e = new AnimationEvent(Math.Clamp(time, 0f, length), eventName);
        // Inserts after the events at the same or an earlier time, so equal times keep the order
        // they were added. With events at 0, 1 and 2, a new one at 1 goes to index 2; when none is
        // earlier, FindLastIndex gives -1 and the event goes to index 0.
        int at = events.FindLastIndex(x => x.time <= e.time) + 1;
        events.Insert(at, e);
        return this;
    }

    AnimationClip AddVector(string path, AnimatedProperty property, Interpolation interpolation, (float time, Vector3 value)[] keys)
    {
        // One curve per axis, each with the same key times. The curve sorts its keys, so they may
        // come in any order, but it throws on an empty list, before the track is added.
        tracks.Add(new AnimationTrack(path, property, null,
            new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.time, k.value.X)).ToArray()),
            new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.time, k.value.Y)).ToArray()),
            new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.time, k.value.Z)).ToArray())));
        return this;
    }

    AnimationClip AddScalar(string path, AnimatedProperty property, string? propertyName, Interpolation interpolation, (float time, float value)[] keys)
    {
        // A single curve fills the track's x; y and z stay null.
        tracks.Add(new AnimationTrack(path, property, propertyName,
            new AnimationCurve(interpolation, keys.Select(k => new Keyframe(k.time, k.value)).ToArray())));
        return this;
    }

    public override string ToString() => name;
}
