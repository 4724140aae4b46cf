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
    const float PostTextHalfWidth = 5f;

    /// <summary>Saves the shot into the gallery, once per shot; a second Download only sends the alert.</summary>
    public IEnumerator ScreenshotEncode()
    {
        if (sacuvanaSlika)
        {
            TarnwickCMS.Alert(AlreadySaved);
            yield break;
        }
        yield return Wait.EndOfFrame;
        var picture = Grab();
        yield return null;
        Write(picture);
        // A host that fails ends the routine here: the file stays and the shot counts as not saved.
        SaveToGallery();
        sacuvanaSlika = true;
    }

    /// <summary>Keeps the shot as a file unless it was saved already, then opens the post panel.</summary>
    public IEnumerator ShareToFacebook()
    {
        if (!sacuvanaSlika)
        {
            yield return Wait.EndOfFrame;
            var picture = Grab();
            yield return null;
            Write(picture);
        }
        showPostDialog();
        sharingTime = Time.time;
    }

    /// <summary>Hands the photo file just written to the host, which puts it into the gallery's album.</summary>
    public void SaveToGallery() => Runtime.Current.HostActivity.Call("SaveToSD", ShotPath(countScreenshot), GalleryAlbum);

    /// <summary>
    /// The frame just drawn, from the bottom menu's upper edge to the top of the screen. The bar is
    /// drawn unmirrored, so its upper edge lies above its centre by its height over
    /// <see cref="BottomBarScene.PhotoEdge"/>, just clear of the bar, its shadow and its buttons.
    /// </summary>
    Texture2D Grab()
    {
        int w = Screen.width, h = Screen.height;
        var edge = bottomMenu.position + new Vector3(0f, MathF.Abs(bottomMenu.lossyScale.Y) / BottomBarScene.PhotoEdge, 0f);
        // A window laid out with the bar off screen keeps at least one row of picture.
        int yB = Math.Clamp((int)thisCamera.WorldToScreenPoint(edge).Y, 0, h - 1);
        var picture = new Texture2D(w, h - yB, TextureFormat.RGB24);
        picture.ReadPixels(0, yB, w, h - yB, 0, 0);
        picture.Apply();
        return picture;
    }

    /// <summary>Writes the picture under the first free number; no file is ever overwritten.</summary>
    void Write(Texture2D picture)
    {
        var folder = Application.temporaryCachePath;
        Directory.CreateDirectory(folder);
        var png = picture.EncodeToPNG();
        while (File.Exists(ShotPath(countScreenshot))) countScreenshot++;
        File.WriteAllBytes(ShotPath(countScreenshot), png);
        Destroy(picture);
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
        var mesh = GameObject.Find(PostPanelClone)?.transform.GetChild(3).GetComponent<TextMesh>();
        if (mesh is not null) mesh.text = WrapKeyboardText(keyboardText, mesh, PostTextHalfWidth);
        openKeyboard = false;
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
