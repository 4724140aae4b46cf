using System.Text.Json.Nodes;
using Engine;
using Game;

namespace Desktop.Tests;

public class AccessoryWindowTests
{
    // The glasses list is below the screen's edge at first: the bar is scrolled up, the list opened, and
    // the camera left to reach the head before the glasses are tapped.
    const string OpenGlasses = "frames 5\ndrag 1Kat__Koza 0 250 0.3\nframes 45\ntap 8Kat__Naocare\nframes 40\n";

    // Long enough for the change sparkle to be over.
    const string Settle = "frames 60\nstate $DIR/state.json\n";

    // The doll stands left of the item list.
    const int ListLeft = 350;

    [WindowFact]
    public void TappedGlassesAreWornAndDrawnOnTheDoll()
    {
        var glasses = AccessoryNames.Thumbnail(AccessoryKind.Glasses, AccessoryRows.Find(AccessoryKind.Glasses, "01")!);
        var worn = WindowRun.Start(new[] { "--frames", "170" }, script: OpenGlasses + "tap " + glasses + "\n" + Settle, demo: false);
        // The same frames without the tap: the doll breathes alike in both.
        var bare = WindowRun.Start(new[] { "--frames", "170" }, script: OpenGlasses + "frames 2\n" + Settle, demo: false);
        Assert.True(worn.ExitCode == 0, worn.Describe());
        Assert.True(bare.ExitCode == 0, bare.Describe());
        Assert.Contains("Naocare03_fin_sk", Worn(worn));
        Assert.DoesNotContain(Worn(bare), m => m.StartsWith("Naocare", StringComparison.Ordinal));

        var a = worn.Shot!;
        var b = bare.Shot!;
        int changed = 0, red = 0, lowest = a.height, highest = 0;
        for (int y = 0; y < a.height; y++)
            for (int x = 0; x < ListLeft; x++)
            {
                var c = a.GetPixel(x, y);
                if (Pictures.Near(c, b.GetPixel(x, y), 24)) continue;
                changed++;
                if (c.r > 0.45f && c.r > c.g + 0.25f && c.r > c.b + 0.25f) red++;
                lowest = Math.Min(lowest, y);
                highest = Math.Max(highest, y);
            }
        Assert.True(changed > 1500, $"{changed} pixels changed on the doll");
        Assert.True(red > changed / 3, $"{red} of {changed} changed pixels are the glasses' red");
        Assert.True(lowest > a.height / 3 && highest - lowest < a.height / 4, $"the change spans rows {lowest} to {highest}");
    }

    static string[] Worn(WindowRun run) =>
        [.. JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, "state.json")))!["worn"]!.AsArray().Select(n => (string)n!)];
}
