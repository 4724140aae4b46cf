using Engine;
using Game;

namespace Game.Tests.Art;

/// <summary>Every texture, material and sound the wardrobe loads by name is there, and of the kind it is loaded as.</summary>
public class ArtNamesTests
{
    static readonly string[] PhotoBackgrounds = { "Bg00-1", "Bg1-1", "Bg02", "Bg2-1", "Bg3-1", "Bg03_", "Bg04", "Bg04_", "Bg05", "Bg05__" };

    static readonly string[] Sounds =
    {
        "buy", "buy all popup", "completion bonus popup", "facebook popout", "facebook popup",
        "stars long", "stars medium", "stars short", "poeni", "click", "shutter",
    };

    // Decals the swatch code names outside the swatch rows: the hair-colour swatches and the two decal garments.
    static readonly string[] NamedDecals = { "obuca01Decal", "majica10Decal", "haljina09Decal" };

    /// <summary>What the swatch lists show and their taps put on, as the swatch names lead to them.</summary>
    static IEnumerable<string> SwatchTextures()
    {
        foreach (var chain in ModelSwatchRows.All)
            foreach (var block in chain.Blocks)
            {
                if (block.Decal != "") yield return block.Decal;
                foreach (var row in block.Textures)
                {
                    if (row.Builder == TextureBuilder.Universal)
                    {
                        yield return "GenTextures/TeksturaA" + row.Index;
                        continue;
                    }
                    // A garment swatch's picture is "thumb" + its first ten characters; the tap loads
                    // "Tekstura", the index and the garment's kind word with its two-digit model number.
                    yield return "thumb" + ("Tekstura" + row.Index)[..10];
                    foreach (var garment in Garments(chain, block))
                        yield return "Tekstura" + row.Index + garment[..(chain.KindWord.Length + 2)];
                }
            }
    }

    static IEnumerable<string> Garments(SwatchChain chain, SwatchBlock block) =>
        BuiltInCatalogue.Categories.Where(c => c.Word == chain.KindWord).SelectMany(c => c.Rows)
            .Select(r => r.Name).Where(n => chain.Find(n) == block);

    static IEnumerable<string> ItemTextures() =>
        new[] { BuiltInCatalogue.Eyes, BuiltInCatalogue.Makeup, BuiltInCatalogue.Stockings }
            .SelectMany(c => c.Rows).Select(r => r.Name).Where(n => n != "Carapa01");

    static IEnumerable<string> SkinMaterials() =>
        BuiltInCatalogue.Skin.Rows.SelectMany(r => new[] { "BodySkin" + r.Index, "HeadSkin" + r.Index });

    static IEnumerable<string> AccessoryTextures() =>
        AccessoryKind.All.SelectMany(AccessoryRows.Of).SelectMany(r => new[] { r.Texture, r.Decal }).Where(n => n != "");

    static IEnumerable<string> MaterialSets() =>
        BuiltInCatalogue.Categories.Select(c => c.MaterialSet).Concat(AccessoryKind.All.Select(k => k.MaterialSet)).Distinct();

    [Fact]
    public void Every_texture_the_wardrobe_loads_is_painted()
    {
        // Painting each of them is the determinism test's; here the names must be in the art.
        var names = SwatchTextures().Concat(ItemTextures()).Concat(AccessoryTextures()).Concat(NamedDecals)
            .Concat(PhotoBackgrounds).Append("thumbTexture00-1").Distinct().ToList();
        Assert.DoesNotContain(names, n => ArtCatalogue.Find(n) is null);
        Assert.True(names.Count > 100, $"only {names.Count} names were gathered");

        using var art = new ArtRuntime();
        foreach (var name in new[] { "GenTextures/TeksturaA05-1", "Tekstura12pantalone01", "thumbTekstura55", "sminka01", "Carapa03", "_oko02", "Bg05__" })
            Assert.IsType<Texture2D>(Resources.Load<Texture2D>(name));
    }

    [Fact]
    public void Materials_load_as_materials_with_their_pictures()
    {
        using var art = new ArtRuntime();
        foreach (var name in MaterialSets().Concat(SkinMaterials()).Append("ShoppingBackground2"))
        {
            var material = Resources.Load<Material>(name);
            Assert.True(material is not null, name);
            Assert.NotNull(material!.mainTexture);
        }
        // The skins are lit and take a decal; the wardrobe puts make-up and stockings there.
        var head = Resources.Load<Material>("HeadSkin03")!;
        Assert.Equal(ShaderKind.Lit, head.shader);
        Assert.True(head.HasProperty("_DecalTex"));
        Assert.Same(head, Resources.Load<Material>("HeadSkin03"));
        // A texture name is not a material, and a material name asked as a texture gives its picture, not the material.
        Assert.Null(Resources.Load<Material>("Bg02"));
        Assert.IsType<Texture2D>(Resources.Load<Texture2D>("MaterialSetMajice"));
        // The way back from the shop puts the wardrobe's own backdrop on again: the first photo background.
        var wardrobe = Resources.Load<Material>("bgd01");
        Assert.NotNull(wardrobe);
        Assert.Same(Resources.Load<Texture2D>("Bg00-1"), wardrobe!.mainTexture);
        Assert.False(wardrobe.transparent);
    }

    [Fact]
    public void Sounds_load_as_clips_that_make_a_sound()
    {
        using var art = new ArtRuntime();
        foreach (var name in Sounds)
        {
            var clip = Resources.Load<AudioClip>(name);
            Assert.True(clip is not null, name);
            Assert.InRange(clip!.length, 0.03f, 2f);
            float peak = 0;
            foreach (var s in clip.data.Span) peak = MathF.Max(peak, MathF.Abs(s));
            Assert.InRange(peak, 0.3f, 1f);
        }
        Assert.Null(Resources.Load<Texture2D>("buy"));
    }

    [Fact]
    public void Unknown_names_give_nothing()
    {
        using var art = new ArtRuntime();
        Assert.Null(Resources.Load<Texture2D>("GenTextures/TeksturaA98"));
        Assert.Null(Resources.Load<Material>("MaterialSetNone"));
        Assert.Null(Resources.Load<AudioClip>("boom"));
    }

    [Fact]
    public void Contact_sheet_lists_name_painted_textures()
    {
        Assert.Equal(PhotoBackgrounds, ArtCatalogue.Backgrounds);
        Assert.All(ArtCatalogue.FabricSwatches, n => Assert.NotNull(ArtCatalogue.Find(n)));
        Assert.Contains("GenTextures/TeksturaA01", ArtCatalogue.FabricSwatches);
    }
}
