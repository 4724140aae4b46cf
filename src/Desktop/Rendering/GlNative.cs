using System.Runtime.InteropServices;
using Engine;

namespace Desktop;

/// <summary>
/// The GL calls the drawing layer lacks: clearing depth alone (a camera that draws over the ones
/// before it), reading the bound framebuffer as it is (the window's back buffer included) and
/// waiting for the GPU (timing a frame). Raylib has already made the context current; these go to
/// the same GL library.
/// </summary>
public static unsafe class GlNative
{
    const uint DepthBufferBit = 0x00000100, Rgba = 0x1908, UnsignedByte = 0x1401;

    static readonly delegate* unmanaged<uint, void> clear;
    static readonly delegate* unmanaged<void> finish;
    static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;

    static GlNative()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glClear", out var c)) clear = (delegate* unmanaged<uint, void>)c;
            if (NativeLibrary.TryGetExport(lib, "glFinish", out var f)) finish = (delegate* unmanaged<void>)f;
            if (NativeLibrary.TryGetExport(lib, "glReadPixels", out var r)) readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)r;
            if (clear != null) return;
        }
        Debug.LogWarning("OpenGL library not found by name: cameras that clear depth only draw without clearing it, and the frame reads as black");
    }

    static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libGL.so" };

    public static void ClearDepth()
    {
        if (clear != null) clear(DepthBufferBit);
    }

    /// <summary>
    /// The bound framebuffer's bottom-left <paramref name="width"/> x <paramref name="height"/>
    /// pixels as RGBA bytes, bottom row first; without the GL library it stays as it was.
    /// </summary>
    public static void ReadPixels(int width, int height, byte* rgba)
    {
        if (readPixels != null) readPixels(0, 0, width, height, Rgba, UnsignedByte, rgba);
    }

    /// <summary>Blocks until every GL command so far has been carried out.</summary>
    public static void Finish()
    {
        if (finish != null) finish();
    }
}
