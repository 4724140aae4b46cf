using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library crashes instead of failing
/// when there is no display, so the X server is asked first.
/// </summary>
public static unsafe class DisplayProbe
{
    public static bool Available()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        // The library stays loaded: the window library loads it again right after.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        // A busy X server may turn a connection away for a moment; only one that keeps doing so is missing.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            var display = open(null);
            if (display != 0)
            {
                close(display);
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }
}
