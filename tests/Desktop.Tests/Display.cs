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
            string lockFile = $"/tmp/.X{n}-lock", socket = $"/tmp/.X11-unix/X{n}";
            // A lock whose server has gone (a killed run leaves it behind) does not hold the display.
            if (LockHolder(lockFile) is { } holder && !Alive(holder))
            {
                File.Delete(lockFile);
                File.Delete(socket);
            }
            if (File.Exists(lockFile) || File.Exists(socket)) continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x1024x24 -nolisten tcp {options}")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (server is null) continue;
            for (int i = 0; i < 50 && !server.HasExited; i++)
            {
                // Two runs starting at once can both pick :n; the one whose server lost the lock moves on.
                if (File.Exists(socket) && LockHolder(lockFile) == server.Id)
                {
                    StopWithThisProcess(server);
                    return (server, $":{n}");
                }
                Thread.Sleep(100);
            }
            Stop(server);
        }
        return null;
    }

    /// <summary>
    /// Has the server stopped once this process has gone: the test host is often killed at the end of
    /// a run, before its exit handlers stop the servers it started.
    /// </summary>
    static void StopWithThisProcess(Process server)
    {
        var watch = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        watch.ArgumentList.Add("-c");
        watch.ArgumentList.Add($"while kill -0 {Environment.ProcessId} && kill -0 {server.Id}; do sleep 2; done 2>/dev/null; " +
            $"[ \"$(cat /proc/{server.Id}/comm 2>/dev/null)\" = Xvfb ] && kill {server.Id}");
        Process.Start(watch)?.Dispose();
    }

    /// <summary>Asks the server to end, so that it removes its lock and socket; killed outright, it would leave them behind.</summary>
    public static void Stop(Process server)
    {
        try
        {
            if (kill(server.Id, SignalTerminate) == 0 && server.WaitForExit(TimeSpan.FromSeconds(5))) return;
            server.Kill();
        }
        catch (InvalidOperationException) { }
    }

    /// <summary>The process id written in a display's lock, null when there is no lock to read.</summary>
    static int? LockHolder(string lockFile)
    {
        try { return int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) ? pid : null; }
        catch (IOException) { return null; }
    }

    static bool Alive(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; }
    }

    const int SignalTerminate = 15;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    /// <summary>Whether X servers of the tests' own can be started.</summary>
    public static bool HasXvfb => OperatingSystem.IsLinux() && XvfbPath() is not null;

    static string? XvfbPath() =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
}
