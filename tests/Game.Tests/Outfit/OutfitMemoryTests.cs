/*
 * Exercises the controller's ways back from a try-on. backupObj holds the one item a try-on
 * replaced, and restorePreviousObj wears it again. SaveClothes takes a snapshot of the outfit
 * before the first try-on, ResetOutfit then dresses the doll in plain base garments while storing
 * their tint and texture, and OriginalOutfit restores both and uses the snapshot up. The tests set
 * slot fields and call DeselectOthers themselves, in the order a try-on needs: remember the old
 * item, fill the slot, then apply the rule.
 */
using Engine;
using Game;

namespace Game.Tests.Outfit;

public class OutfitMemoryTests
{
    static readonly Color Pink = new(1f, 0.5f, 0.7f, 1f);
    static readonly Color Blue = new(0.2f, 0.3f, 0.9f, 1f);

    [Fact]
    public void The_undo_wears_again_what_the_try_on_replaced()
    {
        using var f = new DollFixture();
        var s = f.S;
        var before = f.Shown;

        // A top tried on over the worn one, as a try-on does it.
        s.backupObj = s.curTop;
        // backupObj was filled just before this line; the other way round it would hold the tried
        // top and the undo would have nothing to return to.
        s.curTop = f.Mesh("majica05_fin_sk");
        s.DeselectOthers(s.curTop, SlotCode.Top);
        s.restorePreviousObj();

        Assert.Equal(before, f.Shown);
        Assert.Same(f.Mesh(BaseOutfit.Top), s.curTop);
        // The undo also switches on the buy button, which the fixture leaves hidden, with its
        // first label.
        Assert.True(s.button_BuyItem.activeSelf);
        Assert.True(s.button_BuyItem.transform.GetChild(0).gameObject.activeSelf);
    }

    /// <summary>
    /// A dress takes off both top and trousers, and backupObj is left unset here, so the undo has
    /// to bring back two meshes without it. The flag must still be true afterwards.
    /// </summary>
    [Fact]
    public void The_undo_of_a_dress_brings_the_separates_back()
    {
        using var f = new DollFixture();
        var s = f.S;
        var before = f.Shown;

        s.trebaDaSeObuce = true;
        s.curDress = f.Mesh("haljina10_fin_sk");
        s.DeselectOthers(s.curDress, SlotCode.Dress);
        s.restorePreviousObj();

        Assert.Equal(before, f.Shown);
        Assert.True(s.trebaDaSeObuce);
    }

    [Fact]
    public void The_undo_of_shoes_shows_both_meshes_of_the_old_pair()
    {
        using var f = new DollFixture();
        var s = f.S;
        var before = f.Shown;

        s.backupObj = s.curShoes;
        s.curShoes = f.Mesh("obuca01_R_fin_sk");
        s.DeselectOthers(s.curShoes, SlotCode.Shoes);
        // The shoes rule has just hidden the left mesh of the new pair too, so it is shown by
        // hand. The undo then has to hide two meshes and show two.
        f.Show("obuca01_L_fin_sk");
        s.restorePreviousObj();

        Assert.Equal(before, f.Shown);
    }

    /// <summary>
    /// Three accessories are really worn, but five flags are set: the undo must also cope with a
    /// flag for which this test put nothing in the slot, and clear all five. For the bracelet both
    /// meshes have to go.
    /// </summary>
    [Fact]
    public void Accessories_worn_only_for_trying_go_off_and_leave_their_slots_empty()
    {
        using var f = new DollFixture();
        var s = f.S;
        var before = f.Shown;
        s.curNaocare = f.Mesh("Naocare01_fin_sk");
        s.curNarukvica = f.Mesh("Narukvica02_R_fin_sk");
        s.curTasna = f.Mesh("Torbica01_fin_sk");
        f.Show("Naocare01_fin_sk", "Narukvica02_R_fin_sk", "Narukvica02_L_fin_sk", "Torbica01_fin_sk");
        s.kliknuteNaocare = s.kliknutaNarukvica = s.kliknutaTasna = s.kliknutaOgrlica = s.kliknutaCarapa = true;

        s.restorePreviousObj();

        Assert.Equal(before, f.Shown);
        Assert.Null(s.curNaocare);
        Assert.Null(s.curNarukvica);
        Assert.Null(s.curTasna);
        Assert.False(s.kliknuteNaocare || s.kliknutaNarukvica || s.kliknutaTasna || s.kliknutaOgrlica || s.kliknutaCarapa);
    }

    /// <summary>
    /// The first undo must empty the slot as well as hide the mesh. If curNaocare still held the
    /// glasses, they would become the next undo item and the second undo would show them again.
    /// </summary>
    [Fact]
    public void A_tried_accessory_never_comes_back_as_the_next_undo_item()
    {
        using var f = new DollFixture();
        var s = f.S;
        s.curNaocare = f.Mesh("Naocare01_fin_sk");
        f.Show("Naocare01_fin_sk");
        s.kliknuteNaocare = true;
        s.restorePreviousObj();

        // The next card try-on takes what the slot holds as its undo item.
        s.backupObj = s.curNaocare;
        s.restorePreviousObj();

        Assert.DoesNotContain("Naocare01_fin_sk", f.Shown);
    }

