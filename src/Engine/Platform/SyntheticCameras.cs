namespace Engine;

/// <summary>
/// Test cameras that film a drifting pattern: each a colour of its own behind bands that move with
/// time, so a still frame shows where it was taken. Their first frame comes a few frames after opening.
/// </summary>
public sealed class SyntheticCameras(int count = 1, int width = 640, int height = 480) : ICameraDevices
{
    const int FramesBeforeFirst = 3;

    public string[]? Names => Enumerable.Range(1, count).Select(n => $"Test camera {n}").ToArray();

    public ICameraFeed? Open(string name, int w, int h, int fps)
    {
        int index = Array.IndexOf(Names!, name);
        return index < 0 ? null : new Feed(index, width, height);
    }

    sealed class Feed(int index, int width, int height) : ICameraFeed
    {
        int reads;

        public bool TryRead(out int w, out int h, out byte[] rgba)
        {
            w = width;
            h = height;
            rgba = Array.Empty<byte>();
            if (++reads <= FramesBeforeFirst) return false;
            rgba = new byte[width * height * 4];
            byte r = (byte)(index == 0 ? 230 : 90), g = (byte)(index == 0 ? 120 : 200), b = (byte)(index == 0 ? 170 : 230);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = (y * width + x) * 4;
                    bool band = ((x + y + reads * 4) / 40) % 2 == 0;
                    float shade = 0.55f + 0.45f * y / height;
                    rgba[i] = (byte)((band ? r : 255) * shade);
                    rgba[i + 1] = (byte)((band ? g : 245) * shade);
                    rgba[i + 2] = (byte)((band ? b : 250) * shade);
                    rgba[i + 3] = 255;
                }
            return true;
        }
    }
}
