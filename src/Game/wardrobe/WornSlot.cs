using Engine;

namespace Game;

/// <summary>
/// A slot of the outfit that holds one of the doll's meshes, told by the word its mesh names contain.
/// </summary>
/// <param name="LeftMesh">For a pair, the name of the left mesh from the right one's; null otherwise.</param>
public sealed record WornSlot(
    string Word, int Code, Func<Scrolling, GameObject?> Get, Action<Scrolling, GameObject?> Set,
    Func<string, string>? LeftMesh = null)
{
    public static readonly WornSlot Hair = new("frizura", SlotCode.Hair, s => s.curHair, (s, m) => s.curHair = m);
    public static readonly WornSlot Dress = new("haljina", SlotCode.Dress, s => s.curDress, (s, m) => s.curDress = m);
    public static readonly WornSlot Top = new("majica", SlotCode.Top, s => s.curTop, (s, m) => s.curTop = m);
    public static readonly WornSlot Trousers = new("pantalone", SlotCode.Trousers, s => s.curPants, (s, m) => s.curPants = m);
    public static readonly WornSlot Shoes = new("obuca", SlotCode.Shoes, s => s.curShoes, (s, m) => s.curShoes = m, PairedMesh.LeftShoe);
    public static readonly WornSlot Glasses = new("Naocare", SlotCode.Glasses, s => s.curNaocare, (s, m) => s.curNaocare = m);
    public static readonly WornSlot Bracelet = new("Narukvica", SlotCode.Bracelet, s => s.curNarukvica, (s, m) => s.curNarukvica = m, PairedMesh.LeftBracelet);
    public static readonly WornSlot Necklace = new("Ogrlica", SlotCode.Necklace, s => s.curOgrlica, (s, m) => s.curOgrlica = m);
    public static readonly WornSlot Bag = new("Torbica", SlotCode.Bag, s => s.curTasna, (s, m) => s.curTasna = m);

    /// <summary>The order in which a mesh name is tested for its slot; the first word it contains wins.</summary>
    public static readonly WornSlot[] ByName = [Hair, Dress, Top, Trousers, Shoes, Glasses, Bracelet, Necklace, Bag];

    /// <summary>The first slot whose word the mesh name contains, or null.</summary>
    public static WornSlot? Of(string meshName) => ByName.FirstOrDefault(s => meshName.Contains(s.Word, StringComparison.Ordinal));
}
