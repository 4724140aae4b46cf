/*
 * Checks reading pixels back from the screen, with a fake renderer and with none. Grabber starts a
 * routine that waits for the end of the frame, so its read happens after FakeScreen has counted
 * the render, and the test then inspects the texture it stored.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

public class ScreenCaptureTests
{
    /// <summary>A host whose every frame is a 4x3 picture with pixel (x, y) = (10x, 10y, frame).</summary>
    sealed class FakeScreen : IRenderer, IFrameCapture
    {
        /// <summary>
        /// Goes into the blue channel, so a blue of 1 proves the picture was read after the first
        /// render, not before it.
        /// </summary>
        int frames;
        public void Render(World world) => frames++;

        public Texture2D ReadFrame()
        {
            var t = new Texture2D(4, 3, TextureFormat.RGB24);
            for (int y = 0; y < 3; y++)
                for (int x = 0; x < 4; x++) t.SetPixel(x, y, Color.FromBytes(10 * x, 10 * y, frames));
            return t;
        }
    }

    sealed class Grabber : Behaviour
    {
        public Texture2D? grabbed;

        protected override void Start() => StartCoroutine(Grab());

        IEnumerator Grab()
        {
            yield return Wait.EndOfFrame;
            var t = new Texture2D(3, 3);
            t.SetPixels(Enumerable.Repeat(Color.white, 9).ToArray());
            // Two columns from x = 3 run off the screen's right edge; the row below the screen is skipped.
            Assert.True(t.ReadPixels(2, -1, 3, 3, 0, 0));
            grabbed = t;
        }
    }

    [Fact]
    public void EndOfFrameRoutinesReadTheFrameJustDrawnClippedToScreenAndTexture()
    {
        using var rt = new Runtime { Renderer = new FakeScreen() };
        var grabber = new GameObject("Grabber").AddComponent<Grabber>();
        rt.Step();
        var t = grabber.grabbed!;
        byte[] Px(int x, int y) => new[] { (byte)(t.GetPixel(x, y).r * 255), (byte)(t.GetPixel(x, y).g * 255), (byte)(t.GetPixel(x, y).b * 255) };
        Assert.Equal(new byte[] { 255, 255, 255 }, Px(0, 0));
        // Target (0, 1) comes from screen (2, 0), hence 20, 0, and target (1, 2) from screen (3,
        // 1), hence 30, 10. Target (2, 1) would need x = 4 on a screen 4 wide, so it keeps its
        // white.
        Assert.Equal(new byte[] { 20, 0, 1 }, Px(0, 1));
        Assert.Equal(new byte[] { 30, 10, 1 }, Px(1, 2));
        Assert.Equal(new byte[] { 255, 255, 255 }, Px(2, 1));
    }

    [Fact]
    public void HeadlessHasNoPictureToRead()
    {
        using var rt = new Runtime();
        var t = new Texture2D(2, 2);
        Assert.False(t.ReadPixels(0, 0, 2, 2, 0, 0));
        Assert.Null(ScreenCapture.ReadFrame());
        Assert.Contains(Debug.RecentLines(), l => l.Contains("ReadPixels: no picture"));
    }
}
