using Engine;

namespace Desktop.Tests;

/// <summary>
/// What the close-up camera presets show of the doll in a 540 × 960 window, in the part of the
/// screen the lists, the coin counter and the bottom bar leave free: the head lists frame her head
/// in the upper part, the tops and dresses lists keep her hair whole, and a gown shows to its hem.
/// </summary>
public class FramingWindowTests
{
    // Left of the coin counter and the item list; with a colour picker open, left of its column.
    const int ListFreeRight = 320, PickerFreeRight = 260;

    [WindowFact]
    public void EachListFramesWhatItDressesWithTheHairWhole()
    {
        var run = WindowRun.Start(["--window", "540x960"], script: """
            frames 5
            tap 2Kat__Hair
            frames 40
            shot $DIR/head.png
            tap 3Kat__Top
            frames 40
            shot $DIR/tops.png
            tap 5Kat__Dress
            frames 40
            shot $DIR/dress.png
            tap haljina10_fin_sk
            frames 60
            shot $DIR/gown.png
            quit
            """, shot: false, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var head = Load(run, "head.png");
        int free = BarTop(head);
        Assert.True(free > 700, $"the bottom bar starts at row {free}");

        // The base hair is golden; its first rows mark the top of her head.
        int headTop = FirstRow(head, ListFreeRight, Hair);
        Assert.True(headTop >= 3 && headTop < free / 3,
            $"in the hair list her hair starts at row {headTop} of {free}: the top third of the view is empty or her hair is cut");
        float filled = Share(head, ListFreeRight, headTop, headTop + free / 4, c => Hair(c) || Skin(c));
        Assert.True(filled > 0.2f, $"her head and face fill {filled:P0} of the band under the top of her hair: the face is small");

        foreach (var list in new[] { "tops", "dress" })
        {
            int top = FirstRow(Load(run, list + ".png"), ListFreeRight, Hair);
            Assert.True(top >= 3 && top < free / 10, $"in the {list} list her hair starts at row {top}: cut, or her head stands low");
        }

        var gown = Load(run, "gown.png");
        int hem = LastRow(gown, PickerFreeRight, free, c => c.b > c.r + 0.15f && c.b > c.g);
        Assert.True(hem > free / 2 && hem < free - 8, $"the gown ends at row {hem}, the bar starts at row {free}: its hem is under the bar");
    }

    static Texture2D Load(WindowRun run, string name)
    {
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, name))), name + " is not a readable PNG\n" + run.Describe());
        return picture;
    }

    static bool Hair(Color c) => c.r > 0.45f && c.r - c.b > 0.3f && c.g - c.b > 0.18f && c.g <= c.r;
    static bool Skin(Color c) => c.r > 0.5f && c.r > c.g && c.g > c.b + 0.03f && c.r - c.b < 0.3f;

    // Pixels are read by rows from the top of the window; the picture's own rows count from the bottom.
    static Color At(Texture2D p, int x, int row) => p.GetPixel(x, p.height - 1 - row);

    static int Count(Texture2D p, int right, int row, Func<Color, bool> kind)
    {
        int n = 0;
        for (int x = 0; x < right; x++)
            if (kind(At(p, x, row))) n++;
        return n;
    }

    static int FirstRow(Texture2D p, int right, Func<Color, bool> kind)
    {
        for (int row = 0; row < p.height; row++)
            if (Count(p, right, row, kind) >= 3) return row;
        return p.height;
    }

    static int LastRow(Texture2D p, int right, int below, Func<Color, bool> kind)
    {
        for (int row = below - 1; row >= 0; row--)
            if (Count(p, right, row, kind) >= 3) return row;
        return -1;
    }

    static float Share(Texture2D p, int right, int from, int to, Func<Color, bool> kind)
    {
        int n = 0;
        for (int row = from; row < to; row++) n += Count(p, right, row, kind);
        return n / (float)(right * (to - from));
    }

    // The first row of the bar's plum body at the window's left edge, below the middle.
    static int BarTop(Texture2D p)
    {
        for (int row = p.height / 2; row < p.height; row++)
        {
            var c = At(p, 2, row);
            if (c.r < 0.6f && c.b > c.g + 0.2f) return row;
        }
        return p.height;
    }
}
