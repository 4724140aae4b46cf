namespace Engine;

/// <summary>
/// The live picture of a device camera. Until its first frame comes it is a small blank picture;
/// while it plays it takes each new frame at the start of the engine's frame.
/// </summary>
public sealed class WebCamTexture : Texture
{
    const int Blank = 16;
    readonly ICameraFeed? feed;

    /// <summary>The platform's cameras by name, in a fixed order; null when it gives no list.</summary>
    public static string[]? devices => Runtime.Current.CameraDevices.Names;

    public WebCamTexture(string deviceName, int requestedWidth, int requestedHeight, int requestedFPS) : base(Blank, Blank)
    {
        this.deviceName = deviceName;
        feed = Runtime.Current.CameraDevices.Open(deviceName, requestedWidth, requestedHeight, requestedFPS);
        if (feed is null) Debug.Log($"WebCamTexture: no camera named '{deviceName}'");
    }

    public string deviceName { get; }
    public bool isPlaying { get; private set; }

    public void Play()
    {
        if (feed is null || isPlaying) return;
        isPlaying = true;
        Runtime.Current.LiveCameras.Add(this);
    }

    /// <summary>Keeps the last frame and takes no more until played again.</summary>
    public void Pause() => Halt();

    public void Stop() => Halt();

    void Halt()
    {
        isPlaying = false;
        Runtime.Current.LiveCameras.Remove(this);
    }

    internal void Refresh()
    {
        if (!isPlaying || !feed!.TryRead(out int w, out int h, out var rgba)) return;
        TakePixels(w, h, rgba);
    }
}
