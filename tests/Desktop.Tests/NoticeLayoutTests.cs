using System.Drawing;

namespace Desktop.Tests;

/// <summary>How a notice is set in its room, with a typeface whose letters are half as wide as they are tall.</summary>
public class NoticeLayoutTests
{
    static float Measure(string text, int size) => 0.5f * size * text.Length;

    const string Like = "Liking the page is not available on this computer";

    public static TheoryData<string, float, float, int> Cases => new()
    {
        // text, the room's width and height (beside the coin pill at 540x960, 400x1200 and 180x300), lines expected
        { "More games coming soon!", 294, 60, 1 },
        { Like, 294, 60, 2 },
        { Like, 93, 75, 0 },
        { "Saved to Pictures/Velvetine", 93, 75, 0 },
        { "Saved to AVeryLongPicturesFolderNameIndeed/Velvetine", 54, 19, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ANoticeIsWrappedToItsRoomAndNothingOfItIsLost(string text, float width, float height, int lines)
    {
        var room = new RectangleF(18, 22, width, height);

        var layout = Toast.Lay(text, room, Measure);

        if (lines > 0) Assert.Equal(lines, layout.Lines.Count);
        Assert.True(layout.Size >= Toast.MinSize);
        Assert.Equal(text.Replace(" ", ""), string.Concat(layout.Lines).Replace(" ", ""));
        Assert.All(layout.Lines, l => Assert.True(Measure(l, layout.Size) <= layout.Box.Width, $"'{l}' is wider than its pill {layout.Box}"));
        Assert.True(layout.Box.Left >= room.Left && layout.Box.Right <= room.Right + 0.01f, $"{layout.Box} is not within {room}");
        Assert.Equal(room.Left + room.Width / 2f, layout.Box.Left + layout.Box.Width / 2f, 2);
        // It keeps to its room while a readable size fits it, and only then hangs below it.
        if (layout.Size > Toast.MinSize) Assert.True(room.Contains(layout.Box), $"{layout.Box} is not within {room}");
        else Assert.Equal(room.Top, layout.Box.Top);
    }
}
