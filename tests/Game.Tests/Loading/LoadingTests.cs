using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Loading;

public class LoadingTests
{
    /// <summary>
    /// Asks for the loading scene but steps no frame, so the caller must step before looking for
    /// its objects. With withWardrobe false nothing is registered under the wardrobe's index, which
    /// keeps the loading scene up for as long as the test steps.
    /// </summary>
    static Runtime LoadingRuntime(out List<int> wardrobeLoads, bool withWardrobe = true, int width = 540, int height = 960)
    {
        var rt = new Runtime { ScreenWidth = width, ScreenHeight = height };
        rt.Assets.AddProvider(new TextResources());
        // A lambda cannot capture an out parameter, so the build adds to this local. The caller
        // gets the same list and sees loads that happen after this method has returned.
        var loads = new List<int>();
        rt.Scenes.Register(LoadingScene.BuildIndex, LoadingScene.Name, LoadingScene.Build);
        if (withWardrobe) rt.Scenes.Register(global::Game.Loading.WardrobeBuildIndex, "Wardrobe", () => loads.Add(Time.frameCount));
        SceneManager.LoadScene(LoadingScene.BuildIndex);
        wardrobeLoads = loads;
        return rt;
    }

    /// <summary>
    /// Works only while the loading scene is up: once the Messages object is gone, Find gives null
    /// and this throws.
    /// </summary>
    static string Tip() => GameObject.Find("Messages")!.GetComponent<TextMesh>()!.text;

    [Fact]
    public void TipsChangeEveryThreeSecondsInOrderAndWrapAfterTheTenth()
    {
        // Without a wardrobe to load, the loading scene stays up.
        using var rt = LoadingRuntime(out _, withWardrobe: false);
        var seen = new List<string>();
        rt.Step();
        // The step before the loop makes frame 1 current on the first pass. Samples are taken at
        // frames 1, 91, 181 and so on up to 901, which is eleven within the 930 frames: ten tips
        // and the first one again.
        for (int frame = 1; frame <= 31 * 30; frame++)
        {
            if ((frame - 1) % 90 == 0) seen.Add(Tip());
            rt.Step();
        }
        Assert.Equal("Can you help me with my outfit for today?", seen[0]);
        Assert.Equal("Getting my clothes ready.", seen[1]);
        Assert.Equal("A girl feels great in high-heels.", seen[9]);
        Assert.Equal(seen[0], seen[10]);
        // Eleven samples with ten different texts: with seen[10] equal to seen[0], no other tip
        // may repeat.
        Assert.Equal(10, seen.Distinct().Count());
    }

    [Fact]
    public void TheWardrobeIsRequestedOnceTwoSecondsAfterTheStart()
    {
        using var rt = LoadingRuntime(out var loads);
        // Time starts at zero in frame 1, so frame n is at (n - 1) / 30 seconds: 59 / 30 = 1.967
        // for frame 60 and 60 / 30 = 2.0 for frame 61.
        rt.RunFrames(60);                     // frame 60 is at 1.967 s
        Assert.Empty(loads);
        rt.Step();                            // frame 61, 2.0 s: the request
        rt.Step();                            // the load happens at the start of the next frame
        rt.RunFrames(300);
        // The single entry proves two things: the load came in the frame after the request, and
        // the 300 further frames brought no second one.
        Assert.Equal(new[] { 62 }, loads);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Null(GameObject.Find("Loading"));
    }

