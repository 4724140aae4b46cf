using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The photo studio's controls (the studio lies 15 to the right of the wardrobe): the icon row,
/// the background arrows, the device-camera buttons and the watermark put on a taken picture.
/// </summary>
public static class StudioControlsScene
{
    static readonly Vector3 Studio = new(15f, 0f, 3f);

    public static void Build(Scrolling s)
    {
        var icons = SceneKit.Root("IconHolder", Studio + new Vector3(-5.5f, 8.4f, 0f));
        // Child 0 is mirrored in x: the start-up insets the row by half its width.
        var first = SceneKit.Quad("IconPose", icons.transform, Vector3.Zero, new Vector2(-1.8f, 1.8f), UiLook.Disc(UiLook.Rose));
        SceneKit.Text("IconPoseLabel", first.transform, new Vector3(0f, 0f, -0.1f), "POSE", 0.2f, Color.white).transform.localScale = new Vector3(-1f, 1f, 1f);
        var second = SceneKit.Quad("IconSpin", icons.transform, new Vector3(2f, 0f, 0f), new Vector2(1.8f, 1.8f), UiLook.Disc(UiLook.PlumLight));
        SceneKit.Text("IconSpinLabel", second.transform, new Vector3(0f, 0f, -0.1f), "SPIN", 0.2f, Color.white);

        // Mirrored in x, as the bar's faces are: the first studio entry sets them in from the view's
        // edges by their scale.
        s.arrowLeft = Control("ArrowLeft", Studio + new Vector3(-4.4f, 0f, 0f), new Vector2(-1.6f, 2.4f), UiLook.Plum.WithAlpha(0.8f), "UI/IconArrowLeft", "<");
        s.arrowRight = Control("ArrowRight", Studio + new Vector3(4.4f, 0f, 0f), new Vector2(-1.6f, 2.4f), UiLook.Plum.WithAlpha(0.8f), "UI/IconArrowRight", ">");
        s.Kamera1 = Control("Kamera1", Studio + new Vector3(4.6f, 8.4f, 0f), new Vector2(-2f, 1.8f), UiLook.Mint, "UI/IconCamera", "CAM");
        s.Kamera2 = Control("Kamera2", Studio + new Vector3(4.6f, 8.4f, 0f), new Vector2(-2f, 1.8f), UiLook.Mint, "UI/IconCameraSwitch", "SWITCH");
        s.Kamera3 = Control("Kamera3", Studio + new Vector3(4.6f, 8.4f, 0f), new Vector2(-2f, 1.8f), UiLook.Mint, "UI/IconPictures", "PICTURES");
        s.Kamera2.SetActive(false);
        s.Kamera3.SetActive(false);
        s.iconHolder = icons;

        // Mirrored in x and y: the start-up tucks it into the corner by its size; the turned
        // picture and the mirrored text keep it upright.
        var mark = SceneKit.Quad("Watermark", null, Studio + new Vector3(4.5f, 11.5f, -1f), new Vector2(-4f, -1.5f), UiLook.Panel(UiLook.Plum.WithAlpha(0.6f)), SceneKit.TurnedQuad);
        SceneKit.Text("WatermarkText", mark.transform, new Vector3(0f, 0f, -0.1f), "Doll Wardrobe", 0.45f, Color.white).transform.localScale = new Vector3(-1f / 4f, -1f / 1.5f, 1f);
    }

    /// <summary>A studio button with its icon from the art, or its label while the art has no such icon.</summary>
    static GameObject Control(string name, Vector3 at, Vector2 size, Color colour, string icon, string label)
    {
        if (UiLook.Icon(icon) is not { } picture) return PopupKit.Button(name, null, at, size, colour, label, 0.35f);
        var button = SceneKit.Button(name, null, at, size, UiLook.Panel(colour));
        SceneKit.Quad(name + "Icon", button.transform, new Vector3(0f, 0f, -0.05f), new Vector2(-0.7f * MathF.Abs(size.Y) / MathF.Abs(size.X), 0.7f), picture);
        return button;
    }
}
