using System.Numerics;

namespace Engine;

/// <summary>
/// A view of the world along the transform's +z, orthographic or perspective, over the whole
/// screen. Camera space is left-handed like the world: x right, y up, z forward. Screen points are
/// pixels from the bottom left with z the distance in front of the camera; viewport points run
/// 0..1 over the same view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    float? aspectOverride;

    public bool orthographic { get; set; }
    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float orthographicSize { get; set; } = 5f;
    /// <summary>The vertical field of view in degrees, for a perspective camera.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float depth { get; set; }
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);
    /// <summary>One bit per layer: an object is drawn when the bit of its layer is set.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Width over height; follows the screen until it is set.</summary>
    public float aspect
    {
        get => aspectOverride ?? (float)pixelWidth / pixelHeight;
        set => aspectOverride = value;
    }

    /// <summary>Makes the aspect follow the screen again.</summary>
    public void ResetAspect() => aspectOverride = null;

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    public bool SeesLayer(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>The enabled camera on an active object tagged "MainCamera" that was made first.</summary>
    public static Camera? main
    {
        get
        {
            var behaviours = Runtime.Current.World.Behaviours;
            for (int i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is Camera c && c.isActiveAndEnabled && !c.gameObject.scene.aside && c.gameObject.CompareTag(MainCameraTag)) return c;
            return null;
        }
    }

    /// <summary>The enabled cameras on active objects in drawing order: by depth, then in the order they were made.</summary>
    public static Camera[] allCameras
    {
        get
        {
            var cameras = new List<Camera>();
            CollectCameras(cameras);
            return cameras.ToArray();
        }
    }

    /// <summary>
    /// Fills <paramref name="cameras"/> with <see cref="allCameras"/>, for a caller that keeps the list
    /// from frame to frame; or, given a scene, with that scene's cameras, set aside or not.
    /// </summary>
    internal static void CollectCameras(List<Camera> cameras, Scene? of = null)
    {
        cameras.Clear();
        var behaviours = Runtime.Current.World.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Camera c || !c.isActiveAndEnabled) continue;
            if (of is null ? c.gameObject.scene.aside : c.gameObject.scene != of) continue;
            // Inserted after every camera of the same depth or less: a stable sort by depth.
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].depth > c.depth) at--;
            cameras.Insert(at, c);
        }
    }

    // --- matrices (row vectors: p' = p * M) ---

    /// <summary>World to camera space: the camera's position and rotation undone; its scale plays no part.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation));

    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>
    /// Camera space to clip space. After the divide by w, x and y run -1..1 (y up) across the view
    /// and z runs -1 at the near plane to 1 at the far plane; w is the camera-space z for a
    /// perspective camera and 1 for an orthographic one.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane;
            var m = new Matrix4x4();
            if (orthographic)
            {
                m.M11 = 1f / (orthographicSize * aspect);
                m.M22 = 1f / orthographicSize;
                m.M33 = 2f / (f - n);
                m.M43 = -(f + n) / (f - n);
                m.M44 = 1f;
            }
            else
            {
                float cot = 1f / HalfHeightAtUnitDistance();
                m.M11 = cot / aspect;
                m.M22 = cot;
                m.M33 = (f + n) / (f - n);
                m.M34 = 1f;
                m.M43 = -2f * f * n / (f - n);
            }
            return m;
        }
    }

    float HalfHeightAtUnitDistance() => MathF.Tan(fieldOfView * MathF.PI / 360f);

    /// <summary>Half the height and width of the view at <paramref name="distance"/> in front of the camera.</summary>
    Vector2 HalfView(float distance)
    {
        float halfHeight = orthographic ? orthographicSize : HalfHeightAtUnitDistance() * distance;
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    // --- conversions ---

    /// <summary>x, y in 0..1 across the view, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, worldToCameraMatrix);
        var half = HalfView(c.Z);
        return new Vector3(0.5f + 0.5f * c.X / half.X, 0.5f + 0.5f * c.Y / half.Y, c.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var half = HalfView(viewport.Z);
        var c = new Vector3((viewport.X * 2f - 1f) * half.X, (viewport.Y * 2f - 1f) * half.Y, viewport.Z);
        return Vector3.Transform(c, cameraToWorldMatrix);
    }

    /// <summary>x, y in pixels from the bottom left, z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 v) => new(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    public Vector3 ScreenToViewportPoint(Vector3 s) => new(s.X / pixelWidth, s.Y / pixelHeight, s.Z);

    /// <summary>The ray from the near plane through a screen point; its z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var start = ViewportToWorldPoint(viewport with { Z = nearClipPlane });
        var direction = orthographic ? transform.forward : start - transform.position;
        return new Ray(start, direction);
    }
}
