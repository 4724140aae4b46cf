using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The doll camera's gesture state: spinning the doll, and pinch and pan in the photo studio.
/// The gestures themselves come with the photo studio; the wardrobe reads and resets these.
/// </summary>
public sealed class CamGirl : Behaviour
{
    public Scrolling mainStuff = null!;
    public Camera thisCamera = null!;
    public bool rotateDoll;
    public bool PinchMove;
    public Vector3 startPos, cameraStartPos;
}
