/*
 * Turns the argument array into one run of the program. Run gathers the static options into a root
 * command and parses with it; the custom parsers attached to some options work during that step,
 * adding an error and returning a filler value when they refuse the text. Errors end Run before
 * the command's action is invoked, so the filler values do not reach it. The action either does
 * one stand-alone job (art sheet, baking or recording) or packs the values into DesktopOptions for
 * the caller's delegate, whose result becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>The program's options; <c>--help</c> lists them.</summary>
public static class CommandLine
{
    /// <summary>Exit code for a command line or script the program cannot use.</summary>
    public const int UsageError = 2;
    /// <summary>
    /// Has to stay a constant: ParseCameras uses it in a pattern, and quotes it in its error
    /// message.
    /// </summary>
    const int MaxFakeCameras = 4;

    static readonly Option<WindowSize> Window = new("--window")
    {
        Description = "Window size in pixels, WIDTHxHEIGHT",
        HelpName = "WxH",
        DefaultValueFactory = _ => new WindowSize(540, 960),
        CustomParser = ParseSize,
    };

    static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "Folder for saved preferences and caches (default: the user's data folder)",
        HelpName = "DIR",
    };

    /// <summary>
    /// A path that does not exist becomes a parse error, so a run gets either an existing file or
    /// null when the option is left out.
    /// </summary>
    static readonly Option<FileInfo> Settings = new Option<FileInfo>("--settings")
    {
        Description = "Settings file naming the hosts and addresses the game talks to",
        HelpName = "FILE",
    }.AcceptExistingOnly();

    /// <summary>
    /// Nullable, so that leaving the option out gives null, which the window's loop takes as no
    /// limit.
    /// </summary>
    static readonly Option<int?> Frames = new("--frames")
    {
        Description = "Quit after N frames",
        HelpName = "N",
        CustomParser = ParseFrames,
    };

    static readonly Option<string> Shot = new("--shot")
    {
        Description = "Save the last frame as a PNG file when the program ends",
        HelpName = "PATH",
    };

    static readonly Option<FileInfo> Script = new Option<FileInfo>("--script")
    {
        Description = "Play a script of frames, taps, drags, keys and host messages (see the README)",
        HelpName = "FILE",
    }.AcceptExistingOnly();

    static readonly Option<bool> Demo = new("--demo")
    {
        Description = "Show the renderer's test picture instead of the game",
    };

    static readonly Option<int> Scene = new("--scene")
    {
        Description = "Start in the scene with this build index (0 the loading scene, 1 the wardrobe)",
        HelpName = "INDEX",
        DefaultValueFactory = _ => Game.LoadingScene.BuildIndex,
        CustomParser = ParseScene,
    };

    /// <summary>
    /// Three cases: without the option the value is 0 and no cameras are offered, a bare
    /// --fake-camera gives 1 through ParseCameras, and --fake-camera 3 gives 3. The arity is what
    /// lets the option stand without a number.
    /// </summary>
    static readonly Option<int> FakeCamera = new("--fake-camera")
    {
        Description = "Offer N synthetic test cameras to the photo studio, the second mirrored as a front camera (default 1)",
        HelpName = "N",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseCameras,
    };

    static readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "Show every line of the game's log on the console, not only warnings and errors",
    };

    static readonly Option<string> ArtSheet = new("--art-sheet")
    {
        Description = "Render a contact sheet of the art (the doll in every item, fabrics, backgrounds) to a PNG file and quit",
        HelpName = "PATH",
    };

    static readonly Option<string> BakeArt = new("--bake-art")
    {
        Description = "Make all the art into a folder, to ship beside the program (the build does this), and quit",
        HelpName = "DIR",
    };

    static readonly Option<string> RecordStart = new("--record-start")
    {
        Description = "Play the start headless and write the methods it compiles to a file, to ship beside the program (the build does this), and quit",
        HelpName = "PATH",
    };

    static readonly Option<string> FrameTimes = new("--frame-times")
    {
        Description = "Write how long each frame's update and drawing took to a file, a line a frame (for benchmarks)",
        HelpName = "PATH",
    };

    /// <summary>
    /// Parses the arguments and runs <paramref name="run"/> with them. Help prints and gives 0; an
    /// unknown option or a bad value prints what is wrong and gives <see cref="UsageError"/>.
    /// </summary>
    public static int Run(string[] args, Func<DesktopOptions, int> run)
    {
        // The parser knows only the options listed here; one declared above but left out would be
        // refused as unknown.
        var root = new RootCommand("Wardrobe: style the doll, dress her up, take her picture.")
        {
            Window, DataDir, Settings, Frames, Shot, Script, Demo, Scene, FakeCamera, Verbose, ArtSheet, BakeArt, RecordStart, FrameTimes,
        };
        root.SetAction(parsed =>
        {
            // The stand-alone jobs are tried in this order and the first one given wins: with both
            // --art-sheet and --bake-art only the sheet is made. None of them calls the run
            // delegate.
            if (parsed.GetValue(ArtSheet) is { } sheet)
            {
                Game.ArtSheet.Render(sheet, parsed.GetValue(DataDir) ?? Engine.Runtime.DefaultDataDir());
                return 0;
            }
            if (parsed.GetValue(BakeArt) is { } folder)
            {
                Game.GameArt.Bake(folder);
                return 0;
            }
            if (parsed.GetValue(RecordStart) is { } list)
            {
                StartRehearsal.Record(list);
                return 0;
            }
            var size = parsed.GetValue(Window);
            // The arguments are matched by position to the DesktopOptions record. Neighbours of
            // the same type, such as width and height or scene and cameras, would swap without a
            // compile error. File options are passed on as full paths, and of the text options
            // only the data folder gets a fallback instead of null.
            return run(new DesktopOptions(
                size.Width, size.Height,
                parsed.GetValue(DataDir) ?? Engine.Runtime.DefaultDataDir(),
                parsed.GetValue(Settings)?.FullName,
                parsed.GetValue(Frames),
                parsed.GetValue(Shot),
                parsed.GetValue(Script)?.FullName,
                parsed.GetValue(Demo),
                parsed.GetValue(Scene),
                parsed.GetValue(FakeCamera),
                parsed.GetValue(Verbose),
                parsed.GetValue(FrameTimes)));
        });

        var result = root.Parse(args);
        // Errors are reported here rather than by Invoke, so that the exit code is UsageError. A
        // request for help is let through even beside a bad value, since its action only prints.
        if (result.Errors.Count > 0 && result.Action is not System.CommandLine.Help.HelpAction)
        {
            foreach (var error in result.Errors) Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("Try --help for the list of options.");
            return UsageError;
        }
        return result.Invoke();
    }

    static WindowSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.Parse(text) is { } size) return size;
        result.AddError($"--window takes WIDTHxHEIGHT in pixels, each {WindowSize.Min} to {WindowSize.Max} (for example 540x960), not '{text}'");
        return default;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+1", "-1" and " 1" are refused before the scene is
    /// looked up. The "0 or 1" in the message is fixed text and has to follow the game's list of
    /// scenes.
    /// </summary>
    static int ParseScene(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && Game.GameScenes.Exists(n)) return n;
        result.AddError($"--scene takes the build index of a scene of the game (0 or 1), not '{text}'");
        return 0;
    }

    static int ParseCameras(ArgumentResult result)
    {
        // No token means the option was given without a number, which counts as one camera.
        if (result.Tokens.Count == 0) return 1;
        var text = result.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= MaxFakeCameras) return n;
        result.AddError($"--fake-camera takes a number of cameras, 1 to {MaxFakeCameras}, not '{text}'");
        return 0;
    }

    /// <summary>
    /// Zero is refused, and so is 3000000000, which does not fit an int and makes TryParse fail.
    /// The null returned then comes with an error, so it is not mistaken for "no limit".
    /// </summary>
    static int? ParseFrames(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1) return n;
        result.AddError($"--frames takes a whole number of frames, 1 or more, not '{text}'");
        return null;
    }
}
