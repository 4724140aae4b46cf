/*
 * Follows a photo from the preview to a numbered PNG in the cache folder, and on to the gallery or
 * the post panel. The usual path is enter, take the photo, tap Download or Share, then run a few
 * frames, because the file is written as background work and the game picks up the result in a
 * later frame. Tests that must stand in the middle of a write swap in a runner whose tasks they
 * start by hand. Outcomes are read from the files, the recorded host calls and messages, the
 * recent log lines and the controller's `sacuvanaSlika` flag.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class ScreenshotTests
{
    /// <summary>
    /// Hands back the raw bytes beside the decoded texture, since the colour format has to be read
    /// from the PNG header. The 1 by 1 size is only a start; the decoded picture sets the real one.
    /// </summary>
    static Texture2D ReadPng(string path, out byte[] bytes)
    {
        bytes = File.ReadAllBytes(path);
        var tex = new Texture2D(1, 1);
        Assert.True(tex.LoadImage(bytes));
        return tex;
    }

    /// <summary>The screen row a pixel of the painted screen came from.</summary>
    static int RowOf(Texture2D tex, int y)
    {
        // Undoes the Painter's coding, green for y mod 256 and blue for y / 256: row 959 is stored
        // as 191 and 3, and 191 + 256 * 3 = 959. Rounding matters, as a float a hair under 191
        // would be cut to 190. Column 0 will do because neither channel depends on x.
        var c = tex.GetPixel(0, y);
        return (int)MathF.Round(c.g * 255f) + 256 * (int)MathF.Round(c.b * 255f);
    }

    [Fact]
    public void SaveWritesTheViewAboveTheBarUnderTheFirstFreeNumberAndHandsItToTheGalleryOnce()
    {
        using var st = new Studio();
        var s = st.S;
        Directory.CreateDirectory(st.CacheDir);
        // Numbers 1 and 2 are taken by one-byte files, so the photo must become number 3; the
        // first one's content is read again later to show it was not overwritten.
        File.WriteAllBytes(st.Shot(1), new byte[] { 1 });
        File.WriteAllBytes(st.Shot(2), new byte[] { 2 });
        st.Enter();
        st.TakePhoto();
        Assert.Equal(4, s.skinIsSelected);
        Assert.True(s.watermark.activeSelf);
        Assert.False(s.iconHolder.activeSelf || s.arrowLeft.activeSelf || s.arrowRight.activeSelf);

        st.W.Tap("Button_Download");
        st.W.Frames(2);
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(st.Shot(1)));
        // In a PNG the 8-byte signature, the chunk's length and type, and the width and height
        // take 24 bytes, which puts the bit depth at offset 24 and the colour type at 25.
        var shot = ReadPng(st.Shot(3), out var png);
        // 24-bit RGB: bit depth 8, colour type 2.
        Assert.Equal((8, 2), (png[24], png[25]));
        Assert.Equal(540, shot.width);
        // Its top row is the screen's top row, its bottom row lies just above the bar.
        Assert.Equal(959, RowOf(shot, shot.height - 1));
        int bottom = RowOf(shot, 0);
        // Rows `bottom` to 959 make 960 - `bottom` rows, so a matching height shows the view was
        // cut and not scaled.
        Assert.Equal(960 - bottom, shot.height);
        var bar = s.bottomMenu.GetComponent<Renderer>()!.bounds;
        float barTop = s.thisCamera.WorldToScreenPoint(bar.max).Y;
        // The cut may lie up to 8 pixels above the bar's top edge but not below it, where the bar
        // would show.
        Assert.InRange(bottom, barTop, barTop + 8f);
        // Nothing the bar draws (its rim, sheen or shadow) reaches the centre of the photo's bottom row.
        foreach (var part in s.bottomMenu.GetComponentsInChildren<Renderer>())
            Assert.True(s.thisCamera.WorldToScreenPoint(part.bounds.max).Y <= bottom + 0.5f, part.gameObject.name + " shows in the photo");
        var (method, args) = Assert.Single(st.GallerySaves);
        Assert.Equal(("SaveToSD", st.Shot(3), "Velvetine"), (method, Path.GetFullPath(args[0]), args[1]));
        Assert.True(s.sacuvanaSlika);

        // A save that works is silent; the alert comes only from the second tap below, which finds
        // the flag set and neither writes nor hands over again.
        Assert.Empty(st.Host.Messages);

        st.W.Tap("Button_Download");
        st.W.Frames(2);
        Assert.False(File.Exists(st.Shot(4)));
        Assert.Single(st.GallerySaves);
        // The host shows the alert the game sends.
        Assert.Equal(["ShowAlert###Image already saved!!!"], st.Host.Messages);
    }

    /// <summary>Background work that starts only when the test starts it.</summary>
    static List<Task> HoldBackgroundWork(Studio st)
    {
        var held = new List<Task>();
        // Call this before the tap that saves. The task is created but not started, so the game
        // waits on it until the test calls `RunSynchronously` or `Start`.
        st.W.Runtime.Background = new BackgroundWork(work =>
        {
            var task = new Task(work);
            held.Add(task);
            return task;
        });
        // The list is live: work asked for later in the test turns up in it too, in order.
        return held;
    }

    /// <summary>
    /// Lists the whole folder, so a half-written or temporary file left behind fails the check as
    /// well. The names are sorted because the file system promises no order.
    /// </summary>
    string[] CacheFiles(Studio st) => Directory.GetFiles(st.CacheDir).Select(f => Path.GetFileName(f)!).Order().ToArray();

    // The encoding and the disk once held up the frame of the tap for a third of a second.
    [Fact]
    public void FramesGoOnWhileThePhotoIsWrittenAndASaveTappedMeanwhileWaitsForIt()
    {
        using var st = new Studio();
        var held = HoldBackgroundWork(st);
        st.Enter();
        st.TakePhoto();
        st.W.Tap("Button_Download");
        st.W.Frames(5);
        var write = Assert.Single(held);
        Assert.False(File.Exists(st.Shot(1)));
        Assert.Empty(st.GallerySaves);
        Assert.Empty(st.Host.Messages);

        st.W.Tap("Button_Download");
        st.W.Frames(5);
        // The second tap has not queued a write of its own beside the one still held.
        Assert.Single(held);
        // Runs the write on the test's own thread, so the file is complete on return; the frames
        // after it let the game notice.
        write.RunSynchronously();
        st.W.Frames(2);
        Assert.Equal(["Screenshot1.png"], CacheFiles(st));
        Assert.Single(st.GallerySaves);
        Assert.True(st.S.sacuvanaSlika);
        // The second tap, seen once the first was done, finds the shot saved.
        Assert.Equal(["ShowAlert###Image already saved!!!"], st.Host.Messages);
    }

    [Theory]
    [InlineData("Button_Download")]
    [InlineData("Button_Share")]
    public void LeavingThePreviewWhileThePhotoIsWrittenLeavesNoPanelAndTheNextShotUnsaved(string button)
    {
        using var st = new Studio();
        var held = HoldBackgroundWork(st);
        st.Enter();
        st.TakePhoto();
        st.W.Tap(button);
        st.W.Frames(3);
        // Key 27 is Escape, the back key here. It leaves the preview for the studio (3) while the
        // write is still held.
        st.W.Key(27);
        st.W.Frames(1);
        Assert.Equal(3, st.S.skinIsSelected);
        // The write ends after its preview is gone: the file stays, but a late Share must not open
        // its panel.
        Assert.Single(held).RunSynchronously();
        st.W.Frames(2);

        Assert.True(File.Exists(st.Shot(1)));
        Assert.Null(GameObject.Find("PostHolder(Clone)"));
        st.TakePhoto();
        // Would be true if the late result of the first shot were booked to the second, and the
        // second could then not be saved.
        Assert.False(st.S.sacuvanaSlika);
        st.W.Tap("Button_Download");
        st.W.Frames(3);
        // The second shot's own write; the index fails if that tap started no work.
        held[1].RunSynchronously();
        st.W.Frames(1);
        Assert.True(File.Exists(st.Shot(2)));
    }

    [Theory]
    [InlineData("Button_Download")]
    [InlineData("Button_Share")]
    public void APhotoThatCannotBeWrittenSaysSoAndGoesNoFurther(string button)
    {
        using var st = new Studio();
        st.Enter();
        st.TakePhoto();
        // A file where the cache folder should be.
        if (Directory.Exists(st.CacheDir)) Directory.Delete(st.CacheDir, true);
        // A plain file under the folder's name makes the write fail on any platform, without
        // touching permissions. It lies in the data folder, so the Studio's disposal removes it.
        File.WriteAllText(st.CacheDir, "in the way");
        st.W.Tap(button);
        st.W.Frames(3);

        Assert.Equal(["ShowAlert###" + Scrolling.PhotoNotSaved], st.Host.Messages);
        Assert.Contains(Debug.RecentLines(), l => l.Contains("could not be written"));
        Assert.Empty(st.GallerySaves);
        Assert.False(st.S.sacuvanaSlika);
        // Share needs the file first, so a failed write opens no panel.
        Assert.Null(GameObject.Find("PostHolder(Clone)"));
    }

    [Fact]
    public void QuittingWhileThePhotoIsWrittenLeavesTheWholeFileAndNothingElse()
    {
        // No `using` here: the test disposes the wardrobe itself in mid-write, and `finally` has
        // just the data folder left to delete.
        var st = new Studio();
        try
        {
            var held = HoldBackgroundWork(st);
            st.Enter();
            st.TakePhoto();
            st.W.Tap("Button_Download");
            st.W.Frames(3);
            Assert.Single(held).Start();
            // The write now runs on another thread, and the folder is read right after this call,
            // so disposal has to wait for the write to end.
            st.W.Dispose();

            Assert.Equal(["Screenshot1.png"], CacheFiles(st));
            Assert.Equal(540, ReadPng(st.Shot(1), out _).width);
        }
        finally
        {
            if (Directory.Exists(st.DataDir)) Directory.Delete(st.DataDir, true);
        }
    }

    [Fact]
    public void APostSaysThereIsNoNetworkToPostToAndEndsItsWaitAtOnce()
    {
        using var st = new Studio();
        st.Enter();
        st.TakePhoto();
        st.W.Tap("Button_Share");
        st.W.Frames(2);
        st.W.Tap("PostButton");
        st.W.Frames(2);

        Assert.Null(GameObject.Find("PostHolder(Clone)"));
        Assert.False(st.S.button_Store_3.gameObject.activeSelf);
        // The wait is cleared at once, not left to run down.
        Assert.Equal(0f, st.S.sharingTime);
        Assert.Equal(["ShowAlert###" + FacebookManager.NothingToPostTo], st.Host.Messages);
    }

    [Fact]
    public void ShareKeepsAFileAndOpensThePostPanelAndADownloadAfterItWritesTheNext()
    {
        using var st = new Studio();
        st.Enter();
        st.TakePhoto();
        st.W.Tap("Button_Share");
        st.W.Frames(2);
        Assert.True(File.Exists(st.Shot(1)));
        Assert.Empty(st.GallerySaves);
        var panel = st.W.Object("PostHolder(Clone)");
        // Panel parts are found by child index: 0 is the text field with its collider and 3 the
        // typed text. A new order of the children breaks these tests.
        Assert.Equal("", panel.transform.GetChild(3).GetComponent<TextMesh>()!.text);
        Assert.True(st.S.sharingTime > 0f);
        // The panel stands in the preview's view.
        var at = st.S.thisCamera.WorldToViewportPoint(panel.transform.position);
        Assert.InRange(at.X, 0f, 1f);
        Assert.InRange(at.Y, 0f, 1f);

        st.W.Tap("EditTextButton");
        st.W.Frames(1);
        Assert.Null(GameObject.Find("PostHolder(Clone)"));
        // Share did not mark the shot as saved, so Download still works, and it writes a new file
        // under number 2 instead of handing over number 1.
        st.W.Tap("Button_Download");
        st.W.Frames(2);
        Assert.True(File.Exists(st.Shot(2)));
        Assert.Equal(st.Shot(2), Path.GetFullPath(st.GallerySaves.Single().args[0]));
    }

    [Fact]
    public void AFailingGalleryLeavesTheFileAndTheShotUnsaved()
    {
        using var st = new Studio();
        // Takes the place of the Studio's recording host, so `GallerySaves` stays empty here; the
        // log and the files tell the outcome.
        st.W.Runtime.HostActivity = new FailingHost();
        st.Enter();
        st.TakePhoto();
        Debug.ClearRecent();
        st.W.Tap("Button_Download");
        st.W.Frames(2);
        Assert.True(File.Exists(st.Shot(1)));
        Assert.False(st.S.sacuvanaSlika);
        // One line that says why, not a stack trace.
        Assert.Contains("The photo could not be handed to the gallery: no activity", Debug.RecentLines());
        Assert.DoesNotContain(Debug.RecentLines(), l => l.Contains("Exception", StringComparison.Ordinal));
        // The shot still counts as unsaved, so a second tap tries again and writes under the next
        // number, beside the first file.
        st.W.Tap("Button_Download");
        st.W.Frames(2);
        Assert.True(File.Exists(st.Shot(2)));
    }

    [Fact]
    public void WithoutAKeyboardOnTheHostThePanelComesBackAsItWas()
    {
        using var st = new Studio();
        st.W.Runtime.Keyboard = null;
        st.Enter();
        st.TakePhoto();
        st.W.Tap("Button_Share");
        st.W.Frames(2);
        st.W.Tap("PostTextBg");
        st.W.Frames(3);
        var panel = st.W.Object("PostHolder(Clone)").transform;
        Assert.True(panel.GetChild(0).GetComponent<BoxCollider>()!.enabled);
        Assert.False(st.S.openKeyboard);
        // One space, not the empty text the panel opened with: wrapped text ends in a space, even
        // when nothing was typed.
        Assert.Equal(" ", panel.GetChild(3).GetComponent<TextMesh>()!.text);
    }

    // The hand-over once made the plum close button a white disc.
    [Fact]
    public void AfterTypingThePostPanelLooksAsItDidBefore()
    {
        using var st = new Studio();
        st.Enter();
        st.TakePhoto();
        st.W.Tap("Button_Share");
        st.W.Frames(2);
        var panel = st.W.Object("PostHolder(Clone)").transform;
        Color ColourOf(int child) => panel.GetChild(child).GetComponent<Renderer>()!.sharedMaterial!.color;
        var before = (ColourOf(3), ColourOf(4));
        // Guards the comparison below: had the colour been white from the start, a button turned
        // white would pass unseen.
        Assert.NotEqual(Color.white, before.Item2);

        st.W.Tap("PostTextBg");
        st.W.Player.Type("my look");
        st.W.Key(KeyCode.Return);
        st.W.Frames(3);
        Assert.Equal(before, (ColourOf(3), ColourOf(4)));
        Assert.True(panel.GetChild(0).GetComponent<BoxCollider>()!.enabled);
    }

    // Left open, the panel stood over the studio, and over the doll on the next visit; a quick
    // second SHARE makes a second panel, and both must go.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheBackKeyOutOfThePreviewClosesEveryPostPanel(int shares)
    {
        using var st = new Studio();
        st.Enter();
        st.TakePhoto();
        for (int i = 0; i < shares; i++)
        {
            st.W.Tap("Button_Share");
            st.W.Frames(2);
        }
        // Counts all objects of that name, since `Find` gives one at most and could not tell two
        // panels from one.
        Assert.Equal(shares, Runtime.Current.World.AllObjects().Count(o => o.name == "PostHolder(Clone)"));

        st.W.Key(27);
        st.W.Frames(1);
        Assert.Equal(3, st.S.skinIsSelected);
        Assert.Null(GameObject.Find("PostHolder(Clone)"));
        // Snaps again, because a panel left over could show up in the next preview.
        st.W.Tap("Button_Camera_On");
        st.W.Frames(2);
        Assert.Null(GameObject.Find("PostHolder(Clone)"));
    }

    [Fact]
    public void ClosingThePostPanelWhileItsKeyboardIsOpenLosesOnlyThatPanel()
    {
        using var st = new Studio();
        st.Enter();
        st.TakePhoto();
        // Only this test's lines are looked at for exceptions.
        Debug.ClearRecent();
        st.W.Tap("Button_Share");
        st.W.Frames(2);
        st.W.Tap("PostTextBg");
        st.W.Player.Type("lost");
        // Closes the panel with the keyboard still open, so the Return below ends an edit whose
        // panel is gone. That must give one log line and no exception.
        st.W.Tap("EditTextButton");
        st.W.Frames(1);
        Assert.Null(GameObject.Find("PostHolder(Clone)"));

        st.W.Key(KeyCode.Return);
        st.W.Frames(3);
        Assert.Contains("The post panel was closed while its keyboard was open; the text typed goes with it", Debug.RecentLines());
        Assert.DoesNotContain(Debug.RecentLines(), l => l.Contains("Exception", StringComparison.Ordinal));

        // The next panel takes the keyboard as the first did.
        st.W.Tap("Button_Share");
        st.W.Frames(2);
        st.W.Tap("PostTextBg");
        st.W.Player.Type("typed");
        st.W.Key(KeyCode.Return);
        st.W.Frames(3);
        // Only the new text appears; nothing of "lost" is carried into the next panel.
        Assert.Equal("typed ", st.W.Object("PostHolder(Clone)").transform.GetChild(3).GetComponent<TextMesh>()!.text);
    }

    // The first wrapped line once ran past the white field's sides, and characters the font lacks
    // showed as "???".
    [Theory]
    [InlineData("Ein schönes Kleid für den Sommer! Ça me plaît beaucoup — très élégant, ñandú, 日本語 and a long sentence to see it wrap")]
    [InlineData("supercalifragilisticexpialidocious wardrobe")]
    [InlineData("")]
    public void TheDescriptionStaysInsideItsFieldAndShowsNoQuestionMarksItWasNotGiven(string typed)
    {
        using var st = new Studio();
        st.Enter();
        st.TakePhoto();
        st.W.Tap("Button_Share");
        st.W.Frames(2);
        st.W.Tap("PostTextBg");
        // Text over 60 characters is typed four times in all, once and then three repeats, to
        // overfill the field's height as well as its width. Shorter text gets one trailing space
        // and the empty case stays empty.
        st.W.Player.Type(typed + new string(' ', typed.Length > 0 ? 1 : 0) + string.Concat(Enumerable.Repeat(typed, typed.Length > 60 ? 3 : 0)));
        st.W.Key(KeyCode.Return);
        st.W.Frames(3);

        var panel = st.W.Object("PostHolder(Clone)").transform;
        var text = panel.GetChild(3).GetComponent<TextMesh>()!;
        var field = panel.GetChild(0).GetComponent<Renderer>()!.bounds;
        var lines = text.GetComponent<Renderer>()!.bounds;
        Assert.True(lines.min.X >= field.min.X && lines.max.X <= field.max.X, $"the text spans x {lines.min.X}..{lines.max.X}, the field {field.min.X}..{field.max.X}");
        Assert.True(lines.min.Y >= field.min.Y && lines.max.Y <= field.max.Y, $"the text spans y {lines.min.Y}..{lines.max.Y}, the field {field.min.Y}..{field.max.Y}");

        var question = new GameObject("Question").AddComponent<TextMesh>();
        question.text = "?";
        // The texture corners of a lone "?" serve as its fingerprint. Each character is a quad of
        // four vertices, so a quad whose corners all lie in this set is a question mark, and none
        // of the typed texts holds one.
        var mark = question.mesh.uv.ToHashSet();
        var quads = text.mesh.uv.Chunk(4).Count(quad => quad.All(mark.Contains));
        Assert.Equal(0, quads);
    }

    // At character size 1, "wardrobe " is about 3.1 wide each side of its middle, "wardrobe styling "
    // 5.3 and "styling doll " 3.5; "supercalifragilistic " alone 5.7.
    [Theory]
    [InlineData("wardrobe doll", "wardrobe doll ")]
    [InlineData("wardrobe  doll", "wardrobe  doll ")]
    [InlineData("wardrobe styling doll", "wardrobe \nstyling doll ")]
    [InlineData("supercalifragilistic doll", "\nsupercalifragilistic \ndoll ")]
    public void TheDescriptionBreaksAtSpacesWhenALineGrowsTooWide(string text, string wrapped)
    {
        using var w = new Wardrobe();
        var mesh = new GameObject("Measure").AddComponent<TextMesh>();
        mesh.gameObject.AddComponent<MeshRenderer>();
        mesh.characterSize = 1f;
        // The limit of 5 is held against half a line's width. "wardrobe styling " at 5.3 is too
        // wide, so the break falls before "styling", and "styling doll " at 3.5 fits. A first word
        // too wide by itself, at 5.7, still gets a break before it, hence the leading line break.
        Assert.Equal(wrapped, Scrolling.WrapKeyboardText(text, mesh, 5f));
    }

    sealed class FailingHost : IHostActivity
    {
        /// <summary>
        /// The message matters: it is the reason expected at the end of the logged gallery line.
        /// </summary>
        public void Call(string method, params string[] args) => throw new InvalidOperationException("no activity");
    }
}
