using Engine;

namespace Desktop;

/// <summary>
/// The phone host's activity as the desktop plays it: a gallery save copies the picture into the
/// user's Pictures folder, in the album's folder; every other action is only logged.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    public void Call(string method, params string[] args)
    {
        if (method == "SaveToSD" && args.Length == 2) SaveToGallery(args[0], args[1]);
        else Debug.Log($"Host action {method}({string.Join(", ", args)})");
    }

    /// <summary>
    /// The album becomes one folder name, whatever it holds, and a picture never replaces one
    /// already there; a picture that cannot be copied is the host's failure and goes back to the game.
    /// </summary>
    static void SaveToGallery(string picture, string album)
    {
        var albumFolder = Path.GetFileName(album.Replace('\\', '/'));
        if (albumFolder is "" or "." or "..") throw new ArgumentException($"no album folder in '{album}'", nameof(album));
        var folder = Path.Combine(PicturesFolder(), albumFolder);
        Directory.CreateDirectory(folder);
        var name = Path.GetFileNameWithoutExtension(picture);
        var extension = Path.GetExtension(picture);
        var target = Path.Combine(folder, name + extension);
        for (int n = 2; File.Exists(target); n++) target = Path.Combine(folder, $"{name} ({n}){extension}");
        File.Copy(picture, target);
        Debug.Log($"Saved {picture} to {target}");
    }

    /// <summary>The user's Pictures folder, made where it does not exist yet; a user without a home has none.</summary>
    static string PicturesFolder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (pictures.Length > 0) return pictures;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (home.Length == 0) throw new InvalidOperationException("no Pictures folder: the user has no home folder");
        return Path.Combine(home, "Pictures");
    }
}
