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

    /// <summary>Shows the picture filling the window. GL keeps the picture bottom row first, hence the negative source height.</summary>
    /// <summary>Shows the frame, with what the host draws over the game (a video's stand-in) on top.</summary>
    public void Present(Action? overlay = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawTexturePro(target.Texture,
            new Rectangle(0, 0, Width, -Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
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
