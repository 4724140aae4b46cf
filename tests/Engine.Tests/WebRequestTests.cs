/*
 * Checks WebRequest against a small HTTP server on the loopback address and against files in a
 * temporary folder. xUnit makes a new instance of the class for each test, so each has its own
 * server, port and folder, which Dispose takes down. Plain tests poll isDone through Finished,
 * with no Runtime, so a request must complete without frames. The routine test instead steps a
 * Runtime until a coroutine that yielded the request has resumed.
 */
using System.Collections;
using System.Net;
using System.Text;
using Engine;
using TestSupport;

namespace Engine.Tests;

public class WebRequestTests : IDisposable
{
    readonly HttpListener listener;
    readonly string root;
    readonly string folder = Path.Combine(Path.GetTempPath(), "webrequest-" + Guid.NewGuid().ToString("N"));

    /// <summary>"/slow" answers after two seconds, "/missing" with 404, anything else with its path.</summary>
    public WebRequestTests()
    {
        (listener, int port) = LoopbackListener.Start();
        root = "http://127.0.0.1:" + port;
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext c;
                // A pending wait throws once Dispose stops the listener, and that ends the loop
                // quietly.
                try { c = await listener.GetContextAsync(); }
                catch (Exception) { return; }
                // Each request is answered in its own task, so the wait behind "/slow" doesn't
                // hold up the accepting loop.
                _ = Task.Run(async () =>
                {
                    var path = c.Request.Url!.AbsolutePath;
                    if (path == "/slow") await Task.Delay(2000);
                    c.Response.StatusCode = path == "/missing" ? 404 : 200;
                    var body = Encoding.UTF8.GetBytes("reply to " + path + " ✓");
                    // The "/slow" client gives up after 0.3 seconds, long before the reply, so a
                    // failed write is expected here and must not surface.
                    try { await c.Response.OutputStream.WriteAsync(body); c.Response.Close(); }
                    catch (Exception) { }
                });
            }
        });
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        // Stopping the listener comes first, as it releases the accept loop started in the
        // constructor.
        listener.Stop();
        listener.Close();
        Directory.Delete(folder, true);
    }

    static WebRequest Finished(WebRequest request)
    {
        // Only a failure waits this long; a loaded machine can take seconds over a first request.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!request.isDone && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.True(request.isDone);
        return request;
    }

    [Fact]
    public void A_page_comes_back_as_text_and_bytes()
    {
        var request = Finished(WebRequest.Get(root + "/day"));
        Assert.Null(request.error);
        Assert.Equal("reply to /day ✓", request.text);
        Assert.Equal(Encoding.UTF8.GetBytes("reply to /day ✓"), request.bytes);
    }

    [Fact]
    public void A_local_file_is_read_too()
    {
        var file = Path.Combine(folder, "day.txt");
        File.WriteAllText(file, "146/11/2017");
        var request = Finished(WebRequest.Get(new Uri(file).AbsoluteUri));
        Assert.Null(request.error);
        Assert.Equal("146/11/2017", request.text);
    }

    /// <summary>
    /// The expected error is matched as a prefix, so the empty one for the absent file demands no
    /// more than some error text. Addresses that depend on the port or folder are stand-alone
    /// markers here, since this static data exists before either is known.
    /// </summary>
    public static readonly TheoryData<string, string> Failures = new()
    {
        { "/missing", "HTTP 404" },
        { "/slow", "timed out after 0.3 s" },
        { "file:nowhere", "" },
        { "ftp://127.0.0.1/day", "unsupported address scheme: ftp" },
        { "day", "not an address: day" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_comes_back_as_an_error_with_no_reply(string address, string error)
    {
        if (address.StartsWith('/')) address = root + address;
        if (address == "file:nowhere") address = new Uri(Path.Combine(folder, "absent.txt")).AbsoluteUri;
        // Only the slow page is to run out of time: a loaded machine may take longer than that over the others.
        var request = Finished(WebRequest.Get(address, address.EndsWith("/slow", StringComparison.Ordinal) ? TimeSpan.FromSeconds(0.3) : null));
        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.StartsWith(error, request.error);
        // The server sends a body along with its 404, and that body must not reach the caller as a
        // reply.
        Assert.Empty(request.bytes);
        Assert.Equal("", request.text);
    }

    sealed class Fetcher : Behaviour
    {
        public readonly List<string> seen = new();
        public int mainThread;

        public IEnumerator Fetch(string url)
        {
            var request = WebRequest.Get(url);
            // This runs up to the first yield, before the reply is in, so it records False.
            seen.Add("asked " + request.isDone);
            yield return request;
            // The thread is recorded in the same resumption as the text, so once seen holds two
            // entries and Step has returned, mainThread is set too.
            seen.Add(request.text);
            mainThread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_routine_waits_for_the_reply_and_goes_on_in_the_frame()
    {
        using var runtime = new Runtime();
        var fetcher = new GameObject("fetcher").AddComponent<Fetcher>();
        fetcher.StartCoroutine(fetcher.Fetch(root + "/day"));
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (fetcher.seen.Count < 2 && DateTime.UtcNow < deadline)
        {
            // Step lets the waiting routine look at its request again, and the short sleep gives
            // the reply time to arrive between frames.
            runtime.Step();
            Thread.Sleep(2);
        }
        Assert.Equal(["asked False", "reply to /day ✓"], fetcher.seen);
        // The reply may arrive on another thread, but the routine must go on in the one that calls
        // Step, which is this test's.
        Assert.Equal(Environment.CurrentManagedThreadId, fetcher.mainThread);
    }
}
