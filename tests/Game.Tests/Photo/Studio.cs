using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// The wardrobe with the ten background pictures as resources, its own data folder and a screen
/// that draws a known picture, entered into the photo studio as a player does it.
/// </summary>
public sealed class Studio : IDisposable
{
    public Wardrobe W { get; }
    public string DataDir { get; }
    public Scrolling S => W.Controller;
    public HeadlessHostActivity Host { get; } = new();

    /// <summary>The gallery hand-overs among the host calls; the ad actions go the same way.</summary>
    public List<(string method, string[] args)> GallerySaves => Host.Calls.Where(c => c.method == "SaveToSD").ToList();

    /// <param name="cameras">The device's cameras; none unless given.</param>
    /// <param name="settings">The services' settings the scene starts with; offline unless given.</param>
    public Studio(int width = 540, int height = 960, ICameraDevices? cameras = null, ServiceSettings? settings = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "photo-tests-" + Guid.NewGuid().ToString("N"));
        W = new Wardrobe(width, height, resources: new Backgrounds(), dataDir: DataDir);
        if (settings is not null) ServiceSettings.Current = settings;
        W.Runtime.HostActivity = Host;
        W.Runtime.Renderer = new Painter(width, height);
        if (cameras is not null) W.Runtime.CameraDevices = cameras;
        W.Frames(2);
    }

    public string CacheDir => Path.Combine(DataDir, "cache");
    public string Shot(int n) => Path.Combine(CacheDir, $"Screenshot{n}.png");

    /// <summary>The "PHOTO" button, then long enough for the camera to glide to the studio's view.</summary>
    public void Enter()
    {
        W.Tap("Button__Next");
        W.Frames(45);
    }

    /// <summary>The "SNAP" button, then the pause a player makes before the next tap, which may land where it was.</summary>
    public void TakePhoto()
    {
        W.Tap("Button_Camera_On");
        W.Pause();
    }

    /// <summary>Two fingers down, then each moved by its own offset in the next frame.</summary>
    public void TwoFingers(Vector2 a, Vector2 b, Vector2 moveA, Vector2 moveB, bool pointer = false)
    {
        var input = W.Runtime.Input;
        input.PointerPosition = a;
        input.SetButton(0, pointer);
        input.SetFinger(0, a);
        input.SetFinger(1, b);
        W.Frames(1);
        input.PointerPosition = a + moveA;
        input.SetFinger(0, a + moveA);
        input.SetFinger(1, b + moveB);
        W.Frames(1);
    }

    public void LiftFingers()
    {
        W.Runtime.Input.SetButton(0, false);
        W.Runtime.Input.LiftAllFingers();
        W.Frames(2);
    }

    public void Dispose()
    {
        W.Dispose();
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, true);
    }

    /// <summary>The ten pictures, each a small texture named after its resource.</summary>
    sealed class Backgrounds : IResourceProvider
    {
        readonly Dictionary<string, Texture2D> made = new();

        public object? Load(string path, Type type)
        {
            if (type != typeof(Texture2D) || !path.StartsWith("Bg", StringComparison.Ordinal)) return null;
            if (!made.TryGetValue(path, out var tex)) made[path] = tex = new Texture2D(4, 4) { name = path };
            return tex;
        }
    }

    /// <summary>A screen whose every pixel tells its place: red is x mod 256, green y mod 256, blue y / 256.</summary>
    public sealed class Painter(int width, int height) : IRenderer, IFrameCapture
    {
        public void Render(World world) { }

        public Texture2D ReadFrame()
        {
            var frame = new Texture2D(width, height, TextureFormat.RGB24);
            var px = frame.GetRawTextureData();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = (y * width + x) * 4;
                    px[i] = (byte)(x % 256);
                    px[i + 1] = (byte)(y % 256);
                    px[i + 2] = (byte)(y / 256);
                }
            return frame;
        }
    }
}
