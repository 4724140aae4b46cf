using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The photo stage: the background picture behind the posed doll and its two poses, and the
/// preview a shot leaves on screen.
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
        skinIsSelected = 4;
        stanjeZaSlikanje++;
        foreach (var control in new[] { arrowLeft, arrowRight, Kamera1, Kamera2, Kamera3 }) control.SetActive(false);
        button_Next_4.GetChild(2).gameObject.SetActive(false);
        button_Next_4.GetChild(3).gameObject.SetActive(true);
        button_MoreGames_2.GetChild(0).gameObject.SetActive(false);
        button_MoreGames_2.GetChild(2).gameObject.SetActive(true);
        noRotate = true;
    }

    protected override void OnApplicationPause(bool paused) => HandleAppPause(paused);

    /// <summary>
    /// This host offers no device camera, so no live picture is ever running to stop on a pause or
    /// to start again on resume; the flag stays as it was set.
    /// </summary>
    public void HandleAppPause(bool paused)
    {
        if (!paused) aktivnaKameraPriSpustanju = false;
    }

    /// <summary>Drops the live picture, if one was ever started.</summary>
    void StopDeviceCamera() => KameraTex = null;
}
