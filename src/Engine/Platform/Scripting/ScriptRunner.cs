using System.Numerics;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Plays scripts on a runtime as a player would: the pointer goes through the same touch
/// emulation as the window's mouse (left button, right-button drag, wheel), keys go to the open
/// on-screen keyboard or else to the game, and frames are stepped on the game's clock. A host with
/// its own loop (the window) walks <see cref="Frames"/> and steps one frame per element; headless
/// callers (the game tests) use <see cref="Run(Script)"/> or the single commands, which step for themselves.
/// </summary>
public sealed class ScriptRunner
{
    readonly Runtime runtime;
    readonly List<Action<JsonObject>> stateSources = new();
    readonly TouchEmulation touches = new();
    Vector2 pointer;
    bool left, right, fedHeld;
    float wheel;

    /// <summary>Shots are taken from the runtime's renderer; headless, a shot only logs that there is no picture.</summary>
    public ScriptRunner(Runtime runtime)
    {
        this.runtime = runtime;
        Resize = (w, h) => (runtime.ScreenWidth, runtime.ScreenHeight) = (w, h);
    }

    /// <summary>How <c>resize</c> changes the screen; headless it sets the runtime's screen size, the window resizes itself.</summary>
    public Action<int, int> Resize { get; set; }

    /// <summary>Lets the game add its own fields to every state snapshot.</summary>
    public void AddStateSource(Action<JsonObject> describe) => stateSources.Add(describe);

    /// <summary>
    /// The frames the script needs, one element per frame the caller must step, tagged with the
    /// command it belongs to. Commands that take no frame (host, shot, state, pause, resume) run between them.
    /// </summary>
    public IEnumerable<ScriptCommand> Frames(Script script)
    {
        foreach (var command in script.commands)
        {
            if (runtime.QuitRequested) yield break;
            foreach (var _ in Execute(command, script.source))
                yield return command;
        }
    }

    public void Run(Script script) => Drive(Frames(script));
    public void Run(string scriptText) => Run(Script.Parse(scriptText));

    // --- single commands, for test harnesses ---

    public void Frames(int count) => Do(new(0, "frames", "", new float[] { count }));
    public void Wait(float seconds) => Do(new(0, "wait", "", new[] { seconds }));
    public void Tap(string name) => Do(new(0, "tap", name, Array.Empty<float>()));
    public void TapAt(float x, float y) => Do(new(0, "tapat", "", new[] { x, y }));
    public void Drag(string name, float dx, float dy, float seconds) => Do(new(0, "drag", name, new[] { dx, dy, seconds }));
    public void Key(int code) => Do(new(0, "key", "", new float[] { code }));
    public void Type(string text) => Do(new(0, "type", "", Array.Empty<float>(), text: text));
    public void Wheel(int notches) => Do(new(0, "wheel", "", new float[] { notches }));
    public void Host(string target, string method, string? arg = null) => Do(new(0, "host", target, Array.Empty<float>(), method, arg));
    public JsonObject State() => GameState.Describe(runtime, stateSources);

    void Do(ScriptCommand command) => Drive(Execute(command, "harness"));

    void Drive<T>(IEnumerable<T> frames)
    {
        foreach (var _ in frames)
        {
            if (runtime.QuitRequested) return;
            runtime.Step();
        }
    }

    // --- what each command does; every yield is one frame ---

