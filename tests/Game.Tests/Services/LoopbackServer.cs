/*
 * Runs one background loop, started by the constructor and ended by Dispose, that takes requests
 * one at a time. The loop and the test's thread share the two concurrent dictionaries, so replies
 * can be changed and hits read while requests arrive.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using TestSupport;

namespace Game.Tests;

/// <summary>
/// A web server on the loopback for the services' tests: each path answers with the status and text
/// set for it (404 otherwise), and every request is counted by path.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener;
    readonly ConcurrentDictionary<string, (int status, string body)> replies = new();
    readonly ConcurrentDictionary<string, int> hits = new();

    public int Port { get; }
    public string Host => "127.0.0.1:" + Port;
    public string Url(string path) => "http://" + Host + path;

    public LoopbackServer()
    {
        (listener, Port) = LoopbackListener.Start();
        _ = Task.Run(Serve);
    }

    public void Answer(string path, string body, int status = 200) => replies[path] = (status, body);

    public int Hits(string path) => hits.GetValueOrDefault(path);

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // AbsolutePath leaves out the query, so "/store?id=7" is answered and counted as
            // "/store".
            var path = context.Request.Url!.AbsolutePath;
            // Counted before the reply goes out, so a client that has its answer also finds its
            // hit recorded.
            hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            var (status, body) = replies.TryGetValue(path, out var reply) ? reply : (404, "");
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            // A client that hangs up early must not end the loop for the requests after it.
            try
            {
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
            catch (Exception) { }
        }
    }

    public void Dispose()
    {
        // Stopping makes the pending GetContextAsync throw, and Serve returns on that.
        listener.Stop();
        listener.Close();
    }
}
