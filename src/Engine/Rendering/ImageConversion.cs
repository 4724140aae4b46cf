using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>PNG and JPEG pictures to and from textures, on the CPU, so they load and save headless too.</summary>
public static class ImageConversion
{
    /// <summary>The texture as PNG bytes; an RGB24 texture writes no alpha channel.</summary>
    public static byte[] EncodeToPNG(this Texture2D texture)
    {
        bool rgb = texture.format == TextureFormat.RGB24;
        int channels = rgb ? 3 : 4;
        var rows = FlipRows(texture.GetPixelData(), texture.width, texture.height, channels);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rows, texture.width, texture.height,
            rgb ? StbImageWriteSharp.ColorComponents.RedGreenBlue : StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Replaces the texture's size and pixels with a decoded PNG or JPEG. Pictures without alpha
    /// become RGB24. Unreadable bytes leave the texture as it was and give false.
    /// </summary>
    public static bool LoadImage(this Texture2D texture, byte[] data)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Image could not be decoded into '{texture.name}': {e.Message}");
            return false;
        }
        bool opaque = image.SourceComp is StbImageSharp.ColorComponents.RedGreenBlue or StbImageSharp.ColorComponents.Grey;
        var rgba = FlipRows(image.Data, image.Width, image.Height, 4);
        texture.Replace(image.Width, image.Height, opaque ? TextureFormat.RGB24 : TextureFormat.RGBA32, rgba);
        return true;
    }

    /// <summary>Reverses the row order (the files store the top row first) and keeps the first <paramref name="channels"/> of each pixel.</summary>
    static byte[] FlipRows(ReadOnlySpan<byte> source, int width, int height, int channels, int sourceChannels = 4)
    {
        var result = new byte[width * height * channels];
        for (int y = 0; y < height; y++)
        {
            int from = (height - 1 - y) * width * sourceChannels, to = y * width * channels;
            for (int x = 0; x < width; x++)
                for (int c = 0; c < channels; c++)
                    result[to + x * channels + c] = source[from + x * sourceChannels + c];
        }
        return result;
    }
}
