using SlotKnight.Engine.Coroutines;

namespace SlotKnight.Engine.Platform;

/// <summary>A text download in flight. Completes with text or with an error, never both.</summary>
public sealed class HttpTextRequest : ICustomYield
{
    volatile bool done;

    public string url { get; }

    public HttpTextRequest(string url) => this.url = url;

    public string? text { get; private set; }

    public string? error { get; private set; }

    public bool isDone => done;

    public bool keepWaiting => !done;

    public void Complete(string body)
    {
        text = body;
        done = true;
    }

    public void Fail(string message)
    {
        error = message;
        done = true;
    }
}
