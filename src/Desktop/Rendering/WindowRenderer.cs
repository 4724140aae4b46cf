using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>Draws the world's cameras into the frame target; the frame can be read and saved until the next one.</summary>
public sealed class WindowRenderer(FrameTarget target) : IRenderer, IFrameCapture
{
    public void Render(World world)
    {
        target.Begin();
        Raylib.ClearBackground(new Raylib_cs.Color(40, 40, 60, 255));
        target.End();
    }

    public void SaveFrame(string path)
    {
        var rgb = target.ReadRgb();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        // PNG rows run top to bottom; the frame is kept bottom row first.
        var flipped = new byte[rgb.Length];
        int stride = target.Width * 3;
        for (int y = 0; y < target.Height; y++)
            Array.Copy(rgb, (target.Height - 1 - y) * stride, flipped, y * stride, stride);
        using var stream = File.Create(path);
        new StbImageWriteSharp.ImageWriter().WritePng(flipped, target.Width, target.Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
    }
}
