using System.Numerics;
using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// The real wardrobe scene, headless: built as the game builds it, driven through the same input
/// path a player's taps take, stepped on the fixed clock. Seed the saved store before it starts;
/// read the controller, the scene and the store afterwards.
/// </summary>
public sealed class Wardrobe : IDisposable
{
    public Runtime Runtime { get; }
    public ScriptRunner Player { get; }
    public Scrolling Controller { get; }

    /// <param name="seed">Writes the saved store before the scene starts, as an earlier run would have.</param>
    /// <param name="resources">Extra resources the scene may load, ahead of the game's art.</param>
    /// <param name="dataDir">The user's data folder, for tests that look at the files the game writes.</param>
    public Wardrobe(int width = 540, int height = 960, Action<PrefStore>? seed = null, IResourceProvider? resources = null, string? dataDir = null)
    {
        Runtime = new Runtime(dataDir) { ScreenWidth = width, ScreenHeight = height };
        global::Game.Input.Reset();
        if (resources is not null) Runtime.Assets.AddProvider(resources);
        seed?.Invoke(Runtime.Prefs);
        WardrobeScene.Register(Runtime);
        SceneManager.LoadScene(WardrobeScene.BuildIndex);
        Controller = GameObject.Find("Main Camera")!.GetComponent<Scrolling>()!;
        // No test reaches out to the network: the services' addresses go nowhere, and the daily reward
        // counts as shown, so a locked-item tap starts no probe; the services' tests set up their own.
        ServiceSettings.Current = Offline;
        Controller.alreadyShowedDaily = true;
        Player = new ScriptRunner(Runtime);
        Player.AddStateSource(WardrobeState.Describe);
    }

    /// <summary>Addresses on the loopback's discard port, where nothing answers.</summary>
    public static readonly ServiceSettings Offline = new("127.0.0.1:9", "http://127.0.0.1:9/", "http://127.0.0.1:9/");

    public PrefStore Prefs => Runtime.Prefs;

    public GameObject Object(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no active object '{name}'");

    public void Frames(int count) => Player.Frames(count);

    /// <summary>
    /// A player's pause between two clicks: long enough that a tap at the same spot is not taken as
    /// the second click of a double click.
    /// </summary>
    public void Pause() => Player.Wait(0.5f);
    public void Tap(string name) => Player.Tap(name);
    public void Drag(string name, float dx, float dy, float seconds) => Player.Drag(name, dx, dy, seconds);
    public void Key(int code) => Player.Key(code);

    /// <summary>What a script's <c>state</c> would write now.</summary>
    public System.Text.Json.Nodes.JsonObject State() => Player.State();

    /// <summary>Where the menu camera shows the centre of an object's collider, in screen pixels.</summary>
    public Vector3 ScreenPointOf(string name)
    {
        var box = Object(name).GetComponent<BoxCollider>()!;
        return Controller.thisCamera.WorldToScreenPoint(box.transform.TransformPoint(box.center)) with { Z = 0f };
    }

    /// <summary>Holds the pointer (touch 0) down at a screen point, or lifts it.</summary>
    public void Pointer(Vector2 at, bool held)
    {
        Runtime.Input.PointerPosition = at;
        Runtime.Input.SetButton(0, held);
        if (held) Runtime.Input.SetFinger(0, at);
        else Runtime.Input.LiftFinger(0);
    }

    public void Dispose() => Runtime.Dispose();
}
