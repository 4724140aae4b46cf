using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The one door to the player's input. Everything in the game reads touches, buttons, keys and
/// the pointer here, never from the engine, so that the host can switch the player off while an
/// ad or a native dialog is up. Five releases of the back key switch the player on again, so
/// that a host that forgets to switch back can never lock the game.
/// </summary>
public sealed class Input : Behaviour
{
    // Far outside any screen: picking through it finds nothing.
    public static readonly Vector3 outsite = new(-55555f, 555555f, 55555f);

    static Runtime? refreshedBy;

    public static Vector3 acceleration;
    public static Vector3 mousePosition;
    public static bool overRideNeeded;
    public static int touchCount;
    public static Touch[]? touches;
    public static bool multiTouchEnabled;
    public static DeviceOrientation deviceOrientation;
    public static int c;

    static RawInput Raw => Runtime.Current.Input;

    /// <summary>A new runtime starts with the player switched on and nothing mirrored yet.</summary>
    internal static void Reset()
    {
        acceleration = Vector3.Zero;
        mousePosition = Vector3.Zero;
        deviceOrientation = DeviceOrientation.Unknown;
        overRideNeeded = false;
        touchCount = 0;
        touches = null;
        multiTouchEnabled = false;
        c = 0;
    }

    // The desktop engine always takes several fingers at once.
    protected override void Awake()
    {
        multiTouchEnabled = true;
        var runtime = Runtime.Current;
        if (ReferenceEquals(refreshedBy, runtime)) return;
        refreshedBy = runtime;
        runtime.InputRefreshed += RefreshState;
    }

    protected override void OnDestroy()
    {
        if (refreshedBy is null) return;
        refreshedBy.InputRefreshed -= RefreshState;
        refreshedBy = null;
    }

    /// <summary>
    /// Mirrors the engine's input; runs each frame right after the engine's snapshot. The device's
    /// motion is mirrored for whoever reads it, also while the player is switched off.
    /// </summary>
    internal static void RefreshState()
    {
        var p = Raw.mousePosition;
        mousePosition = new Vector3(p.X, p.Y, 0f);
        deviceOrientation = Raw.deviceOrientation;
        acceleration = Raw.acceleration;
        if (overRideNeeded)
        {
            touchCount = 0;
            touches = null;
            mousePosition = outsite;
        }
        else
        {
            touchCount = Raw.touchCount;
            touches = Raw.Touches.ToArray();
        }
    }

    public static bool GetKeyUp(int key)
    {
        if (!overRideNeeded)
        {
            c = 0;
            return Raw.GetKeyUp(key);
        }
        if (Raw.GetKeyUp(key)) c++;
        if (c == 5) TurnOnUserInteraction();
        return false;
    }

    public static bool GetKey(int key) => !overRideNeeded && Raw.GetKey(key);
    public static bool GetKeyDown(int key) => !overRideNeeded && Raw.GetKeyDown(key);
    public static bool GetMouseButton(int button) => !overRideNeeded && Raw.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => !overRideNeeded && Raw.GetMouseButtonUp(button);
    public static bool GetMouseButtonDown(int button) => !overRideNeeded && Raw.GetMouseButtonDown(button);

    /// <summary>The engine's one axis is the wheel.</summary>
    public static float GetAxis(string axisName) =>
        !overRideNeeded && axisName == "Mouse ScrollWheel" ? Raw.scrollDelta : 0f;

    public static Touch GetTouch(int index) => overRideNeeded ? default : Raw.GetTouch(index);

    // A second switch-off after the fifth release would otherwise leave the count at 5 and
    // never switch on again; starting every switch-off with a fresh count avoids that.
    public static void TurnOffUserInteraction()
    {
        c = 0;
        overRideNeeded = true;
    }

    public static void TurnOnUserInteraction()
    {
        if (!overRideNeeded) return;
        overRideNeeded = false;
    }
}
