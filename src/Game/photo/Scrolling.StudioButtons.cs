using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The taps that lead into and run the photo studio: the next button that turns the wardrobe into
/// the studio, the background arrows, the camera buttons, the shutter, and saving, sharing and the post panel.
/// </summary>
public sealed partial class Scrolling
{
    const int PhotoStudio = 3;
    static readonly Vector3 StudioStep = new(15f, 0f, 0f);
    static readonly Vector3 StudioBackground = new(60f, 1.85f, 38f);
    static readonly Vector3 StudioPickBox = new(50f, 50f, 1f);
    static readonly Color Greyed = new(0.6f, 0.6f, 0.6f, 0.6f);
    static readonly Color Dimmed = new(0.26f, 0.26f, 0.26f, 0.26f);
    // Every fifth photo of a run asks for a rating, until the player has rated.
    const int PhotosPerRateAsk = 5;

    /// <summary>
    /// The bar's height with the sign the studio's layout reads it with: the bar is laid out as
    /// if mirrored in y, as its buttons' faces are mirrored in x.
    /// </summary>
    float MirroredBarHeight => -MathF.Abs(bottomMenu.lossyScale.Y);

    /// <summary>"Button__Next": from the wardrobe into the photo studio.</summary>
    public void NextTap()
    {
        var canvas = GameObject.Find("/Canvas");
        if (canvas is not null && canvas.transform.childCount > 0) canvas.transform.GetChild(0).gameObject.SetActive(false);
        if (clickedItem != releasedItem) return;
        foreach (var shop in new[] { shopping, textureShop, headShop })
            if (shop != null && shop.activeSelf) shop.SetActive(false);

        click.Play();
        stanjeZaSlikanje++;
        skinIsSelected++;
        Kamera1.SetActive(true);
        if (skinIsSelected == PhotoStudio) EnterPhotoStudio();
        screenshotTaken = 1;
    }

    void EnterPhotoStudio()
    {
        var lower = thisCamera.ViewportToWorldPoint(Vector3.Zero);
        var upper = thisCamera.ViewportToWorldPoint(Vector3.One);
        if (!ucitanePozadine) LayOutStudioControls(lower, upper);
        if (devices.Length == 0) Kamera1.SetActive(false);
        Kamera2.SetActive(false);
        Kamera3.SetActive(false);
        arrowLeft.SetActive(true);
        arrowRight.SetActive(true);
        pozpoz = 0;
        background.position = StudioBackground;
        // The wardrobe's background camera looks at the wardrobe's quad; the studio frames its first picture.
        promeniPozadinu();

        button_Next_4.GetChild(0).gameObject.SetActive(false);
        button_Next_4.GetChild(2).gameObject.SetActive(true);
        var backFace = button_Back_1.GetChild(0);
        backFace.GetComponent<MeshFilter>()!.sharedMesh = button_Back_1.GetChild(1).GetComponent<MeshFilter>()!.sharedMesh;
        camMove = CategoryMenus.OverviewPreset;
        MoveScreen(StudioStep);
        dollCollider.size = StudioPickBox;
        dollCollider.center = Vector3.Zero;

        backFace.gameObject.SetActive(true);
        button_Back_1.position = new Vector3(
            bottomMenu.position.X - 0.25f * backFace.localScale.X + 0.45f * bottomMenuDimension.X,
            1.09f * bottomMenu.position.Y, button_Back_1.position.Z);
        var moreFace = button_MoreGames_2.GetChild(0);
        moreFace.position = button_MoreGames_2.GetChild(4).position;
        getJar.position = new Vector3(
            bottomMenu.position.X - 0.25f * moreFace.localScale.X + 0.45f * bottomMenuDimension.X
                + 2f * MathF.Abs(button_Back_1.position.X - button_Next_4.position.X) / 3f,
            1.09f * bottomMenu.position.Y, button_MoreGames_2.position.Z);

        // The accessory lists turn her side-on and nothing turns her back; she poses for the studio
        // facing the camera, and the player may spin her from there.
        doll.transform.localRotation = Quaternion.Identity;
        StartPosing();
        camGirl.PinchMove = true;
        iconHolder.SetActive(true);
    }

