using System.Numerics;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Tweening;

/// <summary>
/// A value driven over time. Its value is a function of the time since it was made: nothing moves
/// before the delay is over, and on the frame the delay ends it is already (elapsed - delay) along.
/// The start value is read when the delay ends, so a tween queued behind another starts where that one stopped.
/// A sequence can wait for it: <c>yield return tween;</c>.
/// </summary>
public abstract class Tween : ICustomYield
{
    double elapsed;
    int createdFrame;
    Action? completed;

    private protected Tween(float duration)
    {
        this.duration = float.IsNaN(duration) ? 0f : MathF.Max(0f, duration);
    }

    /// <summary>Seconds of one round.</summary>
    public float duration { get; }

    public float delay { get; private set; }

    public Ease ease { get; private set; } = Ease.Linear;

    /// <summary>Rounds to run; -1 runs until killed.</summary>
    public int loops { get; private set; } = 1;

    public LoopType loopType { get; private set; }

    /// <summary>Runs on unscaled time, so it moves while the game is frozen.</summary>
    public bool realtime { get; private set; }

    /// <summary>What the tween drives; <see cref="TweenSystem.KillAll(object, bool)"/> finds tweens by it.</summary>
    public object? target { get; private set; }

    /// <summary>The object the target belongs to; the tween dies with it.</summary>
    public GameObject? gameObject { get; private set; }

    public bool isStarted { get; private set; }

    public bool isComplete { get; private set; }

    public bool isKilled { get; private set; }

    public bool isActive => !isComplete && !isKilled;

    /// <summary>Seconds on the tween's own clock since it was made, the delay included.</summary>
    public float elapsedTime => (float)elapsed;

    bool ICustomYield.keepWaiting => isActive;

    public Tween SetDelay(float seconds)
    {
        delay = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    public Tween SetRealtime(bool value = true)
    {
        realtime = value;
        return this;
    }

    public Tween SetTarget(object? value)
    {
        target = value;
        gameObject = value switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => null,
        };
        return this;
    }

    /// <summary>Adds a callback run once, on the frame the tween reaches its end (not when killed).</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and runs its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (!complete)
        {
            isKilled = true;
            return;
        }
        if (!isStarted) Start();
        End();
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value at a share of the way (eased, may overshoot 0..1).</summary>
    private protected abstract void Evaluate(float share);

    /// <summary>Writes the exact end value, or the exact start when a yoyo ends where it began.</summary>
    private protected abstract void Finish(bool backAtStart);

    internal void Register(int frame) => createdFrame = frame;

    internal void Advance(Time time)
    {
        if (!isActive) return;
        if (gameObject != null && gameObject.isDestroyed)
        {
            isKilled = true;
            return;
        }
        // The frame that made the tween has already spent its time; counting starts with the next one.
        if (time.frameCount != createdFrame) elapsed += realtime ? time.unscaledDeltaTime : time.deltaTime;
        double t = elapsed - delay;
        if (t < -Tolerance(delay)) return;
        if (!isStarted) Start();
        if (t < 0) t = 0;
        if (duration <= 0f || (loops > 0 && t >= (double)duration * loops - Tolerance(duration * loops)))
        {
            End();
            return;
        }
        double rounds = Math.Floor(t / duration);
        float share = (float)((t - rounds * duration) / duration);
        if (loopType == LoopType.Yoyo && rounds % 2 == 1) share = 1f - share;
        Evaluate(Easing.Evaluate(ease, share));
    }

    void Start()
    {
        isStarted = true;
        Begin();
    }

    void End()
    {
        Finish(loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0);
        isComplete = true;
        completed?.Invoke();
    }

    // Frame times summed in floating point drift by a few ulps; a tween of exactly k frames must not slip to k+1.
    static double Tolerance(float seconds) => 1e-6 * Math.Max(1.0, seconds);

    /// <summary>A tween of any value through a getter and a setter, on the current world.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => World.Current.Tweens.To(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => World.Current.Tweens.To(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => World.Current.Tweens.To(getter, setter, end, duration);

    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration)
        => World.Current.Tweens.To(getter, setter, end, duration);
}
