using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The three cameras, the background picture and the doll.
///
/// Where the doll stands follows from the camera presets. The doll camera looks along +z,
/// pitched down 6 degrees, with a 60 degree field of view; the presets put it at z 9.6
/// (overview) and z 14 to 22 (close-ups), at x -53 to -54. With the doll's soles on y -5.2, her
/// crown at 10.8 and her plane at z 29: the head preset (y 10, 8 units away) frames head and
/// shoulders; upper body (y 6.5, 9 away) the face down to the hips; dress (y 3, 15 away) the
/// shoulders to the shins; legs (y 1, 14 away) the waist to the feet; feet (y -3, 7 away) the
/// shins and shoes; and the overview (y 3.5, 19.4 away) the whole figure above the bottom bar.
/// At x -54 the overview centres her; the close-ups at -53 and the picker presets further right
/// move her to the left, clear of the lists on the right. The pick box, 12 wide at 9:16 (the
/// view's width at her distance) and centred 3.5 to the left of the holder, then covers the
/// screen from the left edge up to the category bar.
/// </summary>
public static class StageScene
{
    public static readonly Vector3 DollHolderPosition = new(-54f, 3f, 29f);
    const float SolesHeight = -5.2f;
    static readonly Vector3 Pitch = new(6f, 0f, 0f);

    public static void BuildCameras(Scrolling s, GameObject main)
    {
        main.transform.position = new Vector3(0f, 0f, -10f);
        var menu = main.AddComponent<Camera>();
        menu.orthographic = true;
        menu.orthographicSize = 12f;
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
        dollCam.fieldOfView = 60f;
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
        var box = holder.AddComponent<BoxCollider>();
        box.center = new Vector3(-3.5f, 0f, 0f);
        box.size = new Vector3(12f, 19f, 1f);

        var doll = DollArt.Build();
        doll.transform.SetParent(holder.transform, false);
        doll.transform.localPosition = new Vector3(0f, SolesHeight - DollHolderPosition.Y, 0f);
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
