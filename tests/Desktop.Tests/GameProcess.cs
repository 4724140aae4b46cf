using System.Diagnostics;
using System.Text;

namespace Desktop.Tests;

/// <summary>The desktop program as a child process, on the tests' display, its output gathered line by line as it comes.</summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new(), errors = new();
    readonly object gate = new();

    GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Add(output, e.Data);
        process.ErrorDataReceived += (_, e) => Add(errors, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>
    /// Starts the program (<see cref="WindowRun.ProgramPath"/> unless <paramref name="program"/> names another) with
    /// <paramref name="args"/>. <paramref name="display"/> overrides the tests' display; <paramref name="home"/> is the user's home when set;
    /// <paramref name="workingDirectory"/> the folder it is started in.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> args, string? display = null, string? home = null, string? program = null,
        string? workingDirectory = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (workingDirectory is not null) start.WorkingDirectory = workingDirectory;
        start.ArgumentList.Add(program ?? WindowRun.ProgramPath());
        foreach (var a in args) start.ArgumentList.Add(a);
        if (home is not null)
        {
            start.Environment["HOME"] = home;
            start.Environment.Remove("XDG_PICTURES_DIR");
            start.Environment.Remove("XDG_CONFIG_HOME");
        }
        if ((display ?? Display.Name) is { Length: > 0 } shown) start.Environment["DISPLAY"] = shown;
        return new GameProcess(Process.Start(start)!);
    }

    void Add(StringBuilder to, string? line)
    {
        if (line is null) return;
        lock (gate) to.Append(line).Append('\n');
    }

    public string Output
    {
        get { lock (gate) return output.ToString(); }
    }

    public string Errors
    {
        get { lock (gate) return errors.ToString(); }
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>
    /// Whether it ended because the X server turned its window away, as a loaded server now and then does
    /// for a moment (EAGAIN): such a launch says nothing about the game.
    /// </summary>
    public bool WindowTurnedAway =>
        process.HasExited && WaitForExit(TimeSpan.Zero) && ExitCode == WindowOpening.Failed
        && Errors.StartsWith("Could not open a window", StringComparison.Ordinal);

    /// <summary>
    /// Starts the program and waits until <paramref name="ready"/> holds, starting it again (three times at most)
    /// when its window was turned away. It fails when the program ends otherwise or is not ready in time.
    /// </summary>
    public static GameProcess StartReady(IEnumerable<string> args, Func<bool> ready, TimeSpan patience)
    {
        for (int attempt = 1; ; attempt++)
        {
            var game = Start(args);
            var waited = Stopwatch.StartNew();
            while (!ready())
            {
                if (game.WindowTurnedAway && attempt < 3) break;
                if (game.HasExited && game.WaitForExit(TimeSpan.Zero))
                    throw new InvalidOperationException($"the program ended (exit {game.ExitCode}) before it was ready:\n{game.Errors}\n{game.Output}");
                if (waited.Elapsed > patience)
                {
                    game.Dispose();
                    throw new TimeoutException($"the program was not ready after {patience.TotalSeconds} s:\n{game.Errors}");
                }
                Thread.Sleep(5);
            }
            if (!game.HasExited) return game;
            game.Dispose();
            PauseBeforeRetry(attempt);
        }
    }

    /// <summary>
    /// A loaded X server turns windows away for a moment at a time: the next launch waits a little
    /// longer after each refusal, so three quick refusals in a row do not fail a test.
    /// </summary>
    public static void PauseBeforeRetry(int attempt) => Thread.Sleep(TimeSpan.FromSeconds(attempt));

    /// <summary>Waits for the end and for the last of its output; false when it is still running.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) return false;
        process.WaitForExit();
        return true;
    }

    /// <summary>Ends it at once, as kill -9 does: no clean-up of its own runs.</summary>
    public void Kill()
    {
        try { process.Kill(); }
        catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
