namespace Game;

/// <summary>
/// The coin prices of the collection cards' priced items, by kind. Later collections cost a little
/// more, so the cards further down the shop are worth saving up for.
/// </summary>
public static class ItemPrices
{
    static readonly ItemPrice[] ByKind =
    [
        new("haljina", 180),
        new("majica", 130),
        new("pantalone", 140),
        new("obuca", 120),
        new("Carapa", 60),
        new("Naocare", 90),
        new("Narukvica", 70),
        new("Ogrlica", 100),
        new("Torbica", 110),
    ];

    const int PerCollection = 5;
    const int Fallback = 100;

    /// <summary>The price of <paramref name="item"/> on card <paramref name="number"/> ("01" to "27").</summary>
    public static int Of(string item, string number)
    {
        var kind = ByKind.FirstOrDefault(p => item.Contains(p.Word, StringComparison.Ordinal));
        Engine.Numbers.TryParseInt(number, out int n);
        return (kind?.Coins ?? Fallback) + PerCollection * (n - 1);
    }
}
