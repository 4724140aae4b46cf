using System.Runtime.InteropServices;
using System.Text;

namespace Game;

/// <summary>
/// One entry point of the iOS host's native module, taking a zero-terminated UTF-8 text. It is
/// resolved by name on first use and kept; only the iOS branches of the bindings reach it.
/// </summary>
sealed class IosHostEntry(string name)
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void TextEntry(IntPtr text);

    TextEntry? entry;

    public void Send(string text)
    {
        entry ??= Marshal.GetDelegateForFunctionPointer<TextEntry>(NativeLibrary.GetExport(NativeLibrary.GetMainProgramHandle(), name));
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        var buffer = Marshal.AllocHGlobal(bytes.Length);
        try
        {
            Marshal.Copy(bytes, 0, buffer, bytes.Length);
            entry(buffer);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }
}
