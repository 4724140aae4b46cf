using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The mouse buttons pressed since the last frame, however briefly. The window library keeps only
/// where each button stands after the frame's events, so a press let go before the next frame (a
/// touchpad's tap) left nothing held to read and the click was lost. The window's button events are
/// watched as they come, and a press counts as held for the frame that reads it; its release shows
/// on the next.
/// </summary>
public static unsafe class MousePresses
{
    static readonly MouseButton[] Watched = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    const int Press = 1;

    static readonly bool[] since = new bool[Watched.Length], thisFrame = new bool[Watched.Length];
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> libraryHandler;

    /// <summary>Starts watching the open window's button events; false (and presses read once a frame) where that cannot be had.</summary>
    public static bool Watch()
    {
        var found = LibrarySymbols.Find(NativeLibrary.GetExport(NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), "GetMouseX"),
            "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
        if (found is null) return false;
        var window = ((delegate* unmanaged[Cdecl]<nint>)found[0])();
        if (window == 0) return false;
        // The library's own handler goes on receiving every event after this one has noted it.
        libraryHandler = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)found[1])(window, &OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        int watched = Array.IndexOf(Watched, (MouseButton)button);
        if (action == Press && watched >= 0) since[watched] = true;
        if (libraryHandler != null) libraryHandler(window, button, action, mods);
    }

    /// <summary>Takes the presses since the last frame; once a frame, before any button is read.</summary>
    public static void ReadFrame()
    {
        since.CopyTo(thisFrame, 0);
        Array.Clear(since);
    }

    /// <summary>Whether <paramref name="button"/> is held, or was pressed since the last frame and already let go.</summary>
    public static bool Down(MouseButton button) => thisFrame[Array.IndexOf(Watched, button)] || Raylib.IsMouseButtonDown(button);
}
