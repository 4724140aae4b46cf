/*
 * Checks that doll meshes and item pictures come out the same whether freshly made, read back from
 * the cache or drawn on workers. The mesh test hands the cache a function that makes the mesh, and
 * counting its calls shows whether the file was used instead. The picture tests open a Runtime
 * over the test's folder; it closes when the test method ends, before Dispose deletes that folder.
 */
using Engine;
using Game;

namespace Game.Tests.Art;

public class DollCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets a folder of its own and leftovers
    /// cannot pass for fresh results.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "doll-cache-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void A_cached_mesh_reads_back_as_made_and_a_damaged_file_is_made_again()
    {
        var cache = new ArtCache(folder);
        int makes = 0;
        Mesh Make() { makes++; return DollMeshes.Make("obuca13_L_fin_sk"); }

        var made = cache.Mesh("obuca13_L_fin_sk", Make);
        var read = cache.Mesh("obuca13_L_fin_sk", Make);

        Assert.Equal(1, makes);
        Assert.Equal(made.vertices, read.vertices);
        Assert.Equal(made.uv, read.uv);
        Assert.Equal(made.subMeshCount, read.subMeshCount);
        for (int s = 0; s < made.subMeshCount; s++) Assert.Equal(made.GetTriangles(s), read.GetTriangles(s));
        // Normals, colours and weights are compared within a tolerance, unlike positions, texture
        // coordinates and triangles, which must come back exactly.
        Assert.All(made.normals.Zip(read.normals), n => Assert.True((n.First - n.Second).Length() < 1e-3f));
        Assert.Equal(made.colors.Length, read.colors.Length);
        Assert.All(made.colors.Zip(read.colors), c => Assert.True(MathF.Abs(c.First.r - c.Second.r) < 0.003f && MathF.Abs(c.First.a - c.Second.a) < 0.003f));
        Assert.All(made.boneWeights.Zip(read.boneWeights), w =>
        {
            Assert.Equal(w.First.boneIndex0, w.Second.boneIndex0);
            Assert.Equal(w.First.weight0, w.Second.weight0, 2);
            Assert.Equal(1f, w.Second.weight0 + w.Second.weight1 + w.Second.weight2 + w.Second.weight3, 4);
        });

        var file = Directory.GetFiles(folder, "*.mesh").Single();
        var bytes = File.ReadAllBytes(file);
        // With half the file cut off, the next call must notice the damage, call Make a second
        // time and write the whole file again with the same bytes.
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        var again = cache.Mesh("obuca13_L_fin_sk", Make);

        Assert.Equal(2, makes);
        Assert.Equal(made.vertices, again.vertices);
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void Item_pictures_come_for_the_doll_mesh_entries_and_are_cached_under_the_data_folder()
    {
        using var runtime = new Runtime(folder);
        var provider = new DollArtProvider(new ArtStock(ArtCache.In(folder)));
        runtime.Assets.AddProvider(provider);

        var top = Resources.Load<Texture2D>("ItemThumb/majica01_fin_sk")!;
        Assert.Equal((128, 128), (top.width, top.height));
        // Something is drawn in the middle and the corners stay clear for the card beneath.
        Assert.True(top.GetPixel(64, 64).a > 0.9f);
        Assert.Equal(0f, top.GetPixel(0, 0).a);
        // The slash of the resource name becomes "~" in the file name, and the search goes down
        // into the subfolders of cache/art.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "cache", "art"), "ItemThumb~majica01_fin_sk.art", SearchOption.AllDirectories));

        Assert.NotNull(provider.Load("ItemThumb/Naocare05", typeof(Texture2D)));
        Assert.NotNull(provider.Load("ItemThumb/obuca07_R_fin_sk", typeof(Texture2D)));
        // Skins and take-off entries are pictures of the skin and interface art.
        Assert.Null(provider.Load("ItemThumb/Skin03", typeof(Texture2D)));
        Assert.Null(provider.Load("ItemThumb/_nonaocare", typeof(Texture2D)));
        // A mesh name without the prefix, or a prefixed name asked for as a material, gives null.
        Assert.Null(provider.Load("majica01_fin_sk", typeof(Texture2D)));
        Assert.Null(provider.Load("ItemThumb/majica01_fin_sk", typeof(Material)));
    }

    [Fact]
    public void Pictures_drawn_on_worker_threads_match_those_drawn_from_the_resources()
    {
        using var runtime = new Runtime(folder);
        GameArt.Install(runtime);
        var stock = new ArtStock(new ArtCache(null));
        stock.MakePictures();

        // Every tenth entry: hair, garments, shoes and accessories, with their fabrics and decals.
        foreach (var entry in ItemThumbnails.Entries.Where((_, i) => i % 10 == 0))
        {
            var fromWorkers = stock.Texture(MaterialSetArt.ItemThumbPrefix + entry)!;
            var fromResources = ItemThumbnails.Render(entry, ArtLookup.Live);
            // The second picture is drawn here from the installed art, and the raw bytes must
            // match without tolerance.
            Assert.True(fromWorkers.GetRawTextureData().AsSpan().SequenceEqual(fromResources.GetRawTextureData()), entry);
        }
    }

    [Fact]
    public void Every_entry_of_every_material_set_has_a_picture_with_the_game_art_installed()
    {
        using var runtime = new Runtime(folder);
        GameArt.Install(runtime);

        // Distinct asks for an entry once even if several sets share it, and collecting the
        // missing names lets one failure show them together.
        var missing = MaterialSetArt.Sets.Values.SelectMany(cells => cells.Values).Distinct()
            .Where(entry => Resources.Load<Texture2D>(MaterialSetArt.ItemThumbPrefix + entry) is null).ToArray();

        Assert.Empty(missing);
    }
}
