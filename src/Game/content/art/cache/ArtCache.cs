using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using Engine;

namespace Game;

/// <summary>
/// Painted textures kept on disk between runs, one file a resource under a folder named by
/// <see cref="Version"/>, so a changed painter invalidates the whole set. A file holds the size and
/// the deflated RGBA rows (quicker to read back than PNG, which matters at start-up) and ends with a
/// hash of all that: a file that is cut short, altered or unreadable is painted again, with a log line.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Raise whenever a painter changes what it paints.</summary>
    public const string Version = "5";

    const int HashLength = 16, HeaderLength = 12;
    static readonly byte[] Magic = "ART1"u8.ToArray();
    readonly string folder;

    public ArtCache(string folder)
    {
        this.folder = folder;
    }

    /// <summary>
    /// The cache under the game's data folder: cache/art/&lt;version&gt;. The folders of earlier versions
    /// (all-digit names beside it) are removed, so a player's disk holds one set of painted art.
    /// </summary>
    public static ArtCache In(string dataDir)
    {
        var root = Path.Combine(dataDir, "cache", "art");
        var folder = Path.Combine(root, Version);
        if (!Directory.Exists(folder) && Directory.Exists(root))
            foreach (var old in Directory.GetDirectories(root))
                if (Path.GetFileName(old) is var name && name != Version && name.All(char.IsAsciiDigit))
                    try { Directory.Delete(old, recursive: true); }
                    catch (IOException) { }
        return new(folder);
    }

    /// <summary>The file of a resource; the name's folders become file-name parts, so every file is one level deep.</summary>
    public string PathOf(string name) => Path.Combine(folder, name.Replace('/', '~') + ".art");

    /// <summary>The texture from its cache file, or painted (and then stored) when there is no good file.</summary>
    public Texture2D Load(string name, Func<ArtImage> paint)
    {
        var path = PathOf(name);
        if (TryRead(path, name) is { } cached) return cached;
        var texture = ToTexture(paint(), name);
        Store(path, texture);
        return texture;
    }

    public static Texture2D ToTexture(ArtImage image, string name)
    {
        var texture = new Texture2D(image.Width, image.Height) { name = name };
        texture.LoadRawTextureData(image.ToRgba());
        texture.Apply();
        return texture;
    }

    Texture2D? TryRead(string path, string name)
    {
        byte[] file;
        try
        {
            if (!File.Exists(path)) return null;
            file = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            Debug.Log($"Art cache file could not be read, painting '{name}' again: {path} ({e.Message})");
            return null;
        }
        if (Decode(file) is not var (width, height, rgba))
        {
            Debug.Log($"Art cache file damaged, painting '{name}' again: {path}");
            return null;
        }
        var texture = new Texture2D(width, height) { name = name };
        texture.LoadRawTextureData(rgba);
        texture.Apply();
        return texture;
    }

    static (int width, int height, byte[] rgba)? Decode(byte[] file)
    {
        if (file.Length < HeaderLength + HashLength || !file.AsSpan(0, 4).SequenceEqual(Magic)) return null;
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(file.AsSpan(0, file.Length - HashLength), hash);
        if (!hash[..HashLength].SequenceEqual(file.AsSpan(file.Length - HashLength))) return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)), height = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192) return null;
        var rgba = new byte[width * height * 4];
        try
        {
            using var body = new ZLibStream(new MemoryStream(file, HeaderLength, file.Length - HeaderLength - HashLength), CompressionMode.Decompress);
            body.ReadExactly(rgba);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
        return (width, height, rgba);
    }

    void Store(string path, Texture2D texture)
    {
        using var buffer = new MemoryStream();
        buffer.Write(Magic);
        Span<byte> size = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(size, texture.width);
        BinaryPrimitives.WriteInt32LittleEndian(size[4..], texture.height);
        buffer.Write(size);
        using (var body = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true)) body.Write(texture.GetRawTextureData());
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), hash);
        buffer.Write(hash[..HashLength]);
        try
        {
            Directory.CreateDirectory(folder);
            // Written aside and renamed, so a crash mid-write never leaves a half file under the real name.
            var temporary = path + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(temporary, buffer.ToArray());
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException e)
        {
            // A cache that cannot be written costs only the time to paint again next run.
            Debug.Log($"Art cache file could not be written: {path} ({e.Message})");
        }
    }
}
