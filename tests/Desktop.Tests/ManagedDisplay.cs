using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// An X server of the test's own with a window manager on it, so that windows can be minimised,
/// restored and lose the focus as on a player's desktop; xdotool does what the player's hand would.
/// </summary>
public sealed class ManagedDisplay : IDisposable
{
    const string Manager = "/usr/bin/openbox", Xdotool = "/usr/bin/xdotool";

    readonly Process server;
    Process? manager;

    public string Name { get; }

    /// <summary>Whether a managed display can be had: Xvfb, the window manager and xdotool (scripts/xvfb.sh installs them).</summary>
    public static bool CanBeHad => Display.HasXvfb && File.Exists(Manager) && File.Exists(Xdotool);

    ManagedDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public static ManagedDisplay Start()
    {
        var (server, name) = Display.StartXvfb() ?? throw new InvalidOperationException("Xvfb did not start");
        var display = new ManagedDisplay(server, name);
        try
        {
            // A new server may turn the first connections away while it settles: the manager then ends at once.
            for (int attempt = 1; !display.StartManager(); attempt++)
            {
                if (attempt == 3) throw new InvalidOperationException("the window manager did not start: " + display.manager!.StandardError.ReadToEnd());
                GameProcess.PauseBeforeRetry(attempt);
            }
            return display;
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    /// <summary>Starts the manager and waits until it says it is there, by naming its check window on the root; false when it ended instead.</summary>
    bool StartManager()
    {
        var start = new ProcessStartInfo(Manager) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        manager?.Dispose();
        manager = Process.Start(start)!;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromMinutes(1); Thread.Sleep(100))
        {
            if (Run("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal)) return true;
            if (manager.HasExited) return false;
        }
        throw new TimeoutException("the window manager did not start within a minute");
    }

    /// <summary>The id of the window of the process <paramref name="pid"/>, once it is shown.</summary>
    public string WindowOf(int pid) =>
        Run(Xdotool, "search", "--sync", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();

    public void Minimise(string window) => Run(Xdotool, "windowminimize", "--sync", window);

    public void Activate(string window) => Run(Xdotool, "windowactivate", "--sync", window);

    /// <summary>Presses and lets go of <paramref name="key"/> at once, as a quick tap does, in the window that has the focus.</summary>
    public void Tap(string key) => Run(Xdotool, "key", "--delay", "0", key);

    /// <summary>Presses the left button at (<paramref name="x"/>, <paramref name="y"/>) of <paramref name="window"/> (from its top left) and lets go at once, as a touchpad's tap does.</summary>
    public void QuickClick(string window, int x, int y) =>
        Run(Xdotool, "mousemove", "--window", window, "--sync", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture), "mousedown", "1", "mouseup", "1");

    /// <summary>Runs a command on this display and returns what it printed; it must end within a minute.</summary>
    string Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Name;
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        _ = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            run.Kill();
            throw new TimeoutException($"{command} {string.Join(' ', args)} did not end within a minute");
        }
        return output.Result;
    }

    public void Dispose()
    {
        if (manager is { HasExited: false }) manager.Kill();
        manager?.Dispose();
        Display.Stop(server);
    }
}
