using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// The display the window runs use: the one in DISPLAY when it answers, else an Xvfb of our own
/// (scripts/xvfb.sh installs it). Where neither can be had, the window tests skip with <see cref="Missing"/>.
/// </summary>
public static class Display
{
    public const string Missing = "No display: DISPLAY does not answer and Xvfb is not installed (run scripts/xvfb.sh as root)";

    static readonly Lazy<string?> name = new(Find);

    /// <summary>The display to open windows on, or null when none can be had.</summary>
    public static string? Name => name.Value;

    /// <summary>Whether a display is there or can be started; cheap, for deciding at discovery.</summary>
    public static bool CanBeHad =>
        !OperatingSystem.IsLinux() || DisplayProbe.Available() || XvfbPath() is not null;

    static string? Find()
    {
        if (!OperatingSystem.IsLinux() || DisplayProbe.Available()) return Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (StartXvfb() is not { } started) return null;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(started.server);
        Environment.SetEnvironmentVariable("DISPLAY", started.name);
        return started.name;
    }

    /// <summary>Starts an Xvfb on a free display, with <paramref name="options"/> after the usual ones; null without Xvfb.</summary>
    public static (Process server, string name)? StartXvfb(string options = "")
    {
        var xvfb = XvfbPath();
        if (xvfb is null) return null;
        for (int n = 150; n < 200; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x1024x24 -nolisten tcp {options}")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (server is null) continue;
            for (int i = 0; i < 50 && !server.HasExited; i++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}")) return (server, $":{n}");
                Thread.Sleep(100);
            }
            Stop(server);
        }
        return null;
    }

    public static void Stop(Process server)
    {
        try { server.Kill(); }
        catch (InvalidOperationException) { }
    }

    /// <summary>Whether X servers of the tests' own can be started.</summary>
    public static bool HasXvfb => OperatingSystem.IsLinux() && XvfbPath() is not null;

    static string? XvfbPath() =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
}
