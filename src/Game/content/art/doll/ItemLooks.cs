using Engine;

namespace Game;

/// <summary>
/// The materials an item starts with: its design's colour (hair in the first hair colour, accessories
/// in the look of their first row), a matt finish for cloth, shine for hair, shoes and trinkets.
/// Two-material items get their first material as the table of two-material items describes.
/// </summary>
static class ItemLooks
{
    /// <summary>The hair colour the wardrobe starts with.</summary>
    public static readonly Color HairColour = new(1, 0.83f, 0.34f);
    static readonly Color Sole = new(0.08f, 0.08f, 0.09f);

    public static Material[] For(string name) => For(name, ArtLookup.Live);

    public static Material[] For(string name, ArtLookup art)
    {
        if (ItemMeshes.Top(name) is { } top) return [Cloth(name, top.Colour, art, top.Fabric)];
        if (ItemMeshes.Dress(name) is { } dress)
            return TwoMaterialItems.Has(name)
                ? [Cloth(name, Darker(dress.Colour, 0.88f), art, dress.Fabric), Cloth(name, dress.Colour, art, dress.Fabric)]
                : [Cloth(name, dress.Colour, art, dress.Fabric)];
        if (ItemMeshes.Bottom(name) is { } bottom)
            return TwoMaterialItems.Has(name) ? [Cloth(name, Sole, art), Cloth(name, bottom.Colour, art, bottom.Fabric)] : [Cloth(name, bottom.Colour, art, bottom.Fabric)];
        if (ItemMeshes.Shoe(name) is { } shoe)
            return TwoMaterialItems.Has(name)
                ? [Shiny(name, Sole, 0.3f), Shiny(name, shoe.Colour, 0.25f)]
                : [Shiny(name, shoe.Colour, 0.25f)];
        if (name.StartsWith("frizura", StringComparison.Ordinal)) return [Hair(name, art)];
        return [Accessory(name, art)];
    }

    static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    // A fabric shows its own colours, so a garment that starts in one is left untinted.
    static Material Cloth(string name, Color c, ArtLookup art, string? fabric = null)
    {
        var texture = fabric is null ? null : art.Texture(fabric);
        var m = new Material { name = name, color = texture is null ? c : Color.white, mainTexture = texture };
        m.SetColor("_SpecColor", new Color(0.12f, 0.12f, 0.12f));
        m.SetFloat("_Shininess", 0.05f);
        return m;
    }

    static Material Shiny(string name, Color c, float shininess)
    {
        var m = new Material { name = name, color = c };
        m.SetColor("_SpecColor", new Color(0.45f, 0.45f, 0.45f));
        m.SetFloat("_Shininess", shininess);
        return m;
    }

    // Strands and a highlight band in grey, tinted by the hair colour.
    static Material Hair(string name, ArtLookup art)
    {
        var m = new Material { name = name, color = HairColour, mainTexture = art.Texture(HairArt.Strands) };
        m.SetColor("_SpecColor", new Color(0.35f, 0.32f, 0.28f));
        m.SetFloat("_Shininess", 0.12f);
        return m;
    }

    // An accessory starts as its model's first row shows it, so it reads right before anything is put on.
    static Material Accessory(string name, ArtLookup art)
    {
        var kind = AccessoryKind.All.First(k => name.StartsWith(k.KindWord, StringComparison.Ordinal));
        var index = name[kind.KindWord.Length..].Replace("_L_", "_R_", StringComparison.Ordinal);
        var row = AccessoryRows.Of(kind).First(r => r.Index == index);
        var m = Shiny(name, row.Color, 0.4f);
        m.SetColor("_DecalColor", row.DecalColor);
        m.transparent = row.Color.a < 1;
        if (row.Texture != "") m.mainTexture = art.Texture(row.Texture);
        if (row.Decal != "") m.SetTexture("_DecalTex", art.Texture(row.Decal));
        return m;
    }
}
