using Engine;

namespace Desktop.Tests;

public class PhotoWindowTests
{
    /// <summary>Into the studio, a shot, and the shot saved to the album; it lies in the data folder's cache as Screenshot1.png.</summary>
    internal const string TakeAndSaveAShot = """
        frames 10
        tap Button__Next
        wait 1.5
        tap Button_Camera_On
        frames 5
        tap Button_Download
        wait 0.5
        """;

    [WindowFact]
    public void SavingAShotWritesTheViewAboveTheBarAndCopiesItIntoThePicturesAlbum()
    {
        var run = WindowRun.Start(new[] { "--frames", "90" }, TakeAndSaveAShot, demo: false, home: "home");
        Assert.True(run.ExitCode == 0, run.Describe());
        var screen = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());

        var file = Path.Combine(run.Folder, "data", "cache", "Screenshot1.png");
        Assert.True(File.Exists(file), run.Describe());
        var png = File.ReadAllBytes(file);
        // 24-bit RGB: bit depth 8, colour type 2.
        Assert.Equal((8, 2), (png[24], png[25]));
        var photo = new Texture2D(1, 1);
        Assert.True(photo.LoadImage(png));
        Assert.Equal(screen.width, photo.width);
        // The bar and its buttons stay out; everything above them is in.
        int below = screen.height - photo.height;
        Assert.InRange(below, 100, 200);
        int same = 0, tried = 0;
        for (int y = 0; y < photo.height; y += 37)
            for (int x = 0; x < photo.width; x += 29, tried++)
                if (Pictures.Near(photo.GetPixel(x, y), screen.GetPixel(x, y + below), 6)) same++;
        Assert.True(same > tried * 9 / 10, $"{same} of {tried} sampled pixels match the screen above the bar");

        var album = Path.Combine(run.Folder, "home", "Pictures", "Velvetine", "Screenshot1.png");
        Assert.True(File.Exists(album), run.Describe());
        Assert.Equal(png, File.ReadAllBytes(album));
    }

    [WindowFact]
    public void TheHostTellsWhereThePhotoWentAndThatASecondSaveIsNotNeededWithoutPuttingEitherInThePhoto()
    {
        var run = WindowRun.Start(new[] { "--frames", "120", "--window", "960x540" }, TakeAndSaveAShot + "\n" + """
            wait 0.5
            shot $DIR/told.png
            tap Button_Download
            wait 0.5
            shot $DIR/again.png
            """, demo: false, home: "home");
        Assert.True(run.ExitCode == 0, run.Describe());
        var log = run.Log.Split('\n').Select(l => l.Trim()).ToList();
        int saved = log.IndexOf("Notice shown: Saved to Pictures/Velvetine");
        Assert.True(saved >= 0 && log.IndexOf("Notice shown: Image already saved!!!") > saved, run.Describe());

        // The notice is drawn in the game's view, at the top beside the coin pill's place; the photo taken just before has none of it.
        var told = Load(Path.Combine(run.Folder, "told.png"));
        var photo = Load(Path.Combine(run.Folder, "data", "cache", "Screenshot1.png"));
        Assert.Equal((324, 540), (told.width, told.height));
        int below = told.height - photo.height;
        var room = Game.BottomBarScene.NoticeRoom(told.width, told.height);
        static bool Plum(Color c) => Pictures.Near(c, Game.UiLook.Plum, 24);
        // The most plum pixels in one row of the notice's room (its rows counted from the view's bottom);
        // the photo's rows lie lower by what it leaves out.
        int Notice(Texture2D picture, int shift) => Enumerable.Range(told.height - (int)room.Bottom, (int)room.Height)
            .Max(y => Enumerable.Range((int)room.Left, (int)room.Width).Count(x => Plum(picture.GetPixel(x, y - shift))));
        Assert.True(Notice(told, 0) > room.Width / 2, $"{Notice(told, 0)} notice pixels in a row");
        Assert.True(Notice(Load(Path.Combine(run.Folder, "again.png")), 0) > room.Width / 2);
        Assert.True(Notice(photo, below) < told.width / 50, $"{Notice(photo, below)} notice pixels in a row of the photo");
    }

    static Texture2D Load(string path)
    {
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)), path);
        return picture;
    }
}