    IEnumerable<int> Execute(ScriptCommand c, string source)
    {
        switch (c.verb)
        {
            case "frames":
                for (int i = 0; i < (int)c.numbers[0]; i++) yield return Feed();
                break;
            case "wait":
                double until = runtime.Clock.timeExact + c.numbers[0];
                while (runtime.Clock.timeExact < until - 1e-6) yield return Feed();
                break;
            case "tap":
                foreach (var f in Press(Locate(c, source), Vector2.Zero, 0, rightButton: false)) yield return f;
                break;
            case "tapat":
                foreach (var f in Press(new Vector2(c.numbers[0], c.numbers[1]), Vector2.Zero, 0, rightButton: false)) yield return f;
                break;
            case "drag" or "rdrag":
                int moves = Math.Max(1, (int)MathF.Round(c.numbers[2] * runtime.Clock.targetFrameRate));
                var by = new Vector2(c.numbers[0], c.numbers[1]);
                foreach (var f in Press(Locate(c, source), by, moves, rightButton: c.verb == "rdrag")) yield return f;
                break;
            case "key":
                foreach (var f in PressKey((int)c.numbers[0])) yield return f;
                break;
            case "type":
                foreach (var character in c.text!)
                {
                    var panel = runtime.Keyboard?.Open
                        ?? throw new ScriptError(source, c.line, "type: no keyboard is open (tap a text field first)", malformed: false);
                    panel.Type(character.ToString());
                    yield return Feed();
                }
                break;
            case "wheel":
                wheel = c.numbers[0];
                yield return Feed();
                while (touches.Pinching) yield return Feed();
                break;
            case "pause":
                runtime.Pause(true);
                break;
            case "resume":
                runtime.Pause(false);
                break;
            case "resize":
                Resize((int)c.numbers[0], (int)c.numbers[1]);
                yield return Feed();
                break;
            case "quit":
                runtime.QuitRequested = true;
                break;
            case "host":
                runtime.Host.Post(c.name, c.method!, c.text);
                break;
            case "shot":
                if (runtime.Renderer is not IFrameCapture capture) Debug.Log($"{source}:{c.line}: shot {c.name}: no picture, this run draws nothing");
                else Write(c, source, () => capture.SaveFrame(c.name));
                break;
            case "state":
                Write(c, source, () => GameState.Write(State(), c.name));
                break;
            default:
                throw new ScriptError(source, c.line, $"unknown command '{c.verb}'", malformed: true);
        }
    }

    /// <summary>A press at <paramref name="at"/>, <paramref name="moves"/> frames moving by <paramref name="by"/>, then a release.</summary>
    IEnumerable<int> Press(Vector2 at, Vector2 by, int moves, bool rightButton)
    {
        pointer = at;
        (left, right) = (!rightButton, rightButton);
        yield return Feed();
        for (int i = 1; i <= moves; i++)
        {
            pointer = at + by * (i / (float)moves);
            yield return Feed();
        }
        (left, right) = (false, false);
        yield return Feed();
    }

    /// <summary>A key for one frame; while the on-screen keyboard is open it takes the key, as it takes the window's.</summary>
    IEnumerable<int> PressKey(int code)
    {
        if (runtime.Keyboard?.Open is { } panel)
        {
            panel.Key(code);
            yield return Feed();
            yield return Feed();
            yield break;
        }
        runtime.Input.SetKey(code, true);
        yield return Feed();
        runtime.Input.SetKey(code, false);
        yield return Feed();
    }

    /// <summary>
    /// Hands the script's pointer to the engine for the coming frame. An idle pointer is left alone
    /// once its release has gone through, so harnesses may set the raw input themselves between commands.
    /// </summary>
    int Feed()
    {
        bool held = left || right || wheel != 0 || touches.Pinching;
        if (held || fedHeld)
            touches.Feed(new DeviceReading(pointer, left, right, false, wheel, Array.Empty<(int, Vector2)>()), runtime.Input);
        fedHeld = held;
        wheel = 0;
        return 0;
    }

    static void Write(ScriptCommand c, string source, Action write)
    {
        try { write(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptError(source, c.line, $"{c.verb} {c.name}: cannot write there ({e.Message})", malformed: false);
        }
    }

    Vector2 Locate(ScriptCommand c, string source) =>
        TapTarget.ScreenPoint(runtime.World, c.name, out var problem)
        ?? throw new ScriptError(source, c.line, $"{c.verb} {c.name}: {problem}", malformed: false);
}
