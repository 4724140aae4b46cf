/*
 * Checks what the outcome of a photo post leaves behind: the spinner button switched off, the
 * FacebookLogin key written or left alone, and the lines in the log. One theory hands result texts
 * straight to the camera's FacebookPosted handler. The photo tests go a step earlier and run the
 * SetImageForUpload coroutine through FetchUntilDone, which keeps frames going until the fetch
 * ends. A fetch that fails reports through the same handler, so its tests look for the same signs.
 */
using Engine;
using Game;

namespace Game.Tests.Social;

public class PostResultTests
{
    // Each case: the post result's text, whether the spinner turned, whether a post was saved earlier,
    // and whether the result saves the post flag now.
    public static TheoryData<string, bool, bool, bool> Results => new()
    {
        { "posted", true, false, true },
        { "", true, false, true },
        { "oops faceError 190", true, false, false },
        { "posted", true, true, false },
        { "posted", false, false, true },
    };

    [Theory, MemberData(nameof(Results))]
    public void A_post_result_ends_the_spinner_and_saves_a_successful_post_once(string text, bool spinning, bool postedBefore, bool saves)
    {
        // The flag is seeded through the constructor, so the fourth case meets a wardrobe where an
        // earlier post is already on record.
        using var w = new Wardrobe(seed: p => { if (postedBefore) p.SetInt("FacebookLogin", 1); });
        w.Frames(2);
        w.Controller.button_Store_3.gameObject.SetActive(spinning);

        w.Player.Host("Main Camera", "FacebookPosted", text);
        w.Frames(1);

        Assert.False(w.Controller.button_Store_3.gameObject.activeSelf);
        // A flag from an earlier post also counts as present, which is why the fourth case expects
        // the key although it saves nothing new.
        Assert.Equal(saves || postedBefore, w.Prefs.HasKey("FacebookLogin"));
        // The key alone would show only that the flag was set; a store that is no longer dirty
        // shows that it was written out too.
        if (saves) Assert.False(w.Prefs.IsDirty);
        var log = Debug.RecentLines();
        Assert.Contains("FacebookPosted nesto: " + text, log);
        Assert.Equal("Kraj na FacebookPosted :::: ", log[^1]);
    }

    static string CacheFile(string name, byte[] content)
    {
        string path = Path.Combine(Application.temporaryCachePath, name);
        File.WriteAllBytes(path, content);
        return path;
    }

    static void FetchUntilDone(Wardrobe w, string url)
    {
        var manager = w.Object("FacebookManager").GetComponent<FacebookManager>()!;
        // The coroutine is started by name, and the returned handle is what tells the loop below
        // when it has ended.
        var fetch = manager.StartCoroutine(nameof(FacebookManager.SetImageForUpload), url)!;
        // The fetch is on another thread: frames go on until it is done, for as long as a loaded machine needs.
        for (var deadline = DateTime.UtcNow.AddSeconds(60); !fetch.IsFinished && DateTime.UtcNow < deadline;)
        {
            Thread.Sleep(5);
            w.Frames(1);
        }
        // Leaving the loop at the deadline fails here, so a fetch that hangs is not taken for one
        // that finished.
        Assert.True(fetch.IsFinished);
    }

    [Fact]
    public void A_photo_in_the_cache_folder_is_fetched_by_its_bare_path()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        // Width and height differ, so the size check below would notice swapped dimensions.
        var picture = new Texture2D(3, 2, TextureFormat.RGB24);
        string path = CacheFile("upload-test.png", picture.EncodeToPNG());

        FetchUntilDone(w, path);

        Assert.Contains("- url : file://" + path, Debug.RecentLines());
        var fetched = w.Object("FacebookManager").GetComponent<FacebookManager>()!.textureTemp;
        Assert.NotNull(fetched);
        Assert.Equal((3, 2), (fetched!.width, fetched.height));
        // Fetching a picture is not yet a successful post, so the flag must still be absent.
        Assert.False(w.Prefs.HasKey("FacebookLogin"));
    }

    // Each case: what the fetch is asked for (a cache file name is made into its path), and what the log says.
    public static TheoryData<string, string> Failures => new()
    {
        { "cache:garbled.png", "the reply is no picture" },
        { "cache:missing.png", "missing.png" },
        { "/etc/hostname", "only the game's own photo files" },
        { "http://127.0.0.1:9/photo.png", "only the game's own photo files" },
    };

    [Theory, MemberData(nameof(Failures))]
    public void A_failed_photo_fetch_is_a_failed_post_it_ends_the_spinner_and_saves_nothing(string asked, string logged)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        w.Controller.button_Store_3.gameObject.SetActive(true);
        string url = asked;
        if (asked.StartsWith("cache:"))
        {
            // Dropping the six characters of "cache:" turns "cache:garbled.png" into "garbled.png"
            // inside the cache folder. Cases without that prefix are passed on as they stand.
            url = Path.Combine(Application.temporaryCachePath, asked[6..]);
            if (asked.Contains("garbled")) File.WriteAllText(url, "<html>not a picture</html>");
            else File.Delete(url);
        }

        FetchUntilDone(w, url);

        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("--------------------------- ") && l.Contains(logged));
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("FacebookPosted nesto: faceError"));
        Assert.False(w.Controller.button_Store_3.gameObject.activeSelf);
        Assert.False(w.Prefs.HasKey("FacebookLogin"));
        Assert.Null(w.Object("FacebookManager").GetComponent<FacebookManager>()!.textureTemp);
    }
}
