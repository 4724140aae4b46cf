/*
 * Follows a piece from ArtCatalogue through its Paint to ArtCache.Load, which takes a name and a
 * painter and falls back on the painter when it has no usable file. A painter that throws proves
 * that a load came from disk, and lines caught through Debug.AddSink show whether damage was
 * reported. The tests that write files keep them under the DataDir of their own ArtRuntime,
 * disposed at the end. The last test uses no cache and measures whether fabric tiles wrap.
 */
using Engine;
using Game;

namespace Game.Tests.Art;

/// <summary>Painting is deterministic, and the disk cache gives back what was painted or paints it again.</summary>
public class ArtCacheTests
{
    [Fact]
    public void Every_piece_paints_the_same_bytes_twice()
    {
        using var art = new ArtRuntime();
        // Pieces are painted in parallel, so the names go into a thread-safe bag; asserting after
        // the loop reports all differing pieces at once.
        var differing = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(ArtCatalogue.All, piece =>
        {
            // Both paintings run in full while other pieces paint on other threads, so unseeded
            // chance or state shared between painters would show as differing bytes.
            if (!piece.Paint().ToRgba().AsSpan().SequenceEqual(piece.Paint().ToRgba())) differing.Add(piece.Name);
        });
        Assert.Empty(differing);
    }

    [Fact]
    public void A_cached_texture_loads_with_the_painted_pixels()
    {
        using var art = new ArtRuntime();
        var piece = ArtCatalogue.Find("GenTextures/TeksturaA05")!;
        // The first load finds no file, so it paints and stores the piece.
        var painted = art.Cache.Load(piece.Name, piece.Paint);
        var path = art.Cache.PathOf(piece.Name)!;
        Assert.True(File.Exists(path));
        // The version is a folder in the path, so art stored under another version is not found by
        // name.
        Assert.Contains(Path.Combine("cache", "art", ArtCache.Version), path);
        var lines = new List<string>();
        using (Debug.AddSink(lines.Add))
        {
            var loaded = art.Cache.Load(piece.Name, () => throw new InvalidOperationException("painted although cached"));
            Assert.Equal(painted.GetRawTextureData(), loaded.GetRawTextureData());
            Assert.Equal((256, 256), (loaded.width, loaded.height));
        }
        Assert.Empty(lines);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("one byte changed")]
    [InlineData("not a picture")]
    public void A_damaged_cache_file_is_painted_again_with_a_log_line(string damage)
    {
        using var art = new ArtRuntime();
        var piece = ArtCatalogue.Find("Bg02")!;
        var painted = art.Cache.Load(piece.Name, piece.Paint);
        var path = art.Cache.PathOf(piece.Name)!;
        var bytes = File.ReadAllBytes(path);
        // The changed byte sits a third of the way in, and XOR with a value other than zero always
        // alters it, so a file of unchanged length must be caught by its content.
        File.WriteAllBytes(path, damage switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "one byte changed" => bytes.Select((b, i) => i == bytes.Length / 3 ? (byte)(b ^ 0x5a) : b).ToArray(),
            _ => "this is no PNG"u8.ToArray(),
        });

        var lines = new List<string>();
        Texture2D again;
        // The real painter is passed here, as a damaged file has to lead to a new painting and not
        // to an exception.
        using (Debug.AddSink(lines.Add)) again = art.Cache.Load(piece.Name, piece.Paint);

