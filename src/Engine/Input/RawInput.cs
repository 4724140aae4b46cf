using System.Numerics;

namespace Engine;

/// <summary>
/// The devices as the host reports them, and the per-frame snapshot the game reads. The host
/// (window or test) sets what is held now; each frame's snapshot turns that into presses,
/// releases and touch phases.
/// </summary>
public sealed class RawInput
{
    // What the host reports, between frames.
    public Vector2 PointerPosition { get; set; }
    public float WheelDelta { get; set; }
    readonly bool[] buttonsHeld = new bool[3];
    readonly HashSet<int> keysHeld = new();
    readonly Dictionary<int, Vector2> fingersHeld = new();

    public void SetButton(int button, bool held) => buttonsHeld[button] = held;
    public void SetKey(int code, bool held) { if (held) keysHeld.Add(code); else keysHeld.Remove(code); }
    public void SetFinger(int id, Vector2 position) => fingersHeld[id] = position;
    public void LiftFinger(int id) => fingersHeld.Remove(id);
    public void LiftAllFingers() => fingersHeld.Clear();

    // The snapshot of the current frame.
    readonly bool[] buttons = new bool[3], buttonsBefore = new bool[3];
    readonly HashSet<int> keys = new(), keysBefore = new();
    readonly List<Touch> touches = new();
    readonly Dictionary<int, Vector2> fingersBefore = new();

    public Vector2 mousePosition { get; private set; }
    public float scrollDelta { get; private set; }

    // A desktop has no accelerometer and its window stands upright.
    public Vector3 acceleration => Vector3.Zero;
    public DeviceOrientation deviceOrientation => DeviceOrientation.Portrait;

    public bool GetMouseButton(int b) => buttons[b];
    public bool GetMouseButtonDown(int b) => buttons[b] && !buttonsBefore[b];
    public bool GetMouseButtonUp(int b) => !buttons[b] && buttonsBefore[b];
    public bool GetKey(int code) => keys.Contains(code);
    public bool GetKeyDown(int code) => keys.Contains(code) && !keysBefore.Contains(code);
    public bool GetKeyUp(int code) => !keys.Contains(code) && keysBefore.Contains(code);
    public int touchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The frame's input step.</summary>
    internal void Snapshot()
    {
        Array.Copy(buttons, buttonsBefore, buttons.Length);
        Array.Copy(buttonsHeld, buttons, buttons.Length);
        keysBefore.Clear();
        keysBefore.UnionWith(keys);
        keys.Clear();
        keys.UnionWith(keysHeld);
        mousePosition = PointerPosition;
        scrollDelta = WheelDelta;
        WheelDelta = 0f;

        touches.Clear();
        foreach (var (id, pos) in fingersHeld)
        {
            if (!fingersBefore.TryGetValue(id, out var before))
                touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began));
            else
                touches.Add(new Touch(id, pos, pos - before, pos == before ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        foreach (var (id, before) in fingersBefore)
            if (!fingersHeld.ContainsKey(id)) touches.Add(new Touch(id, before, Vector2.Zero, TouchPhase.Ended));
        touches.Sort((a, b) => a.fingerId.CompareTo(b.fingerId));
        fingersBefore.Clear();
        foreach (var (id, pos) in fingersHeld) fingersBefore[id] = pos;
    }
}