    /// <summary>
    /// Moves the main camera and the bottom bar to the next screen. The bar and the back button's
    /// holder are moved each, unless the bar already moves with the holder, as it does in this scene.
    /// </summary>
    void MoveScreen(Vector3 step)
    {
        transform.Translate(step, Space.World);
        var holder = button_Back_1.parent!;
        if (!bottomMenu.IsChildOf(holder)) bottomMenu.Translate(step, Space.World);
        holder.Translate(step, Space.World);
    }

    /// <summary>Once a run: the arrows at the view's sides, the camera buttons in the lower right corner above the bar.</summary>
    void LayOutStudioControls(Vector3 lower, Vector3 upper)
    {
        PlaceStudioControls(lower, upper);
        back1Mesh = button_Back_1.GetChild(0).GetComponent<MeshFilter>()!.sharedMesh;
        ucitanePozadine = true;
        if (devices.Length <= 1) imaObeKamere = false;
    }

    /// <summary>The arrows and camera buttons for the wardrobe's view from <paramref name="lower"/> to <paramref name="upper"/>, one screen to the right.</summary>
    void PlaceStudioControls(Vector3 lower, Vector3 upper)
    {
        var left = arrowLeft.transform;
        left.position = new Vector3(lower.X + 15f - 0.3f * left.localScale.X, 0.2f * upper.Y, left.position.Z);
        var right = arrowRight.transform;
        right.position = new Vector3(upper.X + 15f + 0.3f * right.localScale.X, 0.2f * upper.Y, right.position.Z);
        var cameraButtons = new Vector3(upper.X + 15f + 0.75f * Kamera1.transform.localScale.X,
            lower.Y - 1.35f * MirroredBarHeight, right.position.Z);
        foreach (var button in new[] { Kamera1, Kamera2, Kamera3 }) button.transform.position = cameraButtons;
    }

    /// <summary>The doll poses with the pair for what she holds.</summary>
    void StartPosing()
    {
        bool bag = curTasna != null;
        doll.SendMessage("StartAnim", bag);
        doll.SendMessage(bag ? "PlayOrStopt" : "PlayOrStop", true);
    }

    /// <summary>"Button_Download": the shot goes to the gallery.</summary>
    public void DownloadTap()
    {
        if (noInternetConnection.activeSelf) noInternetConnection.SetActive(false);
        if (clickedItem != releasedItem) return;
        click.Play();
        StartCoroutine(ScreenshotEncode());
    }

    /// <summary>"Button_Share": the shot is kept and the post panel opens.</summary>
    public void ShareTap()
    {
        if (noInternetConnection.activeSelf) noInternetConnection.SetActive(false);
        if (clickedItem != releasedItem) return;
        click.Play();
        StartCoroutine(ShareToFacebook());
    }

    /// <summary>"PostTextBg": the panel dims and the keyboard opens on the description.</summary>
    public void PostTextTap()
    {
        if (openKeyboard) return;
        Debug.Log("value: " + (Prefs.HasKey("FacebookLogin") ? Numbers.IntText(Prefs.GetInt("FacebookLogin")) : "NEma Key"));
        openKeyboard = true;
        var post = GameObject.Find(PostPanelClone)!;
        Debug.Log("something: " + post);
        var panel = post.transform;
        panel.GetChild(0).GetComponent<BoxCollider>()!.enabled = false;
        panel.GetChild(2).GetComponent<BoxCollider>()!.enabled = false;
        panel.GetChild(3).GetComponent<Renderer>()!.material.color = Dimmed;
        panel.GetChild(4).GetComponent<Renderer>()!.material.color = Dimmed;
        WritePostDescription();
    }

    /// <summary>"PostButton": the panel goes and the spinner waits for the post's result, which the share gives.</summary>
    public void SendPostTap()
    {
        click.Play();
        ClosePostPanel();
        Debug.Log("postFacebook");
        ShowBusySpinner(1);
        FacebookManager.Share();
    }

