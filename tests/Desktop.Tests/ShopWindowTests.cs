using Engine;
using Game;

namespace Desktop.Tests;

/// <summary>The shops as the window draws them.</summary>
public class ShopWindowTests
{
    static int Distance(Color a, Color b) =>
        (int)MathF.Round(255f * new[] { a.r - b.r, a.g - b.g, a.b - b.b }.Max(MathF.Abs));

    [WindowFact]
    public void The_head_shops_card_reaches_both_edges_and_its_pictures_show_the_card_round_their_corners()
    {
        var entry = HeadShopRows.HairStyles.EntryNames[0];
        var run = WindowRun.Start(["--frames", "150"], script: """
            frames 5
            tap Button_StoreGetJar
            wait 1.5
            tap Button_ZHeadShop
            wait 1.5
            """, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var shot = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());

        // Down both edges of the view, from above the bar to the top, only the shop's card shows: no shelf
        // or doll of the wardrobe beside it.
        var card = shot.GetPixel(shot.width / 2, shot.height - 8);
        for (int y = 200; y < shot.height - 4; y += 4)
            foreach (int x in new[] { 1, shot.width - 2 })
                Assert.True(Distance(shot.GetPixel(x, y), card) <= 12, $"pixel ({x}, {y}) reads {shot.GetPixel(x, y)}, the card {card}");

        // Just inside the square of a hair style's picture, past its rounded frame, the card behind shows as it
        // does beside the picture.
        var (min, max) = DollOnScreen.SwatchBox(entry, "Button_StoreGetJar", "Button_ZHeadShop");
        int row = (int)max.Y - 3;
        var corner = shot.GetPixel((int)min.X + 2, row);
        var beside = shot.GetPixel((int)min.X - 4, row);
        Assert.True(Distance(corner, beside) <= 8, $"the picture's corner reads {corner}, the card beside it {beside}");
    }
}
