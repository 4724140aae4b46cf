using System.Numerics;
using Engine;

namespace Game;

/// <summary>The way back through the photo studio: from the preview to the studio, and from the studio to the wardrobe.</summary>
public sealed partial class Scrolling
{
    static readonly Vector3 WardrobeQuadScale = new(-28f, -42f, 4f);
    static readonly Vector3 WardrobePitch = new(6f, 0f, 0f);
    // Where the scene's background camera looks at the wardrobe's quad.
    static readonly Vector3 WardrobeBackgroundCamera = new(-51.4f, 3.5f, 9.6f);

    /// <summary>From the preview back to the studio: the stage's controls come back and the doll poses again.</summary>
    partial void LeavePreview()
    {
        sacuvanaSlika = false;
        // The post panel belongs to the preview's picture; left open it would cover the studio.
        ClosePostPanel();
        switch (ukljKamera)
        {
            case 2:
                KameraTex?.Play();
                Kamera3.SetActive(true);
                break;
            case 1:
                KameraTex?.Play();
                (devices.Length > 1 ? Kamera2 : Kamera3).SetActive(true);
                break;
            default:
                // The camera button is offered only where there is a camera to start.
                Kamera1.SetActive(devices.Length > 0);
                arrowLeft.SetActive(true);
                arrowRight.SetActive(true);
                break;
        }
        button_Next_4.GetChild(3).gameObject.SetActive(false);
        button_Next_4.GetChild(2).gameObject.SetActive(true);
        button_MoreGames_2.GetChild(2).gameObject.SetActive(false);
        button_MoreGames_2.GetChild(0).gameObject.SetActive(true);
        button_Back_1.GetChild(0).GetComponent<MeshFilter>()!.sharedMesh = button_Back_1.GetChild(1).GetComponent<MeshFilter>()!.sharedMesh;
        button_MoreGames_2.position = new Vector3(
            bottomMenuDimension.X * 0.45f + bottomMenu.position.X - 0.25f * button_MoreGames_2.GetChild(0).localScale.X
                + MathF.Abs(button_Back_1.position.X - button_Next_4.position.X) / 3f,
            1.09f * bottomMenu.position.Y, button_MoreGames_2.position.Z);
        getJar.gameObject.SetActive(true);
        StartPosing();
        camGirl.PinchMove = true;
        iconHolder.SetActive(true);
        watermark.SetActive(false);
        CoinPill.gameObject.SetActive(true);
    }

    /// <summary>From the studio back to the wardrobe, with the doll, her camera and the background as the wardrobe had them.</summary>
    partial void LeavePhotoStudio()
    {
        WardrobeBarLayout();
        dollHolder.transform.position = camGirl.startPos;
        camGirl.thisCamera.transform.eulerAngles = WardrobePitch;
        camGirl.thisCamera.transform.position = camGirl.cameraStartPos;
        camGirl.PinchMove = false;
        iconHolder.SetActive(false);
        girlCamera.fieldOfView = startFOV;
        if (KameraTex is { isPlaying: true }) StopDeviceCamera();
        ukljKamera = 0;
        if (back1Mesh is not null) button_Back_1.GetChild(0).GetComponent<MeshFilter>()!.sharedMesh = back1Mesh;
        MoveScreen(-StudioStep);
        button_Next_4.GetChild(0).gameObject.SetActive(true);
        button_Next_4.GetChild(2).gameObject.SetActive(false);

        WardrobeBackdrop();
        dollCollider.size = colliderAspectSize;
        dollCollider.center = WardrobePickBoxCentre;
        doll.GetComponent<Animation>()!.Play(curTasna != null ? DollClips.IdleTasna : DollClips.Idle);

        CloseOpenCategory();
        if (screenshotTaken == 1) screenshotTaken = 0;
    }

    /// <summary>The backdrop and the camera that shows it as the wardrobe has them, with the first background picture.</summary>
    void WardrobeBackdrop()
    {
        background.localScale = WardrobeQuadScale;
        background.position = WardrobeBackground;
        background.eulerAngles = WardrobePitch;
        background.GetComponent<Renderer>()!.material.SetTexture(Material.MainTex, Resources.Load<Texture2D>(pozadine[0]));
        bgCamera.transform.position = WardrobeBackgroundCamera;
        bgCamera.transform.eulerAngles = WardrobePitch;
    }
}
