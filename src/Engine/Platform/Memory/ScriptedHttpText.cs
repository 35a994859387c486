namespace SlotKnight.Engine.Platform.Memory;

/// <summary>Answers downloads from a table of replies; an unknown address fails like an unreachable host.</summary>
public sealed class ScriptedHttpText : IHttpText
{
    public readonly Dictionary<string, string> replies = new();
    public readonly List<string> requested = new();

    public HttpTextRequest Get(string url)
    {
        requested.Add(url);
        var request = new HttpTextRequest(url);
        if (replies.TryGetValue(url, out var body)) request.Complete(body);
        else request.Fail("unreachable");
        return request;
    }
}
