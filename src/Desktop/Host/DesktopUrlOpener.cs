using System.Diagnostics;
using Engine;
using Debug = Engine.Debug;

namespace Desktop;

/// <summary>
/// Opens web pages and mail addresses in the user's own programs. Only http, https and mailto pass,
/// and the address goes to the opener as one argument, never through a shell.
/// </summary>
public sealed class DesktopUrlOpener(Action<ProcessStartInfo>? start = null) : IPlatform
{
    static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    readonly Action<ProcessStartInfo> start = start ?? (info => Process.Start(info)?.Dispose());

    public void OpenUrl(string url)
    {
        if (!IsAllowed(url))
        {
            Debug.LogWarning("Not opened: " + Printable(url) + " is no http, https or mailto address");
            return;
        }
        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try { start(info); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning("Could not open " + url + ": " + e.Message);
        }
    }

    /// <summary>An absolute address of a trusted scheme, with no control characters an opener might act on.</summary>
    public static bool IsAllowed(string url) =>
        !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && AllowedSchemes.Contains(uri.Scheme)
        && (uri.Scheme == Uri.UriSchemeMailto || uri.Host.Length > 0);

    static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    static string Printable(string url) => new(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
