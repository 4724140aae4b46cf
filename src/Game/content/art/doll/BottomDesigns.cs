/*
 * A table of plain data from which the trousers and skirts are modelled, one record per garment.
 * BottomMesh.Build turns a record into a mesh: it puts a band at Waist, then hangs either a skirt
 * or a seat with two legs below it, depending on IsSkirt. The record's name also matters there,
 * since it decides whether the garment gets two materials and becomes the mesh's name.
 */
using Engine;

namespace Game;

/// <summary>
/// The cut of every item of the trousers menu. "mini" is a mini skirt, "plitke" low-rise,
/// "3.4" three-quarter length, "skracene"/"skracena" a shorter cut of its model.
/// </summary>
static class BottomDesigns
{
    /// <summary>
    /// Heights of the waistband's top edge in doll space, where the torso is narrowest at 10.05.
    /// The band reaches 0.28 down from here, so Mid covers 9.27 to 9.55, and the skirt or seat
    /// starts 0.05 below the top, overlapped by the band.
    /// </summary>
    const float High = 10.15f, Mid = 9.55f, Low = 8.95f;
    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, so entries built
    /// earlier would take these colours' default values.
    /// </summary>
    static readonly Color Denim = Color.FromBytes(80, 115, 175), DarkDenim = Color.FromBytes(45, 60, 105);

    /// <summary>
    /// End runs opposite ways for the two kinds: 0.72 on trousers stops the legs above the knee
    /// (1), while 0.6 on a skirt puts the hem near the floor, and 7.2 makes it short. Build passes
    /// Width and Cuff only to legs, Belly and Waves only to skirts, so skirts leave Width at 0.
    /// </summary>
    public static readonly BottomDesign[] All =
    [
        new("pantalone03_mini_fin_sk", true, Mid, 7.05f, 0, 0.18f, Color.FromBytes(235, 90, 140)),
        new("pantalone01_plitke_fin_sk", false, Low, 1.93f, 0.36f, 0.02f, Denim, Fabric: "GenTextures/TeksturaA01"),
        new("pantalone01_3.4_fin_sk", false, Mid, 1.5f, 0, 0, Color.FromBytes(110, 150, 200), Fabric: "GenTextures/TeksturaA01-2"),
        new("pantalone02_fin_sk_moonlass", false, Mid, 1.93f, 0.34f, 0.3f, DarkDenim, Fabric: "GenTextures/TeksturaA01-1"),
        new("pantalone10_fin_sk", false, High, 1.93f, 0.62f, 0.15f, Color.FromBytes(245, 240, 225)),
        new("pantalone12_fin_sk", false, Mid, 2.0f, 0, 0, Color.FromBytes(25, 25, 30)),
        new("pantalone13_fin_sk", false, Mid, 1.98f, 0.42f, 0, Color.FromBytes(120, 130, 90), Cuff: 0.08f, Fabric: "GenTextures/TeksturaA25"),
        new("pantalone14_fin_sk", false, High, 0.32f, 0.5f, 0, Color.FromBytes(235, 220, 180)),
        new("pantalone01_fin_sk", false, Mid, 1.93f, 0.36f, 0.02f, Denim, Fabric: "GenTextures/TeksturaA01-1"),
        new("pantalone02_fin_sk", false, Mid, 1.93f, 0.34f, 0.26f, Color.FromBytes(200, 60, 70)),
        new("pantalone03_fin_sk", true, Mid, 4.8f, 0, 0.16f, Color.FromBytes(110, 90, 160), Waves: 0.05f, Fabric: "GenTextures/TeksturaA07-2"),
        new("pantalone04_fin_sk", true, High, 4.9f, 0, -0.06f, Color.FromBytes(50, 50, 60)),
        new("pantalone05_fin_sk", false, Mid, 0.72f, 0.5f, 0, Color.FromBytes(170, 200, 140), Cuff: 0.05f),
        new("pantalone05_skracene_fin_sk", false, Mid, 0.3f, 0.52f, 0, Color.FromBytes(250, 180, 120)),
        new("pantalone06_fin_sk", false, Mid, 1.93f, 0.38f, 0.14f, Color.FromBytes(90, 60, 45)),
        new("pantalone07_fin_sk", true, High, 0.6f, 0, 0.14f, Color.FromBytes(240, 200, 225)),
        new("pantalone07_skracena_fin_sk", true, High, 3.6f, 0, 0.18f, Color.FromBytes(255, 230, 150)),
        new("pantalone09_fin_sk", true, Mid, 7.2f, 0, 0.55f, Color.FromBytes(255, 190, 215), Belly: 0.2f, Waves: 0.04f),
        new("pantalone11_fin_sk", false, Low, 1.96f, 0.56f, -0.12f, Color.FromBytes(150, 90, 170), Cuff: 0.06f),
        new("pantalone15_fin_sk", false, High, 1.93f, 0.44f, 0.04f, Color.FromBytes(235, 235, 240)),
        new("pantalone16_fin_sk", false, Mid, 1.55f, 0, 0, Color.FromBytes(240, 110, 60)),
        new("pantalone17_fin_sk", false, Mid, 0.14f, 0.5f, 0, DarkDenim, Fabric: "GenTextures/TeksturaA01"),
    ];
}
