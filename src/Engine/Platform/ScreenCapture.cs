namespace Engine;

/// <summary>
/// Reading the picture on the screen: the frame drawn last, which routines waiting for the end of
/// the frame see complete. Headless runs draw nothing and so have no picture.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The host's frame reader, or null when nothing is drawn (headless).</summary>
    public static IFrameCapture? Host => Runtime.Current.Renderer as IFrameCapture;

    /// <summary>The last frame as an RGB texture, row 0 at the bottom; null when nothing is drawn.</summary>
    public static Texture2D? ReadFrame() => Host?.ReadFrame();

    /// <summary>
    /// Copies the screen pixels, drawn with smooth edges since what reads them is a photo, of the rectangle (<paramref name="x"/>, <paramref name="y"/>,
    /// <paramref name="width"/>, <paramref name="height"/>), origin bottom left, into
    /// <paramref name="target"/> with that corner at (<paramref name="destX"/>, <paramref name="destY"/>).
    /// What lies outside the screen or the texture is left as it was; call Apply to show the change.
    /// Gives false, and leaves the texture alone, when nothing is drawn.
    /// </summary>
    public static bool ReadPixels(this Texture2D target, int x, int y, int width, int height, int destX, int destY)
    {
        var frame = Host?.ReadSmoothFrame();
        if (frame is null)
        {
            Debug.Log("ReadPixels: no picture, this run draws nothing");
            return false;
        }
        var from = frame.GetPixelData();
        var to = target.GetRawTextureData();
        // The columns and rows that lie inside both the screen and the texture, copied a row at a time.
        int left = Math.Max(Math.Max(0, -x), -destX);
        int right = Math.Min(Math.Min(width, frame.width - x), target.width - destX);
        if (right <= left) return true;
        bool opaque = target.format == TextureFormat.RGB24;
        for (int row = 0; row < height; row++)
        {
            int sy = y + row, ty = destY + row;
            if (sy < 0 || sy >= frame.height || ty < 0 || ty >= target.height) continue;
            int s = (sy * frame.width + x + left) * 4, t = (ty * target.width + destX + left) * 4, bytes = (right - left) * 4;
            from.Slice(s, bytes).CopyTo(to.AsSpan(t, bytes));
            if (opaque)
                for (int a = t + 3; a < t + bytes; a += 4) to[a] = 255;
        }
        return true;
    }
}
