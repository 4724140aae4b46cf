using System.Net;
using TestSupport;

namespace Game.Tests.Social;

/// <summary>A loopback web server with fixed replies by path; any other path is not found.</summary>
public sealed class PictureServer : IDisposable
{
    readonly HttpListener listener;
    readonly Dictionary<string, byte[]> replies;
    readonly Dictionary<string, string> redirects;
    int requests;

    /// <param name="redirects">Paths answered with a redirect to the address given.</param>
    public PictureServer(Dictionary<string, byte[]> replies, Dictionary<string, string>? redirects = null)
    {
        this.replies = replies;
        this.redirects = redirects ?? [];
        (listener, int port) = LoopbackListener.Start();
        Host = "127.0.0.1:" + port;
        _ = Serve();
    }

    /// <summary>The server's host and port, as the settings name hosts.</summary>
    public string Host { get; } = "";

    public string Address(string path) => "http://" + Host + "/" + path;

    /// <summary>How many requests the server has answered.</summary>
    public int Requests => Volatile.Read(ref requests);

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            Interlocked.Increment(ref requests);
            using var response = context.Response;
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            if (redirects.TryGetValue(path, out var location)) response.Redirect(location);
            else if (replies.TryGetValue(path, out var body)) await response.OutputStream.WriteAsync(body);
            else response.StatusCode = 404;
        }
    }

    public void Dispose() => listener.Close();
}
