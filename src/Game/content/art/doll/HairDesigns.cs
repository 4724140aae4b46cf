namespace Game;

/// <summary>Every hair style. Ends are heights: 13.3 the chin, 12.3 the shoulders, 10.5 mid-back.</summary>
static class HairDesigns
{
    public static readonly HairDesign[] All =
    [
        new("frizura01_fin_sk", Fringe.Side, 10.4f, 0.12f, HairExtra.None),
        new("frizura07_fin_sk", Fringe.None, 0, 0.07f, HairExtra.Ponytail),
        new("frizura11_fin_sk", Fringe.Straight, 13.35f, 0.15f, HairExtra.None),
        new("frizura16_fin_sk", Fringe.None, 10.0f, 0.14f, HairExtra.None, Waves: 0.07f),
        new("frizura17_fin_sk", Fringe.None, 0, 0.07f, HairExtra.TopBun),
        new("frizura02_fin_sk", Fringe.Side, 0, 0.11f, HairExtra.None),
        new("frizura03_fin_sk", Fringe.Straight, 0, 0.08f, HairExtra.Pigtails),
        new("frizura04_fin_sk", Fringe.Straight, 10.8f, 0.12f, HairExtra.None),
        new("frizura06_fin_sk", Fringe.Side, 0, 0.08f, HairExtra.Braid),
        new("frizura08_fin_sk", Fringe.None, 12.35f, 0.14f, HairExtra.None, Waves: 0.05f),
        new("frizura09_fin_sk", Fringe.None, 12.6f, 0.3f, HairExtra.None, Curls: 0.09f),
        new("frizura12_fin_sk", Fringe.None, 11.0f, 0.12f, HairExtra.HalfUpBun),
        new("frizura13_fin_sk", Fringe.Straight, 0, 0.08f, HairExtra.SpaceBuns),
        new("frizura14_fin_sk", Fringe.None, 8.9f, 0.12f, HairExtra.None),
        new("frizura15_fin_sk", Fringe.Side, 0, 0.08f, HairExtra.LowBun),
    ];
}
