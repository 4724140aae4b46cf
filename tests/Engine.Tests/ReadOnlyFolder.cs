using System.Diagnostics;

namespace Engine.Tests;

/// <summary>
/// A folder nothing can be written into while this lasts: its write permission is taken away, and
/// for root, whom permissions do not stop, it is marked immutable. Where the system allows neither,
/// the folder is moved aside while this lasts and a plain file stands at its path, so nothing can be
/// made there either, nor the folder made again.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
sealed class ReadOnlyFolder : IDisposable
{
    readonly string folder;
    readonly UnixFileMode mode;
    readonly bool immutable;
    readonly string? away;

    public ReadOnlyFolder(string folder)
    {
        this.folder = folder;
        mode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (Writable() && Environment.UserName == "root") immutable = Attribute("+i");
        if (!Writable()) return;
        Restore();
        away = folder + ".away";
        Directory.Move(folder, away);
        File.WriteAllText(folder, "a file where the folder was");
    }

    bool Writable()
    {
        var probe = Path.Combine(folder, ".probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    bool Attribute(string change)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, folder]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    void Restore()
    {
        if (immutable) Attribute("-i");
        File.SetUnixFileMode(folder, mode);
    }

    public void Dispose()
    {
        if (away is null)
        {
            Restore();
            return;
        }
        File.Delete(folder);
        Directory.Move(away, folder);
    }
}
