using Engine;

namespace Game;

/// <summary>
/// The fabric textures under the names the swatches load: shared fabrics as "GenTextures/TeksturaA" +
/// index (their own swatch picture too), garment fabrics as "Tekstura" + index + kind word + model
/// number for every model the catalogue gives them, and their pictures "thumb" + "Tekstura" + index.
/// </summary>
public static class FabricArt
{
    public const string SharedPrefix = "GenTextures/TeksturaA";
    public const string GarmentPrefix = "Tekstura";
    public const string ThumbPrefix = "thumb";
    /// <summary>The picture of the shared swatch "00", which has a name of its own.</summary>
    public const string PlainThumb = "thumbTexture00-1";
    public const int ThumbSize = 128;

    public static IEnumerable<ArtPiece> Pieces()
    {
        foreach (var design in FabricDesigns.Shared)
            yield return Tile(SharedPrefix + design.Index, design);
        yield return Thumb(PlainThumb, Shared("00"));
        foreach (var (name, design) in GarmentTextures())
            yield return Tile(name, design);
        foreach (var design in FabricDesigns.Garment)
            yield return Thumb(ThumbPrefix + GarmentPrefix + design.Index, design);
    }

    /// <summary>The shared fabrics' resource names, in the order of their table: the swatches a contact sheet shows.</summary>
    public static IEnumerable<string> SwatchNames() =>
        FabricDesigns.Shared.Select(d => SharedPrefix + d.Index).Concat(FabricDesigns.Garment.Select(d => ThumbPrefix + GarmentPrefix + d.Index));

    /// <summary>
    /// Each garment fabric under the name its swatch taps load: "Tekstura", the index, then the garment's
    /// kind word and two-digit model number, for every catalogue garment whose swatch block offers it.
    /// </summary>
    public static IEnumerable<(string name, FabricDesign design)> GarmentTextures()
    {
        var seen = new HashSet<string>();
        foreach (var chain in ModelSwatchRows.All)
        {
            var garments = BuiltInCatalogue.Categories.Where(c => c.Word == chain.KindWord).SelectMany(c => c.Rows).Select(r => r.Name);
            foreach (var garment in garments)
            {
                var block = chain.Find(garment);
                foreach (var row in block.Textures.Where(r => r.Builder == TextureBuilder.Garment))
                {
                    var name = GarmentPrefix + row.Index + garment[..(chain.KindWord.Length + 2)];
                    if (seen.Add(name)) yield return (name, Garment(row.Index));
                }
            }
        }
    }

    static FabricDesign Shared(string index) => FabricDesigns.Shared.Single(d => d.Index == index);

    static FabricDesign Garment(string index) =>
        FabricDesigns.Garment.FirstOrDefault(d => d.Index == index)
        ?? throw new InvalidOperationException($"no garment fabric is painted for index {index}");

    static ArtPiece Tile(string name, FabricDesign design) =>
        new(name, () => design.Paint(FabricDesigns.TileSize), TextureWrapMode.Repeat);

    static ArtPiece Thumb(string name, FabricDesign design) =>
        new(name, () => design.Paint(FabricDesigns.TileSize).Downscale(ThumbSize, ThumbSize), TextureWrapMode.Repeat);
}
