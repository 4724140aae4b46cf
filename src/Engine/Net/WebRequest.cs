using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// A GET of an http, https or file address, fetched on a background task. A routine yields it and
/// goes on, on the main thread, once the reply or the failure is in; until then <see cref="isDone"/>
/// is false and the reply is empty. A request that outlasts its time-out fails. Redirects are
/// followed one by one, so a request can refuse to follow one to an address it does not trust.
/// </summary>
public sealed class WebRequest : IWait
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    const int MaxRedirects = 10;

    // One client for the run: sockets are pooled, and each request brings its own time-out.
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    readonly Task<byte[]> fetch;
    byte[]? reply;
    string? failure;
    bool seen;

    public string url { get; }

    WebRequest(string url, TimeSpan timeout, Func<Uri, bool>? mayFollow)
    {
        this.url = url;
        fetch = Fetch(url, timeout, mayFollow ?? (_ => true));
    }

    /// <summary>
    /// Starts fetching <paramref name="url"/> at once. A redirect to an address that
    /// <paramref name="mayFollow"/> refuses fails the request.
    /// </summary>
    public static WebRequest Get(string url, TimeSpan? timeout = null, Func<Uri, bool>? mayFollow = null) =>
        new(url, timeout ?? DefaultTimeout, mayFollow);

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

    static async Task<byte[]> Fetch(string url, TimeSpan timeout, Func<Uri, bool> mayFollow)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) throw new WebRequestException($"not an address: {url}");
        using var cancel = new CancellationTokenSource(timeout);
        if (uri.IsFile) return await File.ReadAllBytesAsync(uri.LocalPath, cancel.Token).ConfigureAwait(false);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            throw new WebRequestException($"unsupported address scheme: {uri.Scheme}");
        try
        {
            for (int redirects = 0; ; redirects++)
            {
                using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
                if (RedirectTarget(uri, response) is not { } next)
                {
                    if (!response.IsSuccessStatusCode)
                        throw new WebRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                    return await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
                }
                if (redirects == MaxRedirects) throw new WebRequestException($"more than {MaxRedirects} redirects");
                if (!mayFollow(next)) throw new WebRequestException($"redirected to {next.GetLeftPart(UriPartial.Authority)}, which this request does not follow");
                uri = next;
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new WebRequestException("timed out after " + timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
    }

    /// <summary>Where a redirect points, or null for any other reply. Like browsers, it never goes from https to plain http.</summary>
    static Uri? RedirectTarget(Uri from, HttpResponseMessage response)
    {
        int status = (int)response.StatusCode;
        if (status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location) return null;
        var next = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (next.Scheme != Uri.UriSchemeHttps && (next.Scheme != Uri.UriSchemeHttp || from.Scheme == Uri.UriSchemeHttps))
            throw new WebRequestException($"redirected to an address of another kind: {next.Scheme}");
        return next;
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
