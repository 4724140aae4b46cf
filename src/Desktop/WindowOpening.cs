using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Opens the window or ends the program with a clear message. The window library goes on after
/// its windowing layer has failed to start or to make a window, and crashes on the missing window;
/// the layer reports the failure first, so that report ends the program with exit code 1.
/// </summary>
public static unsafe class WindowOpening
{
    public const int Failed = 1;
    const string Prefix = "Could not open a window: ";
    const string LayerError = "GLFW: Error: ", Description = "Description: ";

    // The windowing layer's reports that leave the window standing: a missing cursor shape or a feature the platform lacks.
    static readonly int[] Harmless = [0x1000B, 0x1000C, 0x1000D];

    public static void Open(int width, int height, string title)
    {
        Raylib.SetTraceLogCallback(&Report);
        try { Raylib.InitWindow(width, height, title); }
        finally { Raylib.SetTraceLogCallback(null); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Report(int level, sbyte* format, sbyte* args)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)args);
        if (Fatal(text) is { } reason)
        {
            Console.Error.WriteLine(Prefix + reason);
            Environment.Exit(Failed);
        }
        // What the library would have printed itself.
        Console.WriteLine((TraceLogLevel)level switch
        {
            TraceLogLevel.Warning => "WARNING: ",
            TraceLogLevel.Error => "ERROR: ",
            TraceLogLevel.Fatal => "FATAL: ",
            _ => "INFO: ",
        } + text);
    }

    /// <summary>The reason a window cannot come from this report, or null when it says nothing of the kind.</summary>
    public static string? Fatal(string report)
    {
        if (report.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)) return report["GLFW: ".Length..];
        if (!report.StartsWith(LayerError, StringComparison.Ordinal)) return null;
        var rest = report[LayerError.Length..];
        int space = rest.IndexOf(' ');
        if (space > 0 && int.TryParse(rest[..space], NumberStyles.None, CultureInfo.InvariantCulture, out int code) && Harmless.Contains(code)) return null;
        int at = rest.IndexOf(Description, StringComparison.Ordinal);
        return at < 0 ? rest : rest[(at + Description.Length)..];
    }
}
