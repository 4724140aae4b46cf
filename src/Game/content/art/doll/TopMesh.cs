using Engine;

namespace Game;

/// <summary>A top: a bodice grown out of the torso down to its hem, with sleeves grown out of the arms.</summary>
static class TopMesh
{
    public static Mesh Build(TopDesign d)
    {
        var b = new MeshBuilder();
        bool sleeveless = d.Sleeve <= 0;
        Garment.Bodice(b, d.Neck, sleeveless, d.Hem, d.Flare, overBottoms: true);
        if (!sleeveless)
            foreach (bool left in new[] { false, true })
                Garment.Sleeve(b, left, d.Sleeve, d.Puff, d.Cuff);
        return b.ToMesh(d.Name);
    }
}
