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
    /// <paramref name="args"/>. <paramref name="display"/> overrides the tests' display; <paramref name="home"/> is the user's home when set.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> args, string? display = null, string? home = null, string? program = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program ?? WindowRun.ProgramPath());
        foreach (var a in args) start.ArgumentList.Add(a);
        if (home is not null)
        {
            start.Environment["HOME"] = home;
            start.Environment.Remove("XDG_PICTURES_DIR");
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
