/*
 * Checks what a tap on a swatch does to the garment worn, for tops, trousers, shoes, dresses and
 * hair. A test dresses the doll, makes swatches through the controller's own loaders, sets the
 * clicked and released names and calls the tap handler, then reads materials, selector and
 * remembered colour. The swatch's name carries the texture, tint and decal to the handler, so
 * loaders and handlers are tested together. The flag lastWasTexture links successive taps: a
 * texture tap sets it, and a colour tap reads and clears it.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Swatches;

public class SwatchTapTests
{
    static readonly Color Grey180 = Color.FromBytes(180, 180, 180);
    /// <summary>
    /// The rim colour expected on the second material of trousers and shoes after a tap: 0.65 in
    /// red, green and blue.
    /// </summary>
    static readonly Color Rim = Color.white * 0.65f;

    /// <summary>
    /// Makes a colour swatch and returns it. LoadColors takes no garment name, so category has to
    /// be set before the call. newItem holds only the latest swatch, so it is read straight away,
    /// and rBr is advanced so that two swatches don't share a number.
    /// </summary>
    static Transform ColorSwatch(SwatchStage st, GameObject holder, string garment, Color c, int index, string condition = "unlocked")
    {
        st.S.category = garment;
        st.S.LoadColors(st.S.rBr++, st.S.colorClothes, holder, c, index, 0f, condition);
        return st.S.newItem!.transform;
    }

    /// <summary>
    /// Makes a swatch for a fabric shared between garments: index "05" leads to
    /// "GenTextures/TeksturaA05". The decal colour is nullable because Color.white is no
    /// compile-time constant and can't be a default value; null becomes white.
    /// </summary>
    static Transform SharedSwatch(SwatchStage st, GameObject holder, string garment, string index, Color tint,
        string decal = "", Color? decalColor = null, float y = 22f)
    {
        st.S.LoadUniversalTextures(garment, st.S.textureThumb, holder, index, y, tint, decal, decalColor ?? Color.white);
        return st.S.newItem!.transform;
    }

    /// <summary>
    /// Makes a swatch for a texture belonging to one garment: index "12" with "majica05_fin_sk"
    /// leads to "Tekstura12majica05", without the shared folder.
    /// </summary>
    static Transform GarmentSwatch(SwatchStage st, GameObject holder, string garment, string index, string decal = "", Color? decalColor = null)
    {
        st.S.LoadTextures(garment, st.S.colorClothes, holder, index, 22f, Color.white, decal, decalColor ?? Color.white);
        return st.S.newItem!.transform;
    }

    /// <summary>
    /// A tap counts only when the clicked and released names agree. Both handlers are called with
    /// differing names, and the top must keep its starting white and the flag its false.
    /// </summary>
    [Fact]
    public void A_release_on_another_object_changes_nothing()
    {
        using var st = new SwatchStage();
        var red = ColorSwatch(st, st.S.colorHolderTop, "majica01_fin_sk", st.S.colorsC[2], 2);
        st.S.clickedItem = red.name;
        st.S.releasedItem = "something else";

        st.S.GarmentColorSwatchTap(GarmentKind.Top);
        st.S.TextureSwatchTap(shared: true);

        Assert.Equal(Color.white, SwatchStage.Looks(st.S.curTop!)[0].color);
        Assert.False(st.S.lastWasTexture);
    }

    /// <summary>
    /// Follows lastWasTexture through three taps. The fabric tap sets it, the first colour tap
    /// therefore removes the texture and clears it, and the second colour tap finds it false and
    /// leaves the texture alone.
    /// </summary>
    [Fact]
    public void A_colour_tap_recolours_the_top_and_takes_a_catalogue_texture_off_once()
    {
        using var st = new SwatchStage();
        var top = SwatchStage.Looks(st.S.curTop!)[0];
        var red = ColorSwatch(st, st.S.colorHolderTop, "majica01_fin_sk", st.S.colorsC[2], 2);
        var fabric = SharedSwatch(st, st.S.colorHolderTop, "majica01_fin_sk", "05", Color.white);

        st.Tapped(fabric.name);
        st.S.TextureSwatchTap(shared: true);
        Assert.Equal("GenTextures/TeksturaA05", top.mainTexture?.name);
        Assert.True(st.S.lastWasTexture);
        Assert.Same(fabric, st.S.selectorColorTop.parent);
        // The selector hangs under the tapped swatch, so its scale and position are relative to
        // that swatch: 1.1 times its size here, and one unit along z after the colour tap below.
        Assert.Equal(Vector3.One * 1.1f, st.S.selectorColorTop.localScale);

        st.Tapped(red.name);
        st.S.GarmentColorSwatchTap(GarmentKind.Top);
        Assert.Null(top.mainTexture);
        Assert.Equal(st.S.colorsC[2], top.color);
        Assert.Equal(st.S.colorsC[2], st.S.curColorTop);
        Assert.False(st.S.lastWasTexture);
        Assert.Same(red, st.S.selectorColorTop.parent);
        Assert.Equal(new Vector3(0f, 0f, 1f), st.S.selectorColorTop.localPosition);

        // a texture put on some other way than by a swatch stays under a colour
        top.mainTexture = st.Texture("GenTextures/TeksturaA01");
        // No new Tapped call is needed, since the clicked and released names still hold the red
        // swatch.
        st.S.GarmentColorSwatchTap(GarmentKind.Top);
        Assert.Equal("GenTextures/TeksturaA01", top.mainTexture?.name);
    }

    /// <summary>
    /// The exception to the rule that a colour removes a texture: on this garment the colour only
    /// tints the texture, though the flag is still cleared.
    /// </summary>
    [Fact]
    public void The_special_colour_top_keeps_its_catalogue_texture_under_a_colour()
    {
        using var st = new SwatchStage();
        st.S.curTop = st.Garment("majica08_skracena_fin_sk", 1);
        var m = SwatchStage.Looks(st.S.curTop)[0];
        m.mainTexture = st.Texture("Tekstura01majica08");
        // Set by hand, as if the texture had come from a swatch. With the flag false the texture
        // would stay on any top and the test would prove nothing.
        st.S.lastWasTexture = true;
        var red = ColorSwatch(st, st.S.colorHolderTop, "majica08_skracena_fin_sk", st.S.colorsC[2], 1);

        st.Tapped(red.name);
        st.S.GarmentColorSwatchTap(GarmentKind.Top);

        Assert.Equal(("Tekstura01majica08", st.S.colorsC[2]), (m.mainTexture?.name, m.color));
        Assert.False(st.S.lastWasTexture);
    }

    /// <summary>
    /// One tap writes two shades: the cloth gets the chosen colour times 0.7 and the print the full
    /// colour, so the print stands out. The decal loaded is "majica10Decal" although the garment is
    /// majica09.
    /// </summary>
    [Fact]
    public void A_colour_on_the_printed_top_darkens_the_cloth_under_a_full_colour_print()
    {
        using var st = new SwatchStage();
        st.S.curTop = st.Garment("majica09_fin_sk", 1);
        var red = ColorSwatch(st, st.S.colorHolderTop, "majica09_fin_sk", st.S.colorsC[2], 2);

        st.Tapped(red.name);
        st.S.GarmentColorSwatchTap(GarmentKind.Top);

        var m = SwatchStage.Looks(st.S.curTop)[0];
        Assert.Equal(st.S.colorsC[2] * 0.7f, m.color);
        Assert.Equal("majica10Decal", m.GetTexture("_DecalTex")?.name);
        Assert.Equal(st.S.colorsC[2], m.GetColor("_DecalColor"));
    }

    [Fact]
    public void Shared_and_garment_textures_on_a_top_take_their_resource_tint_and_decal()
    {
        using var st = new SwatchStage();
        st.S.curTop = st.Garment("majica10_fin_sk", 1);
        var m = SwatchStage.Looks(st.S.curTop)[0];
        var tint = Color.FromBytes(186, 104, 234);
        var printed = SharedSwatch(st, st.S.colorHolderTop, "majica10_fin_sk", "05-1", tint, "majica11Decal-1", Color.white);
        // Made for majica05 while majica10 is worn, so the assertions show that the texture
        // follows the swatch and not the garment on the doll.
        var own = GarmentSwatch(st, st.S.colorHolderTop, "majica05_fin_sk", "12");

        // Black beforehand, so that the white found after the tap must have been written by it.
        m.SetColor("_DecalColor", Color.black);
        st.Tapped(printed.name);
        st.S.TextureSwatchTap(shared: true);
        Assert.Equal(("GenTextures/TeksturaA05-1", tint), (m.mainTexture?.name, m.color));
        Assert.Equal("majica11Decal-1", m.GetTexture("_DecalTex")?.name);
        Assert.Equal(Color.white, m.GetColor("_DecalColor"));

        st.Tapped(own.name);
        st.S.TextureSwatchTap(shared: false);
        Assert.Equal(("Tekstura12majica05", Color.white), (m.mainTexture?.name, m.color));
        // no "#dec" in the name: the decal stays
        Assert.Equal("majica11Decal-1", m.GetTexture("_DecalTex")?.name);
    }

    /// <summary>
    /// With two materials the swatch's look goes to index 1 and index 0 turns black. A texture tap
    /// also sets the rim and the decal; the colour tap after it must remove both texture and decal,
    /// or the jeans print would show on plain pink cloth.
    /// </summary>
    [Fact]
    public void Two_material_trousers_carry_colour_and_texture_on_the_second_material()
    {
        using var st = new SwatchStage();
        st.S.curPants = st.Garment("pantalone02_fin_sk", 2);
        var mats = SwatchStage.Looks(st.S.curPants);
        var jeans = GarmentSwatch(st, st.S.colorHolderPants, "pantalone02_fin_sk", "12", "pantalone01-JeansDecal01-new", Grey180);
        var pink = ColorSwatch(st, st.S.colorHolderPants, "pantalone02_fin_sk", st.S.colorsC[4], 4);

        st.Tapped(jeans.name);
        st.S.TextureSwatchTap(shared: false);
        Assert.Equal(("Tekstura12pantalone02", Color.white), (mats[1].mainTexture?.name, mats[1].color));
        Assert.Equal(Color.black, mats[0].color);
        Assert.Equal(Rim, mats[1].GetColor("_RimColor"));
        Assert.Equal("pantalone01-JeansDecal01-new", mats[1].GetTexture("_DecalTex")?.name);
        Assert.Equal(Grey180, mats[1].GetColor("_DecalColor"));
        // The stage starts with this selector hidden, so the tap itself has shown it.
        Assert.True(st.S.selectorColorPants.gameObject.activeSelf);
        Assert.Same(jeans, st.S.selectorColorPants.parent);

        st.Tapped(pink.name);
        st.S.GarmentColorSwatchTap(GarmentKind.Trousers);
        Assert.Null(mats[1].mainTexture);
        Assert.Null(mats[1].GetTexture("_DecalTex"));
        Assert.Equal((st.S.colorsC[4], Color.black), (mats[1].color, mats[0].color));
        Assert.Equal(st.S.colorsC[4], st.S.curColorPants);
    }

    /// <summary>
    /// The swatch names a decal and a decal colour of its own, and this garment must ignore both
    /// while still taking the texture.
    /// </summary>
    [Fact]
    public void Trousers_that_keep_their_decal_take_only_texture_and_tint()
    {
        using var st = new SwatchStage();
        st.S.curPants = st.Garment("pantalone04_fin_sk", 1);
        var m = SwatchStage.Looks(st.S.curPants)[0];
        // The worn decal differs from the swatch's in texture and in colour, so either one being
        // overwritten would fail the test.
        m.SetTexture("_DecalTex", st.Texture("pantalone04Decal"));
        m.SetColor("_DecalColor", Grey180);
        var swatch = SharedSwatch(st, st.S.colorHolderPants, "pantalone04_fin_sk", "03", Color.white, "otherDecal", Color.black);

        st.Tapped(swatch.name);
        st.S.TextureSwatchTap(shared: true);

        Assert.Equal("GenTextures/TeksturaA03", m.mainTexture?.name);
        Assert.Equal(("pantalone04Decal", Grey180), (m.GetTexture("_DecalTex")?.name, m.GetColor("_DecalColor")));
    }

    /// <summary>
    /// Only the right shoe is in curShoes; the handler has to find the left one on the doll by
    /// name. Both must match after a texture tap and again after a colour tap, with the look on the
    /// second material and black on the first.
    /// </summary>
    [Fact]
    public void Shoe_taps_change_both_shoes_alike()
    {
        using var st = new SwatchStage();
        st.S.curShoes = st.Garment("obuca05_R_fin_sk", 2);
        // Needed as the partner of the new right shoe: the left shoe the stage made belongs to
        // obuca13 and has another name.
        var left = st.Garment("obuca05_L_fin_sk", 2);
        var fabric = SharedSwatch(st, st.S.colorHolderShoes, "obuca05_R_fin_sk", "08", Color.white);
        var blue = ColorSwatch(st, st.S.colorHolderShoes, "obuca05_R_fin_sk", st.S.colorsC[15], 15);

        st.Tapped(fabric.name);
        st.S.TextureSwatchTap(shared: true);
        foreach (var shoe in new[] { st.S.curShoes, left })
        {
            var mats = SwatchStage.Looks(shoe);
            Assert.Equal(("GenTextures/TeksturaA08", Color.black), (mats[1].mainTexture?.name, mats[0].color));
        }

        st.Tapped(blue.name);
        st.S.GarmentColorSwatchTap(GarmentKind.Shoes);
        foreach (var shoe in new[] { st.S.curShoes, left })
        {
            var mats = SwatchStage.Looks(shoe);
            // The fabric tap left lastWasTexture set, so this colour tap has to strip the texture
            // from both feet before the flag is cleared.
            Assert.Null(mats[1].mainTexture);
            Assert.Equal((st.S.colorsC[15], Color.black, Rim), (mats[1].color, mats[0].color, mats[1].GetColor("_RimColor")));
        }
        Assert.False(st.S.lastWasTexture);
    }

    /// <summary>
    /// With a single material, texture and decal land together on index 0 of both shoes. The grey
    /// is 180/255, about 0.70588, which the swatch's name writes as 0.706, so the expected colour
    /// is the rounded one and not Grey180.
    /// </summary>
    [Fact]
    public void One_material_shoes_take_the_decal_colour_from_the_name_on_both_feet()
    {
        using var st = new SwatchStage();
        var left = st.S.doll.transform.Find("obuca13_L_fin_sk")!.gameObject;
        var swatch = SharedSwatch(st, st.S.colorHolderShoes, "obuca13_R_fin_sk", "09", Color.white, "obuca13Decal", Grey180);

        st.Tapped(swatch.name);
        st.S.TextureSwatchTap(shared: true);

        // the colour comes back from the name, to the three decimals the name carries
        var fromName = new Color(0.706f, 0.706f, 0.706f, 1f);
        foreach (var shoe in new[] { st.S.curShoes!, left })
        {
            var m = SwatchStage.Looks(shoe)[0];
            Assert.Equal(("GenTextures/TeksturaA09", "obuca13Decal", fromName), (m.mainTexture?.name, m.GetTexture("_DecalTex")?.name, m.GetColor("_DecalColor")));
        }
    }

    /// <summary>
    /// Unlike two-material trousers, whose first material turns black, a dress keeps its colour on
    /// both: full at index 1 and times 0.7 at index 0.
    /// </summary>
    [Fact]
    public void A_two_material_dress_colour_is_full_on_the_second_material_and_darker_on_the_first()
    {
        using var st = new SwatchStage();
        st.S.curDress = st.Garment("haljina05_fin_sk", 2);
        var mats = SwatchStage.Looks(st.S.curDress);
        var green = ColorSwatch(st, st.S.colorHolderDress, "haljina05_fin_sk", st.S.colorsC[13], 13);

        var fabric = SharedSwatch(st, st.S.colorHolderDress, "haljina05_fin_sk", "02", Color.white);

        // a texture dresses both materials, and the colour after it takes that texture off again
        st.Tapped(fabric.name);
        st.S.TextureSwatchTap(shared: true);
        Assert.Equal("GenTextures/TeksturaA02", mats[0].mainTexture?.name);
        Assert.Equal("GenTextures/TeksturaA02", mats[1].mainTexture?.name);
        st.Tapped(green.name);
        st.S.GarmentColorSwatchTap(GarmentKind.Dress);

        // Both slots are checked, since clearing only the second would leave the fabric on part of
        // the dress.
        Assert.Null(mats[0].mainTexture);
        Assert.Null(mats[1].mainTexture);
        Assert.Equal((st.S.colorsC[13], st.S.colorsC[13] * 0.7f), (mats[1].color, mats[0].color));
        Assert.True(st.S.selectorColorDress.gameObject.activeSelf);
    }

    /// <summary>
    /// A hair swatch stands for a whole look, so a single tap writes the main colour, shininess,
    /// specular colour and decal colour, and replaces the decal texture.
    /// </summary>
    [Fact]
    public void A_hair_colour_gives_the_hair_its_colour_shine_and_decal_colour()
    {
        using var st = new SwatchStage();
        // Has to come before the load, because the swatch's name is built from it.
        st.S.category = "frizura01_fin_sk";
        var specular = Color.FromBytes(206, 206, 206);
        st.S.LoadColorsZaFrizure(4, st.S.colorCube, st.S.colorHolder, Color.FromBytes(58, 25, 6), "22",
            HairColorRows.SpecularValue, specular, HairColorRows.Decal, HairColorRows.DecalColor, "unlocked");
        var hair = SwatchStage.Looks(st.S.curHair!)[0];
        // A decal and a raised flag are put in place first, so that the empty decal and the
        // cleared flag at the end are the tap's doing.
        hair.SetTexture("_DecalTex", st.Texture("shine"));
        st.S.lastWasTexture = true;

        // Written out in full to pin the name's format: row 4, "Color" with the category, then the
        // index "22" after the arrow.
        st.Tapped("4 Colorfrizura01_fin_sk -> 22");
        st.S.HairColorSwatchTap();

        Assert.Equal(Color.FromBytes(58, 25, 6), hair.color);
        Assert.Equal(hair.color, st.S.curColor);
        Assert.Equal((0.05f, specular), (hair.GetFloat("_Shininess"), hair.GetColor("_SpecColor")));
        Assert.Equal(HairColorRows.DecalColor, hair.GetColor("_DecalColor"));
        // the rows name no decal, and the empty name loads nothing
        Assert.Null(hair.GetTexture("_DecalTex"));
        Assert.False(st.S.lastWasTexture);
        Assert.Equal("4 Colorfrizura01_fin_sk -> 22", st.S.selectorColorHair.parent?.name);
    }
}