    [Fact]
    public async Task WithTheArtBeingMadeTheTipsGoOnUntilItIsAllThereAndOnlyThenTheWardrobeIsRequestedWhichTakesItFromMemory()
    {
        var dataDir = Directory.CreateTempSubdirectory("loading-art-").FullName;
        try
        {
            using var rt = new Runtime(dataDir);
            rt.Assets.AddProvider(new TextResources());
            GameArt.Install(rt);
            var artReadyAtLoad = new List<bool>();
            // Every file is damaged under the wardrobe's build: what it takes must come from memory,
            // while what it left is dropped once it is built, and read back (damaged, so made again).
            var cache = ArtCache.In(dataDir);
            // Two catalogue entries with different fates: the first is loaded during the
            // wardrobe's build, the second is not touched until the art has settled.
            string taken = ArtCatalogue.All[0].Name, left = ArtCatalogue.All[1].Name;
            var damagedAtBuild = new List<string>();
            Task settled = Task.CompletedTask;
            rt.Scenes.Register(LoadingScene.BuildIndex, LoadingScene.Name, LoadingScene.Build);
            rt.Scenes.Register(global::Game.Loading.WardrobeBuildIndex, "Wardrobe", () =>
            {
                artReadyAtLoad.Add(GameArt.Ready(rt));
                foreach (var name in new[] { taken, left }) File.WriteAllBytes(cache.PathOf(name)!, new byte[] { 1, 2, 3 });
                // Clears the log just before the load, so that a damage line found after it can
                // only come from loading the taken picture.
                Debug.ClearRecent();
                Assert.NotNull(Resources.Load<Texture2D>(taken));
                damagedAtBuild.AddRange(Debug.RecentLines().Where(l => l.StartsWith("Art cache file damaged")));
                // Settling starts inside the build, but its task is kept outside so that the test
                // can await it after the frame loop.
                settled = GameArt.Settle(rt);
            });
            GameArt.Prepare(rt);
            SceneManager.LoadScene(LoadingScene.BuildIndex);

            // Nothing is cached in a new data folder, so the art takes seconds to paint; frames go on meanwhile.
            var tips = new HashSet<string>();
            var wall = System.Diagnostics.Stopwatch.StartNew();
            // Ends at the wardrobe's build or after two minutes of real time. On a timeout the
            // list is still empty, and the comparison with a single true below fails instead of
            // the test hanging.
            while (artReadyAtLoad.Count == 0 && wall.Elapsed < TimeSpan.FromMinutes(2))
            {
                rt.Step();
                // The step may just have replaced the scene, and Tip would then find no Messages
                // object, so the active scene is checked first.
                if (SceneManager.GetActiveScene().buildIndex == LoadingScene.BuildIndex) tips.Add(Tip());
                Thread.Sleep(1);
            }

            Assert.Equal(new[] { true }, artReadyAtLoad);
            // Frame 62 is when the wardrobe loads with no art to wait for, as the two-second test
            // shows. A later frame means that the art held the request back.
            Assert.True(Time.frameCount > 62, $"the wardrobe came at frame {Time.frameCount}, before the art could be painted");
            Assert.True(tips.Count > 1, "the tips stood still while the art was made");
            Assert.Empty(damagedAtBuild);
            // The left picture must have been dropped from memory before it is loaded again.
            // Without this wait the load could still be answered from memory, and the damaged file
            // would go unread.
            await settled.WaitAsync(TimeSpan.FromMinutes(1));
            Debug.ClearRecent();
            Assert.NotNull(Resources.Load<Texture2D>(left));
            Assert.Contains(Debug.RecentLines(), l => l.StartsWith($"Art cache file damaged, making '{left}' again"));
        }
        finally
        {
            // The runtime is declared inside the try block, so it is disposed before this deletes
            // the folder it works in.
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// The limit is 10 / 16 = 0.625 and belongs to the wider class: exactly 0.625 logs the first
    /// line, 0.6249 the second.
    /// </summary>
    [Theory]
    [InlineData(0.625f, "Vece od 16:10")]
    [InlineData(0.6249f, "Manje od 16:10")]
    public void TheAspectClassIsLoggedAndTheTipLineIsPlaced(float aspect, string line)
    {
        using var rt = new Runtime();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.aspect = aspect;
        var background = new GameObject("bg").transform;
        background.position = new Vector3(5, 1, 3);
        background.localScale = new Vector3(2, 4.2f, 1);
        var messages = new GameObject("Messages");
        messages.AddComponent<TextMesh>();
        messages.transform.position = new Vector3(7, -4, 2);
        var loading = new GameObject("Loading").AddComponent<global::Game.Loading>();
        // Both transforms must be set before the first step, in which the component logs the class
        // and moves the tip line.
        loading.background = background;
        loading.messages = messages.transform;

        Debug.ClearRecent();
        rt.Step();
        Assert.Contains(line, Debug.RecentLines());
        var p = messages.transform.position;
        // The line started at (7, -4, 2). Its X becomes 0 although the background stands at 5, its
        // Y becomes 3, and its depth is left alone.
        Assert.Equal(0f, p.X);
        Assert.Equal(3f, p.Y, 4);
        Assert.Equal(2f, p.Z);
    }

    /// <summary>
    /// The first three rows keep their size and test a shape by itself, with aspects 0.5625, 0.625
    /// and 0.45. The last two change the width between two frames, once wider and once narrower, so
    /// a layout fitted only at the start would fail them.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(600, 960, 600, 960)]
    [InlineData(540, 1200, 540, 1200)]
    [InlineData(540, 960, 600, 960)]
    [InlineData(600, 960, 450, 960)]
    public void TheTipLineAndThePrivacyPanelFitTheViewAtEveryPortraitShapeAndThroughAResize(int width, int height, int newWidth, int newHeight)
    {
        // The panel is one a process; an earlier test's must not stand in for this scene's.
        PrivacyPolicyLoader.instance = null;
        using var rt = LoadingRuntime(out _, withWardrobe: false, width, height);
        rt.Step();
        rt.ScreenWidth = newWidth;
        rt.ScreenHeight = newHeight;
        rt.Step();
        var view = Camera.main!;
        var line = GameObject.Find("Messages")!.GetComponent<Renderer>()!.bounds;
        // Viewport coordinates run from 0 to 1 across the view, so the top of the tip line must
        // lie in the upper half.
        Assert.InRange(view.WorldToViewportPoint(line.max).Y, 0.5f, 1f);
        Assert.True(view.WorldToViewportPoint(line.min).X >= 0f && view.WorldToViewportPoint(line.max).X <= 1f, "the tip runs past the view's sides");
        // The picture still reaches every edge.
        var picture = GameObject.Find("LoadingPicture")!.GetComponent<Renderer>()!.bounds;
        Assert.True(view.WorldToViewportPoint(picture.min) is { X: <= 1e-3f, Y: <= 1e-3f } && view.WorldToViewportPoint(picture.max) is { X: >= 0.999f, Y: >= 0.999f });
        // The privacy panel's block dims the whole view, and its card and lines stand inside it.
        var panel = GameObject.Find("PrivacyPolicy")!.transform;
        var block = panel.Find("Block")!.GetComponent<Renderer>()!.bounds;
        Assert.True(view.WorldToViewportPoint(block.min) is { X: <= 1e-3f, Y: <= 1e-3f } && view.WorldToViewportPoint(block.max) is { X: >= 0.999f, Y: >= 0.999f });
        foreach (var part in new[] { "Card", "Title", "Body", "Link", "Email" })
        {
            // Only the centre point of a part is tested here; the card's full width is measured
            // separately below.
            var at = view.WorldToViewportPoint(panel.Find("Content")!.Find(part)!.position);
            Assert.True(at.X is > 0f and < 1f && at.Y is > 0f and < 1f, $"the privacy panel's {part} stands at {at}");
        }
        var card = panel.Find("Content")!.Find("Card")!.GetComponent<Renderer>()!.bounds;
        Assert.True(view.WorldToViewportPoint(card.min).X > 0f && view.WorldToViewportPoint(card.max).X < 1f, "the privacy card runs past the view's sides");
    }
}
