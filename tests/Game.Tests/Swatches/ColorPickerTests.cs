/*
 * Plays the top picker from tap to material: OpenTops starts a wardrobe with optional saved
 * purchases and opens the tops, then each test taps a garment and one of its swatches. Results are
 * read from the worn top's material and from the controller's selector. Frames are run after each
 * tap before anything is asserted, since the wardrobe acts on taps as its frames advance.
 */
using Engine;
using Game;

namespace Game.Tests.Swatches;

/// <summary>The colour picker in the real wardrobe, tapped as a player taps it.</summary>
public class ColorPickerTests
{
    /// <summary>
    /// NamedTextures answers each texture request with a picture named after the requested path,
    /// which lets a test tell from the material which texture was put on.
    /// </summary>
    static Wardrobe OpenTops(Action<PrefStore>? seed = null)
    {
        var w = new Wardrobe(seed: seed, resources: new NamedTextures());
        w.Frames(3);
        w.Tap("3Kat__Top");
        w.Frames(30);
        return w;
    }

    static Material TopLook(Wardrobe w) => w.Controller.curTop!.GetComponent<Renderer>()!.material;

    [Fact]
    public void A_bought_colour_recolours_the_worn_top_and_carries_the_selector()
    {
        using var w = OpenTops(p =>
        {
            p.SetInt("majica02_skracena_fin_sk", 1);
            // The garment is bought under its own name, while its colours are bought by palette
            // index, each closed by "#": "2#" buys index 2.
            p.SetString("BojeZaOdecu", "2#");
        });
        w.Tap("majica02_skracena_fin_sk");
        w.Frames(30);
        Assert.Equal("majica02_skracena_fin_sk", w.Controller.curTop!.name);

        // The leading 3 is the swatch's number in the list and the trailing 2 its palette index,
        // so the colour expected below is colorsC[2].
        const string red = "3 Colormajica02_skracena_fin_sk -> 2";
        var swatch = w.Object(red);
        Assert.Equal("unlocked", swatch.GetComponent<ItemProperties>()!.condition);
        w.Tap(red);
        w.Frames(2);

        Assert.Equal(w.Controller.colorsC[2], TopLook(w).color);
        Assert.Equal(w.Controller.colorsC[2], w.Controller.curColorTop);
        Assert.Same(swatch.transform, w.Controller.selectorColorTop.parent);
    }

    [Fact]
    public void A_locked_colour_leaves_the_top_as_it_is()
    {
        // Only the garment is bought here; without a saved colour code, the same swatch stays
        // locked.
        using var w = OpenTops(p => p.SetInt("majica02_skracena_fin_sk", 1));
        w.Tap("majica02_skracena_fin_sk");
        w.Frames(30);
        var before = TopLook(w).color;

        w.Tap("3 Colormajica02_skracena_fin_sk -> 2");
        w.Frames(2);

        Assert.Equal(before, TopLook(w).color);
    }

    [Fact]
    public void A_free_shared_texture_dresses_the_base_top_and_is_marked_when_the_picker_opens_again()
    {
        using var w = OpenTops();
        w.Tap("majica01_fin_sk");
        w.Frames(30);
        const string fabric = "TeksturaA02majica01_fin_sk";
        Assert.Equal("unlocked", w.Object(fabric).GetComponent<ItemProperties>()!.condition);
        Assert.Equal("locked", w.Object("Tekstura01majica01_fin_sk").GetComponent<ItemProperties>()!.condition);

        w.Tap(fabric);
        w.Frames(2);
        // The texture's name is the whole path it was loaded by, so only its end is compared.
        Assert.EndsWith("TeksturaA02", TopLook(w).mainTexture?.name);
        Assert.True(w.Controller.lastWasTexture);

        // Closing and opening the picker again marks the texture the top now wears.
        w.Tap("majica01_fin_sk");
        w.Frames(30);
        w.Tap("majica01_fin_sk");
        w.Frames(30);
        Assert.Equal(fabric, w.Controller.selectorColorTop.parent?.name);
    }
}
