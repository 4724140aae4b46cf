/*
 * Turns an item name into a mesh by finding its design in one of five name-keyed tables and
 * handing it to that kind's builder. Accessories have no table here and are told by the start of
 * their name. The nullable lookups at the end run on the same tables, and ItemLooks tries them in
 * turn to learn an item's kind and colour.
 */
using Engine;

namespace Game;

/// <summary>Makes the mesh of any doll item by its name, from the design tables of its kind.</summary>
static class ItemMeshes
{
    /// <summary>
    /// ToDictionary throws on a repeated name, and in a static initializer that makes every later
    /// use of this class fail.
    /// </summary>
    static readonly Dictionary<string, TopDesign> tops = TopDesigns.All.ToDictionary(d => d.Name);
    static readonly Dictionary<string, DressDesign> dresses = DressDesigns.All.ToDictionary(d => d.Name);
    static readonly Dictionary<string, BottomDesign> bottoms = BottomDesigns.All.ToDictionary(d => d.Name);
    static readonly Dictionary<string, ShoeDesign> shoes = ShoeDesigns.All.ToDictionary(d => d.Name);
    static readonly Dictionary<string, HairDesign> hair = HairDesigns.All.ToDictionary(d => d.Name);

    /// <summary>Whether a design exists for the name; every catalogue item must have one.</summary>
    public static bool Knows(string name) =>
        tops.ContainsKey(name) || dresses.ContainsKey(name) || bottoms.ContainsKey(name) || hair.ContainsKey(name)
        || shoes.ContainsKey(RightOf(name)) || IsAccessory(name);

    public static Mesh Build(string name)
    {
        if (tops.TryGetValue(name, out var top)) return TopMesh.Build(top);
        if (dresses.TryGetValue(name, out var dress)) return DressMesh.Build(dress);
        if (bottoms.TryGetValue(name, out var bottom)) return BottomMesh.Build(bottom);
        if (hair.TryGetValue(name, out var style)) return HairMesh.Build(style);
        // Only the lookup uses the right shoe's name: "obuca13_L_fin_sk" finds the design
        // "obuca13_R_fin_sk", while the unchanged name still tells ShoeMesh which foot to build.
        if (shoes.TryGetValue(RightOf(name), out var shoe)) return ShoeMesh.Build(shoe, DollItems.IsLeft(name));
        if (IsAccessory(name)) return AccessoryMesh.Build(name);
        throw new ArgumentException($"no doll item is named '{name}'", nameof(name));
    }

    /// <summary>
    /// Matches the prefix alone, so true doesn't prove that a row exists for the rest of the name.
    /// </summary>
    static bool IsAccessory(string name) =>
        AccessoryKind.All.Any(k => name.StartsWith(k.KindWord, StringComparison.Ordinal));

    /// <summary>
    /// A name without "_L_" comes back unchanged, so callers needn't check the side first.
    /// </summary>
    static string RightOf(string name) => name.Replace("_L_", "_R_", StringComparison.Ordinal);

    public static TopDesign? Top(string name) => tops.GetValueOrDefault(name);
    public static DressDesign? Dress(string name) => dresses.GetValueOrDefault(name);
    public static BottomDesign? Bottom(string name) => bottoms.GetValueOrDefault(name);
    public static ShoeDesign? Shoe(string name) => shoes.GetValueOrDefault(RightOf(name));
}
