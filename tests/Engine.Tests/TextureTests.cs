/*
 * Checks how a Texture2D stores, encodes and decodes its pixels, and how it drops and refetches
 * them through a pixel source. Most tests start from Gradient, whose pixels differ from one
 * another, so a swapped row, column or channel shows up. Row 0 is the bottom row in memory, while
 * image files begin with the top one. The version number is the sign that the content or sampling
 * changed, so tests compare it before and after a call. A source lasts until the pixels are
 * written; from then on a release must keep them.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Tests;

public class TextureTests
{
    /// <summary>
    /// With x up to 4 and y up to 3, as used here, the bytes stay within 0 to 255. Pixel (1, 2)
    /// becomes (40, 100, 200, 205), a value a later test relies on.
    /// </summary>
    static Texture2D Gradient(int w, int h, TextureFormat format = TextureFormat.RGBA32)
    {
        var t = new Texture2D(w, h, format);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, Color.FromBytes(x * 40, y * 50, 200, 255 - x * 30 - y * 10));
        return t;
    }

    [Fact]
    public void PngRoundTripKeepsEveryPixelAndTheBottomRowFirst()
    {
        var source = Gradient(5, 3);
        var png = source.EncodeToPNG();

        // In the file the top row comes first.
        var raw = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        // Row 2 is the top of this three-row texture, so its first pixel must be the first one in
        // the file.
        Assert.Equal(source.GetPixel(0, 2), Color.FromBytes(raw.Data[0], raw.Data[1], raw.Data[2], raw.Data[3]));

        var loaded = new Texture2D(1, 1);
        int before = loaded.version;
        Assert.True(loaded.LoadImage(png));
        Assert.Equal((5, 3, TextureFormat.RGBA32), (loaded.width, loaded.height, loaded.format));
        Assert.Equal(source.GetRawTextureData(), loaded.GetRawTextureData());
        Assert.NotEqual(before, loaded.version);
    }

    [Fact]
    public void AnRgbTextureEncodesWithoutAlphaAndLoadsBackOpaque()
    {
        var source = Gradient(4, 4, TextureFormat.RGB24);
        // Gradient passes an alpha of 135 for (3, 3), but RGB24 doesn't store it, so it reads back
        // as 1.
        Assert.Equal(1f, source.GetPixel(3, 3).a);
        var png = source.EncodeToPNG();
        Assert.Equal(StbImageSharp.ColorComponents.RedGreenBlue, ImageInfo.FromStream(new MemoryStream(png))!.Value.ColorComponents);

        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(png));
        Assert.Equal(TextureFormat.RGB24, loaded.format);
        Assert.Equal(source.GetPixels(), loaded.GetPixels());
    }

    [Fact]
    public void JpegDecodesCloseToItsColour()
    {
        var rgb = Enumerable.Range(0, 16 * 8).SelectMany(_ => new byte[] { 200, 40, 90 }).ToArray();
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, 16, 8, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream, 95);

        var t = new Texture2D(1, 1);
        Assert.True(t.LoadImage(stream.ToArray()));
        Assert.Equal((16, 8, TextureFormat.RGB24), (t.width, t.height, t.format));
        var c = t.GetPixel(7, 4);
        // JPEG is lossy even on a flat colour, so each channel may miss its byte value of 200, 40
        // or 90 by 10.
        Assert.InRange(c.r * 255, 190, 210);
        Assert.InRange(c.g * 255, 30, 50);
        Assert.InRange(c.b * 255, 80, 100);
    }

    [Fact]
    public void UnreadableBytesLeaveTheTextureAsItWas()
    {
        var t = Gradient(2, 2);
        var pixels = t.GetPixels();
        int version = t.version;
        Assert.False(t.LoadImage(new byte[] { 1, 2, 3, 4, 5 }));
        Assert.Equal((2, 2), (t.width, t.height));
        Assert.Equal(pixels, t.GetPixels());
        Assert.Equal(version, t.version);
    }

    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 4, 3, 1)]
    [InlineData(TextureWrapMode.Repeat, 5, -2, 1, 1)]
    [InlineData(TextureWrapMode.Clamp, -1, 4, 0, 2)]
    [InlineData(TextureWrapMode.Clamp, 9, -2, 3, 0)]
    public void GetPixelOutsideTheTextureFollowsTheWrapMode(TextureWrapMode mode, int x, int y, int expectedX, int expectedY)
    {
        var t = Gradient(4, 3);
        t.wrapMode = mode;
        // In a 4x3 texture Repeat takes (-1, 4) to (3, 1) and (5, -2) to (1, 1), so negative
        // values must wrap upwards. Clamp takes (-1, 4) to the nearest edge pixel, (0, 2).
        Assert.Equal(t.GetPixel(expectedX, expectedY), t.GetPixel(x, y));
    }

    [Fact]
    public void ApplyAndSamplerChangesAskForAnUpload()
    {
        var t = new Texture2D(2, 2);
        // Add returns false for a version already in the set, so each change must give one not
        // seen before, not merely one unlike the last.
        var seen = new HashSet<int> { t.version };
        t.SetPixel(0, 0, Color.red);
        t.Apply();
        Assert.True(seen.Add(t.version));
        t.filterMode = FilterMode.Point;
        Assert.True(seen.Add(t.version));
        t.wrapMode = TextureWrapMode.Clamp;
        Assert.True(seen.Add(t.version));
    }

    [Fact]
    public void ATextureWithASourceLetsGoOfItsPixelsAndReadsThemBackWhenAsked()
    {
        var t = Gradient(4, 3);
        var original = t.GetPixelData().ToArray();
        int reads = 0;
        t.SetPixelSource(() => { reads++; return original.ToArray(); });

        t.ReleasePixels();
        Assert.Equal(0, reads);
        Assert.Equal(Color.FromBytes(40, 100, 200, 205), t.GetPixel(1, 2));
        Assert.Equal(original, t.GetPixelData().ToArray());
        t.EncodeToPNG();
        // One read served GetPixel, GetPixelData and EncodeToPNG, so pixels fetched from the
        // source stay until the next release.
        Assert.Equal(1, reads);
        // Without a source the pixels stay.
        var plain = Gradient(4, 3);
        plain.ReleasePixels();
        Assert.Equal(original, plain.GetPixelData().ToArray());
    }

    /// <summary>
    /// The sizes fit the 4x3 RGBA32 texture used below: 12 pixels, 48 bytes. The last entry writes
    /// through the returned array at (2 * 4 + 1) * 4 = 36, the red byte of pixel (1, 2), so that
    /// array has to be the texture's own storage.
    /// </summary>
    public static TheoryData<string, Action<Texture2D>> Writes => new()
    {
        { "SetPixel", t => t.SetPixel(1, 2, Color.red) },
        { "SetPixels", t => t.SetPixels(Enumerable.Repeat(Color.red, 12).ToArray()) },
        { "LoadRawTextureData", t => t.LoadRawTextureData(Enumerable.Repeat((byte)255, 48).ToArray()) },
        { "GetRawTextureData", t => t.GetRawTextureData()[(2 * 4 + 1) * 4] = 255 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void WritingThePixelsEndsTheSourceSoTheWriteIsKept(string how, Action<Texture2D> write)
    {
        var t = Gradient(4, 3);
        var original = t.GetPixelData().ToArray();
        t.SetPixelSource(() => original.ToArray());
        t.ReleasePixels();

        write(t);
        var written = t.GetPixelData().ToArray();
        t.Apply();
        // If the source were still attached, this release would drop the write and the next read
        // would bring back the original.
        t.ReleasePixels();

        Assert.NotEqual(original, written);
        Assert.True(written.AsSpan().SequenceEqual(t.GetPixelData()), how);
    }

    [Fact]
    public void ASourceThatGivesTheWrongSizeIsAnError()
    {
        var t = new Texture2D(4, 3) { name = "sized" };
        t.SetPixelSource(() => new byte[4]);
        t.ReleasePixels();
        // Setting the source and releasing both succeed; the wrong length comes to light when a
        // read first calls the source.
        var e = Assert.Throws<InvalidOperationException>(() => t.GetPixel(0, 0));
        Assert.Contains("'sized' gave 4 bytes for a 4x3 texture", e.Message);
    }
}
