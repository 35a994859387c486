using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using SlotKnight.Desktop.Platform;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Progression;

namespace SlotKnight.Desktop.Tests.Platform;

/// <summary>
/// The event table fetched over real HTTP from a server on the loopback address that this test starts and stops:
/// what a good table, a bad one, a refused connection and a server too slow to answer leave behind.
/// </summary>
public sealed class EventTableDownloadTests : IDisposable
{
    const string Good = """[{"ID": 0, "fishPoint": 10}, {"ID": 1, "fishPoint": 25}]""";

    readonly TcpListener server = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Task serving;
    readonly string address;

    public EventTableDownloadTests()
    {
        server.Start();
        address = $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/";
        serving = Task.Run(Serve);
    }

    /// <summary>A port nothing listens on: taken from the system, then let go.</summary>
    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>"/good/" answers the table, "/bad/" a text that is not one, "/slow/" nothing until the test ends.</summary>
    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await server.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                string path = (await reader.ReadLineAsync(stop.Token) ?? "").Split(' ') is [_, var p, ..] ? p : "";
                while (await reader.ReadLineAsync(stop.Token) is { Length: > 0 }) { }
                if (path.StartsWith("/slow/", StringComparison.Ordinal)) await Task.Delay(TimeSpan.FromSeconds(30), stop.Token);
                string body = path.StartsWith("/good/", StringComparison.Ordinal) ? Good : "<html>not the table</html>";
                var bytes = Encoding.UTF8.GetBytes(body);
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>A download from <paramref name="location"/> run to its end (at most a few seconds of real time).</summary>
    static (JsonWebLoader loader, MemoryLog log) Download(string location, float timeout = 10f)
    {
        var log = new MemoryLog();
        using var http = new HttpClientText();
        using var world = new World(new PlatformServices(new MemorySaveStore(), new MemoryPreferenceStore(),
            new ManualClock(DateTime.Now), new FixedApplication(), http, log)) { catchExceptions = false };
        var loader = JsonWebLoader.Instance;
        loader.eventTableLocation = location;
        loader.downloadTimeout = timeout;
        loader.DownloadEventInfo();
        // Frames of the real time that passes, as a window's loop runs them.
        var watch = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (loader.eventInfo.Count == 0 && log.errors.Count == 0 && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(5);
            var now = watch.Elapsed;
            world.Tick((float)(now - last).TotalSeconds);
            last = now;
        }
        return (loader, log);
    }

    [Fact]
    public void A_good_table_fills_the_rows_by_id()
    {
        var (loader, log) = Download(address + "good/");
        Assert.Empty(log.errors);
        Assert.Equal([0, 1], loader.eventInfo.Keys.Order());
        Assert.Equal(25, loader.eventInfo[1].fishPoint);
        Assert.True(loader.isGetStarted);

        // The table is read once: a second text, even a good one, changes nothing.
        loader.LoadJson_Event("""[{"ID": 0, "fishPoint": 99}]""");
        Assert.Equal(10, loader.eventInfo[0].fishPoint);
    }

    [Theory]
    [InlineData("bad/", 10f, "cannot be read")]
    [InlineData("slow/", 0.5f, "no answer within 0.5 s")]
    public void A_text_that_is_not_the_table_or_no_answer_in_time_leaves_the_table_empty_with_a_clear_log_line(string folder, float timeout, string says)
    {
        var (loader, log) = Download(address + folder, timeout);
        Assert.Empty(loader.eventInfo);
        var line = Assert.Single(log.errors);
        Assert.StartsWith("Download EventTable Error", line, StringComparison.Ordinal);
        Assert.Contains(says, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_connection_leaves_the_table_empty_with_a_clear_log_line()
    {
        var (loader, log) = Download($"http://127.0.0.1:{FreePort()}/");
        Assert.Empty(loader.eventInfo);
        Assert.StartsWith("Download EventTable Error", Assert.Single(log.errors), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        stop.Cancel();
        server.Stop();
        serving.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }
}
