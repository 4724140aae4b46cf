namespace Game;

/// <summary>The slots an item can be worn in; each code picks the rule of <see cref="SlotRules"/> that wearing applies.</summary>
public static class SlotCode
{
    public const int Hair = 1;
    public const int Top = 2;
    public const int Trousers = 3;
    public const int Dress = 4;
    public const int Shoes = 5;
    public const int AccessoryHolder = 6;
    public const int Coat = 7;
    public const int Glasses = 8;
    public const int Bracelet = 9;
    public const int Necklace = 10;
    public const int Bag = 11;
}
