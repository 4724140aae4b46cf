/*
 * Checks the order in which PicturesFolder.Find looks for the pictures folder: the environment
 * variable, then user-dirs.dirs under the home's .config, then Pictures in the home. Relative
 * paths and unquoted entries are passed over. The environment is handed in as a function, so the
 * real one is not touched.
 */
namespace Desktop.Tests;

public sealed class PicturesFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees a user-dirs file written by
    /// another.
    /// </summary>
    readonly string home = TestFolders.Make("home-");

    public void Dispose() => Directory.Delete(home, true);

    [Theory]
    [InlineData("/srv/photos", null, "/srv/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "~/Bilder")]
    [InlineData(null, "# written by the desktop\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n  XDG_PICTURES_DIR=\"/media/pics\"  ", "/media/pics")]
    [InlineData(null, "XDG_PICTURES_DIR=\"Bilder\"", "~/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=$HOME/Bilder", "~/Pictures")]
    [InlineData("relative/photos", null, "~/Pictures")]
    [InlineData(null, null, "~/Pictures")]
    public void TheEnvironmentThenTheUsersDirsFileThenPictures(string? variable, string? userDirs, string expected)
    {
        if (userDirs is not null)
        {
            Directory.CreateDirectory(Path.Combine(home, ".config"));
            File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), userDirs);
        }
        // In the expected paths ~ stands for this case's temporary home.
        var found = PicturesFolder.Find(name => name == "XDG_PICTURES_DIR" ? variable : null, home);
        Assert.Equal(expected.Replace("~", home), found);
    }

    [Fact]
    public void AUserWithoutAHomeHasNoneUnlessTheEnvironmentNamesOne()
    {
        Assert.Null(PicturesFolder.Find(_ => null, null));
        Assert.Equal("/srv/photos", PicturesFolder.Find(n => n == "XDG_PICTURES_DIR" ? "/srv/photos" : null, null));
    }
}
