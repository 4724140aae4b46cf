namespace Desktop.Tests;

/// <summary>
/// Folders for the tests' runs, all inside one folder of this test process that goes when the
/// process ends. A process that was killed leaves its folder behind; the next one removes it.
/// </summary>
public static class TestFolders
{
    const string Prefix = "wardrobe-tests-";

    static readonly Lazy<string> root = new(() =>
    {
        RemoveLeftovers();
        var folder = Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(folder);
        return folder;
    });

    /// <summary>A new empty folder, its name starting with <paramref name="prefix"/>.</summary>
    public static string Make(string prefix)
    {
        var folder = Path.Combine(root.Value, prefix + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    static void RemoveLeftovers()
    {
        foreach (var folder in Directory.GetDirectories(Path.GetTempPath(), Prefix + "*"))
            if (int.TryParse(Path.GetFileName(folder)[Prefix.Length..], out int pid) && !Alive(pid)) Remove(folder);
    }

    static bool Alive(int pid) => Directory.Exists($"/proc/{pid}");

    static void Remove(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
