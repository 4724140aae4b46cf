using StbImageSharp;

namespace Engine;

/// <summary>PNG and JPEG pictures to and from textures, on the CPU, so they load and save headless too.</summary>
public static class ImageConversion
{
    /// <summary>The texture as PNG bytes; an RGB24 texture writes no alpha channel.</summary>
    public static byte[] EncodeToPNG(this Texture2D texture) =>
        EncodePng(texture.GetPixelData(), texture.width, texture.height, alpha: texture.format != TextureFormat.RGB24);

    /// <summary>
    /// RGBA bytes, rows bottom to top as a texture holds them, as PNG bytes; without
    /// <paramref name="alpha"/> the file is 24-bit RGB. Touches no engine object, so any thread may call it.
    /// </summary>
    public static byte[] EncodePng(ReadOnlySpan<byte> rgba, int width, int height, bool alpha) => PngWriter.Write(rgba, width, height, alpha);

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
        var rgba = FlipRows(image.Data, image.Width, image.Height);
        texture.Replace(image.Width, image.Height, opaque ? TextureFormat.RGB24 : TextureFormat.RGBA32, rgba);
        return true;
    }

    /// <summary>Reverses the row order of RGBA bytes: the files store the top row first.</summary>
    static byte[] FlipRows(ReadOnlySpan<byte> source, int width, int height)
    {
        var result = new byte[width * height * 4];
        int stride = width * 4;
        for (int y = 0; y < height; y++) source.Slice((height - 1 - y) * stride, stride).CopyTo(result.AsSpan(y * stride, stride));
        return result;
    }
}
