/*
 * Holds the table of dress cuts that DressMesh.Build turns into meshes, one row per dress. The
 * numbers are heights and widths in doll units, so they only make sense against the skeleton and
 * the body surfaces that Garment grows the cloth from.
 */
using Engine;

namespace Game;

/// <summary>
/// The cut of every dress: "skracena" is a shorter cut of its model, "mini" a mini length.
/// Hems: mini 7.1, short 6.4, knee 4.7, midi 3.3, long 0.4 (the floor is at 0).
/// </summary>
static class DressDesigns
{
    /// <summary>
    /// Waist heights. DressMesh ends the bodice 0.35 below the waist and starts the skirt 0.25
    /// below it, so Natural gives 9.70 and 9.80, an overlap of 0.1 that hides the join.
    /// </summary>
    const float Natural = 10.05f, Empire = 11.05f;

    /// <summary>
    /// The name also becomes the mesh's name and decides, through TwoMaterialItems, whether the
    /// skirt gets its own submesh. Flare is added per unit of drop below 8.45 and belly reaches its
    /// full amount at the hem: haljina08 drops 8.1, so its hem stands 8.1 * 0.26 + 0.9, about 3.0,
    /// outside the hip outline. A negative flare narrows the skirt only until it meets the room the
    /// legs need, which Garment.SkirtRadius keeps as a minimum.
    /// </summary>
    public static readonly DressDesign[] All =
    [
        new("haljina01_skracena_fin_sk", Neckline.Scoop, Sleeves.None, Natural, 6.4f, 0.22f, Color.FromBytes(255, 150, 190)),
        new("haljina10_fin_sk", Neckline.Vee, Sleeves.None, Empire, 0.4f, 0.1f, Color.FromBytes(140, 200, 235)),
        new("haljina08_fin_sk", Neckline.Strapless, Sleeves.None, Natural, 0.35f, 0.26f, Color.FromBytes(245, 215, 235), Belly: 0.9f),
        new("haljina09_fin_sk", Neckline.Crew, Sleeves.Long, Natural, 4.7f, -0.05f, Color.FromBytes(40, 40, 55)),
        new("haljina13_fin_sk", Neckline.Crew, Sleeves.Short, Natural, 3.3f, 0.2f, Color.FromBytes(250, 200, 90), Belt: true),
        new("haljina15_fin_sk", Neckline.Halter, Sleeves.None, Natural, 0.35f, -0.02f, Color.FromBytes(180, 30, 60), Waves: 0.06f),
        new("haljina16_fin_sk", Neckline.Scoop, Sleeves.Cap, Natural, 3.3f, 0.25f, Color.FromBytes(255, 235, 205), Waves: 0.08f, Fabric: "GenTextures/TeksturaA06"),
        new("haljina17_fin_sk", Neckline.Crew, Sleeves.Long, Natural, 7.0f, 0.42f, Color.FromBytes(110, 60, 150), Belly: 0.2f),
        new("haljina01_fin_sk", Neckline.Scoop, Sleeves.None, Natural, 4.7f, 0.2f, Color.FromBytes(255, 120, 160)),
        new("haljina02_fin_sk", Neckline.Boat, Sleeves.Elbow, Natural, 3.3f, -0.03f, Color.FromBytes(70, 110, 190), Fabric: "GenTextures/TeksturaA05"),
        new("haljina02_mini_fin_sk", Neckline.Boat, Sleeves.Elbow, Natural, 7.1f, 0.02f, Color.FromBytes(90, 170, 220)),
        new("haljina03_fin_sk", Neckline.Collar, Sleeves.Short, Natural, 4.7f, 0.12f, Color.FromBytes(235, 235, 200), Belt: true, Fabric: "GenTextures/TeksturaA04"),
        new("haljina03_skracena_fin_sk", Neckline.Collar, Sleeves.Short, Natural, 6.6f, 0.14f, Color.FromBytes(200, 230, 200), Belt: true),
        new("haljina04_fin_sk", Neckline.Strapless, Sleeves.None, Natural, 6.6f, 0.35f, Color.FromBytes(250, 90, 120), Belly: 0.25f),
        new("haljina05_fin_sk", Neckline.Vee, Sleeves.Long, Empire, 0.4f, 0.14f, Color.FromBytes(230, 180, 140), Puff: 0.1f),
        new("haljina06_fin_sk", Neckline.Vee, Sleeves.Short, Natural, 3.6f, 0.15f, Color.FromBytes(60, 170, 140), Belt: true, Fabric: "GenTextures/TeksturaA53"),
        new("haljina07_fin_sk", Neckline.Scoop, Sleeves.None, Natural, 4.8f, 0.42f, Color.FromBytes(250, 250, 250), Belly: 0.35f),
        new("haljina11_fin_sk", Neckline.Turtle, Sleeves.Long, Natural, 7.0f, -0.02f, Color.FromBytes(200, 160, 130)),
        new("haljina12_fin_sk", Neckline.Halter, Sleeves.None, Natural, 0.4f, 0.16f, Color.FromBytes(255, 200, 60), Fabric: "GenTextures/TeksturaA51"),
        new("haljina14_fin_sk", Neckline.Scoop, Sleeves.Short, Empire, 7.0f, 0.3f, Color.FromBytes(190, 220, 255), Puff: 0.2f),
        new("haljina18_fin_sk", Neckline.Strapless, Sleeves.None, Natural, 0.35f, 0.03f, Color.FromBytes(20, 20, 30)),
    ];
}