    [Fact]
    public void The_undo_with_nothing_remembered_only_shows_the_buy_button_and_the_separates()
    {
        using var f = new DollFixture();
        var before = f.Shown;
        f.S.restorePreviousObj();

        Assert.Equal(before, f.Shown);
        Assert.True(f.S.button_BuyItem.activeSelf);
    }

    /// <summary>
    /// The first SaveClothes finds the base top and Naocare03. The second comes during the try-ons
    /// and must be ignored, or majica12 would be taken for the outfit to return to.
    /// </summary>
    [Fact]
    public void The_snapshot_is_the_outfit_before_the_first_try_on_and_comes_back_once()
    {
        using var f = new DollFixture();
        var s = f.S;
        s.curNaocare = f.Mesh("Naocare03_fin_sk");
        f.Show("Naocare03_fin_sk");
        var before = f.Shown;

        s.SaveClothes();
        s.curTop = f.Mesh("majica12_fin_sk");
        s.DeselectOthers(s.curTop, SlotCode.Top);
        s.SaveClothes();
        s.curNaocare = f.Mesh("Naocare01_fin_sk");
        s.DeselectOthers(s.curNaocare, SlotCode.Glasses);
        s.curTasna = f.Mesh("Torbica02_fin_sk");
        s.DeselectOthers(s.curTasna, SlotCode.Bag);

        // Three slots are put right at once: the top and glasses go back to their old meshes, and
        // the bag, empty in the snapshot, is taken off.
        s.OriginalOutfit();
        Assert.Equal(before, f.Shown);
        Assert.Same(f.Mesh(BaseOutfit.Top), s.curTop);
        Assert.Null(s.curTasna);
        Assert.True(s.firstTryOn);
        Assert.Null(s.backupTop);

        // The snapshot is spent, so this second OriginalOutfit must leave the new top on.
        s.curTop = f.Mesh("majica12_fin_sk");
        s.DeselectOthers(s.curTop, SlotCode.Top);
        s.OriginalOutfit();
        Assert.Contains("majica12_fin_sk", f.Shown);
    }

    /// <summary>
    /// Two flags decide. With trebaDaObuceHaljinu and purchasedTop both true the dress stays off;
    /// with purchasedTop false it is worn again and the base top goes.
    /// </summary>
    [Fact]
    public void The_snapshot_keeps_its_dress_off_unless_it_is_to_be_worn_again()
    {
        using var f = new DollFixture();
        var s = f.S;
        s.curDress = f.Mesh("haljina01_skracena_fin_sk");
        s.DeselectOthers(s.curDress, SlotCode.Dress);
        s.SaveClothes();
        s.ResetOutfit();

        s.trebaDaObuceHaljinu = true;
        s.purchasedTop = true;
        s.OriginalOutfit();
        Assert.DoesNotContain("haljina01_skracena_fin_sk", f.Shown);

        // The first snapshot was used up above, so a new one is needed. The dress is not shown at
        // this moment, yet it must come back from this snapshot.
        s.SaveClothes();
        s.purchasedTop = false;
        s.OriginalOutfit();
        Assert.Contains("haljina01_skracena_fin_sk", f.Shown);
        Assert.DoesNotContain(BaseOutfit.Top, f.Shown);
    }

    [Fact]
    public void The_base_outfit_is_the_white_base_garments_without_accessories_or_stockings()
    {
        using var f = new DollFixture();
        var s = f.S;
        // A 1 by 1 texture is enough, as the tests compare texture objects and not pixels.
        var stockings = new Texture2D(1, 1) { name = "Carapa04" };
        s.curTop = f.Mesh("majica05_fin_sk");
        s.curShoes = f.Mesh("obuca01_R_fin_sk");
        s.curDress = f.Mesh("haljina10_fin_sk");
        s.curNarukvica = f.Mesh("Narukvica01_R_fin_sk");
        s.curTasna = f.Mesh("Torbica01_fin_sk");
        s.tempCarapa = stockings;
        // The slots were filled without DeselectOthers, so the base meshes are hidden by hand to
        // make the reset show them again.
        f.Mesh(BaseOutfit.Top).SetActive(false);
        f.Mesh(BaseOutfit.Trousers).SetActive(false);
        f.Mesh(BaseOutfit.Shoes).SetActive(false);
        f.Mesh("obuca13_L_fin_sk").SetActive(false);
        f.Show("majica05_fin_sk", "obuca01_R_fin_sk", "obuca01_L_fin_sk", "Narukvica01_R_fin_sk", "Narukvica01_L_fin_sk", "Torbica01_fin_sk");
        // Only the right shoe is tinted. The reset must leave both shoes white and keep the pink
        // in prveCipele.
        f.Look(BaseOutfit.Shoes).color = Pink;

        s.ResetOutfit();

        Assert.Equal(["Telo", "frizura01_fin_sk", BaseOutfit.Top, BaseOutfit.Trousers, BaseOutfit.Shoes, "obuca13_L_fin_sk"], f.Shown);
        // Unlike the bracelet and bag slots, the dress slot is kept although the dress is not
        // shown.
        Assert.Same(f.Mesh("haljina10_fin_sk"), s.curDress);
        Assert.Null(s.curNarukvica);
        Assert.Null(s.curTasna);
        Assert.Null(s.tempCarapa);
        Assert.Null(f.Look("Telo").GetTexture("_DecalTex"));
        Assert.Equal(Color.white, f.Look(BaseOutfit.Shoes).color);
        Assert.Equal(Color.white, f.Look("obuca13_L_fin_sk").color);
        Assert.Equal(Pink, s.prveCipele);
    }

