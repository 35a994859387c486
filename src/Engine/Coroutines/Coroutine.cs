using System.Collections;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Coroutines;

/// <summary>A running sequence: a stack of nested bodies and what the innermost one waits for.</summary>
public sealed class Coroutine
{
    // The innermost body, and the bodies waiting on it, outermost first. Most sequences never nest, so the list
    // of callers is made only when one does: a sequence is started for every little effect.
    IEnumerator? body;
    List<IEnumerator>? callers;
    internal readonly Behaviour? owner;
    internal object? waitingFor;
    internal double waited;
    internal int lastStepFrame;

    internal Coroutine(Behaviour? owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }

    public bool isDone { get; private set; }

    public void Stop()
    {
        isDone = true;
        body = null;
        callers?.Clear();
        waitingFor = null;
    }

    /// <summary>Runs the innermost body until it yields something to wait for, or the whole stack ends.</summary>
    internal void Step(int frame)
    {
        lastStepFrame = frame;
        waitingFor = null;
        waited = 0;
        while (!isDone && body != null)
        {
            if (!body.MoveNext())
            {
                if (isDone) return;
                // A finished nested body hands control back to its caller in the same frame.
                body = PopCaller();
                continue;
            }
            if (isDone) return;
            var yielded = body.Current;
            if (yielded is IEnumerator nested)
            {
                (callers ??= new List<IEnumerator>(2)).Add(body);
                body = nested;
                continue;
            }
            waitingFor = yielded ?? NextFrame.Instance;
            return;
        }
        isDone = true;
    }

    IEnumerator? PopCaller()
    {
        if (callers == null || callers.Count == 0) return null;
        var caller = callers[^1];
        callers.RemoveAt(callers.Count - 1);
        return caller;
    }

    /// <summary>True when what the body waits for is over on this frame.</summary>
    internal bool IsReady(Time time)
    {
        switch (waitingFor)
        {
            case NextFrame:
                return true;
            case WaitForSeconds w:
                waited += time.deltaTime;
                return w.seconds <= 0f || waited >= w.seconds - Tolerance(w.seconds);
            case WaitForSecondsRealtime r:
                waited += time.unscaledDeltaTime;
                return r.seconds <= 0f || waited >= r.seconds - Tolerance(r.seconds);
            case Coroutine other:
                return other.isDone;
            case ICustomYield custom:
                return !custom.keepWaiting;
            default:
                return true;
        }
    }

    // Frame times summed in floating point drift by a few ulps; a wait of exactly k frames must not slip to k+1.
    static double Tolerance(float seconds) => 1e-6 * Math.Max(1.0, seconds);

    sealed class NextFrame
    {
        public static readonly NextFrame Instance = new();
    }
}
