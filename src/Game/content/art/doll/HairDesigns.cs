/*
 * Lists the hair styles as plain numbers that HairMesh.Build turns into geometry. ItemMeshes keys
 * the rows by name, so a name may occur once only, and ItemLooks gives the hair material to names
 * that start with "frizura".
 */
namespace Game;

/// <summary>Every hair style. Ends are heights: 13.3 the chin, 12.3 the shoulders, 10.5 mid-back.</summary>
static class HairDesigns
{
    /// <summary>
    /// Ends is the height at the middle of the back; the curtain ends higher round the sides, by
    /// BackLength / 2 * (1 - cos of the angle from the back). The first row reaches 10.4 behind
    /// and, 60 degrees round, 10.4 + 0.8 * 0.5 = 10.8.
    /// </summary>
    public static readonly HairDesign[] All =
    [
        new("frizura01_fin_sk", Fringe.Side, 10.4f, 0.12f, HairExtra.None, BackLength: 1.6f, LockEnds: 10.9f, LockSide: -1),
        new("frizura07_fin_sk", Fringe.None, 0, 0.07f, HairExtra.Ponytail),
        new("frizura11_fin_sk", Fringe.Straight, 13.3f, 0.18f, HairExtra.None, BackLength: 0.2f, Flick: -0.1f),
        new("frizura16_fin_sk", Fringe.None, 10.0f, 0.16f, HairExtra.None, Waves: 0.12f, Flick: 0.22f, LockEnds: 10.6f, LockSide: 1),
        new("frizura17_fin_sk", Fringe.None, 0, 0.07f, HairExtra.TopBun),
        new("frizura02_fin_sk", Fringe.Side, 0, 0.11f, HairExtra.None),
        new("frizura03_fin_sk", Fringe.Straight, 0, 0.08f, HairExtra.Pigtails),
        new("frizura04_fin_sk", Fringe.Straight, 10.8f, 0.1f, HairExtra.None, BackLength: 0.15f, LockEnds: 11.3f),
        new("frizura06_fin_sk", Fringe.Side, 0, 0.08f, HairExtra.Braid),
        new("frizura08_fin_sk", Fringe.None, 12.35f, 0.15f, HairExtra.None, Waves: 0.05f, BackLength: 0.3f, Flick: 0.35f),
        new("frizura09_fin_sk", Fringe.None, 12.6f, 0.3f, HairExtra.None, Curls: 0.09f),
        new("frizura12_fin_sk", Fringe.None, 11.0f, 0.12f, HairExtra.HalfUpBun),
        new("frizura13_fin_sk", Fringe.Straight, 0, 0.08f, HairExtra.SpaceBuns),
        new("frizura14_fin_sk", Fringe.None, 8.9f, 0.07f, HairExtra.None, BackLength: 0.3f, LockEnds: 9.8f),
        new("frizura15_fin_sk", Fringe.Side, 0, 0.08f, HairExtra.LowBun),
    ];
}
