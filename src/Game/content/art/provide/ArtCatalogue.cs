namespace Game;

/// <summary>Every texture the art paints, by resource name, and the lists a contact sheet shows. The material sets' sheets are assembled, not painted (<see cref="MaterialSetArt"/>).</summary>
public static class ArtCatalogue
{
    public static readonly ArtPiece[] All = FabricArt.Pieces()
        .Concat(DecalArt.Pieces())
        .Concat(SkinArt.Pieces())
        .Concat(HairArt.Pieces())
        .Concat(ShadowArt.Pieces())
        .Concat(BackgroundArt.Pieces())
        .Concat(UiArt.Pieces())
        .ToArray();

    static readonly Dictionary<string, ArtPiece> byName = All.ToDictionary(p => p.Name);

    public static ArtPiece? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The fabric swatches' texture names, shared fabrics first.</summary>
    public static IEnumerable<string> FabricSwatches => FabricArt.SwatchNames();

    /// <summary>The ten photo backgrounds' texture names, in studio order.</summary>
    public static IEnumerable<string> Backgrounds => BackgroundArt.Names();
}
