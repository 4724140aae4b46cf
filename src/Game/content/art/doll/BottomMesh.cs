using Engine;

namespace Game;

/// <summary>
/// Trousers (a seat and two legs grown out of the body) or a skirt, each with a waistband; a
/// two-material item keeps the waistband and belt in its first material, the rest in the second.
/// </summary>
static class BottomMesh
{
    public static Mesh Build(BottomDesign d)
    {
        var b = new MeshBuilder();
        bool two = TwoMaterialItems.Has(d.Name);
        Garment.Band(b, d.Waist - 0.28f, d.Waist, Garment.Snug + 0.015f);
        if (two) b.SubMesh = 1;
        if (d.IsSkirt) Garment.Skirt(b, d.Waist - 0.05f, d.End, d.Flare, d.Belly, d.Waves);
        else
        {
            Garment.Seat(b, d.Waist - 0.05f);
            foreach (bool left in new[] { false, true })
                Garment.TrouserLeg(b, left, d.End, d.Width, d.Flare, d.Cuff);
        }
        return b.ToMesh(d.Name);
    }
}
