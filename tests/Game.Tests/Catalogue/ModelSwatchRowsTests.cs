/*
 * Pins the swatch tables that decide which textures and colours a garment offers. There is one
 * chain per garment kind; its Find walks keyed blocks in order, takes the first whose key begins
 * the garment's name, and falls back to a default block with no key. Order within a chain
 * therefore matters, and several tests guard it. Others fix totals over all blocks, so that a lost
 * or doubled row shows, and compare chosen blocks by value. AllBlocks and Block give the tests
 * their way into the tables.
 */
using Engine;
using Game;

namespace Game.Tests.Catalogue;

public class ModelSwatchRowsTests
{
    static IEnumerable<SwatchBlock> AllBlocks => ModelSwatchRows.All.SelectMany(c => c.Blocks);

    /// <summary>
    /// Single throws when the key is missing or occurs twice in the chain, so each use also checks
    /// that the key is unique there.
    /// </summary>
    static SwatchBlock Block(SwatchChain chain, string key) => chain.Blocks.Single(b => b.Key == key);

    [Fact]
    public void Each_kind_has_its_keyed_blocks_and_the_default_last()
    {
        Assert.Equal([14, 14, 14, 7], ModelSwatchRows.All.Select(c => c.Blocks.Length));
        Assert.Equal(49, AllBlocks.Count());
        foreach (var chain in ModelSwatchRows.All)
        {
            // The default has a null key and stands last; the checks below that skip the last
            // block rely on this.
            Assert.Null(chain.Default.Key);
            Assert.Single(chain.Blocks, b => b.Key is null);
            Assert.All(chain.Blocks.SkipLast(1), b => Assert.StartsWith(chain.KindWord, b.Key, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Totals_of_swatch_builds_over_all_blocks()
    {
        var textures = AllBlocks.SelectMany(b => b.Textures).ToList();

        Assert.Equal(1053, textures.Count(t => t.Builder == TextureBuilder.Universal));
        Assert.Equal(22, textures.Count(t => t.Builder == TextureBuilder.Garment));
        // 37 blocks with the spacer and the 12 without, counted below, add up to all 49.
        Assert.Equal(37, AllBlocks.Count(b => b.EndsWithTextureSpacer));
        // One block of the 49 has no first row: haljina07, checked by name further down.
        Assert.Equal(48, AllBlocks.Count(b => b.FirstRow is not null));
        Assert.Equal(805, AllBlocks.Sum(b => b.Colors.Length));
        Assert.Equal(12, AllBlocks.Count(b => !b.EndsWithTextureSpacer));
    }

    /// <summary>
    /// A short key placed before a longer one that starts with it would take its garments: with
    /// "majica03" ahead of "majica03_kratkirukavi", the longer block could never be found. New keys
    /// must go in with the longer one first.
    /// </summary>
    [Fact]
    public void No_keyed_block_is_hidden_behind_an_earlier_one()
    {
        foreach (var chain in ModelSwatchRows.All)
            foreach (var block in chain.Blocks.SkipLast(1))
                Assert.Same(block, chain.Find(block.Key + "_fin_sk"));
    }

    [Fact]
    public void Every_keyed_block_serves_a_catalogue_garment()
    {
        (SwatchChain Chain, CatalogueCategory Items)[] kinds =
        [
            (ModelSwatchRows.Tops, BuiltInCatalogue.Tops), (ModelSwatchRows.Dresses, BuiltInCatalogue.Dresses),
            (ModelSwatchRows.Trousers, BuiltInCatalogue.Trousers), (ModelSwatchRows.Shoes, BuiltInCatalogue.Shoes),
        ];
        foreach (var (chain, items) in kinds)
        {
            // Names that match no key bring the default block into this set, which does no harm
            // because only keyed blocks are looked for. A keyed block missing from the set matches
            // no garment in the catalogue.
            var served = items.Rows.Select(r => chain.Find(r.Name)).ToHashSet();
            Assert.All(chain.Blocks.SkipLast(1), b => Assert.Contains(b, served));
        }
    }

    [Theory]
    [InlineData("majica03_kratkirukavi_fin_sk", "majica03_kratkirukavi")]
    [InlineData("majica03_fin_sk", "majica03")]
    [InlineData("majica01_shirakragna_fin_sk_bezrukava", "majica01")]
    [InlineData("majica01_fin_sk_bezrukava", "majica01")]
    [InlineData("majica07_3.4_fin_sk", "majica07")]
    [InlineData("majica18_fin_sk", null)]
    [InlineData("majica02_skracena_fin_sk", null)]
    [InlineData("haljina01_skracena_fin_sk", "haljina01")]
    [InlineData("haljina03_skracena_fin_sk", "haljina03")]
    [InlineData("pantalone01_3.4_fin_sk", "pantalone01_3.4_fin_sk")]
    [InlineData("pantalone01_plitke_fin_sk", "pantalone01")]
    [InlineData("pantalone02_fin_sk_moonlass", "pantalone02_fin_sk_moonlass")]
    [InlineData("pantalone02_fin_sk", "pantalone02")]
    [InlineData("pantalone03_mini_fin_sk", "pantalone03")]
    [InlineData("obuca13_R_fin_sk", null)]
    public void A_garment_takes_the_first_block_its_name_begins_with(string garment, string? key)
    {
        // The kind word at the start of the name picks the chain, and exactly one chain may match.
        var chain = ModelSwatchRows.All.Single(c => garment.StartsWith(c.KindWord, StringComparison.Ordinal));

        // A null key means the default block was returned, not that nothing was found.
        // "pantalone01_3.4_fin_sk" has a block of its own, while "pantalone01_plitke_fin_sk"
        // passes that one by and lands on "pantalone01".
        Assert.Equal(key, chain.Find(garment).Key);
    }

    [Fact]
    public void Tint_runs_expand_in_order_after_the_white_row()
    {
        var rows = Block(ModelSwatchRows.Tops, "majica12").Textures.Where(t => t.Index == "44").ToList();

        // Texture 44 occurs six times, once in white and once for each of five tints, so a texture
        // row is told apart by index and tint together.
        Assert.Equal(
            [Color.white, Color.FromBytes(21, 160, 108), Color.FromBytes(91, 169, 234), Color.FromBytes(186, 104, 234),
             Color.FromBytes(228, 145, 0), Color.FromBytes(229, 16, 0)],
            rows.Select(t => t.Tint));
        Assert.All(rows, t => Assert.Equal(TextureSwatchRow.LockedUntilBought, t.DefaultLock));
    }

    [Fact]
    public void Free_rows_are_the_ones_listed_with_their_builder()
    {
        var majica01 = Block(ModelSwatchRows.Tops, "majica01").Textures;
        Assert.Equal(["01", "02"], majica01.Where(t => t.DefaultLock == TextureSwatchRow.Free).Select(t => t.Index));
        Assert.All(majica01.Where(t => t.DefaultLock == TextureSwatchRow.Free), t => Assert.Equal(TextureBuilder.Universal, t.Builder));
        // Indexes 01 and 02 occur under both builders, but the free ones are the Universal rows;
        // the Garment rows with the same indexes are not free. Looking up by index alone could
        // pick the wrong one.
        Assert.Equal(["01", "49", "02", "03"], majica01.Where(t => t.Builder == TextureBuilder.Garment).Select(t => t.Index));

        var haljina07 = Block(ModelSwatchRows.Dresses, "haljina07").Textures;
        Assert.Equal(11, haljina07.Length);
        Assert.All(haljina07, t => Assert.Equal(TextureBuilder.Garment, t.Builder));
        var free = Assert.Single(haljina07, t => t.DefaultLock == TextureSwatchRow.Free);
        // The one free row is the white 55, so the other ten rows, tinted ones included, are not
        // free.
        Assert.Equal(("55", Color.white), (free.Index, free.Tint));
        Assert.Equal(Color.FromBytes(255, 191, 191), haljina07[1].Tint);

        Assert.DoesNotContain(Block(ModelSwatchRows.Dresses, "haljina15").Textures, t => t.DefaultLock == TextureSwatchRow.Free);
        Assert.DoesNotContain(Block(ModelSwatchRows.Trousers, "pantalone17").Textures, t => t.DefaultLock == TextureSwatchRow.Free);
    }

    [Fact]
    public void Haljina03_builds_texture_25_twice()
    {
        var indexes = Block(ModelSwatchRows.Dresses, "haljina03").Textures.Select(t => t.Index).ToList();

        Assert.Equal(2, indexes.Count(i => i == "25"));
        // The neighbours tell the two places apart: one 25 follows 06 and the other follows 15.
        // Removing duplicates or sorting the list would break this.
        Assert.Equal("06", indexes[indexes.IndexOf("25") - 1]);
        Assert.Equal("15", indexes[indexes.LastIndexOf("25") - 1]);
    }

    [Fact]
    public void Standard_colours_start_free_and_show_their_own_colours_at_5_6_and_9()
    {
        var block = ModelSwatchRows.Tops.Default;
        // The first row is kept apart from the others, so the full list of 18 is that row followed
        // by the 17 in Colors.
        ColorSwatchRow[] all = [block.FirstRow!, .. block.Colors];

        Assert.Equal(18, all.Length);
        // Index 9 comes between 6 and 7, so position and palette index part from position 7 on.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 9, 7, 8, 10, 11, 13, 14, 15, 22, 24, 26], all.Select(r => r.PaletteIndex));
        Assert.Equal(["unlocked", "unlocked"], all.Take(2).Select(r => r.Condition));
        Assert.All(all.Skip(2), r => Assert.Equal("locked", r.Condition));
        // Position 7 is the row with palette index 9; it shows a fixed colour instead of the
        // palette's.
        Assert.Equal(SwatchColor.Fixed(Color.FromBytes(36, 136, 150)), all[7].Color);
        // Only rows that take their colour from the palette are compared; a negative entry is
        // passed over.
        Assert.All(all.Where(r => r.Color.PaletteEntry >= 0), r => Assert.Equal(r.PaletteIndex, r.Color.PaletteEntry));
    }

    [Fact]
    public void Blocks_that_change_the_standard_colours()
    {
        var majica15 = Block(ModelSwatchRows.Tops, "majica15");
        // Colors leaves out the first row, so its element 1 is the third swatch.
        var third = majica15.Colors[1];
        Assert.Equal((2, "locked"), (third.PaletteIndex, third.Condition));
        // Every colour of the test palette has green 0.5, so green 2 of 255 can only come from a
        // fixed colour.
        Assert.Equal(Color.FromBytes(246, 2, 6), third.Color.Resolve(Palette()));

        var pantalone16 = Block(ModelSwatchRows.Trousers, "pantalone16");
        Assert.Equal(new ColorSwatchRow(SwatchColor.Palette(0), 0, "ununlocked"), pantalone16.FirstRow);

        var haljina07 = Block(ModelSwatchRows.Dresses, "haljina07");
        Assert.Null(haljina07.FirstRow);
        Assert.Empty(haljina07.Colors);
        // Equality on the combined flags means both are set and no other.
        Assert.Equal(WornLookMarking.Thumbnails | WornLookMarking.Scale, haljina07.Marking);
    }

    [Fact]
    public void Only_majica08_and_obuca15_offer_the_special_colours()
    {
        Assert.Equal(["majica08", "obuca15_R"], AllBlocks.Where(b => b.SpecialColors).Select(b => b.Key));

        var majica08 = Block(ModelSwatchRows.Tops, "majica08");
        Assert.Equal(8, majica08.Colors.Length);
        // The row shows palette entry 2 but carries index 1: the colour shown and the index are
        // separate values, and one must not be worked out from the other.
        Assert.Equal(new ColorSwatchRow(SwatchColor.Palette(2), 1, "unlocked"), majica08.Colors[0]);

        var obuca15 = Block(ModelSwatchRows.Shoes, "obuca15_R");
        Assert.Equal(15, obuca15.Colors.Length);
        // The first row is put back in front before counting. Two rows share index 0 here, so an
        // index is not a unique key within a block.
        Assert.Equal(2, obuca15.Colors.Prepend(obuca15.FirstRow!).Count(r => r.PaletteIndex == 0));
        // Index 38 lies beyond the 27 test palette entries, which is no trouble for a fixed
        // colour.
        Assert.Equal(new ColorSwatchRow(SwatchColor.Fixed(Color.FromBytes(250, 186, 255)), 38, "locked"), obuca15.Colors[^1]);
    }

    [Theory]
    [InlineData("pantalone01", "", 0, 0, 0, 255)]
    [InlineData("pantalone01_3.4_fin_sk", "pantalone01-JeansDecal01-new", 180, 180, 180, 255)]
    [InlineData("haljina14", "haljina14Decal", 105, 105, 105, 170)]
    [InlineData("majica10", "majica11Decal-1", 255, 255, 255, 255)]
    [InlineData("majica12", "", 255, 255, 255, 255)]
    public void Decal_and_decal_colour_of_a_block(string key, string decal, int r, int g, int b, int a)
    {
        // The search covers all four chains, so these keys must be unique across kinds as well.
        var block = AllBlocks.Single(x => x.Key == key);

        // The decal is stored, not derived from the key: majica10 uses "majica11Decal-1", and
        // majica12 has an empty name.
        Assert.Equal((decal, Color.FromBytes(r, g, b, a)), (block.Decal, block.DecalColor));
    }

    [Fact]
    public void Palette_colours_resolve_from_the_given_palette_and_fixed_ones_do_not()
    {
        var palette = Palette();

        Assert.Equal(palette[24], SwatchColor.Palette(24).Resolve(palette));
        // Black is not in the test palette, whose green is 0.5 throughout, so a lookup by mistake
        // could not give it.
        Assert.Equal(Color.black, SwatchColor.Fixed(Color.black).Resolve(palette));
    }

    // Distinct stand-in colours, so a wrong entry shows.
    static Color[] Palette() => [.. Enumerable.Range(0, 27).Select(i => new Color(i / 27f, 0.5f, 1 - i / 27f, 1))];
}
