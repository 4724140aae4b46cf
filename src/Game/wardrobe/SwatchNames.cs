using Engine;

namespace Game;

/// <summary>
/// How a colour or texture swatch says in its name what it puts on, and how that is read back: the
/// taps, the purchase keys, the thumbnail pictures and the worn-look selector all work from the name.
/// </summary>
public static class SwatchNames
{
    /// <summary>Shared textures: one picture for many garments, bought once for all of them.</summary>
    public const string SharedPrefix = "TeksturaA";
    /// <summary>Where the shared fabrics' pictures are kept.</summary>
    public const string SharedFolder = "GenTextures/";

    /// <summary>Textures made for one garment model.</summary>
    public const string GarmentPrefix = "Tekstura";

    public const string DecalMark = "#dec";
    public const string DecalColorMark = "#$col";

    /// <summary>What every colour swatch's name holds after its running number.</summary>
    public const string ColorWord = " Color";

    /// <summary>A colour swatch: its running number, " Color", the garment (or hair style), " -> ", its index.</summary>
    public static string ColorSwatch(int number, string category, string index) =>
        Numbers.IntText(number) + ColorWord + category + " -> " + index;

    /// <summary>
    /// A texture swatch: prefix, index and garment, then the tint unless it is white, then the decal
    /// between "#dec" and "#", its colour (unless white) between "#$col" and "$". Without a decal the
    /// decal colour is not written.
    /// </summary>
    public static string TextureSwatch(string prefix, string index, string garment, Color tint, string decal, Color decalColor) =>
        prefix + index + garment + TintText(tint) + DecalPart(decal, decalColor);

    /// <summary>The saved key of a bought texture: prefix and index, and a tinted one also its tint.</summary>
    public static string TextureKey(string prefix, string index, Color tint) => prefix + index + TintSuffix(tint);

    /// <summary>
    /// The tint as purchase keys and shop entries carry it: "," and each channel × 255 as a float of at most
    /// seven significant digits; nothing for white, which every untinted texture has.
    /// </summary>
    public static string TintSuffix(Color tint) => tint == Color.white ? "" :
        "," + Numbers.FloatText(tint.r * 255f) + "," + Numbers.FloatText(tint.g * 255f) +
        "," + Numbers.FloatText(tint.b * 255f) + "," + Numbers.FloatText(tint.a * 255f);

    /// <summary>
    /// The tint a key or shop entry carries after its first ",": four channels × 255, each divided back; a
    /// channel that is missing or no number reads as 0. Null when the name carries no tint (white).
    /// </summary>
    public static Color? TintOf(string name)
    {
        int comma = name.IndexOf(',');
        if (comma < 0) return null;
        var parts = name[(comma + 1)..].Split(',');
        float Channel(int i) => i < parts.Length && Numbers.TryParseFloat(parts[i], out var v) ? v / 255f : 0f;
        return new Color(Channel(0), Channel(1), Channel(2), Channel(3));
    }

    /// <summary>The index of a colour swatch: what follows its last space.</summary>
    public static string ColorIndex(string swatchName) => swatchName[(swatchName.LastIndexOf(' ') + 1)..];

    /// <summary>
    /// Prefix and index of a texture swatch, which is also its texture's name: "TeksturaA05", or with a
    /// variant "TeksturaA05-1"; "Tekstura01" for a garment texture.
    /// </summary>
    public static string TextureBase(string swatchName)
    {
        bool shared = swatchName.Contains(SharedPrefix, StringComparison.Ordinal);
        int plain = shared ? 11 : 10;
        return Prefix(swatchName, CharAt(swatchName, plain) == '-' ? plain + 2 : plain);
    }

    /// <summary>The decal between the first "#dec" and the last "#", or null when the name has none.</summary>
    public static string? DecalName(string swatchName)
    {
        int start = swatchName.IndexOf(DecalMark, StringComparison.Ordinal);
        if (start < 0) return null;
        start += DecalMark.Length;
        int end = swatchName.LastIndexOf('#');
        return end >= start ? swatchName[start..end] : "";
    }

    /// <summary>The decal colour between the first "$col" and the last "$", or null when the name has none.</summary>
    public static Color? DecalColor(string swatchName)
    {
        int start = swatchName.IndexOf("$col", StringComparison.Ordinal);
        if (start < 0) return null;
        start += "$col".Length;
        int end = swatchName.LastIndexOf('$');
        if (end < start) return null;
        var text = swatchName[start..end];
        // The colour text's "RGBA(" and ")" are cut off; what stays is the four numbers.
        return text.Length >= 6 ? Scrolling.ParseColor(text[5..^1]) : null;
    }

    /// <summary>
    /// The thumbnail picture of a swatch, by its name; null for a colour swatch, which keeps its own look.
    /// Garments with one material show the variants' own pictures, and one made for the plain texture 00;
    /// two-material garments show the base texture's picture for every shared swatch.
    /// </summary>
    public static string? ThumbnailPicture(string swatchName, bool twoMaterials)
    {
        if (swatchName.Contains(SharedPrefix, StringComparison.Ordinal))
        {
            if (!twoMaterials && CharAt(swatchName, 11) == '-') return SharedFolder + Prefix(swatchName, 13);
            if (!twoMaterials && swatchName.Contains(SharedPrefix + "00", StringComparison.Ordinal)) return "thumbTexture00-1";
            return SharedFolder + Prefix(swatchName, 11);
        }
        if (swatchName.Contains(GarmentPrefix, StringComparison.Ordinal)) return "thumb" + Prefix(swatchName, 10);
        return null;
    }

    /// <summary>
    /// The name of the swatch that would have given a garment the look it wears. One-material garments
    /// whose decal is black were dressed by a block that passes black as "no decal colour", so their
    /// swatch carries neither tint nor decal.
    /// </summary>
    public static string WornLookName(string garment, string textureName, Color tint, Texture? decal, Color decalColor, bool twoMaterials)
    {
        textureName = ResourceLeaf(textureName);
        var name = (textureName.Contains(SharedPrefix, StringComparison.Ordinal) ? textureName : Prefix(textureName, 10)) + garment;
        if (decal is null) return name + TintText(tint);
        if (!twoMaterials && decalColor == Color.black) return name;
        return name + TintText(tint) + DecalPart(ResourceLeaf(decal.name), decalColor);
    }

    // A texture loaded from a folder ("GenTextures/TeksturaA05") is known by its own name.
    static string ResourceLeaf(string name) => name[(name.LastIndexOf('/') + 1)..];

    static string TintText(Color tint) => tint == Color.white ? "" : ColorText.Format(tint);

    static string DecalPart(string decal, Color decalColor) =>
        decal.Length == 0 ? "" :
        DecalMark + decal + (decalColor == Color.white ? "#" : DecalColorMark + ColorText.Format(decalColor) + "$");

    static char CharAt(string text, int index) => index < text.Length ? text[index] : '\0';

    static string Prefix(string text, int length) => text[..Math.Min(length, text.Length)];
}
