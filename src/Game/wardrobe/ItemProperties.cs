using Engine;

namespace Game;

/// <summary>What a thumbnail, swatch or collection-card item stands for: its lock and, on cards, its price.</summary>
public sealed class ItemProperties : Behaviour
{
    public string condition = "";
    public string kolekcija = "";
    public int cena;
    public string AccNumber = "";
    public string AccIndex = "";
    public int itemsBought;
    public float specularValue;
    public Color specColor;
    public string? decalTex;
    public Color decColor;
}
