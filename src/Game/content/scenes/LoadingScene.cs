using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The loading scene: the loading picture over the whole window, the tip line on a ribbon near
/// its top edge, and the (hidden) privacy-policy panel.
/// </summary>
public static class LoadingScene
{
    public const int BuildIndex = 0;
    public const string Name = "Loading";

    /// <summary>Half the view height in world units; the picture is 2 × this tall.</summary>
    const float ViewHalfHeight = 8f;
    /// <summary>The picture's own shape, portrait 9:16.</summary>
    const float PictureAspect = 9f / 16f;

    static readonly Color Ink = Color.FromBytes(120, 52, 112);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = ViewHalfHeight;
        cam.backgroundColor = Color.FromBytes(222, 192, 234);

        var background = Picture();
        var ribbon = Ribbon();
        var messages = TipLine();
        var privacy = PrivacyPanel.Build(cam.aspect * ViewHalfHeight * 2, ViewHalfHeight * 2);
        void Fit()
        {
            FitToView(background, ribbon, messages.GetComponent<TextMesh>()!, cam.aspect);
            PrivacyPanel.Fit(privacy, cam.aspect * ViewHalfHeight * 2, ViewHalfHeight * 2);
        }
        Fit();
        camera.AddComponent<ScreenShapeWatch>().changed = Fit;

        var loading = new GameObject("Loading").AddComponent<Loading>();
        loading.background = background.transform;
        loading.messages = messages.transform;

        // The ribbon follows the tip line once the loader has placed it.
        ribbon.transform.SetParent(messages.transform, false);
        ribbon.transform.localPosition = new Vector3(0, 0, 0.5f);
    }

    static GameObject Picture()
    {
        var look = new Material(ShaderKind.Unlit) { name = "LoadingPicture", mainTexture = LoadingPicture.Paint() };
        var picture = Quad("LoadingPicture", look);
        picture.transform.position = new Vector3(0, 0, 5);
        return picture;
    }

    static GameObject Ribbon() => Quad("TipRibbon", new Material(ShaderKind.Unlit)
    {
        name = "TipRibbon",
        color = new Color(1f, 1f, 1f, 0.72f),
        transparent = true,
    });

    static GameObject TipLine()
    {
        var messages = new GameObject("Messages");
        messages.transform.position = new Vector3(0, 0, 0);
        var text = messages.AddComponent<TextMesh>();
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.color = Ink;
        text.fontSize = 48;
        messages.AddComponent<MeshRenderer>().sharedMaterial = text.font.material;
        return messages;
    }

    /// <summary>
    /// The picture keeps its shape and covers the whole view, cropped at the sides of a narrow view
    /// and at the top and bottom of a wide one; the quad itself stays within the view's height, so
    /// the tip line, placed at its top, is in sight. The ribbon spans the picture, and the line is
    /// sized so that the longest tip fits the narrower of picture and view.
    /// </summary>
    static void FitToView(GameObject picture, GameObject ribbon, TextMesh tip, float viewAspect)
    {
        float height = ViewHalfHeight * 2;
        float width = height * Math.Max(PictureAspect, viewAspect);
        float shown = Math.Min(1f, PictureAspect / viewAspect);
        var look = picture.GetComponent<Renderer>()!.sharedMaterial!;
        look.mainTextureScale = new Vector2(1, shown);
        look.mainTextureOffset = new Vector2(0, (1 - shown) / 2);
        picture.transform.localScale = new Vector3(width, height, 1);
        ribbon.transform.localScale = new Vector3(width * 2, 0.9f, 1);

        float room = Math.Min(width, height * viewAspect) * 0.9f;
        var current = tip.text;
        tip.characterSize = 1f;
        tip.text = "Can't wait for your advice on what to wear.";
        tip.characterSize = Math.Min(0.12f, room / Math.Max(tip.localBounds.size.X, 1e-3f));
        tip.text = current;
    }

    internal static GameObject Quad(string name, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Quad;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
