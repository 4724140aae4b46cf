/*
 * Holds the measurements that tell one top from another, as plain data with no logic. Sleeve
 * lengths are arm parameters taken from Sleeves, while hems are heights on the doll, so a larger
 * sleeve is longer but a larger hem is shorter. The values decide the cut, not the name: several
 * tops without "bezrukava" in their name have no sleeves either.
 */
using Engine;

namespace Game;

/// <summary>
/// The cut of every top. Names say the cut: "bezrukava" is sleeveless, "skracena" cropped,
/// "kratkirukavi" short-sleeved, "3.4" three-quarter sleeves, "kragna" a collar.
/// </summary>
static class TopDesigns
{
    /// <summary>
    /// Shared hem heights, from short to long: Cropped, Hip, Tunic. Other hems are written out
    /// where a top falls between or beyond them, such as 10.6, which ends higher than Cropped, or
    /// 9.2, just above Hip.
    /// </summary>
    const float Hip = 8.95f, Cropped = 10.45f, Tunic = 8.2f;

    /// <summary>
    /// Puff and Cuff are 0 and Fabric is null unless an entry names them. Variants of one garment
    /// are separate entries with their own full set of values: the two majica03 tops share
    /// neckline, hem and flare but differ in sleeve and colour, so a change to one does not reach
    /// the other.
    /// </summary>
    public static readonly TopDesign[] All =
    [
        new("majica01_fin_sk", Neckline.Crew, Sleeves.Short, Hip, 0.04f, Color.white),
        new("majica05_fin_sk", Neckline.Scoop, Sleeves.None, Hip, 0.03f, Color.FromBytes(255, 140, 150)),
        new("majica01_shirakragna_fin_sk_bezrukava", Neckline.WideCollar, Sleeves.None, Hip, 0.05f, Color.FromBytes(250, 245, 235)),
        new("majica02_skracena_fin_sk", Neckline.Crew, Sleeves.Cap, Cropped, 0.02f, Color.FromBytes(255, 200, 220)),
        new("majica12_fin_sk", Neckline.Turtle, Sleeves.Long, 8.7f, 0.12f, Color.FromBytes(200, 170, 230), Puff: 0.05f),
        new("majica13_fin_sk", Neckline.Boat, Sleeves.Long, 8.85f, 0.2f, Color.FromBytes(150, 210, 240), Cuff: 0.12f, Fabric: "GenTextures/TeksturaA03-3"),
        new("majica15_fin_sk", Neckline.Halter, Sleeves.None, 9.2f, 0.06f, Color.FromBytes(240, 60, 90)),
        new("majica16_fin_sk", Neckline.Collar, Sleeves.Long, Hip, 0.06f, Color.FromBytes(255, 250, 240), Puff: 0.08f, Fabric: "GenTextures/TeksturaA05-2"),
        new("majica17_fin_sk", Neckline.Scoop, Sleeves.Short, 10.2f, 0.05f, Color.FromBytes(255, 215, 120), Puff: 0.14f),
        new("majica01_fin_sk_bezrukava", Neckline.Crew, Sleeves.None, Hip, 0.04f, Color.FromBytes(245, 245, 250)),
        new("majica03_fin_sk", Neckline.Crew, Sleeves.Long, Hip, 0.03f, Color.FromBytes(60, 60, 80)),
        new("majica03_kratkirukavi_fin_sk", Neckline.Crew, Sleeves.Short, Hip, 0.03f, Color.FromBytes(90, 120, 200)),
        new("majica04_fin_sk", Neckline.Vee, Sleeves.Short, 8.8f, 0.08f, Color.FromBytes(120, 200, 170), Fabric: "GenTextures/TeksturaA03"),
        new("majica06_fin_sk", Neckline.Boat, Sleeves.Elbow, Hip, 0.05f, Color.FromBytes(250, 170, 110), Fabric: "GenTextures/TeksturaA52"),
        new("majica07_3.4_fin_sk", Neckline.Scoop, Sleeves.ThreeQuarter, Hip, 0.05f, Color.FromBytes(230, 110, 160)),
        new("majica07_fin_sk", Neckline.Scoop, Sleeves.Long, Hip, 0.05f, Color.FromBytes(170, 60, 120)),
        new("majica08_skracena_fin_sk", Neckline.Scoop, Sleeves.None, 10.6f, 0.02f, Color.FromBytes(250, 250, 250)),
        new("majica09_fin_sk", Neckline.Vee, Sleeves.Long, Tunic, 0.22f, Color.FromBytes(240, 225, 190), Cuff: 0.1f, Fabric: "GenTextures/TeksturaA15"),
        new("majica10_fin_sk", Neckline.Collar, Sleeves.Long, 8.8f, 0.05f, Color.FromBytes(180, 215, 255)),
        new("majica14_fin_sk", Neckline.Turtle, Sleeves.None, Hip, 0.03f, Color.FromBytes(30, 30, 35)),
        new("majica18_fin_sk", Neckline.Scoop, Sleeves.Short, 9.1f, 0.28f, Color.FromBytes(255, 180, 200), Puff: 0.2f),
    ];
}
