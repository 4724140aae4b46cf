using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The off-screen picture every frame is drawn into, as large as the window's drawable area. It
/// is shown scaled to the window after the frame, and stays readable until the next one.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    RenderTexture2D target;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The GL framebuffer the frame is drawn into.</summary>
    public uint FramebufferId => target.Id;

    public void EnsureSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        if (Width > 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
    }

    public void Begin() => Raylib.BeginTextureMode(target);
    public void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Shows the frame at its place in the window, pixel for pixel, the window's sides beside it in
    /// <paramref name="sides"/>, with what the host draws over the game (a video's stand-in) on top.
    /// GL keeps the picture bottom row first, hence the negative source height.
    /// </summary>
    public void Present(ViewRect view, Raylib_cs.Color sides, Action? overlay = null)
    {
        // Window coordinates are in screen units, which a high-density display has fewer of than pixels.
        float sx = Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetRenderWidth());
        float sy = Raylib.GetScreenHeight() / (float)Math.Max(1, Raylib.GetRenderHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(sides);
        Raylib.DrawTexturePro(target.Texture,
            new Rectangle(0, 0, Width, -Height),
            new Rectangle(view.X * sx, view.Y * sy, view.Width * sx, view.Height * sy),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        overlay?.Invoke();
        Raylib.EndDrawing();
    }

    /// <summary>The picture as 8-bit RGB, bottom row first (the engine's screen origin is the bottom left).</summary>
    public unsafe byte[] ReadRgb()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                throw new InvalidOperationException($"the frame came back as {image.Format}, not RGBA bytes");
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var rgb = new byte[image.Width * image.Height * 3];
            for (int i = 0, o = 0; i < rgba.Length; i += 4, o += 3)
            {
                rgb[o] = rgba[i];
                rgb[o + 1] = rgba[i + 1];
                rgb[o + 2] = rgba[i + 2];
            }
            return rgb;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (Width > 0) Raylib.UnloadRenderTexture(target);
        Width = Height = 0;
    }
}
