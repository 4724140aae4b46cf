using Engine;

namespace Game;

/// <summary>
/// A dress: a bodice down to the waist and a skirt from there. Two-material dresses keep the
/// bodice (and belt) in the first material and the skirt in the second.
/// </summary>
static class DressMesh
{
    public static Mesh Build(DressDesign d)
    {
        var b = new MeshBuilder();
        bool two = TwoMaterialItems.Has(d.Name);
        bool sleeveless = d.Sleeve <= 0;
        Garment.Bodice(b, d.Neck, sleeveless, d.Waist - 0.35f, 0, Garment.Snug, 0.1f);
        if (!sleeveless)
            foreach (bool left in new[] { false, true })
                Garment.Sleeve(b, left, d.Sleeve, d.Puff, 0);
        if (d.Belt) Garment.Band(b, d.Waist - 0.32f, d.Waist + 0.05f, Garment.Snug + 0.075f);
        if (two) b.SubMesh = 1;
        // The skirt starts a little below the waist, over the bodice's hem and under the belt.
        Garment.Skirt(b, d.Waist - 0.25f, d.Hem, d.Flare, d.Belly, d.Waves);
        return b.ToMesh(d.Name);
    }
}
