/*
 * Downloads text without blocking the game: Get hands back a request at once, and Fetch later
 * settles that same object with either the body or an error message. The caller keeps the request
 * and polls it, so no exception from a failed download reaches it. One client serves all requests
 * until Dispose.
 */
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Platform;

/// <summary>Text downloads over HTTP(S); the request completes off the main thread and the game polls it.</summary>
public sealed class HttpClientText : IHttpText, IDisposable
{
    /// <summary>A table file is small; anything larger is not what was asked for.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    readonly HttpClient client;

    public HttpClientText(HttpMessageHandler? handler = null)
    {
        client = handler == null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = TimeSpan.FromSeconds(20);
        // GetAsync buffers the whole body, so a longer one throws HttpRequestException there and
        // ends as a failed request.
        client.MaxResponseContentBufferSize = MaxBytes;
    }

    public HttpTextRequest Get(string url)
    {
        var request = new HttpTextRequest(url);
        if (UrlOpener.Validate(url) == null)
        {
            request.Fail($"not an http or https address: {url}");
            return request;
        }
        // Nobody awaits this task, so Fetch has to report its outcome through the request.
        _ = Fetch(request);
        return request;
    }

    async Task Fetch(HttpTextRequest request)
    {
        try
        {
            using var response = await client.GetAsync(request.url).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                request.Fail($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            request.Complete(await response.Content.ReadAsStringAsync().ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            // A timeout arrives here as TaskCanceledException.
            request.Fail(e.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
