/*
 * Lists, pair by pair, the upper, heel and colour that make up each shoe. ShoeMesh.Build takes one
 * entry and reads its style and heel for the shape; it uses the name for the mesh, for the
 * two-material lookup and to derive the left shoe's name, and does not read the colour.
 */
using Engine;

namespace Game;

/// <summary>The make of every pair, by its right shoe's name; the left shoe is its mirror.</summary>
static class ShoeDesigns
{
    /// <summary>
    /// Upper and heel combine freely: the two sandals stand on a stiletto and a wedge. The two
    /// sneakers share both, so only name and colour tell them apart here. Names must stay distinct.
    /// </summary>
    public static readonly ShoeDesign[] All =
    [
        new("obuca13_R_fin_sk", ShoeStyle.MaryJane, HeelStyle.Block, Color.FromBytes(255, 235, 240)),
        new("obuca01_R_fin_sk", ShoeStyle.Pump, HeelStyle.Stiletto, Color.FromBytes(220, 30, 60)),
        new("obuca06_R_fin_sk", ShoeStyle.Sneaker, HeelStyle.Wedge, Color.FromBytes(250, 250, 250)),
        new("obuca09_R_fin_sk", ShoeStyle.Gladiator, HeelStyle.Block, Color.FromBytes(170, 110, 60)),
        new("obuca12_R_fin_sk", ShoeStyle.CalfBoot, HeelStyle.Block, Color.FromBytes(120, 70, 40)),
        new("obuca02_R_fin_sk", ShoeStyle.KneeBoot, HeelStyle.Stiletto, Color.FromBytes(30, 30, 30)),
        new("obuca03_R_fin_sk", ShoeStyle.Sandal, HeelStyle.Stiletto, Color.FromBytes(240, 200, 90)),
        new("obuca04_R_fin_sk", ShoeStyle.AnkleBoot, HeelStyle.Block, Color.FromBytes(90, 60, 110)),
        new("obuca05_R_fin_sk", ShoeStyle.PeepToe, HeelStyle.Stiletto, Color.FromBytes(250, 150, 180)),
        new("obuca07_R_fin_sk", ShoeStyle.OverKneeBoot, HeelStyle.Stiletto, Color.FromBytes(60, 45, 40)),
        new("obuca08_R_fin_sk", ShoeStyle.Mule, HeelStyle.Kitten, Color.FromBytes(140, 200, 230)),
        new("obuca10_R_fin_sk", ShoeStyle.Ballet, HeelStyle.Kitten, Color.FromBytes(250, 190, 200)),
        new("obuca11_R_fin_sk", ShoeStyle.Sandal, HeelStyle.Wedge, Color.FromBytes(230, 210, 170)),
        new("obuca14_R_fin_sk", ShoeStyle.Sneaker, HeelStyle.Wedge, Color.FromBytes(120, 190, 250)),
        new("obuca15_R_fin_sk", ShoeStyle.Slingback, HeelStyle.Stiletto, Color.FromBytes(20, 20, 20)),
    ];
}
