using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using Engine;

namespace Game;

/// <summary>
/// The art made once and kept on disk: painted textures and item pictures as ".art" files (the size
/// and the deflated RGBA rows, quicker to read back than PNG, ending with a hash of all that) and the
/// doll's meshes as ".mesh" files. Files are read first from the art shipped beside the program, then
/// from the data folder's cache/art/&lt;version&gt;, where whatever had to be made is stored. A file
/// that is cut short, altered or unreadable is made again, with a log line.
/// </summary>
public sealed class ArtCache
{
    /// <summary>
    /// The version of everything the art generators make (painters, meshes, item pictures). Raise it
    /// whenever one of them changes what it makes: saved art of other versions is then made afresh.
    /// </summary>
    public const string Version = "14";

    const int HashLength = 16, HeaderLength = 12;
    static readonly byte[] Magic = "ART1"u8.ToArray();
    readonly string? folder;
    readonly string? shipped;

    /// <param name="folder">where made art is stored and read back; none keeps nothing</param>
    /// <param name="shipped">art made ahead, read before the folder and never written</param>
    public ArtCache(string? folder, string? shipped = null)
    {
        this.folder = folder;
        this.shipped = shipped;
    }

    /// <summary>The art the build put beside the program, for this version.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "art", Version);

    /// <summary>
    /// The cache under a data folder: cache/art/&lt;version&gt;, over the shipped art where there is
    /// some. The folders of other versions beside it are removed, so a player's disk holds one set.
    /// </summary>
    public static ArtCache In(string dataDir)
    {
        var root = Path.Combine(dataDir, "cache", "art");
        var folder = Path.Combine(root, Version);
        if (!Directory.Exists(folder) && Directory.Exists(root))
            foreach (var old in Directory.GetDirectories(root))
                if (Path.GetFileName(old) != Version)
                    try { Directory.Delete(old, recursive: true); }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return new(folder, Directory.Exists(ShippedFolder) ? ShippedFolder : null);
    }

    /// <summary>The cache of the running game's data folder; one that keeps nothing without a runtime.</summary>
    public static ArtCache ForRuntime() => Runtime.HasCurrent ? In(Runtime.Current.DataDir) : new(null);

    /// <summary>Where a texture is stored; the name's folders become file-name parts, so every file is one level deep.</summary>
    public string? PathOf(string name) => PathIn(folder, name, TextureExtension);

    const string TextureExtension = ".art", MeshExtension = ".mesh";

    /// <summary>
    /// A texture from a cache file, or made (and then stored) when there is no good file. A texture
    /// that has its file holds no pixels but while they are wanted: they are inflated from the file
    /// when first read, and again whenever they are read after the backend has uploaded them.
    /// </summary>
    public Texture2D Texture(string name, Func<Texture2D> make)
    {
        if (Read(name, TextureExtension, SizeOf) is { } size)
            return new Texture2D(size.Width, size.Height, () => Pixels(name, make)) { name = name };
        var texture = make();
        Store(name, texture);
        if (Has(name)) texture.SetPixelSource(() => Pixels(name, make));
        return texture;
    }

    // The pixels from the file, or made afresh (and stored) should the file have gone bad since.
    byte[] Pixels(string name, Func<Texture2D> make)
    {
        if (Read(name, TextureExtension, DecodeTexture) is { } cached) return cached.GetRawTextureData();
        var made = make();
        Store(name, made);
        return made.GetRawTextureData();
    }

    /// <summary>A painted texture from a cache file, or painted and stored.</summary>
    public Texture2D Load(string name, Func<ArtImage> paint) => Texture(name, () => ToTexture(paint(), name));

    public bool Has(string name) => PathIn(shipped, name, TextureExtension) is { } s && File.Exists(s) || PathOf(name) is { } p && File.Exists(p);

    public void Store(string name, Texture2D texture) => Write(name, TextureExtension, EncodeTexture(texture));

    /// <summary>A doll mesh from a cache file, or made and stored.</summary>
    public Mesh Mesh(string name, Func<Mesh> make)
    {
        if (Read(name, MeshExtension, bytes => MeshCodec.Decode(name, bytes)) is { } cached) return cached;
        var mesh = make();
        Write(name, MeshExtension, MeshCodec.Encode(mesh));
        return mesh;
    }

    public static Texture2D ToTexture(ArtImage image, string name)
    {
        var texture = new Texture2D(image.Width, image.Height) { name = name };
        texture.LoadRawTextureData(image.ToRgba());
        texture.Apply();
        return texture;
    }

    static string? PathIn(string? dir, string name, string extension) =>
        dir is null ? null : Path.Combine(dir, name.Replace('/', '~') + extension);

    // The shipped file, else the stored one; each that exists but does not decode is logged and passed over.
    T? Read<T>(string name, string extension, Func<byte[], T?> decode) where T : class
    {
        foreach (var path in new[] { PathIn(shipped, name, extension), PathIn(folder, name, extension) })
        {
            if (path is null || !File.Exists(path)) continue;
            try
            {
                if (decode(File.ReadAllBytes(path)) is { } made) return made;
                Debug.Log($"Art cache file damaged, making '{name}' again: {path}");
            }
            catch (IOException e)
            {
                Debug.Log($"Art cache file could not be read, making '{name}' again: {path} ({e.Message})");
            }
        }
        return null;
    }

    sealed record Size(int Width, int Height);

    // The size of a whole, undamaged file; null for any other.
    static Size? SizeOf(byte[] file)
    {
        if (file.Length < HeaderLength + HashLength || !file.AsSpan(0, 4).SequenceEqual(Magic)) return null;
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(file.AsSpan(0, file.Length - HashLength), hash);
        if (!hash[..HashLength].SequenceEqual(file.AsSpan(file.Length - HashLength))) return null;
        int width = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)), height = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        return width <= 0 || height <= 0 || width > 8192 || height > 8192 ? null : new(width, height);
    }

    static Texture2D? DecodeTexture(byte[] file)
    {
        if (SizeOf(file) is not { } size) return null;
        // Inflated straight into the texture's own pixels: no second copy of them to collect.
        var texture = new Texture2D(size.Width, size.Height);
        try
        {
            using var body = new ZLibStream(new MemoryStream(file, HeaderLength, file.Length - HeaderLength - HashLength), CompressionMode.Decompress);
            body.ReadExactly(texture.GetRawTextureData());
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
        texture.Apply();
        return texture;
    }

    static byte[] EncodeTexture(Texture2D texture)
    {
        using var buffer = new MemoryStream();
        buffer.Write(Magic);
        Span<byte> size = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(size, texture.width);
        BinaryPrimitives.WriteInt32LittleEndian(size[4..], texture.height);
        buffer.Write(size);
        using (var body = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true)) body.Write(texture.GetPixelData());
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), hash);
        buffer.Write(hash[..HashLength]);
        return buffer.ToArray();
    }

    void Write(string name, string extension, byte[] bytes)
    {
        if (PathIn(folder, name, extension) is not { } path) return;
        try
        {
            Directory.CreateDirectory(folder!);
            // Written aside and renamed, so a crash mid-write never leaves a half file under the real name.
            FileReplace.Write(path, bytes, durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written costs only the time to make the art again next run.
            Debug.Log($"Art cache file could not be written: {path} ({e.Message})");
        }
    }
}
