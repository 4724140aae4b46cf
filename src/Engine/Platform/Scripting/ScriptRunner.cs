using System.Numerics;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Plays scripts on a runtime as a player would: taps, drags and keys go through the same raw
/// input the host feeds, and frames are stepped on the game's clock. A host with its own loop
/// (the window) walks <see cref="Frames"/> and steps one frame per element; headless callers
/// (the game tests) use <see cref="Run(Script)"/> or the single commands, which step for themselves.
/// </summary>
public sealed class ScriptRunner
{
    const int PointerFinger = 0;
    readonly Runtime runtime;
    readonly List<Action<JsonObject>> stateSources = new();

    /// <summary>Shots are taken from the runtime's renderer; headless, a shot only logs that there is no picture.</summary>
    public ScriptRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>Lets the game add its own fields to every state snapshot.</summary>
    public void AddStateSource(Action<JsonObject> describe) => stateSources.Add(describe);

    /// <summary>
    /// The frames the script needs, one element per frame the caller must step, tagged with the
    /// command it belongs to. Commands that take no frame (host, shot, state) run between them.
    /// </summary>
    public IEnumerable<ScriptCommand> Frames(Script script)
    {
        foreach (var command in script.commands)
            foreach (var _ in Execute(command, script.source))
                yield return command;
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
                for (int i = 0; i < (int)c.numbers[0]; i++) yield return 0;
                break;
            case "wait":
                double until = runtime.Clock.timeExact + c.numbers[0];
                while (runtime.Clock.timeExact < until - 1e-6) yield return 0;
                break;
            case "tap":
                foreach (var f in Press(Locate(c, source), Vector2.Zero, 0)) yield return f;
                break;
            case "tapat":
                foreach (var f in Press(new Vector2(c.numbers[0], c.numbers[1]), Vector2.Zero, 0)) yield return f;
                break;
            case "drag":
                int moves = Math.Max(1, (int)MathF.Round(c.numbers[2] * runtime.Clock.targetFrameRate));
                foreach (var f in Press(Locate(c, source), new Vector2(c.numbers[0], c.numbers[1]), moves)) yield return f;
                break;
            case "key":
                int code = (int)c.numbers[0];
                runtime.Input.SetKey(code, true);
                yield return 0;
                runtime.Input.SetKey(code, false);
                yield return 0;
                break;
            case "host":
                runtime.Host.Post(c.name, c.method!, c.text);
                break;
            case "shot":
                if (runtime.Renderer is not IFrameCapture capture) Debug.Log($"{source}:{c.line}: shot {c.name}: no picture, this run draws nothing");
                else capture.SaveFrame(c.name);
                break;
            case "state":
                GameState.Write(State(), c.name);
                break;
            default:
                throw new ScriptError(source, c.line, $"unknown command '{c.verb}'", malformed: true);
        }
    }

    /// <summary>A press at <paramref name="at"/>, <paramref name="moves"/> frames moving by <paramref name="by"/>, then a release.</summary>
    IEnumerable<int> Press(Vector2 at, Vector2 by, int moves)
    {
        var input = runtime.Input;
        Hold(at);
        yield return 0;
        for (int i = 1; i <= moves; i++)
        {
            Hold(at + by * (i / (float)moves));
            yield return 0;
        }
        input.SetButton(0, false);
        input.LiftFinger(PointerFinger);
        yield return 0;

        void Hold(Vector2 p)
        {
            input.PointerPosition = p;
            input.SetButton(0, true);
            input.SetFinger(PointerFinger, p);
        }
    }

    Vector2 Locate(ScriptCommand c, string source) =>
        TapTarget.ScreenPoint(runtime.World, c.name, out var problem)
        ?? throw new ScriptError(source, c.line, $"{c.verb} {c.name}: {problem}", malformed: false);
}
