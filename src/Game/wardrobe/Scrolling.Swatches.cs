using System.Numerics;
using Engine;

namespace Game;

/// <summary>The colour picker's swatches: one per call, each below the last, locked unless bought.</summary>
public sealed partial class Scrolling
{
    const float SwatchStep = 2.55f;

    /// <summary>The height a swatch holder stands at when its list is empty; texture swatches follow it when it scrolls.</summary>
    const float SwatchHolderRest = MenuScene.SwatchListRest;

    /// <summary>A texture row's lock argument that keeps the swatch locked until it is bought.</summary>
    const float LockedUntilBought = TextureSwatchRow.LockedUntilBought;

    /// <summary>One hair-colour swatch, which also carries the shine and decal it gives the hair.</summary>
    public void LoadColorsZaFrizure(int Br, GameObject item, GameObject itemParent, Color colr, string index,
        float specular, Color specularColor, string decal, Color decalcolor, string condition)
    {
        if (!colorPickerBound.gameObject.activeSelf) return;
        var props = PlaceColorSwatch(Br, item, itemParent, colr, index, condition);
        props.specularValue = specular;
        props.specColor = specularColor;
        props.decalTex = decal;
        props.decColor = decalcolor;

        if (SavedCodes("bojakose").Contains(index)) props.condition = LockCondition.Unlocked;
        if (LockCondition.IsLocked(props.condition)) MarkLockedSwatch(newItem!, 1f);

        if (props.specularValue <= 1f)
        {
            var mat = newItem!.GetComponent<Renderer>()!.material;
            mat.SetTexture("_DecalTex", Resources.Load<Texture2D>("obuca01Decal"));
            if (props.decColor != Color.white) mat.SetColor("_DecalColor", props.specColor.WithAlpha(props.specColor.a * 0.3f));
        }
    }

    /// <summary>One clothes-colour swatch; its index is the palette position a purchase records.</summary>
    public void LoadColors(int Br, GameObject item, GameObject itemParent, Color colr, int index, float y, string condition)
    {
        if (!colorPickerBound.gameObject.activeSelf) return;
        var props = PlaceColorSwatch(Br, item, itemParent, colr, Numbers.IntText(index), condition);
        foreach (var code in SavedCodes("BojeZaOdecu"))
            if (Numbers.TryParseInt(code, out var bought) && bought == index)
            {
                props.condition = LockCondition.Unlocked;
                return;
            }
        if (LockCondition.IsLocked(props.condition)) MarkLockedSwatch(newItem!, 1f);
    }

    /// <summary>One swatch of a texture many garments share; y 11 keeps it locked until bought.</summary>
    public void LoadUniversalTextures(string name, GameObject item, GameObject itemParent, string index, float y,
        Color colr, string decalTex, Color decalColr) =>
        LoadTextureSwatch(SwatchNames.SharedPrefix, name, item, itemParent, index, y, colr, decalTex, decalColr);

    /// <summary>One swatch of a texture made for this garment model, shown tiled.</summary>
    public void LoadTextures(string name, GameObject item, GameObject itemParent, string index, float y,
        Color colr, string decalTex, Color decalColr) =>
        LoadTextureSwatch(SwatchNames.GarmentPrefix, name, item, itemParent, index, y, colr, decalTex, decalColr);

    ItemProperties PlaceColorSwatch(int number, GameObject item, GameObject itemParent, Color colr, string index, string condition)
    {
        var frame = colorPickerBound.position;
        var swatch = EngineObject.Instantiate(item, new Vector3(frame.X * 1.1f, frame.Y - pomPos, frame.Z - 5f), item.transform.rotation);
        newItem = swatch;
        swatch.GetComponent<Renderer>()!.material.color = colr;
        swatch.name = SwatchNames.ColorSwatch(number, category, index);
        swatch.transform.SetParent(itemParent.transform, true);
        pomPos += SwatchStep;
        var props = swatch.AddComponent<ItemProperties>();
        props.condition = condition;
        return props;
    }

    void LoadTextureSwatch(string prefix, string name, GameObject item, GameObject itemParent, string index, float y,
        Color colr, string decalTex, Color decalColr)
    {
        if (!colorPickerBound.gameObject.activeSelf) return;
        bool garment = prefix == SwatchNames.GarmentPrefix;
        if (garment && lastWasTexture) GiveSecondMaterialRim(name);

        var frame = colorPickerBound.position;
        float listHeight = itemParent.transform.position.Y;
        var swatch = EngineObject.Instantiate(item,
            new Vector3(frame.X * 1.1f, frame.Y - pomPos + listHeight - SwatchHolderRest, frame.Z - 5f), item.transform.rotation);
        newItem = swatch;
        var mat = swatch.GetComponent<Renderer>()!.material;
        if (garment)
        {
            // The garment's own texture is shown tiled and shifted so that a small swatch shows its pattern.
            mat.mainTexture = null;
            mat.mainTextureScale = new Vector2(5f, 5f);
            mat.mainTextureOffset = new Vector2(0.6f, 0f);
        }
        swatch.name = SwatchNames.TextureSwatch(prefix, index, name, colr, decalTex, decalColr);
        mat.color = colr;
        if (decalTex.Length > 0)
        {
            mat.SetTexture("_DecalTex", Resources.Load<Texture2D>(decalTex));
            mat.SetColor("_DecalColor", decalColr);
        }

        swatch.transform.localScale *= 0.9f;
        bool spacer = !garment && index == "99";
        if (!spacer && swatch.transform.childCount > 0) swatch.transform.GetChild(0).localScale *= 1.1f;
        swatch.transform.SetParent(itemParent.transform, true);
        pomPos += SwatchStep;

        var props = swatch.AddComponent<ItemProperties>();
        var key = SwatchNames.TextureKey(prefix, index, colr);
        props.condition = !Prefs.HasKey(key) ? (y == LockedUntilBought ? LockCondition.Locked : LockCondition.Unlocked)
            : Prefs.GetInt(key) == 1 ? LockCondition.Unlocked : "";
        if (LockCondition.IsLocked(props.condition)) MarkLockedSwatch(swatch, 1.1f);
    }

    // A two-material garment that wore a catalogue texture keeps a soft rim on its patterned part.
    void GiveSecondMaterialRim(string garment)
    {
        var mats = DollPart(garment)?.GetComponent<Renderer>()?.materials;
        if (mats is { Length: 2 } && mats[1].color == Color.white && mats[1].HasProperty("_RimColor"))
            mats[1].SetColor("_RimColor", colors[0] * 0.65f);
    }

    void MarkLockedSwatch(GameObject swatch, float lockScale)
    {
        var mark = EngineObject.Instantiate(lockedItem, swatch.transform.position, swatch.transform.rotation);
        mark.transform.SetParent(swatch.transform, true);
        mark.transform.localScale = new Vector3(lockScale, lockScale, lockScale);
        mark.transform.localPosition = new Vector3(0f, 0f, 1f);
        var glitter = EngineObject.Instantiate(lockedGlitter, swatch.transform.position, swatch.transform.rotation);
        glitter.transform.SetParent(swatch.transform, true);
        glitter.transform.localScale = Vector3.One;
        glitter.transform.localPosition = new Vector3(0f, 0f, 2f);
    }

    /// <summary>The codes of a saved list, each written followed by "#"; the text after the last "#" is not a code.</summary>
    static string[] SavedCodes(string key) =>
        Prefs.HasKey(key) ? Prefs.GetString(key).Split('#')[..^1] : [];
}
