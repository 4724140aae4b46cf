using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The picture every frame is drawn into. When it is as large as the window's drawable area, it
/// is the window's own back buffer: the frame is drawn straight into it and the swap shows it,
/// with no copy. A picture of another size (a view narrower than the window) is drawn off-screen
/// and shown at its place in the window.
/// Either way the frame stays readable until it is shown.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    RenderTexture2D picture;
    bool offScreen;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public void EnsureSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        bool window = width == Raylib.GetRenderWidth() && height == Raylib.GetRenderHeight();
        if (width == Width && height == Height && window != offScreen) return;
        FreePicture();
        if (!window)
        {
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            offScreen = true;
        }
        Width = width;
        Height = height;
    }

    public void Begin()
    {
        if (offScreen)
        {
            Raylib.BeginTextureMode(picture);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public void End()
    {
        if (offScreen) Raylib.EndTextureMode();
    }

    /// <summary>
    /// Draws over the frame just drawn, in 2-D, in the picture's own pixels with the origin at its
    /// top left: what is drawn here is part of the frame, read and shown with it. The picture's
    /// alpha is left as the frame had it, so the frame stays opaque where it is shown.
    /// </summary>
    public void DrawOver(Action draw)
    {
        if (offScreen) Raylib.BeginTextureMode(picture);
        else
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, Width, Height);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, Width, Height, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
        }
        Rlgl.ColorMask(true, true, true, false);
        draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        if (offScreen) Raylib.EndTextureMode();
        else
        {
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.PopMatrix();
        }
    }

    /// <summary>
    /// Shows the frame at its place in the window. An off-screen picture goes in pixel for pixel,
    /// the window's sides beside it in <paramref name="sides"/>; GL keeps it bottom row first, hence
    /// the negative source height.
    /// </summary>
    public void Present(ViewRect view, Raylib_cs.Color sides)
    {
        Raylib.BeginDrawing();
        if (offScreen)
        {
            // Window coordinates are in screen units, which a high-density display has fewer of than pixels.
            float sx = Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetRenderWidth());
            float sy = Raylib.GetScreenHeight() / (float)Math.Max(1, Raylib.GetRenderHeight());
            Raylib.ClearBackground(sides);
            Raylib.DrawTexturePro(picture.Texture,
                new Rectangle(0, 0, Width, -Height),
                new Rectangle(view.X * sx, view.Y * sy, view.Width * sx, view.Height * sy),
                Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Raylib.EndDrawing();
    }

    /// <summary>The frame drawn last and not yet shown, as 8-bit RGBA, bottom row first (the engine's screen origin is the bottom left).</summary>
    public unsafe byte[] ReadRgba()
    {
        var rgba = new byte[Width * Height * 4];
        if (offScreen) Rlgl.EnableFramebuffer(picture.Id);
        fixed (byte* p = rgba) GlNative.ReadPixels(Width, Height, p);
        if (offScreen) Rlgl.DisableFramebuffer();
        return rgba;
    }

    /// <summary>
    /// Draws a picture twice the frame's size off-screen and gives it averaged down to the frame's
    /// size, as 8-bit RGBA, bottom row first: each pixel is the mean of the four it covers, so edges
    /// come out smooth. The frame itself stays as it was drawn. Null when the driver cannot make a
    /// picture that large.
    /// </summary>
    public unsafe byte[]? DrawFiner(Action draw)
    {
        var fine = Raylib.LoadRenderTexture(Width * 2, Height * 2);
        var coarse = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            if (!Complete(fine) || !Complete(coarse)) return null;
            Raylib.BeginTextureMode(fine);
            draw();
            Raylib.EndTextureMode();
            // Halved with bilinear filtering, each pixel samples the corner its four fine pixels share: their mean.
            Raylib.SetTextureFilter(fine.Texture, TextureFilter.Bilinear);
            Raylib.BeginTextureMode(coarse);
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(fine.Texture, new Rectangle(0, 0, Width * 2, -Height * 2), new Rectangle(0, 0, Width, Height),
                Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Raylib.EndTextureMode();
            var rgba = new byte[Width * Height * 4];
            Rlgl.EnableFramebuffer(coarse.Id);
            fixed (byte* p = rgba) GlNative.ReadPixels(Width, Height, p);
            Rlgl.DisableFramebuffer();
            return rgba;
        }
        finally
        {
            if (fine.Id != 0) Raylib.UnloadRenderTexture(fine);
            if (coarse.Id != 0) Raylib.UnloadRenderTexture(coarse);
        }
    }

    static bool Complete(RenderTexture2D picture) => picture.Id != 0 && Rlgl.FramebufferComplete(picture.Id);

    void FreePicture()
    {
        if (offScreen) Raylib.UnloadRenderTexture(picture);
        offScreen = false;
    }

    public void Dispose()
    {
        FreePicture();
        Width = Height = 0;
    }
}
