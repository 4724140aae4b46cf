/*
 * Checks that swatches scrolled under the cap of the picker column are neither drawn nor tappable,
 * and that scrolling back restores them. The test records which swatches start undrawn, moves the
 * list up by 8 units, compares each swatch with the cap's lower edge, then moves the list back.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Swatches;

public class ListClipTests
{
    [Fact]
    public void Swatches_scrolled_past_the_columns_cap_are_undrawn_and_untappable_until_they_come_back()
    {
        using var w = new Wardrobe();
        var s = w.Controller;
        w.Frames(2);
        w.TapCategory("3Kat__Top");
        w.Frames(30);
        w.TapEntry("majica05_fin_sk");
        w.Frames(30);
        var list = s.colorHolderTop.transform;
        // Copied to an array so that the same swatches are compared before, during and after the
        // scroll.
        var swatches = list.Children.ToArray();
        // What the game itself leaves undrawn, the closing spacer among them.
        var undrawn = swatches.Where(t => !t.GetComponent<Renderer>()!.enabled).ToHashSet();
        Assert.NotEmpty(undrawn);
        Assert.All(swatches.Except(undrawn), t => Assert.True(t.GetComponent<BoxCollider>()!.enabled));

        var cap = s.inventoryBound.GetChild(0);
        // The cap's lower edge is its centre less half its height; Abs keeps that true for a
        // mirrored scale.
        float line = cap.position.Y - 0.5f * MathF.Abs(cap.lossyScale.Y);
        list.position += new Vector3(0f, 8f, 0f);
        w.Frames(1);

        int above = 0;
        foreach (var t in swatches)
        {
            // A swatch counts as past as soon as its top edge crosses the line, even if part of it
            // is still below.
            bool past = t.position.Y + 0.5f * MathF.Abs(t.lossyScale.Y) > line;
            if (past) above++;
            Assert.Equal(!past && !undrawn.Contains(t), t.GetComponent<Renderer>()!.enabled);
            if (past) Assert.False(t.GetComponent<BoxCollider>()!.enabled);
        }
        // At least two swatches must lie on each side of the line, or one half of the check would
        // hardly be tested.
        Assert.InRange(above, 2, swatches.Length - 2);

        list.position -= new Vector3(0f, 8f, 0f);
        w.Frames(1);
        Assert.All(swatches, t => Assert.Equal(!undrawn.Contains(t), t.GetComponent<Renderer>()!.enabled));
        Assert.All(swatches, t => Assert.True(t.GetComponent<BoxCollider>()!.enabled));
    }
}
