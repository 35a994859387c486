namespace SlotKnight.Engine.Core;

/// <summary>Frame time: unscaled time capped, then scaled by the global time scale.</summary>
public sealed class Time
{
    public float timeScale = 1f;
    /// <summary>A long stall (a dragged window, a breakpoint) never becomes one giant step.</summary>
    public float maximumDeltaTime = 1f / 3f;
    public int targetFrameRate = 60;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world began.</summary>
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public int frameCount { get; private set; }

    internal void Advance(float unscaledDt)
    {
        if (float.IsNaN(unscaledDt) || unscaledDt < 0f) unscaledDt = 0f;
        unscaledDeltaTime = MathF.Min(unscaledDt, maximumDeltaTime);
        deltaTime = unscaledDeltaTime * MathF.Max(0f, timeScale);
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
        frameCount++;
    }
}
