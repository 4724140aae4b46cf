namespace Engine;

public enum RuntimePlatform { Desktop, Android, IPhonePlayer }

/// <summary>Facts about the running program and the places it may write.</summary>
public static class Application
{
    public static RuntimePlatform platform => RuntimePlatform.Desktop;

    public static int targetFrameRate
    {
        get => Runtime.Current.Clock.targetFrameRate;
        set => Runtime.Current.Clock.targetFrameRate = value;
    }

    public static bool isEditor => false;

    /// <summary>The user's data folder for this game (saved preferences live here).</summary>
    public static string persistentDataPath => Runtime.Current.DataDir;

    /// <summary>A folder for files that may be thrown away.</summary>
    public static string temporaryCachePath
    {
        get
        {
            var path = Path.Combine(Runtime.Current.DataDir, "cache");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Asks the host to close the game once the current frame is over.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    public static void OpenURL(string url) => Runtime.Current.Platform.OpenUrl(url);
}
