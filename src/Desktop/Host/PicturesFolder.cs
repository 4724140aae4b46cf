namespace Desktop;

/// <summary>
/// The user's pictures folder as the desktop names it: <c>XDG_PICTURES_DIR</c> from the environment,
/// else from the user's <c>user-dirs.dirs</c>, else <c>~/Pictures</c>.
/// </summary>
public static class PicturesFolder
{
    const string Key = "XDG_PICTURES_DIR";

    /// <summary>The folder for this user; null for a user without a home folder.</summary>
    public static string? Find() => Find(Environment.GetEnvironmentVariable, HomeFolder());

    /// <param name="variable">Reads an environment variable.</param>
    /// <param name="home">The user's home folder, null when there is none.</param>
    public static string? Find(Func<string, string?> variable, string? home)
    {
        if (variable(Key) is { Length: > 0 } set && Path.IsPathRooted(set)) return set;
        if (home is null) return null;
        var config = variable("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        return FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) ?? Path.Combine(home, "Pictures");
    }

    /// <summary>The file's line <c>XDG_PICTURES_DIR="$HOME/..."</c> or <c>="/..."</c>; anything else counts as unset.</summary>
    static string? FromUserDirs(string file, string home)
    {
        string[] lines;
        try { lines = File.ReadAllLines(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(Key + "=\"") || !line.EndsWith('"') || line.Length < Key.Length + 3) continue;
            var value = line[(Key.Length + 2)..^1];
            if (value == "$HOME" || value.StartsWith("$HOME/")) return home + value[5..];
            if (value.StartsWith('/')) return value;
        }
        return null;
    }

    static string? HomeFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return home.Length == 0 ? null : home;
    }
}
