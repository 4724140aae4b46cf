using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// A GET of an http, https or file address, fetched on a background task. A routine yields it and
/// goes on, on the main thread, once the reply or the failure is in; until then <see cref="isDone"/>
/// is false and the reply is empty. A request that outlasts its time-out fails.
/// </summary>
public sealed class WebRequest : IWait
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    // One client for the run: sockets are pooled, and each request brings its own time-out.
    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly Task<byte[]> fetch;
    byte[]? reply;
    string? failure;
    bool seen;

    public string url { get; }

    WebRequest(string url, TimeSpan timeout)
    {
        this.url = url;
        fetch = Fetch(url, timeout);
    }

    /// <summary>Starts fetching <paramref name="url"/> at once.</summary>
    public static WebRequest Get(string url, TimeSpan? timeout = null) => new(url, timeout ?? DefaultTimeout);

    public bool isDone => See();

    /// <summary>Null while running and after a success; otherwise what went wrong.</summary>
    public string? error => See() ? failure : null;

    public byte[] bytes => See() ? reply ?? [] : [];

    /// <summary>The reply read as UTF-8.</summary>
    public string text => Encoding.UTF8.GetString(bytes);

    bool IWait.keepWaiting => !isDone;

    bool See()
    {
        if (seen) return true;
        if (!fetch.IsCompleted) return false;
        if (fetch.IsCompletedSuccessfully) reply = fetch.Result;
        else failure = Describe(fetch.Exception?.GetBaseException());
        seen = true;
        return true;
    }

    static async Task<byte[]> Fetch(string url, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) throw new WebRequestException($"not an address: {url}");
        using var cancel = new CancellationTokenSource(timeout);
        if (uri.IsFile) return await File.ReadAllBytesAsync(uri.LocalPath, cancel.Token).ConfigureAwait(false);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            throw new WebRequestException($"unsupported address scheme: {uri.Scheme}");
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new WebRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            return await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new WebRequestException("timed out after " + timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
    }

    static string Describe(Exception? e) => e switch
    {
        null => "request failed",
        WebRequestException w => w.Message,
        OperationCanceledException => "request timed out",
        _ => e.Message,
    };

    sealed class WebRequestException(string message) : Exception(message);
}
