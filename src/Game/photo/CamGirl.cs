using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The doll camera's gestures: a one-finger drag that starts on the doll holder spins the doll,
/// and in the photo studio two fingers pinch the camera nearer or farther and pan the doll.
/// A pinch closes in on what lies between the fingers (under the pointer, for the wheel), and
/// neither a pinch nor a pan takes her out of the picture: nearly all of her stays in the photo,
/// or, once she is larger than it, nearly fills it.
/// Everything is read through the input gate, so a host that switches the player off stops these too.
/// </summary>
public sealed class CamGirl : Behaviour
{
    const string DollHolderName = "Doll_Holder";
    const float MinZ = -25f, MaxZ = 20f;
    const float ZoomReach = 10f;
    // Fingers this far apart vertically are not one pan.
    const float PanFingerSpread = 500f;
    // The y of a turn by -90 degrees about the up axis, and the share of it a drag pixel turns.
    const float SpinAxis = -0.7071068f, SpinShare = 0.75f;
    // Along each axis, this share of her figure (or of the photo, once she is larger) stays in the photo.
    const float ShownShare = 0.8f;
    // Steps of halving that find how much of a move keeps her in the photo: to a thousandth of it.
    const int FitSteps = 10;

    public Camera thisCamera = null!;
    public Scrolling mainStuff = null!;
    public GameObject doll = null!;
    public bool rotateDoll;
    public bool PinchMove;
    public Vector3 startPos, cameraStartPos;
    public bool translateCam;

    bool neededDistance;
    Vector3 previousPosition;
    float pocX, pocY;
    Vector2 prevDist, curDist;
    float touchDelta;
    float speedTouch0, speedTouch1;
    public float minPinchSpeed = 0.001f;
    public float varianceInDistances = 9f;
    float pressed, end, speed;

    Transform Holder => doll.transform.parent!;

    protected override void Start() => InitPhotoCamera();
    protected override void LateUpdate() => HandleGestures();

    /// <summary>Centres the doll holder in front of the doll camera and records where both stand, for the way back.</summary>
    public void InitPhotoCamera()
    {
        mainStuff = Camera.main!.GetComponent<Scrolling>()!;
        rotateDoll = false;
        PinchMove = false;
        doll = mainStuff.doll;
        var centre = thisCamera.ScreenToWorldPoint(new Vector3(Screen.width / 2f, 0f, 0f));
        Holder.position = Holder.position with { X = centre.X };
        startPos = Holder.position;
        cameraStartPos = thisCamera.transform.position;
    }

    public void HandleGestures()
    {
        if (Input.GetMouseButtonUp(0))
        {
            translateCam = false;
            neededDistance = false;
        }
        if (Input.touchCount == 2 && PinchMove) TwoFingers();
        else if (Input.touchCount == 1) OneFinger();
    }

    void TwoFingers()
    {
        if (!NearlyEqual(Holder.position, previousPosition)) neededDistance = false;
        var t0 = Input.GetTouch(0);
        var t1 = Input.GetTouch(1);
        if (t0.phase == TouchPhase.Moved && t1.phase == TouchPhase.Moved) Pinch(t0, t1);

        if (Input.GetMouseButtonDown(0))
        {
            Debug.Log("kkkakak");
            var w = PanPoint();
            pocX = w.X;
            pocY = w.Y;
            translateCam = true;
            Debug.Log(Numbers.FloatText(Holder.position.Z));
        }
        if (Input.GetMouseButton(0) && translateCam) PanStep(t0, t1);

        if ((t0.phase == TouchPhase.Ended && t1.phase == TouchPhase.Ended)
            || t0.phase == TouchPhase.Canceled || t1.phase == TouchPhase.Canceled)
            translateCam = false;
    }

    void Pinch(Touch t0, Touch t1)
    {
        curDist = t0.position - t1.position;
        prevDist = (t0.position - t0.deltaPosition) - (t1.position - t1.deltaPosition);
        touchDelta = curDist.Length() - prevDist.Length();
        float step = ((prevDist.Length() - curDist.Length()) * 0.07f) * -2f;
        speedTouch0 = Speed(t0);
        speedTouch1 = Speed(t1);
        bool moving = speedTouch0 > minPinchSpeed || speedTouch1 > minPinchSpeed;
        var centre = (t0.position + t1.position) / 2f;
        var aimed = OnHerPlane(centre);
        if (touchDelta - varianceInDistances <= -10f && moving && !neededDistance) Zoom(step);
        if (touchDelta + varianceInDistances > 10f && moving && !neededDistance) Zoom(step);
        var p = thisCamera.transform.position;
        thisCamera.transform.position = p with { Z = Math.Clamp(p.Z, MinZ, MaxZ) };
        // Sideways by as much as keeps the point between the fingers where it was on her.
        var drift = aimed - OnHerPlane(centre);
        KeepingHerInThePhoto(drift with { Z = 0f }, d => thisCamera.transform.position += d);
    }

    /// <summary>Where the ray through a screen point meets the upright plane she stands in.</summary>
    Vector3 OnHerPlane(Vector2 screen)
    {
        var ray = thisCamera.ScreenPointToRay(new Vector3(screen, 0f));
        return ray.origin + ray.direction * ((Holder.position.Z - ray.origin.Z) / ray.direction.Z);
    }

