namespace SlotKnight.Engine.Platform;

/// <summary>One GET of a text file; the request is polled (or yielded) from the main thread.</summary>
public interface IHttpText
{
    HttpTextRequest Get(string url);
}