    /// <summary>"EditTextButton": the panel goes.</summary>
    public void ClosePostTap()
    {
        click.Play();
        ClosePostPanel();
    }

    /// <summary>Every post panel goes: a quick second SHARE makes a second one under the first.</summary>
    static void ClosePostPanel()
    {
        foreach (var post in Runtime.Current.World.AllObjects().Where(o => o.name == PostPanelClone).ToList()) Destroy(post);
    }

    /// <summary>"Button_Camera_On": the shot is taken and the preview shows it.</summary>
    public void TakePhotoTap()
    {
        N0Clicks++;
        doll.SendMessage("PlayOrStop", false);
        doll.SendMessage("PlayOrStopt", false);
        doll.GetComponent<Animation>()!.Stop();
        shutter.Play();
        var backFace = button_Back_1.GetChild(0);
        backFace.GetComponent<MeshFilter>()!.sharedMesh = button_Back_1.GetChild(1).GetComponent<MeshFilter>()!.sharedMesh;
        button_MoreGames_2.position = new Vector3(
            bottomMenu.position.X - 0.25f * button_MoreGames_2.GetChild(0).localScale.X + 0.45f * bottomMenuDimension.X
                + 0.5f * MathF.Abs(button_Back_1.position.X - button_Next_4.position.X),
            button_Back_1.position.Y, button_MoreGames_2.position.Z);
        getJar.gameObject.SetActive(false);
        ITookaPicture();
        if (Prefs.GetInt("AlreadyRated", 0) != 1 && N0Clicks % PhotosPerRateAsk == 0)
        {
            click.Play();
            rateHolder.SetActive(true);
            backFace.GetComponent<BoxCollider>()!.enabled = false;
            button_MoreGames_2.GetChild(2).GetComponent<BoxCollider>()!.enabled = false;
            button_Next_4.GetChild(3).GetComponent<BoxCollider>()!.enabled = false;
        }
        ShowAdCMS("Save");
    }

    /// <summary>"ArrowRight…": the next background picture, round to the first after the last.</summary>
    public void NextBackgroundTap()
    {
        pozpoz = (pozpoz + 1) % pozadine.Length;
        promeniPozadinu();
        click.Play();
    }

    /// <summary>"ArrowLeft…": the previous background picture, round to the last before the first.</summary>
    public void PreviousBackgroundTap()
    {
        pozpoz = (pozpoz == 0 ? 9 : pozpoz - 1) % pozadine.Length;
        promeniPozadinu();
        click.Play();
    }

    /// <summary>"Kamera…": the device camera on, switched to the next one, or back to the pictures.</summary>
    public void CameraButtonTap()
    {
        click.Play();
        bgCamera.transform.position = NearCamera;
        bgCamera.transform.eulerAngles = Vector3.Zero;
        background.position += new Vector3(0f, MirroredBarHeight / 2f, 0f);
        switch (clickedItem)
        {
            case "Kamera1":
                ukljKamera = 1;
                GreyCameraButton(imaObeKamere ? Kamera2 : Kamera3);
                StartCoroutine(StartCamera());
                Kamera1.SetActive(false);
                arrowLeft.SetActive(false);
                arrowRight.SetActive(false);
                break;
            case "Kamera2":
                ukljKamera = 2;
                GreyCameraButton(Kamera3);
                Kamera2.SetActive(false);
                StartCoroutine(SwitchCamera());
                break;
            case "Kamera3":
                ukljKamera = 0;
                background.position = StudioBackground;
                arrowLeft.SetActive(true);
                arrowRight.SetActive(true);
                promeniPozadinu();
                Kamera1.SetActive(true);
                Kamera3.SetActive(false);
                break;
        }
    }

    /// <summary>Shown but not yet tappable: the camera routine enables it once the picture runs.</summary>
    static void GreyCameraButton(GameObject button)
    {
        button.GetComponent<Renderer>()!.material.color = Greyed;
        button.GetComponent<BoxCollider>()!.enabled = false;
        button.SetActive(true);
    }
}
