namespace Game;

/// <summary>
/// What a bought card item and a freed bonus item leave in the snapshot outfit, which the doll
/// wears once the collection view is left. Both are told by the first kind word the item's name
/// contains.
/// </summary>
public sealed partial class Scrolling
{
    /// <summary>One kind word and what recording an item of that kind does.</summary>
    sealed record SnapshotRecord(string Word, Action<Scrolling, string> Record)
    {
        public static SnapshotRecord? In(SnapshotRecord[] table, string itemName) =>
            table.FirstOrDefault(r => itemName.Contains(r.Word, StringComparison.Ordinal));
    }

    /// <summary>A bought item is the one being tried on, so the slot's worn item is kept.</summary>
    static class BoughtInSnapshot
    {
        static readonly SnapshotRecord[] InOrder =
        [
            new("frizura", (s, _) => { s.backupHair = s.curHair; s.firstHair = false; }),
            new("majica", (s, _) => { s.backupTop = s.curTop; s.firstTop = false; s.purchasedTop = true; s.trebaDaObuceHaljinu = false; }),
            new("pantalone", (s, _) => { s.backupPants = s.curPants; s.firstPants = false; s.purchasedPants = true; s.trebaDaObuceHaljinu = false; }),
            new("haljina", (s, _) =>
            {
                s.backupDress = s.curDress;
                s.firstDress = false;
                s.purchasedTop = s.purchasedPants = false;
                s.trebaDaSeObuce = s.trebaDaObuceHaljinu = true;
            }),
            new("obuca", (s, _) => { s.backupShoes = s.curShoes; s.firstShoes = false; }),
            new("Carapa", (s, _) => { s.backupCarapa = s.tempCarapa; s.firstCarapa = false; s.kliknutaCarapa = true; }),
            new("Naocare", (s, _) => { s.backupNaocare = s.curNaocare; s.firstNaocare = false; }),
            new("Narukvica", (s, _) => { s.backupNarukvica = s.curNarukvica; s.firstNarukvica = false; }),
            new("Ogrlica", (s, _) => { s.backupOgrlica = s.curOgrlica; s.firstOgrlica = false; }),
            new("Torbica", (s, _) => { s.backupTasna = s.curTasna; s.firstTasna = false; }),
        ];

        public static SnapshotRecord? For(string itemName) => SnapshotRecord.In(InOrder, itemName);
    }

    /// <summary>
    /// A freed bonus item was never tried on: garments are taken from the doll by the item's name, hair
    /// and stockings keep what is worn, accessories are dressed from their rows.
    /// </summary>
    static class BonusInSnapshot
    {
        static readonly SnapshotRecord[] InOrder =
        [
            new("frizura", (s, _) => { s.backupHair = s.curHair; s.firstHair = false; }),
            new("majica", (s, name) => { s.backupTop = s.DollPart(name); s.purchasedTop = true; s.firstTop = false; }),
            new("pantalone", (s, name) => { s.backupPants = s.DollPart(name); s.purchasedPants = true; s.firstPants = false; }),
            new("haljina", (s, name) => { s.purchasedTop = s.purchasedPants = false; s.backupDress = s.DollPart(name); s.firstDress = false; }),
            new("obuca", (s, name) =>
            {
                s.backupShoes = s.DollPart(name);
                if (s.backupShoes != null) Look(s.backupShoes).color = TriedShoeColor;
                s.firstShoes = false;
            }),
            new("Carapa", (s, _) => { s.kliknutaCarapa = true; s.firstCarapa = false; s.backupCarapa = s.tempCarapa; }),
            new("Naocare", (s, _) => s.PrimeniNaocare(BonusItem)),
            new("Narukvica", (s, _) => s.PrimeniNarukvice(BonusItem)),
            new("Ogrlica", (s, _) => s.PrimeniOgrlicu(BonusItem)),
            new("Torbica", (s, _) => s.PrimeniTasnu(BonusItem)),
        ];

        public static SnapshotRecord? For(string itemName) => SnapshotRecord.In(InOrder, itemName);
    }
}
