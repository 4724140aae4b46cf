using Engine;

namespace Desktop.Tests;

/// <summary>
/// A saved photo is drawn finer than the screen and averaged down: where the screen steps straight
/// from one colour to another between two pixels, the photo mostly has a colour between them.
/// </summary>
public class SmoothPhotoWindowTests
{
    [WindowFact]
    public void A_saved_photo_has_smooth_edges_where_the_screen_has_steps()
    {
        var run = WindowRun.Start(new[] { "--frames", "80" }, PhotoWindowTests.TakeAndSaveAShot, demo: false, home: "home");
        Assert.True(run.ExitCode == 0, run.Describe());
        var screen = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        var photo = new Texture2D(1, 1);
        Assert.True(photo.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "data", "cache", "Screenshot1.png"))), run.Describe());
        int below = screen.height - photo.height;

        int steps = 0, smoothed = 0;
        for (int y = 0; y < photo.height; y++)
            for (int x = 1; x + 2 < photo.width; x++)
            {
                var a = screen.GetPixel(x, y + below);
                var b = screen.GetPixel(x + 1, y + below);
                float step = Distance(a, b);
                if (step < 0.5f) continue;
                // Only where the photo and the screen show the same thing on either side of the step.
                if (!Pictures.Near(photo.GetPixel(x - 1, y), screen.GetPixel(x - 1, y + below))
                    || !Pictures.Near(photo.GetPixel(x + 2, y), screen.GetPixel(x + 2, y + below))) continue;
                steps++;
                bool Between(Color c) => Distance(c, a) > step * 0.15f && Distance(c, b) > step * 0.15f;
                if (Between(photo.GetPixel(x, y)) || Between(photo.GetPixel(x + 1, y))) smoothed++;
            }
        Assert.True(steps > 200, $"only {steps} hard steps found on the screen\n{run.Describe()}");
        Assert.True(smoothed > steps / 3, $"{smoothed} of {steps} hard steps on the screen are smoothed in the photo");
    }

    static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
