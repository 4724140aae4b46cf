using Engine;

namespace Game;

/// <summary>
/// The doll art kept on disk between runs, under the data folder's cache/art/doll-&lt;version&gt;:
/// meshes as compact binary files and item thumbnails as PNG. The version is the build of the
/// generators themselves, so any change to them makes the art afresh, and older versions' folders
/// are cleared away. Unreadable files are made again.
/// </summary>
sealed class DollCache(string? folder)
{
    const string Prefix = "doll-";
    public static readonly string Version = typeof(DollCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The cache of the running game's data folder; none without a runtime.</summary>
    public static DollCache ForRuntime()
    {
        if (!Runtime.HasCurrent) return new(null);
        var root = Path.Combine(Application.persistentDataPath, "cache", "art");
        var folder = Path.Combine(root, Prefix + Version);
        if (!Directory.Exists(folder) && Directory.Exists(root))
            foreach (var old in Directory.GetDirectories(root, Prefix + "*"))
                try { Directory.Delete(old, true); }
                catch (IOException) { }
        return new(folder);
    }

    public string? Folder => folder;

    public Mesh Mesh(string name, Func<Mesh> make)
    {
        var path = PathOf(name, ".mesh");
        if (path is not null && File.Exists(path) && MeshCodec.Decode(name, File.ReadAllBytes(path)) is { } cached) return cached;
        var mesh = make();
        Store(path, MeshCodec.Encode(mesh));
        return mesh;
    }

    public Texture2D Picture(string name, Func<Texture2D> make)
    {
        var path = PathOf(name, ".png");
        if (path is not null && File.Exists(path))
        {
            var cached = new Texture2D(2, 2) { name = name };
            if (cached.LoadImage(File.ReadAllBytes(path))) return cached;
        }
        var picture = make();
        Store(path, picture.EncodeToPNG());
        return picture;
    }

    public bool HasPicture(string name) => PathOf(name, ".png") is { } path && File.Exists(path);

    public void StorePicture(string name, Texture2D picture) => Store(PathOf(name, ".png"), picture.EncodeToPNG());

    string? PathOf(string name, string extension) =>
        folder is null ? null : Path.Combine(folder, name.Replace('/', '~') + extension);

    // Written whole to a temporary file first, so a run stopped half-way leaves no torn file behind.
    static void Store(string? path, byte[] bytes)
    {
        if (path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException e)
        {
            Debug.Log($"Doll art cache could not write {path}: {e.Message}");
        }
    }
}
