using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The phone host's activity as the desktop plays it: ad actions are logged; a rewarded video is a
/// short countdown in the window, with the player's input off, after which the host's reward message
/// comes back as the phone's host would send it; a gallery save copies the picture into the user's
/// pictures folder, in the album's folder, and says where it went. The alerts the game sends are
/// shown as a short notice.
/// </summary>
public sealed class DesktopHostActivity(HostMessages host) : IHostActivity
{
    public const float VideoSeconds = 3f;
    const string Bridge = "TarnwickCMS";
    const string AlertPrefix = "ShowAlert###", MoreGames = "MoreGames";
    // The desktop has no catalogue of the studio's other games to open.
    internal const string MoreGamesNotice = "More games coming soon!";
    internal const string NotSaved = Game.Scrolling.PhotoNotSaved;
    internal const string ProgressNotSaved = "Your progress could not be saved";

    // What the phone's host answers to; any other method is missing there too.
    static readonly string[] Methods =
    [
        "startAction", "showBanner", "hideBanner", "getCurrentTimeFromServer", "isActionLoaded", "getValue",
        "isVideoReady", "IsInterstitialReady", "getValueFromServer", "ShowTarnwickCMSInterstitial", "SaveToSD",
    ];

    float videoLeft;

    public bool VideoPlaying => videoLeft > 0f;

    /// <summary>Whether the host has something to draw over the game now.</summary>
    public bool DrawsOverlay => VideoPlaying || Notice.Showing is not null;

    /// <summary>The notice the host shows over the game.</summary>
    public Toast Notice { get; } = new();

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

    public void Message(string text)
    {
        if (text.StartsWith(AlertPrefix, StringComparison.Ordinal)) Notice.Show(text[AlertPrefix.Length..]);
        else if (text == MoreGames) Notice.Show(MoreGamesNotice);
        else Debug.Log($"Host message '{text}' has no meaning here");
    }

    void StartVideo()
    {
        videoLeft = VideoSeconds;
        host.Post(Bridge, "TurnOffUserInteraction");
        host.Post(Bridge, "VideoADAlert", "Started");
    }

    /// <summary>Runs the notice's and the video's clocks; at the video's end the reward goes back to the game.</summary>
    public void Tick(float seconds)
    {
        Notice.Tick(seconds);
        if (!VideoPlaying) return;
        videoLeft -= seconds;
        if (VideoPlaying) return;
        host.Post(Bridge, "VideoADAlert", "Ended");
        host.Post(Bridge, "VideoADAlert", "Reward");
        host.Post(Bridge, "TurnOnUserInteraction");
    }

    /// <summary>What the host draws over the game's view of <paramref name="width"/> by <paramref name="height"/> pixels: the notice, and the video's stand-in, a dimmed view with the seconds left.</summary>
    public void DrawOverlay(int width, int height)
    {
        Notice.Draw(width, height);
        if (!VideoPlaying) return;
        Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(20, 8, 28, 200));
        string line = "Video ad: " + ((int)MathF.Ceiling(videoLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int size = Math.Max(20, width / 14);
        OverlayFont.Draw(line, (width - OverlayFont.Measure(line, size)) / 2, height / 2 - size / 2, size, Raylib_cs.Color.White);
    }

    /// <summary>
    /// The album becomes one folder name, whatever it holds, and a picture never replaces one
    /// already there. The player is told where it went; a picture that cannot be copied is told
    /// too, and is the host's failure, which goes back to the game.
    /// </summary>
    void SaveToGallery(string picture, string album)
    {
        try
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
            Notice.Show($"Saved to {Path.GetFileName(Path.TrimEndingDirectorySeparator(pictures))}/{albumFolder}");
        }
        catch
        {
            Notice.Show(NotSaved);
            throw;
        }
    }
}
