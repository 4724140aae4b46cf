using System.Numerics;

namespace Game;

/// <summary>The colours of the game's interface: soft pinks, lilacs and creams with a plum ink and a gold accent.</summary>
public static class UiPalette
{
    public static readonly Vector4 Pink = Ink.Hex("#f58fb5");
    public static readonly Vector4 PinkDeep = Ink.Hex("#e05a8f");
    public static readonly Vector4 PinkLight = Ink.Hex("#fcd3e2");
    public static readonly Vector4 Lilac = Ink.Hex("#b9a2e6");
    public static readonly Vector4 LilacDeep = Ink.Hex("#8c6fd1");
    public static readonly Vector4 Cream = Ink.Hex("#fff6ec");
    public static readonly Vector4 Plum = Ink.Hex("#5e3563");
    public static readonly Vector4 Gold = Ink.Hex("#f6c64e");
    public static readonly Vector4 GoldDeep = Ink.Hex("#d9962b");
    public static readonly Vector4 Mint = Ink.Hex("#7fd8b4");
    public static readonly Vector4 White = Vector4.One;
}
