/*
 * Pins down DeselectOthers, which shows the mesh being put on and hides the ones that cannot be
 * worn with it, chosen by a slot code. The table runs each code against a doll with everything
 * shown, so both a missed mesh and one hidden by mistake appear in the result. Further tests cover
 * the selectors the rule parks, and how PairedMesh finds a left mesh from the right one's name.
 */
using Game;

namespace Game.Tests.Outfit;

public class SlotRuleTests
{
    // Each case starts from every mesh shown: the worn mesh, then the meshes the rule takes off.
    public static TheoryData<int, string, string[]> Rules => new()
    {
        { SlotCode.Hair, "frizura07_fin_sk", ["frizura01_fin_sk"] },
        { SlotCode.Top, "majica05_fin_sk", ["majica01_fin_sk", "majica12_fin_sk", "haljina01_skracena_fin_sk", "haljina10_fin_sk"] },
        { SlotCode.Trousers, "pantalone01_plitke_fin_sk", ["pantalone03_mini_fin_sk", "haljina01_skracena_fin_sk", "haljina10_fin_sk"] },
        { SlotCode.Dress, "haljina10_fin_sk", ["majica01_fin_sk", "majica05_fin_sk", "majica12_fin_sk", "pantalone03_mini_fin_sk",
            "pantalone01_plitke_fin_sk", "haljina01_skracena_fin_sk", "kaput01_fin_sk"] },
        // A pair's own rule hides its left mesh too; the caller shows it again.
        { SlotCode.Shoes, "obuca01_R_fin_sk", ["obuca13_R_fin_sk", "obuca13_L_fin_sk", "obuca01_L_fin_sk"] },
        { SlotCode.AccessoryHolder, "Accessories02", ["Accessories01"] },
        { SlotCode.Coat, "kaput01_fin_sk", ["haljina01_skracena_fin_sk", "haljina10_fin_sk"] },
        { SlotCode.Glasses, "Naocare01_fin_sk", ["Naocare03_fin_sk"] },
        { SlotCode.Bracelet, "Narukvica02_R_fin_sk", ["Narukvica01_R_fin_sk", "Narukvica01_L_fin_sk", "Narukvica02_L_fin_sk"] },
        { SlotCode.Necklace, "Ogrlica02_fin_sk", ["Ogrlica01_fin_sk"] },
        { SlotCode.Bag, "Torbica01_fin_sk", ["Torbica02_fin_sk"] },
        { 0, "majica05_fin_sk", [] },
        { 12, "majica05_fin_sk", [] },
    };

    /// <summary>
    /// The worn mesh is switched off first, so the rule has to show it; this holds for codes 0 and
    /// 12 too, which hide nothing. Except keeps the order of Meshes, which is the order of Shown.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Wearing_hides_exactly_what_the_slot_rule_names(int code, string worn, string[] hidden)
    {
        using var f = new DollFixture();
        f.Show(DollFixture.Meshes);
        f.Mesh(worn).SetActive(false);
        // The bracelet case fills its slot field before the call; the other cases pass the mesh
        // alone.
        if (code == SlotCode.Bracelet) f.S.curNarukvica = f.Mesh(worn);

        f.S.DeselectOthers(f.Mesh(worn), code);

        Assert.Equal(DollFixture.Meshes.Except(hidden), f.Shown);
    }

    /// <summary>
    /// A top parks the dress selector and leaves its own; a dress parks those of top and trousers
    /// and leaves its own.
    /// </summary>
    [Fact]
    public void Separates_and_dresses_park_the_selectors_of_what_they_take_off()
    {
        using var f = new DollFixture();
        var s = f.S;

        s.DeselectOthers(f.Mesh("majica05_fin_sk"), SlotCode.Top);
        Assert.Equal(DollFixture.Parked, s.selectorDress.position);
        Assert.NotEqual(DollFixture.Parked, s.selectorTop.position);

        // The first call parked this selector. It is moved away again so that the last check can
        // tell whether the dress rule parks it.
        s.selectorDress.position = default;
        s.DeselectOthers(f.Mesh("haljina10_fin_sk"), SlotCode.Dress);
        Assert.Equal(DollFixture.Parked, s.selectorTop.position);
        Assert.Equal(DollFixture.Parked, s.selectorPants.position);
        Assert.NotEqual(DollFixture.Parked, s.selectorDress.position);
    }

    /// <summary>
    /// The rule only takes off: the trousers hidden by the dress are not brought back by the top.
    /// In the wardrobe the base trousers do return, so that step lies outside DeselectOthers.
    /// </summary>
    [Fact]
    public void A_top_after_a_dress_leaves_the_trousers_off()
    {
        using var f = new DollFixture();
        f.S.DeselectOthers(f.Mesh("haljina10_fin_sk"), SlotCode.Dress);
        f.S.DeselectOthers(f.Mesh("majica05_fin_sk"), SlotCode.Top);

        Assert.DoesNotContain(f.Shown, n => n.StartsWith("pantalone") || n.StartsWith("haljina"));
        Assert.Contains("majica05_fin_sk", f.Shown);
    }

    [Theory]
    [InlineData("obuca13_R_fin_sk", "obuca13_L_fin_sk")]
    [InlineData("obuca01_R_fin_sk", "obuca01_L_fin_sk")]
    public void The_left_shoe_is_named_after_the_right(string right, string left) => Assert.Equal(left, PairedMesh.LeftShoe(right));

    /// <summary>
    /// The fixture's doll has no bracelet 03 and none is built here, so the left name comes from
    /// the text of the right one alone.
    /// </summary>
    [Fact]
    public void The_left_bracelet_is_named_after_the_right() =>
        Assert.Equal("Narukvica03_L_fin_sk", PairedMesh.LeftBracelet("Narukvica03_R_fin_sk"));
}
