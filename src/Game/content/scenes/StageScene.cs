using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The three cameras, the background picture and the doll.
///
/// Where the doll stands and how large she is follows from the camera presets. The doll camera
/// looks along +z, pitched down 6 degrees, with a 70 degree field of view. Her holder stands at
/// z 32.5 and is scaled 1.3, so she is about 20 units tall, soles on y -7.66 and crown near 12.7.
/// Seen so at 540 × 960 (rows from the top; the bottom bar starts near row 818): the head preset
/// (y 10, 11.5 units away) shows her hair from row 230 and her chin at row 410, long hair whole on
/// her chest; upper body (y 6.5) her hair from row 27 down past the waist; dress (y 3) the whole
/// figure, hair from row 10 and soles above the bar, so a gown shows to its hem; legs (y 1) the
/// chin to the feet; feet (y -3) the hips to the shoes; and the overview (y 3.5, 22.9 away) the
/// whole figure from row 110. The head and upper-body presets stand 3.5 units apart, more than
/// her head is tall, so no size or place lets the head preset frame the face high and large while
/// the upper body keeps the hair whole: these numbers keep every view whole and give the head
/// preset what is left. At x -54 the overview centres her; the close-ups at -53 and the picker
/// presets further right move her to the left, clear of the lists on the right. The pick box is
/// sized in the holder's frame, so it grows with her: at 9:16 it still covers the screen from
/// the left edge nearly up to the category bar.
/// </summary>
public static class StageScene
{
    const float DollScale = 1.3f;
    public static readonly Vector3 DollHolderPosition = new(-54f, 3f, 32.5f);
    // In the holder's frame: the soles stand this far below its centre, the middle of the pick box.
    static readonly Vector3 SolesInHolder = new(0f, -8.2f, 0f);
    // Her crown, with room for the hair piled highest, and how far her hands reach to each side.
    const float CrownInHolder = 8f, HalfWidthInHolder = 2.5f;
    /// <summary>The box her figure fills in the holder's frame: soles to the top of her hair, hand to hand.</summary>
    public static readonly Bounds FigureInHolder = new(
        new Vector3(0f, (SolesInHolder.Y + CrownInHolder) / 2f, 0f), new Vector3(2f * HalfWidthInHolder, CrownInHolder - SolesInHolder.Y, 0f));
    const float DollFieldOfView = 70f;
    static readonly Vector3 Pitch = new(6f, 0f, 0f);

    public static void BuildCameras(Scrolling s, GameObject main)
    {
        main.transform.position = new Vector3(0f, 0f, -10f);
        var menu = main.AddComponent<Camera>();
        menu.orthographic = true;
        menu.orthographicSize = ScreenShape.MenuHalfHeight;
        menu.nearClipPlane = 0.3f;
        menu.farClipPlane = 100f;
        menu.depth = 2f;
        menu.clearFlags = CameraClearFlags.Depth;
        menu.cullingMask = 1 << SceneKit.UiLayer;
        s.thisCamera = menu;

        var bgObject = new GameObject("BackgroundCamera") { layer = SceneKit.BackgroundLayer };
        bgObject.transform.position = new Vector3(-51.4f, 3.5f, 9.6f);
        bgObject.transform.eulerAngles = Pitch;
        var bg = bgObject.AddComponent<Camera>();
        // Narrow enough that the far-posed pictures, 42 high and 43 away, fill the view to its top edge.
        bg.fieldOfView = 56f;
        bg.depth = 0f;
        bg.clearFlags = CameraClearFlags.SolidColor;
        bg.backgroundColor = UiLook.Blush;
        bg.cullingMask = 1 << SceneKit.BackgroundLayer;
        s.bgCamera = bg;

        var quad = SceneKit.Quad("Background", null, new Vector3(-51.4f, 1.85f, 38f), new Vector2(-28f, -42f),
            Resources.Load<Material>(BackgroundArt.WardrobeLook) ?? UiLook.Picture(BackgroundArt.WardrobePicture, UiLook.Blush), SceneKit.TurnedQuad);
        quad.layer = SceneKit.BackgroundLayer;
        quad.transform.localScale = new Vector3(-28f, -42f, 4f);
        quad.transform.eulerAngles = Pitch;
        s.background = quad.transform;

        var dollCamObject = new GameObject("DollCamera") { layer = 0 };
        dollCamObject.transform.position = Palettes.CameraPresets[6];
        dollCamObject.transform.eulerAngles = Pitch;
        var dollCam = dollCamObject.AddComponent<Camera>();
        dollCam.fieldOfView = DollFieldOfView;
        dollCam.depth = 1f;
        dollCam.clearFlags = CameraClearFlags.Depth;
        dollCam.cullingMask = 1 << 0;
        var gestures = dollCamObject.AddComponent<CamGirl>();
        gestures.mainStuff = s;
        gestures.thisCamera = dollCam;
        s.girlCamera = dollCam;
        s.camGirl = gestures;
    }

    public static void BuildDoll(Scrolling s)
    {
        var axis = new GameObject("RotationAxis") { layer = 0 };
        axis.transform.position = DollHolderPosition;

        var holder = new GameObject("Doll_Holder") { layer = 0 };
        holder.transform.position = DollHolderPosition;
        holder.transform.localScale = new Vector3(DollScale, DollScale, DollScale);
        var box = holder.AddComponent<BoxCollider>();
        box.center = new Vector3(-3.5f, 0f, 0f);
        box.size = new Vector3(12f, 19f, 1f);

        var doll = DollArt.Build();
        doll.transform.SetParent(holder.transform, false);
        doll.transform.localPosition = SolesInHolder;
        doll.AddComponent<PosingAnimacija>();
        ContactShadow(holder.transform, doll.transform.localPosition);
        s.doll = doll;
        s.okoD = FindBelow(doll.transform, "okoD")!.gameObject;
        s.okoL = FindBelow(doll.transform, "okoL")!.gameObject;
    }

    // The soft shadow she stands in, flat on the floor under her soles (her feet point to -z, the
    // heels lifted behind them); it turns with her and goes wherever the holder takes her.
    static void ContactShadow(Transform holder, Vector3 soles)
    {
        if (Resources.Load<Texture2D>(ShadowArt.Name) is not { } picture) return;
        var look = new Material(ShaderKind.Unlit) { name = ShadowArt.Name, mainTexture = picture, transparent = true };
        var shadow = SceneKit.Quad(ShadowArt.Name, holder, soles + new Vector3(0, -0.02f, -0.3f), new Vector2(2.2f, 2.4f), look, SceneKit.TwoSidedQuad);
        shadow.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
    }

    static Transform? FindBelow(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.name == name) return child;
            var found = FindBelow(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
