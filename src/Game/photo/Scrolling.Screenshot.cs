using System.Collections;
using System.Numerics;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// The shot in the preview: the view above the bottom menu written as a numbered PNG file in the
/// cache folder, handed once to the host's photo gallery, or kept for the post panel and its text.
/// </summary>
public sealed partial class Scrolling
{
    const string ShotFilePrefix = "/Screenshot", ShotFileSuffix = ".png";
    const string GalleryAlbum = "Velvetine";
    const string AlreadySaved = "Image already saved!!!";
    internal const string PostPanelClone = "PostHolder(Clone)";
    // The description keeps this far inside its field's edges; a long one is drawn smaller by this
    // step, to no less than this share of its size.
    const float PostTextPadding = 0.4f, PostTextShrink = 0.9f, PostTextSmallest = 0.6f;

    /// <summary>What the player is told when the photo file cannot be written.</summary>
    public const string PhotoNotSaved = "The photo could not be saved";
    // The photo file being written off the main thread, while it is.
    BackgroundJob? shotWrite;

    /// <summary>Saves the shot into the gallery, once per shot; a second Download only sends the alert.</summary>
    public IEnumerator ScreenshotEncode()
    {
        int shot = N0Clicks;
        while (shotWrite is not null) yield return shotWrite;
        if (!InPreviewOf(shot)) yield break;
        if (sacuvanaSlika)
        {
            TarnwickCMS.Alert(AlreadySaved);
            yield break;
        }
        yield return Wait.EndOfFrame;
        var picture = Grab();
        yield return null;
        var written = WriteInBackground(picture);
        yield return written;
        if (!Reported(written)) yield break;
        // A host that fails ends the routine here: the file stays and the shot counts as not saved.
        try
        {
            SaveToGallery();
        }
        catch (Exception e)
        {
            Debug.LogWarning("The photo could not be handed to the gallery: " + e.Message);
            yield break;
        }
        if (InPreviewOf(shot)) sacuvanaSlika = true;
    }

    /// <summary>Keeps the shot as a file unless it was saved already, then opens the post panel.</summary>
    public IEnumerator ShareToFacebook()
    {
        int shot = N0Clicks;
        while (shotWrite is not null) yield return shotWrite;
        if (!InPreviewOf(shot)) yield break;
        if (!sacuvanaSlika)
        {
            yield return Wait.EndOfFrame;
            var picture = Grab();
            yield return null;
            var written = WriteInBackground(picture);
            yield return written;
            // The panel posts the file: none was written, or the player has left the shot meanwhile.
            if (!Reported(written) || !InPreviewOf(shot)) yield break;
        }
        showPostDialog();
        sharingTime = Time.time;
    }

    // A save or share waits for the file before it goes on; by then the player may have gone back
    // to the studio, or on to the next shot.
    bool InPreviewOf(int shot) => skinIsSelected == PreviewLevel && N0Clicks == shot;

    /// <summary>Hands the photo file just written to the host, which puts it into the gallery's album.</summary>
    public void SaveToGallery() => Runtime.Current.HostActivity.Call("SaveToSD", ShotPath(countScreenshot), GalleryAlbum);

    /// <summary>
    /// The frame just drawn, from the bottom menu's upper edge to the top of the screen. The bar is
    /// drawn unmirrored, so its upper edge lies above its centre by its height over
    /// <see cref="BottomBarScene.PhotoEdge"/>, just clear of the bar, its shadow and its buttons.
    /// </summary>
    Texture2D Grab()
    {
        int w = Screen.width, h = Screen.height, yB = PhotoBottomRow();
        var picture = new Texture2D(w, h - yB, TextureFormat.RGB24);
        picture.ReadPixels(0, yB, w, h - yB, 0, 0);
        picture.Apply();
        return picture;
    }

    /// <summary>The screen row, from the bottom, that a photo starts at: the bottom menu's upper edge.</summary>
    internal int PhotoBottomRow()
    {
        var edge = bottomMenu.position + new Vector3(0f, MathF.Abs(bottomMenu.lossyScale.Y) / BottomBarScene.PhotoEdge, 0f);
        // A window laid out with the bar off screen keeps at least one row of picture.
        return Math.Clamp((int)thisCamera.WorldToScreenPoint(edge).Y, 0, Screen.height - 1);
    }

