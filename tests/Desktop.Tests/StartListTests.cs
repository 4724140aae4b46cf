using Desktop;

namespace Desktop.Tests;

public class StartListTests
{
    // The folder's own list, if any, is written this long before (negative) or after the shipped one.
    [Theory]
    [InlineData(null, true, "shipped")]          // a new folder starts from the shipped list
    [InlineData(-60.0, true, "shipped")]         // a list made before this build is replaced
    [InlineData(60.0, true, "own")]              // the folder's runs since then noted their own
    [InlineData(-60.0, false, "own")]            // a program without a list leaves the folder's alone
    public void TheFolderKeepsItsOwnListUnlessTheShippedOneIsNewer(double? ownAgeSeconds, bool shippedExists, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("start-list-").FullName;
        try
        {
            string shipped = Path.Combine(dir, "shipped.jit"), own = Path.Combine(dir, "own.jit");
            var built = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);
            if (shippedExists)
            {
                File.WriteAllText(shipped, "shipped");
                File.SetLastWriteTimeUtc(shipped, built);
            }
            if (ownAgeSeconds is { } age)
            {
                File.WriteAllText(own, "own");
                File.SetLastWriteTimeUtc(own, built.AddSeconds(age));
            }

            StartRehearsal.TakeShipped(shipped, own);

            Assert.Equal(expected, File.ReadAllText(own));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
