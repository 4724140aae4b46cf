using System.Globalization;

namespace Engine;

/// <summary>
/// Puts a file (or whatever stands under its name) aside as "name.label-time", with "-2", "-3" and
/// so on after the time when that name is taken: an earlier copy is never overwritten.
/// </summary>
static class KeepAside
{
    /// <summary>Moves the file or folder at <paramref name="path"/> aside; the result is where it went.</summary>
    public static string Move(string path, string label) => Place(path, label, aside =>
    {
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
    });

    /// <summary>Copies the file at <paramref name="path"/> aside and leaves it where it is.</summary>
    public static string Copy(string path, string label) => Place(path, label, aside => File.Copy(path, aside, overwrite: false));

    static string Place(string path, string label, Action<string> put)
    {
        var stem = $"{path}.{label}-{DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        for (int n = 1; ; n++)
        {
            var aside = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            put(aside);
            return aside;
        }
    }
}
