using System.Numerics;

namespace Engine;

/// <summary>
/// Turns a mouse into the touches a phone game expects: the left button is touch 0, a right-button
/// drag is a two-finger pan and the wheel is a pinch about the pointer. A touch screen's points
/// (two or more; a single finger arrives as the mouse) are passed through as they are. Phases and deltas come from the engine's
/// snapshot of which fingers are held where.
/// </summary>
public sealed class TouchEmulation
{
    /// <summary>How far apart the two pan fingers are held.</summary>
    public const float PanSpread = 60f;
    /// <summary>Finger distance a pinch starts from, and the change per wheel notch.</summary>
    public const float PinchStart = 200f, PinchPerNotch = 24f, PinchMin = 20f;
    /// <summary>Frames without wheel movement after which the pinch fingers lift.</summary>
    public const int PinchIdleFrames = 8;

    float pinchSpread;
    float pendingWheel;
    int pinchIdle = -1;
    Vector2 pinchCentre;

    public bool Pinching => pinchIdle >= 0;

    public void Feed(DeviceReading d, RawInput input)
    {
        input.PointerPosition = d.Pointer;
        // A phone reports its first finger as the pointer's button, two fingers too: the studio's
        // pan starts on that press.
        input.SetButton(0, d.Left || d.Right);
        input.SetButton(1, d.Right);
        input.SetButton(2, d.Middle);
        input.WheelDelta += d.Wheel;
        input.LiftAllFingers();

        if (d.Touches.Count >= 2)
        {
            EndPinch();
            foreach (var (id, position) in d.Touches) input.SetFinger(id, position);
        }
        else if (d.Right)
        {
            EndPinch();
            input.SetFinger(0, d.Pointer + new Vector2(PanSpread / 2, 0));
            input.SetFinger(1, d.Pointer - new Vector2(PanSpread / 2, 0));
        }
        else if (d.Wheel != 0 || Pinching)
        {
            Pinch(d.Wheel, d.Pointer, input);
        }
        else if (d.Left)
        {
            input.SetFinger(0, d.Pointer);
        }
    }

    // The first frame only puts the fingers down, so the game sees them begin before they spread.
    void Pinch(float wheel, Vector2 pointer, RawInput input)
    {
        if (!Pinching)
        {
            pinchSpread = PinchStart;
            pinchCentre = pointer;
            pendingWheel = wheel;
            pinchIdle = 0;
        }
        else
        {
            pinchSpread = MathF.Max(PinchMin, pinchSpread + (pendingWheel + wheel) * PinchPerNotch);
            pinchIdle = pendingWheel + wheel == 0 ? pinchIdle + 1 : 0;
            pendingWheel = 0;
            if (pinchIdle > PinchIdleFrames)
            {
                EndPinch();
                return;
            }
        }
        input.SetFinger(0, pinchCentre + new Vector2(pinchSpread / 2, 0));
        input.SetFinger(1, pinchCentre - new Vector2(pinchSpread / 2, 0));
    }

    void EndPinch()
    {
        pinchIdle = -1;
        pendingWheel = 0;
    }
}
