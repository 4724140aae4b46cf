using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The phone host's activity as the desktop plays it: ad actions are logged; a rewarded video is a
/// short countdown in the window, with the player's input off, after which the host's reward message
/// comes back as the phone's host would send it; a gallery save copies the picture into the user's
/// pictures folder, in the album's folder.
/// </summary>
public sealed class DesktopHostActivity(HostMessages host) : IHostActivity
{
    public const float VideoSeconds = 3f;
    const string Bridge = "TarnwickCMS";

    // What the phone's host answers to; any other method is missing there too.
    static readonly string[] Methods =
    [
        "startAction", "showBanner", "hideBanner", "getCurrentTimeFromServer", "isActionLoaded", "getValue",
        "isVideoReady", "IsInterstitialReady", "getValueFromServer", "ShowTarnwickCMSInterstitial", "SaveToSD",
    ];

    float videoLeft;

    public bool VideoPlaying => videoLeft > 0f;

    public void Call(string method, params string[] args)
    {
        if (!Methods.Contains(method)) throw new MissingMethodException("The host activity has no method " + method);
        if (method == "SaveToSD" && args.Length == 2)
        {
            SaveToGallery(args[0], args[1]);
            return;
        }
        Debug.Log($"Host action {method}({string.Join(", ", args)})");
        if (method == "startAction" && args is ["Reward"] && !VideoPlaying) StartVideo();
    }

    void StartVideo()
    {
        videoLeft = VideoSeconds;
        host.Post(Bridge, "TurnOffUserInteraction");
        host.Post(Bridge, "VideoADAlert", "Started");
    }

    /// <summary>Runs the video's clock; at its end the reward goes back to the game.</summary>
    public void Tick(float seconds)
    {
        if (!VideoPlaying) return;
        videoLeft -= seconds;
        if (VideoPlaying) return;
        host.Post(Bridge, "VideoADAlert", "Ended");
        host.Post(Bridge, "VideoADAlert", "Reward");
        host.Post(Bridge, "TurnOnUserInteraction");
    }

    /// <summary>The video's stand-in over the game: a dimmed window and the seconds left.</summary>
    public void DrawOverlay()
    {
        if (!VideoPlaying) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(20, 8, 28, 200));
        string line = "Video ad: " + ((int)MathF.Ceiling(videoLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int size = Math.Max(20, width / 14);
        OverlayFont.Draw(line, (width - OverlayFont.Measure(line, size)) / 2, height / 2 - size / 2, size, Raylib_cs.Color.White);
    }

    /// <summary>
    /// The album becomes one folder name, whatever it holds, and a picture never replaces one
    /// already there; a picture that cannot be copied is the host's failure and goes back to the game.
    /// </summary>
    static void SaveToGallery(string picture, string album)
    {
        var albumFolder = Path.GetFileName(album.Replace('\\', '/'));
        if (albumFolder is "" or "." or "..") throw new ArgumentException($"no album folder in '{album}'", nameof(album));
        var pictures = PicturesFolder.Find() ?? throw new InvalidOperationException("no pictures folder: the user has no home folder");
        var folder = Path.Combine(pictures, albumFolder);
        Directory.CreateDirectory(folder);
        var name = Path.GetFileNameWithoutExtension(picture);
        var extension = Path.GetExtension(picture);
        var target = Path.Combine(folder, name + extension);
        for (int n = 2; File.Exists(target); n++) target = Path.Combine(folder, $"{name} ({n}){extension}");
        File.Copy(picture, target);
        Debug.Log($"Saved {picture} to {target}");
    }
}