    /// <summary>
    /// The reset strips tint and texture from the base garments and stores them; OriginalOutfit
    /// puts them back and clears the store to null and white.
    /// </summary>
    [Fact]
    public void A_tinted_texture_taken_off_the_base_top_comes_back_whole()
    {
        using var f = new DollFixture();
        var s = f.S;
        var texture = new Texture2D(1, 1) { name = "TeksturaA44" };
        f.Look(BaseOutfit.Top).mainTexture = texture;
        f.Look(BaseOutfit.Top).color = Pink;
        f.Look(BaseOutfit.Trousers).color = Blue;

        s.SaveClothes();
        s.ResetOutfit();
        Assert.Null(f.Look(BaseOutfit.Top).mainTexture);
        Assert.Equal(Color.white, f.Look(BaseOutfit.Top).color);

        // A second reset in a row finds nothing to remember and keeps what the first one stored.
        s.ResetOutfit();
        // The second reset saw a white, untextured top. Had it stored that, pink and the texture
        // would be lost at this point.
        s.OriginalOutfit();

        Assert.Same(texture, f.Look(BaseOutfit.Top).mainTexture);
        Assert.Equal(Pink, f.Look(BaseOutfit.Top).color);
        Assert.Equal(Blue, f.Look(BaseOutfit.Trousers).color);
        Assert.Null(s.prvaMajicaTex);
        Assert.Equal(Color.white, s.prvaMajicaCol);
        Assert.Equal(Color.white, s.prvePantaloneCol);
    }

    /// <summary>
    /// Two colours must be kept apart: pink belongs to the hidden base pair and blue to the worn
    /// pair. Blue is given to the right shoe alone, and the left must have it too after the
    /// restore.
    /// </summary>
    [Fact]
    public void The_base_shoes_get_their_colour_back_when_the_snapshot_wears_other_shoes()
    {
        using var f = new DollFixture();
        var s = f.S;
        f.Look(BaseOutfit.Shoes).color = Pink;
        f.Look("obuca13_L_fin_sk").color = Pink;
        s.curShoes = f.Mesh("obuca01_R_fin_sk");
        s.DeselectOthers(s.curShoes, SlotCode.Shoes);
        f.Show("obuca01_L_fin_sk");
        f.Look("obuca01_R_fin_sk").color = Blue;

        s.SaveClothes();
        s.ResetOutfit();
        s.OriginalOutfit();

        Assert.Contains("obuca01_L_fin_sk", f.Shown);
        Assert.DoesNotContain(BaseOutfit.Shoes, f.Shown);
        Assert.Equal(Blue, f.Look("obuca01_L_fin_sk").color);
        Assert.Equal(Pink, f.Look(BaseOutfit.Shoes).color);
        Assert.Equal(Pink, f.Look("obuca13_L_fin_sk").color);
        Assert.Equal(Color.white, s.prveCipele);
    }

    /// <summary>
    /// SaveClothes is not called, so OriginalOutfit must do nothing: majica05 stays on, the base
    /// top stays white, and its pink remains stored in prvaMajicaCol.
    /// </summary>
    [Fact]
    public void Without_a_snapshot_nothing_is_put_back()
    {
        using var f = new DollFixture();
        var s = f.S;
        f.Look(BaseOutfit.Top).color = Pink;
        s.ResetOutfit();
        s.curTop = f.Mesh("majica05_fin_sk");
        s.DeselectOthers(s.curTop, SlotCode.Top);

        s.OriginalOutfit();

        Assert.Contains("majica05_fin_sk", f.Shown);
        Assert.Equal(Pink, s.prvaMajicaCol);
        Assert.Equal(Color.white, f.Look(BaseOutfit.Top).color);
    }

    /// <summary>
    /// The test fills tempCarapa but does not touch the body's material, and the reset clears the
    /// slot. The texture found in _DecalTex at the end was therefore put there by the restore.
    /// </summary>
    [Fact]
    public void The_stockings_of_the_snapshot_come_back_on_the_body()
    {
        using var f = new DollFixture();
        var s = f.S;
        var stockings = new Texture2D(1, 1) { name = "Carapa02" };
        s.tempCarapa = stockings;
        s.SaveClothes();
        s.ResetOutfit();
        s.OriginalOutfit();

        Assert.Same(stockings, s.tempCarapa);
        Assert.Same(stockings, f.Look("Telo").GetTexture("_DecalTex"));
    }
}
