using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The photo stage: the background picture behind the posed doll and its two poses, or the live
/// picture of a device camera fitted to the view, and the preview a shot leaves on screen.
/// </summary>
public sealed partial class Scrolling
{
    // Only the first picture is framed close, with the camera pitched as in the wardrobe.
    const string NearPosePicture = "Bg00-1";
    static readonly Vector3 NearCamera = new(57.4f, 3.5f, 9.6f), NearTurn = new(6f, 0f, 0f);
    static readonly Vector3 NearQuadScale = new(-28f, -42f, 4f);
    static readonly Vector3 FarCamera = new(60f, -1f, -5f);
    static readonly Vector3 FarQuadScale = new(-36f, -42f, 4f);

    /// <summary>Shows background picture <see cref="pozpoz"/> on the quad, in the pose that picture is framed in.</summary>
    public void promeniPozadinu()
    {
        StopDeviceCamera();
        background.localScale = FarQuadScale;
        background.eulerAngles = Vector3.Zero;
        if (pozadine[pozpoz].Contains(NearPosePicture, StringComparison.Ordinal))
        {
            bgCamera.transform.position = NearCamera;
            bgCamera.transform.eulerAngles = NearTurn;
            background.localScale = NearQuadScale;
            background.eulerAngles = NearTurn;
        }
        else
        {
            bgCamera.transform.position = FarCamera;
            bgCamera.transform.eulerAngles = Vector3.Zero;
        }
        background.GetComponent<Renderer>()!.material.SetTexture(Material.MainTex, Resources.Load<Texture2D>(pozadine[pozpoz]));
    }

    /// <summary>The preview after a shot: the stage's controls go, the watermark comes, the doll holds still.</summary>
    public void ITookaPicture()
    {
        camGirl.PinchMove = false;
        Input.multiTouchEnabled = false;
        iconHolder.SetActive(false);
        watermark.SetActive(true);
        // The photo carries the watermark in the corner, not the coin balance.
        CoinPill.gameObject.SetActive(false);
        skinIsSelected = PreviewLevel;
        stanjeZaSlikanje++;
        foreach (var control in new[] { arrowLeft, arrowRight, Kamera1, Kamera2, Kamera3 }) control.SetActive(false);
        button_Next_4.GetChild(2).gameObject.SetActive(false);
        button_Next_4.GetChild(3).gameObject.SetActive(true);
        button_MoreGames_2.GetChild(0).gameObject.SetActive(false);
        button_MoreGames_2.GetChild(2).gameObject.SetActive(true);
        noRotate = true;
        if (KameraTex is { isPlaying: true } live) live.Pause();
    }

    // A camera has delivered a real frame once its picture is this high.
    const int FirstFrameHeight = 50;
    const int CameraFrameRate = 30;
    const float CameraButtonDelay = 0.75f;
    const float LiveQuadDepth = 29.6f;

    /// <summary>The first device camera as the background, upright.</summary>
    public IEnumerator StartCamera()
    {
        if (KameraTex is { isPlaying: true }) StopDeviceCamera();
        Resources.UnloadUnusedAssets();
        if (WebCamTexture.devices is { } list) deviceName = list[red_brojKamere];
        KameraTex = new WebCamTexture(deviceName, Screen.width, Screen.height, CameraFrameRate);
        KameraTex.Play();
        QuadMaterial.mainTexture = KameraTex;
        while (KameraTex is not null && KameraTex.height < FirstFrameHeight)
        {
            yield return null;
            yield return null;
        }
        if (KameraTex is null) yield break;
        FitLivePicture(mirrored: false);
        Resources.UnloadUnusedAssets();
        yield return Wait.Seconds(CameraButtonDelay);
        Debug.Log("Vreme kad je zavrsio: " + Numbers.FloatText(Time.time));
        EnableCameraButton(imaObeKamere ? Kamera2 : Kamera3);
    }

    /// <summary>The camera after the first as the background, mirrored.</summary>
    public IEnumerator SwitchCamera()
    {
        var list = WebCamTexture.devices;
        if (KameraTex is { isPlaying: true }) StopDeviceCamera();
        // The switch is offered only with a second camera; a platform that lists none keeps the last name.
        if (list is not null && red_brojKamere + 1 < list.Length) deviceName = list[red_brojKamere + 1];
        KameraTex = new WebCamTexture(deviceName, Screen.width, Screen.height, CameraFrameRate);
        QuadMaterial.mainTexture = KameraTex;
        KameraTex.Play();
        while (KameraTex is not null && KameraTex.height < FirstFrameHeight)
        {
            yield return null;
            yield return null;
        }
        if (KameraTex is null) yield break;
        FitLivePicture(mirrored: true);
        Resources.UnloadUnusedAssets();
        yield return Wait.Seconds(CameraButtonDelay);
        Debug.Log("Vreme kad je zavrsio zadnju: " + Numbers.FloatText(Time.time));
        EnableCameraButton(Kamera3);
    }

    /// <summary>
    /// Turns the quad a quarter so the picture's width runs along the view's height, and sizes it
    /// to cover the view with the picture's proportions.
    /// </summary>
    void FitLivePicture(bool mirrored)
    {
        // The background camera sees in perspective: the view is measured where the quad will stand.
        float depth = LiveQuadDepth - bgCamera.transform.position.Z;
        var lo = bgCamera.ViewportToWorldPoint(new Vector3(0f, 0f, depth));
        var hi = bgCamera.ViewportToWorldPoint(new Vector3(1f, 1f, depth));
        float w = KameraTex!.width, h = KameraTex.height;
        float a = Camera.main!.aspect;
        background.eulerAngles = Vector3.Zero;
        float sx, sy;
        if (h / w < a)
        {
            sy = hi.X - lo.X;
            sx = sy * w / h;
        }
        else
        {
            sx = hi.Y - lo.Y;
            sy = sx * h / w;
        }
        background.localScale = new Vector3(sx, mirrored ? -sy : sy, 20f);
        var at = bgCamera.transform.position;
        background.position = new Vector3(at.X, at.Y, LiveQuadDepth);
        background.eulerAngles = new Vector3(0f, 0f, mirrored ? 270f : 90f);
    }

    Material QuadMaterial => background.GetComponent<Renderer>()!.material;

    static void EnableCameraButton(GameObject button)
    {
        button.GetComponent<Renderer>()!.material.color = Color.white;
        button.GetComponent<BoxCollider>()!.enabled = true;
    }

    protected override void OnApplicationPause(bool paused) => HandleAppPause(paused);

    /// <summary>A playing camera stops on a pause; on resume the one that was on starts again, told by the button then shown.</summary>
    public void HandleAppPause(bool paused)
    {
        if (paused)
        {
            if (KameraTex is not { isPlaying: true }) return;
            StopDeviceCamera();
            aktivnaKameraPriSpustanju = true;
            return;
        }
        if (!aktivnaKameraPriSpustanju) return;
        if (Kamera2.activeSelf) StartCoroutine(StartCamera());
        else if (Kamera3.activeSelf) StartCoroutine(devices.Length >= 2 ? SwitchCamera() : StartCamera());
        aktivnaKameraPriSpustanju = false;
    }

    /// <summary>Stops and lets go of the live picture, if there is one.</summary>
    void StopDeviceCamera()
    {
        KameraTex?.Stop();
        KameraTex = null;
    }
}
