/*
 * Checks how HttpClientText turns an answer, an error status or an unsuitable address into a
 * finished request, with a handler in place of the network. A request completes in the background,
 * so tests poll it through WaitDone before reading text or error.
 */
using System.Net;
using SlotKnight.Desktop.Platform;

namespace SlotKnight.Desktop.Tests.Platform;

public class HttpClientTextTests
{
    sealed class Answer(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public int calls;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // HttpClient may call the handler from another thread than the one that reads the
            // count.
            Interlocked.Increment(ref calls);
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }

    static void WaitDone(Engine.Platform.HttpTextRequest r)
    {
        // The deadline turns a request that never finishes into a failed assertion instead of a
        // hanging test run.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!r.isDone && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(r.isDone);
    }

    [Fact]
    public void ASuccessfulGetCompletesWithTheText()
    {
        using var http = new HttpClientText(new Answer(HttpStatusCode.OK, "[{\"ID\":0}]"));
        var r = http.Get("https://example.com/09_Quest_Main_Point.txt");
        WaitDone(r);
        Assert.Equal("[{\"ID\":0}]", r.text);
        Assert.Null(r.error);
    }

    [Fact]
    public void AnErrorStatusFailsWithoutText()
    {
        using var http = new HttpClientText(new Answer(HttpStatusCode.NotFound, "missing"));
        var r = http.Get("https://example.com/x.txt");
        WaitDone(r);
        Assert.Null(r.text);
        Assert.Contains("404", r.error);
    }

    [Fact]
    public void AnAddressThatIsNotHttpFailsAtOnceWithoutAsking()
    {
        var handler = new Answer(HttpStatusCode.OK, "x");
        using var http = new HttpClientText(handler);
        var r = http.Get("file:///etc/passwd");
        // There is no WaitDone here: the refusal has to be there when Get returns, and the
        // handler's count stays 0.
        Assert.True(r.isDone);
        Assert.NotNull(r.error);
        Assert.Equal(0, handler.calls);
    }
}
