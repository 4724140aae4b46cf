namespace Game;

/// <summary>The garments every run starts in, and that the shop puts the doll in to try things on.</summary>
public static class BaseOutfit
{
    public const string Top = "majica01_fin_sk";
    public const string Trousers = "pantalone03_mini_fin_sk";
    public const string Shoes = "obuca13_R_fin_sk";
}
