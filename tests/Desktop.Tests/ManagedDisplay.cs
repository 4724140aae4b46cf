using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// An X server of the test's own with a window manager on it, so that windows can be minimised,
/// restored and lose the focus as on a player's desktop; xdotool does what the player's hand would.
/// </summary>
public sealed class ManagedDisplay : IDisposable
{
    const string Manager = "/usr/bin/openbox", Xdotool = "/usr/bin/xdotool";

    readonly Process server, manager;

    public string Name { get; }

    /// <summary>Whether a managed display can be had: Xvfb, the window manager and xdotool (scripts/xvfb.sh installs them).</summary>
    public static bool CanBeHad => Display.HasXvfb && File.Exists(Manager) && File.Exists(Xdotool);

    ManagedDisplay(Process server, string name, Process manager)
    {
        this.server = server;
        Name = name;
        this.manager = manager;
    }

    public static ManagedDisplay Start()
    {
        var (server, name) = Display.StartXvfb() ?? throw new InvalidOperationException("Xvfb did not start");
        var start = new ProcessStartInfo(Manager) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = name;
        var manager = Process.Start(start)!;
        var display = new ManagedDisplay(server, name, manager);
        // The manager says it is there by naming its check window on the root.
        var waited = Stopwatch.StartNew();
        while (!display.Run("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal))
        {
            if (manager.HasExited || waited.Elapsed > TimeSpan.FromSeconds(30))
            {
                display.Dispose();
                throw new InvalidOperationException("the window manager did not start");
            }
            Thread.Sleep(100);
        }
        return display;
    }

    /// <summary>The id of the window of the process <paramref name="pid"/>, once it is shown.</summary>
    public string WindowOf(int pid) =>
        Run(Xdotool, "search", "--sync", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();

    public void Minimise(string window) => Run(Xdotool, "windowminimize", "--sync", window);

    public void Activate(string window) => Run(Xdotool, "windowactivate", "--sync", window);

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
        if (!manager.HasExited) manager.Kill();
        manager.Dispose();
        Display.Stop(server);
    }
}
