/*
 * Plays the dress picker through the running wardrobe, with taps and frames, instead of calling
 * the handlers directly. It opens the dress, puts a shared fabric on both materials, reopens the
 * picker to see that the selector finds the worn fabric again, and ends with a colour that clears
 * both. Frames are run between taps so that the wardrobe can react before the next one.
 */
using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Swatches;

public class TwoMaterialDressTests
{
    const string Dress = "haljina13_fin_sk";

    [Fact]
    public void A_fabric_dresses_the_whole_two_material_dress_and_the_reopened_picker_marks_it()
    {
        using var w = new Wardrobe(seed: p => p.SetInt(Dress, 1), resources: new NamedTextures());
        var s = w.Controller;
        w.Frames(2);
        w.TapCategory("5Kat__Dress");
        w.Frames(30);
        w.TapEntry(Dress);
        w.Frames(30);
        // Found by prefix, as the garment's name follows the fabric's in the swatch name.
        var fabric = s.colorHolderDress.transform.Children.First(c => c.name.StartsWith("TeksturaA01", StringComparison.Ordinal)).name;

        w.Tap(fabric);
        w.Frames(2);
        var mats = s.curDress!.GetComponent<Renderer>()!.materials;
        Assert.Equal(2, mats.Length);
        Assert.Equal("GenTextures/TeksturaA01", mats[1].mainTexture?.name);
        Assert.Same(mats[1].mainTexture, mats[0].mainTexture);
        // The bodice keeps the shade darker that its colours give it.
        Assert.Equal(mats[1].color.r * 0.7f, mats[0].color.r, 3);

        // The first tap on the entry closes the open picker and the second opens it again, which
        // makes the selector look up the worn fabric afresh.
        w.TapEntry(Dress);
        w.Frames(30);
        w.TapEntry(Dress);
        w.Frames(30);

        Assert.True(s.colorHolderDress.activeSelf);
        Assert.Equal(fabric, s.selectorColorDress.parent?.name);

        // A colour then takes the fabric off the whole dress.
        var colour = s.colorHolderDress.transform.Children.First(c => c.name.Contains("Color", StringComparison.Ordinal)).name;
        w.Tap(colour);
        w.Frames(2);
        mats = s.curDress!.GetComponent<Renderer>()!.materials;
        Assert.Null(mats[0].mainTexture);
        Assert.Null(mats[1].mainTexture);
    }
}