    // The touches carry no time of their own; a finger in its moving phase last changed one frame ago.
    static float Speed(Touch t) => t.deltaPosition.Length() / Time.deltaTime;

    /// <summary>Towards the point 10 ahead along +z by <paramref name="step"/>, landing on it from a step of 10 or more.</summary>
    void Zoom(float step)
    {
        var p = thisCamera.transform.position;
        thisCamera.transform.position = step >= ZoomReach ? p + new Vector3(0f, 0f, ZoomReach) : p + new Vector3(0f, 0f, step);
    }

    void PanStep(Touch t0, Touch t1)
    {
        if (MathF.Abs(t0.position.Y - t1.position.Y) >= PanFingerSpread)
        {
            neededDistance = false;
            return;
        }
        neededDistance = true;
        var w = PanPoint();
        var delta = new Vector3(w.X - pocX, w.Y - pocY, 0f);
        pocX = w.X;
        pocY = w.Y;
        KeepingHerInThePhoto(delta, d =>
        {
            Holder.position += d;
            previousPosition = Holder.position;
            var cam = thisCamera.transform;
            if (Holder.position.Y >= 0f)
            {
                cam.position += new Vector3(0f, d.Y, 0f);
                cam.eulerAngles = new Vector3(Holder.position.Y, 0f, 0f);
            }
            else
            {
                cam.position = cam.position with { Y = 0f };
                cam.eulerAngles = Vector3.Zero;
            }
        });
    }

    /// <summary>
    /// Makes a move by <paramref name="delta"/>, sideways and then up or down, each as far as
    /// keeps her in the photo (see <see cref="Shortfall"/>), so a drag past an edge slides along
    /// it. A move that starts with her out of place may go on as long as it brings her no farther out.
    /// </summary>
    void KeepingHerInThePhoto(Vector3 delta, Action<Vector3> move)
    {
        var cam = thisCamera.transform;
        foreach (var along in new[] { delta with { Y = 0f }, delta with { X = 0f } })
        {
            var (holderFrom, camFrom, turnFrom) = (Holder.position, cam.position, cam.rotation);
            void Try(float share)
            {
                (Holder.position, cam.position, cam.rotation) = (holderFrom, camFrom, turnFrom);
                move(along * share);
            }
            // A hundredth of a pixel, for rounding: no more, or frame after frame would add it up.
            float allowed = Shortfall() + 0.01f;
            Try(1f);
            if (Shortfall() <= allowed) continue;
            float shown = 0f, hidden = 1f;
            for (int i = 0; i < FitSteps; i++)
            {
                float share = (shown + hidden) / 2f;
                Try(share);
                if (Shortfall() <= allowed) shown = share;
                else hidden = share;
            }
            Try(shown);
        }
    }

    /// <summary>
    /// How many pixels more of her figure would have to be in what a photo shows (the view above
    /// the bottom menu) for enough of her to be, along each axis: <see cref="ShownShare"/> of her
    /// figure, or of the photo once she is larger than it. 0 when enough is.
    /// </summary>
    float Shortfall()
    {
        var box = StageScene.FigureInHolder;
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (var corner in new[] { box.min, box.max, box.min with { X = box.max.X }, box.max with { X = box.min.X } })
        {
            var p = thisCamera.WorldToScreenPoint(Holder.TransformPoint(corner));
            lo = Vector2.Min(lo, new Vector2(p.X, p.Y));
            hi = Vector2.Max(hi, new Vector2(p.X, p.Y));
        }
        return Missing(lo.X, hi.X, 0f, thisCamera.pixelWidth) + Missing(lo.Y, hi.Y, mainStuff.PhotoBottomRow(), thisCamera.pixelHeight);
    }

    static float Missing(float lo, float hi, float low, float high)
    {
        float needed = MathF.Min(hi - lo, high - low) * ShownShare;
        float shown = MathF.Min(hi, high) - MathF.Max(lo, low);
        return MathF.Max(0f, needed - shown);
    }

    Vector3 PanPoint()
    {
        var pointer = Input.mousePosition;
        return thisCamera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, Holder.position.Z));
    }

    void OneFinger()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (RaycastFunction(Input.mousePosition) != DollHolderName) return;
            rotateDoll = true;
            pressed = end = Input.mousePosition.X;
        }
        else if (Input.GetMouseButton(0))
        {
            end = Input.mousePosition.X;
            speed = (end - pressed) / thisCamera.aspect;
            pressed = end;
            if (rotateDoll && !mainStuff.noRotate) doll.transform.Rotate(0f, SpinAxis * speed * SpinShare, 0f);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            pressed = end = 0f;
            rotateDoll = false;
        }
    }

    /// <summary>The name of the object whose collider the doll camera sees first under a screen point, or "".</summary>
    public string RaycastFunction(Vector3 vector)
    {
        var ray = thisCamera.ScreenPointToRay(vector);
        return Physics.Raycast(ray, out var hit) ? hit.transform.gameObject.name : "";
    }

    // Points closer than this count as one, as the engine's vector comparison has it.
    static bool NearlyEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