    /// <summary>
    /// Takes the first free number, then encodes and writes the picture under it off the main
    /// thread, so the frame does not wait for the encoding or the disk. No file is ever overwritten.
    /// </summary>
    BackgroundJob WriteInBackground(Texture2D picture)
    {
        // The picture is let go here; its pixels go with the work, which alone holds them now.
        var (rgba, w, h) = (picture.GetRawTextureData(), picture.width, picture.height);
        Destroy(picture);
        string path;
        try
        {
            while (File.Exists(ShotPath(countScreenshot))) countScreenshot++;
            path = ShotPath(countScreenshot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return shotWrite = BackgroundJob.Failed(e);
        }
        return shotWrite = Runtime.Current.Background.Run(() => WriteShotFile(path, rgba, w, h));
    }

    // Written whole through a temporary file, so an exit or a failure mid-write leaves no half
    // picture under a photo's name.
    static void WriteShotFile(string path, byte[] rgba, int width, int height) =>
        FileReplace.Write(path, ImageConversion.EncodePng(rgba, width, height, alpha: false), durable: true);

    /// <summary>Takes note that the photo file's write has ended; one that failed is logged and the player told.</summary>
    bool Reported(BackgroundJob written)
    {
        shotWrite = null;
        if (written.error is not { } error) return true;
        Debug.LogWarning("The photo could not be written: " + error.Message);
        TarnwickCMS.Alert(PhotoNotSaved);
        return false;
    }

    static string ShotPath(int number) => Application.temporaryCachePath + ShotFilePrefix + Numbers.IntText(number) + ShotFileSuffix;

    /// <summary>A fresh post panel where its template stands, with an empty description.</summary>
    public void showPostDialog()
    {
        var template = postButtonPrefab.transform;
        postText = Instantiate(postButtonPrefab, template.position, template.rotation);
        // The template waits hidden.
        postText.SetActive(true);
        postText.transform.GetChild(3).GetComponent<TextMesh>()!.text = "";
        keyboardText = "";
    }

    /// <summary>Opens the on-screen keyboard on the description typed so far, when an edit was asked for.</summary>
    public void WritePostDescription()
    {
        if (!openKeyboard) return;
        keyBoard = ScreenKeyboard.Open(keyboardText, "Enter Term");
    }

    /// <summary>The typed description, wrapped to the panel, once the keyboard has closed.</summary>
    public void PostaviText()
    {
        if (GameObject.Find(PostPanelClone) is { } panel) ShowDescription(panel.transform);
        openKeyboard = false;
    }

    /// <summary>
    /// The description inside the panel's white field: its lines break before they reach the
    /// field's sides, and a text too long for the field's height is drawn smaller, down to a
    /// smallest size, until it fits.
    /// </summary>
    void ShowDescription(Transform panel)
    {
        var mesh = panel.GetChild(3).GetComponent<TextMesh>()!;
        var field = panel.GetChild(0).GetComponent<Renderer>()!.bounds.extents;
        float halfWidth = field.X - PostTextPadding, halfHeight = field.Y - PostTextPadding;
        float designed = postButtonPrefab.transform.GetChild(3).GetComponent<TextMesh>()!.characterSize;
        for (float size = designed; ; size *= PostTextShrink)
        {
            mesh.characterSize = size;
            mesh.text = WrapKeyboardText(keyboardText, mesh, halfWidth);
            if (mesh.GetComponent<Renderer>()!.bounds.extents.Y <= halfHeight || size * PostTextShrink < designed * PostTextSmallest) return;
        }
    }

    /// <summary>
    /// Breaks the text at spaces so that a line is wider than twice <paramref name="bound"/> only
    /// when it holds one word. Every word keeps one space after it; the mesh is left showing the last line measured.
    /// </summary>
    public static string WrapKeyboardText(string text, TextMesh textMesh, float bound)
    {
        var line = "";
        var result = new StringBuilder();
        foreach (var word in text.Split(' '))
        {
            line = line + word + " ";
            textMesh.text = line;
            float halfWidth = textMesh.GetComponent<Renderer>()!.bounds.extents.X;
            if (halfWidth > bound)
            {
                line = word + " ";
                result.Append('\n').Append(word).Append(' ');
            }
            else result.Append(word).Append(' ');
        }
        return result.ToString();
    }
}
