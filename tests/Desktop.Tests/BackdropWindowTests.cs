using Engine;
using Game;

namespace Desktop.Tests;

/// <summary>The picture behind the doll: the studio's backgrounds fill the view, and the wardrobe gets its own back.</summary>
public class BackdropWindowTests
{
    // The bare strip the far-posed pictures left was 19 rows high; the coin counter and the watermark
    // stand below these rows.
    const int TopRows = 12;

    [WindowFact]
    public void EveryStudioBackgroundFillsTheViewUpToItsTopEdgeAndSoDoesTheSavedPhoto()
    {
        var script = new System.Text.StringBuilder("frames 10\ntap Button__Next\nwait 1.5\n");
        for (int i = 1; i <= 9; i++) script.Append($"tap ArrowRight\nframes 3\nshot $DIR/bg{i}.png\n");
        // Back to the city street, a far-posed picture, for the saved photo.
        for (int i = 0; i < 2; i++) script.Append("tap ArrowRight\nframes 3\n");
        script.Append("tap Button_Camera_On\nframes 5\ntap Button_Download\nframes 5\n");
        var run = WindowRun.Start(new[] { "--frames", "150" }, script.ToString(), demo: false, home: "home");
        Assert.True(run.ExitCode == 0, run.Describe());

        for (int i = 1; i <= 9; i++)
        {
            var screen = Load(Path.Combine(run.Folder, $"bg{i}.png"));
            int flat = BlushInTopRows(screen);
            Assert.True(flat < screen.width * TopRows / 20, $"background {i}: {flat} pixels of the top {TopRows} rows show the bare clear colour");
        }
        var photo = Load(Path.Combine(run.Folder, "data", "cache", "Screenshot1.png"));
        int bare = BlushInTopRows(photo);
        Assert.True(bare < photo.width * TopRows / 20, $"the saved photo: {bare} pixels of its top {TopRows} rows show the bare clear colour");
    }

    [WindowFact]
    public void BackFromTheShopTheWardrobeStandsInFrontOfItsOwnPictureAgain()
    {
        const string script = """
            frames 10
            shot $DIR/start.png
            tap Button_StoreGetJar
            frames 40
            tap Button_Back2
            frames 40
            shot $DIR/back.png
            """;
        var run = WindowRun.Start(new[] { "--frames", "100" }, script, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var start = Load(Path.Combine(run.Folder, "start.png"));
        var back = Load(Path.Combine(run.Folder, "back.png"));

        // A band down the left edge, clear of the doll, the coin counter and the bar.
        int same = 0, tried = 0;
        for (int y = back.height / 5; y < back.height * 4 / 5; y += 7)
            for (int x = 2; x < back.width / 10; x += 5, tried++)
                if (Pictures.Near(start.GetPixel(x, y), back.GetPixel(x, y), 14)) same++;
        Assert.True(same > tried * 9 / 10, $"{same} of {tried} sampled pixels beside the doll match the wardrobe at start");
    }

    static int BlushInTopRows(Texture2D picture)
    {
        int bare = 0;
        for (int y = picture.height - TopRows; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
                if (Pictures.Near(picture.GetPixel(x, y), UiLook.Blush, 3)) bare++;
        return bare;
    }

    static Texture2D Load(string path)
    {
        Assert.True(File.Exists(path), path + " was not written");
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)));
        return picture;
    }
}