        Assert.Contains(lines, l => l.Contains("Art cache file damaged") && l.Contains(path));
        Assert.Equal(painted.GetRawTextureData(), again.GetRawTextureData());
        // The file was written anew: the next load reads it without painting.
        var reread = art.Cache.Load(piece.Name, () => throw new InvalidOperationException("painted a third time"));
        Assert.Equal(painted.GetRawTextureData(), reread.GetRawTextureData());
    }

    [Fact]
    public void Shipped_art_is_read_first_and_a_damaged_shipped_file_is_made_again_into_the_data_folder()
    {
        using var art = new ArtRuntime();
        var shipped = Path.Combine(art.DataDir, "shipped");
        var piece = ArtCatalogue.Find("Bg02")!;
        // A cache with one folder fills the shipped folder, so its files have the names and format
        // the two-folder cache looks for.
        var painted = new ArtCache(shipped).Load(piece.Name, piece.Paint);
        var stored = Path.Combine(art.DataDir, "stored");
        var cache = new ArtCache(stored, shipped);

        var lines = new List<string>();
        using (Debug.AddSink(lines.Add))
        {
            var loaded = cache.Load(piece.Name, () => throw new InvalidOperationException("painted although shipped"));
            Assert.Equal(painted.GetRawTextureData(), loaded.GetRawTextureData());
        }
        Assert.Empty(lines);
        // A load served from the shipped folder must not so much as create the data folder.
        Assert.False(Directory.Exists(stored));

        // One piece was stored, so Single holds; it would throw if storing left a second file
        // behind.
        var file = Directory.GetFiles(shipped).Single();
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
        using (Debug.AddSink(lines.Add))
            Assert.Equal(painted.GetRawTextureData(), cache.Load(piece.Name, piece.Paint).GetRawTextureData());
        Assert.Contains(lines, l => l.Contains("Art cache file damaged") && l.Contains(file));
        // The repainted piece goes to the data folder, which is where PathOf points.
        Assert.True(File.Exists(cache.PathOf(piece.Name)));
    }

    [Fact]
    public void A_new_version_clears_the_art_of_earlier_versions()
    {
        using var art = new ArtRuntime();
        var root = Path.Combine(art.DataDir, "cache", "art");
        // An earlier version, and the doll art as earlier builds kept it, by build.
        var earlier = Path.Combine(root, "0");
        // Its name is no version number, yet it has to go too: clearing is not limited to numbered
        // folders.
        var doll = Path.Combine(root, "doll-0123");
        Directory.CreateDirectory(earlier);
        Directory.CreateDirectory(doll);
        File.WriteAllText(Path.Combine(earlier, "Bg02.art"), "old");

        var cache = ArtCache.In(art.DataDir);
        // The folders are checked after this load, so the test does not fix whether In or Load
        // does the clearing.
        cache.Load("Bg02", ArtCatalogue.Find("Bg02")!.Paint);

        Assert.False(Directory.Exists(earlier));
        Assert.False(Directory.Exists(doll));
        Assert.True(File.Exists(cache.PathOf("Bg02")));
        Assert.Equal(Path.Combine(root, ArtCache.Version), Path.GetDirectoryName(cache.PathOf("Bg02")));
    }

    [Fact]
    public void Fabric_tiles_have_no_seam()
    {
        // Across the wrap the colour should change no more than it does between neighbours inside the tile.
        foreach (var design in FabricDesigns.Shared.Concat(FabricDesigns.Garment))
        {
            var tile = design.Paint(FabricDesigns.TileSize);
            int n = tile.Width;
            double inside = 0, across = 0, insideV = 0, acrossV = 0;
            // Sums the colour steps along the whole edge, between the last and first column and
            // row, and for comparison the steps between the two middle ones.
            for (int i = 0; i < n; i++)
            {
                across += (tile[0, i] - tile[n - 1, i]).Length();
                inside += (tile[n / 2, i] - tile[n / 2 - 1, i]).Length();
                acrossV += (tile[i, 0] - tile[i, n - 1]).Length();
                insideV += (tile[i, n / 2] - tile[i, n / 2 - 1]).Length();
            }
            // The second term is slack for nearly flat tiles, whose inner steps sum to almost
            // nothing. With n = 100 and an inside sum of 4, the limit is 4 * 2.5 + 100 * 0.02 =
            // 12.
            Assert.True(across <= inside * 2.5 + n * 0.02, $"{design.Index} ({design.Look}) has a seam left to right");
            Assert.True(acrossV <= insideV * 2.5 + n * 0.02, $"{design.Index} ({design.Look}) has a seam top to bottom");
        }
    }
}
