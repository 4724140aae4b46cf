/*
 * Pins the accessory tables, where a kind's list is one take-off entry followed by sixteen
 * numbered accessories. The theories run over AccessoryKind.All and check rules shared by every
 * kind: numbering, templates, lock order and mesh name length. The facts then check single rows of
 * glasses, bracelets, bags and necklaces by value. Position in a list, accessory number and
 * template are three separate things, and the tests address each on its own.
 */
using Engine;
using Game;

namespace Game.Tests.Catalogue;

public class AccessoryRowsTests
{
    public static TheoryData<AccessoryKind> Kinds => [.. AccessoryKind.All];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_has_a_take_off_entry_and_sixteen_numbered_accessories(AccessoryKind kind)
    {
        var rows = AccessoryRows.Of(kind);

        Assert.Equal(17, rows.Length);
        Assert.True(rows[0].IsTakeOff);
        Assert.Equal(kind.NoneEntry, rows[0].Word(kind));
        Assert.Equal(16, rows[0].Template);
        Assert.Equal(("", "", "", ""), (rows[0].Index, rows[0].Texture, rows[0].Decal, rows[0].Condition));
        // Sorting first means the table may list its accessories in any order, as long as 01 to 16
        // each occur once; the leading zero makes text order agree with number order.
        Assert.Equal(Enumerable.Range(1, 16).Select(i => i.ToString("00")), rows.Skip(1).Select(r => r.Number).Order());
        // The take-off entry holds template 16, so the sixteen accessories must share out 0 to 15
        // without a gap or a repeat.
        Assert.Equal(Enumerable.Range(0, 17), rows.Select(r => r.Template).Order());
        Assert.All(rows.Skip(1), r => Assert.Equal(kind.KindWord, r.Word(kind)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Free_accessories_come_first_and_the_rest_are_locked(AccessoryKind kind)
    {
        var rows = AccessoryRows.Of(kind);

        Assert.All(rows.Skip(1).Take(2), r => Assert.Equal("unlocked", r.Condition));
        Assert.All(rows.Skip(3), r => Assert.StartsWith("locked", r.Condition, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Mesh_name_length_covers_the_kind_word_and_the_index(AccessoryKind kind)
    {
        // One length serves a whole kind, so all its indexes must be equally long: "03_fin_sk"
        // could not stand beside a ten-character index.
        Assert.All(AccessoryRows.Of(kind).Skip(1), r => Assert.Equal(kind.MeshNameLength, (kind.KindWord + r.Index).Length));
    }

    [Fact]
    public void Glasses_carry_the_bonus_items_of_collections_18_and_3()
    {
        var rows = AccessoryRows.Glasses;

        // The subscript is a list position with the take-off entry at 0, not the accessory's
        // number: position 14 holds number 12.
        Assert.Equal(("04", "locked18bonus"), (rows[3].Number, rows[3].Condition));
        Assert.Equal(("12", "locked03bonus"), (rows[14].Number, rows[14].Condition));
    }

    [Fact]
    public void Second_glasses_row_has_the_colours_its_thumbnail_name_shows()
    {
        var row = AccessoryRows.Glasses[1];

        Assert.Equal("RGBA(0.750, 0.000, 0.000, 0.730)", ColorText.Format(row.Color));
        Assert.Equal("RGBA(0.070, 0.070, 0.070, 1.000)", ColorText.Format(row.DecalColor));
        Assert.Equal(("03_fin_sk", "", "accessoriesDecal", true), (row.Index, row.Texture, row.Decal, row.DecalColorInName));
    }

    [Fact]
    public void Glasses_09_reach_the_doll_with_alpha_0_784()
    {
        var row = AccessoryRows.Find(AccessoryKind.Glasses, "09");

        Assert.NotNull(row);
        // 200 / 255 is about 0.7843, which prints as 0.784; the stored alpha must equal the byte
        // fraction exactly, not the rounded text.
        Assert.Equal(200 / 255f, row.Color.a);
        Assert.EndsWith(", 0.784)", ColorText.Format(row.Color));
    }

    [Fact]
    public void Bracelets_of_model_02_carry_no_decal_colour()
    {
        var model02 = AccessoryRows.Bracelets.Where(r => r.Index == "02_R_fin_sk").ToList();

        Assert.Equal(["04", "05", "03"], model02.Select(r => r.Number));
        Assert.All(model02, r => Assert.False(r.DecalColorInName));
    }

    [Fact]
    public void Find_looks_an_accessory_up_by_kind_and_number()
    {
        var bag = AccessoryRows.Find(AccessoryKind.Bags, "01");

        Assert.NotNull(bag);
        Assert.Equal(("03_fin_sk", "accessoriesDF", "accessoriesDecal0", false), (bag.Index, bag.Texture, bag.Decal, bag.DecalColorInName));
        // The purchase key is built on the number 01, not on the model index 03.
        Assert.Equal("Torbica01", bag.PurchaseKey(AccessoryKind.Bags));
        Assert.Equal("05_fin_sk", AccessoryRows.Find(AccessoryKind.Necklaces, "11")?.Index);
        Assert.Null(AccessoryRows.Find(AccessoryKind.Glasses, "17"));
        Assert.Null(AccessoryRows.Find(AccessoryKind.Glasses, "Naocare"));
    }
}
