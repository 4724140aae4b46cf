using System.Security.Cryptography;
using Engine;

namespace Game;

/// <summary>
/// Painted textures kept on disk between runs, one PNG a resource under a folder named by
/// <see cref="Version"/>, so a changed painter invalidates the whole set. Each file ends with a hash
/// of its PNG bytes: a file that is cut short, altered or unreadable is painted again, with a log line.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Raise whenever a painter changes what it paints.</summary>
    public const string Version = "1";

    const int HashLength = 16;
    readonly string folder;

    public ArtCache(string folder)
    {
        this.folder = folder;
    }

    /// <summary>The cache under the game's data folder: cache/art/&lt;version&gt;.</summary>
    public static ArtCache In(string dataDir) => new(Path.Combine(dataDir, "cache", "art", Version));

    public string Folder => folder;

    /// <summary>The file of a resource; the name's folders become file-name parts, so every file is one level deep.</summary>
    public string PathOf(string name) => Path.Combine(folder, name.Replace('/', '~') + ".png");

    /// <summary>The texture from its cache file, or painted (and then stored) when there is no good file.</summary>
    public Texture2D Load(string name, Func<ArtImage> paint)
    {
        var path = PathOf(name);
        if (TryRead(path, name) is { } cached) return cached;
        var texture = ToTexture(paint(), name);
        Store(path, texture.EncodeToPNG());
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
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            Debug.Log($"Art cache file could not be read, painting '{name}' again: {path} ({e.Message})");
            return null;
        }
        var texture = new Texture2D(1, 1) { name = name };
        if (bytes.Length <= HashLength || !HashMatches(bytes) || !texture.LoadImage(bytes.AsSpan(0, bytes.Length - HashLength).ToArray()))
        {
            Debug.Log($"Art cache file damaged, painting '{name}' again: {path}");
            return null;
        }
        return texture;
    }

    static bool HashMatches(byte[] file)
    {
        var body = file.AsSpan(0, file.Length - HashLength);
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(body, hash);
        return hash[..HashLength].SequenceEqual(file.AsSpan(file.Length - HashLength));
    }

    void Store(string path, byte[] png)
    {
        var file = new byte[png.Length + HashLength];
        png.CopyTo(file, 0);
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(png, hash);
        hash[..HashLength].CopyTo(file.AsSpan(png.Length));
        try
        {
            Directory.CreateDirectory(folder);
            // Written aside and renamed, so a crash mid-write never leaves a half file under the real name.
            var temporary = path + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(temporary, file);
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException e)
        {
            // A cache that cannot be written costs only the time to paint again next run.
            Debug.Log($"Art cache file could not be written: {path} ({e.Message})");
        }
    }
}
