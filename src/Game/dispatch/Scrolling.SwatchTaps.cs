using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Taps on the colour picker's swatches: an owned swatch gives its look to the worn hair or garment, a
/// locked one prepares the shop that sells it. Each acts only when the finger is released on the swatch
/// it pressed.
/// </summary>
public sealed partial class Scrolling
{
    // Models whose own decal stays when a texture is put on them.
    static readonly string[] TrousersKeepingDecal = ["pantalone04"];
    const string TrousersKeepingDecalExactly = "pantalone03_fin_sk";
    static readonly string[] ShoesKeepingDecal = ["obuca03", "obuca10"];

    Color RimOfTwoMaterials => colors[0] * 0.65f;

    // The heights of the shop panels that show the row a locked swatch is sold in.
    const float HairColorShopHeight = 4f, GarmentFabricsShopHeight = 40f;

    /// <summary>A hair-colour swatch: colour, shine and decal of the worn hair.</summary>
    public void HairColorSwatchTap()
    {
        if (!StartSwatchTap()) return;
        lastWasTexture = false;
        var swatch = selectedItem = GameObject.Find(releasedItem);
        if (swatch?.GetComponent<ItemProperties>() is not { } props) return;
        if (LockCondition.IsLocked(props.condition))
        {
            applyBojaKose = true;
            HandOverToShop(HeadShopOpen, swatch, HairColorShopHeight);
            DugmeZaKupovinuGlave(HeadShopRows.HairColorPrefix + SwatchNames.ColorIndex(swatch.name));
            return;
        }

        PutSelectorOn(selectorColorHair, swatch, show: true);
        curColor = SwatchColor(swatch);
        var hair = Look(curHair!);
        hair.color = curColor;
        if (props.decalTex is { } decal)
        {
            hair.SetTexture("_DecalTex", Resources.Load<Texture2D>(decal));
            if (props.decColor != Color.white) hair.SetColor("_DecalColor", props.decColor);
        }
        if (props.specularValue <= 1f)
        {
            hair.SetFloat("_Shininess", props.specularValue);
            hair.SetColor("_SpecColor", props.specColor);
        }
    }

    /// <summary>A garment's colour swatch: the colour of the worn garment of that kind.</summary>
    public void GarmentColorSwatchTap(GarmentKind kind)
    {
        if (!StartSwatchTap()) return;
        var swatch = selectedItem = GameObject.Find(releasedItem);
        if (swatch is null) return;
        if (IsLockedSwatch(swatch))
        {
            ZakljucanaBoja();
            return;
        }

        PutSelectorOn(kind.ColorSelector(this), swatch, show: kind != GarmentKind.Top);
        var c = SwatchColor(swatch);
        if (kind == GarmentKind.Top) { curColorTop = c; ColorTop(c); }
        else if (kind == GarmentKind.Dress) { curColorDress = c; ColorDress(c); }
        else if (kind == GarmentKind.Trousers) { curColorPants = c; ColorTrousers(c); }
        else { curColorShoes = c; ColorShoes(c); }
    }

    /// <summary>A texture swatch, shared ("TeksturaA") or made for the garment ("Tekstura").</summary>
    public void TextureSwatchTap(bool shared)
    {
        if (!StartSwatchTap()) return;
        lastWasTexture = true;
        var swatch = selectedItem = GameObject.Find(releasedItem);
        if (shared) Debug.Log(swatch?.ToString() ?? "null");
        if (swatch is null) return;
        var name = swatch.name;

        if (IsLockedSwatch(swatch))
        {
            // The texture and colour shop sells it under this entry; texcat tells the buy which garment
            // to put it on once bought.
            texcat = (swatch.transform.parent?.name ?? "") is { Length: > 5 } list ? list[5..].Replace("_Holder", "") : "";
            applyTekstura = true;
            var entry = TextureShopEntries.Prefix + SwatchNames.TextureBase(name) + SwatchNames.TintSuffix(SwatchColor(swatch));
            if (!shared)
            {
                HandOverToShop(TextureShopOpen, swatch, GarmentFabricsShopHeight);
                DugmeZaKupovinuUnikatneTeksture(entry);
                return;
            }
            Debug.Log("Ime teksture:" + entry[TextureShopEntries.KeyAt..]);
            HandOverToShop(TextureShopOpen, swatch, SharedPatternShopHeight(entry));
            DugmeZaKupovinuTeksture(entry);
            return;
        }

        var kind = GarmentKind.All.FirstOrDefault(k => name.Contains(k.Word, StringComparison.Ordinal));
        if (kind is null) return;
        var sel = kind.ColorSelector(this);
        PutSelectorOn(sel, swatch, show: kind != GarmentKind.Top);
        sel.localScale = new Vector3(1.1f, 1.1f, 1.1f);

        var texture = Resources.Load<Texture2D>(shared
            ? SwatchNames.SharedFolder + SwatchNames.TextureBase(name)
            : kind.GarmentTextureName(name));
        var look = new TextureLook(texture, SwatchColor(swatch), swatch.GetComponent<Renderer>()!.material, name, shared);
        if (kind == GarmentKind.Top) TextureOnOneMaterial(Look(curTop!), look);
        else if (kind == GarmentKind.Dress) TextureDress(look);
        else if (kind == GarmentKind.Trousers) TextureTrousers(look);
        else TextureShoes(look);
    }

    /// <summary>
    /// The height that brings a shared pattern's entry into view: the shop shows its patterns in three bands.
    /// A pattern the shop does not sell leaves the shop at its top band.
    /// </summary>
    float SharedPatternShopHeight(string entry)
    {
        float y = TextureShopPrefab.transform.Find(entry)?.localPosition.Y ?? 0f;
        return y < -25f ? 12f : y < -12.5f ? 4f : -11f;
    }

    static bool IsLockedSwatch(GameObject swatch) =>
        swatch.GetComponent<ItemProperties>() is { } props && LockCondition.IsLocked(props.condition);

    bool StartSwatchTap()
    {
        if (clickedItem != releasedItem) return false;
        click.Play();
        return true;
    }

    static void PutSelectorOn(Transform sel, GameObject swatch, bool show)
    {
        if (show) sel.gameObject.SetActive(true);
        sel.SetParent(swatch.transform, true);
        sel.localPosition = new Vector3(0f, 0f, 1f);
    }

    static Color SwatchColor(GameObject swatch) => swatch.GetComponent<Renderer>()!.material.color;

    static Material Look(GameObject garment) => garment.GetComponent<Renderer>()!.material;

    static Material[] Looks(GameObject garment) => garment.GetComponent<Renderer>()!.materials;

    /// <summary>The materials of the right shoe and of the left one; shoes of two materials have two on each foot.</summary>
    Material[][] ShoeLooks()
    {
        var right = curShoes!;
        var left = DollPart(PairedMesh.LeftShoe(right.name));
        return left is null ? [Looks(right)] : [Looks(right), Looks(left)];
    }

    static bool WearsCatalogueTexture(Material m) =>
        m.mainTexture is { } t && t.name.Contains(SwatchNames.GarmentPrefix, StringComparison.Ordinal);

    // After a texture swatch a colour swatch shows the plain colour, so a catalogue texture comes off;
    // only the first colour tap after a texture does this.
    bool TakeCatalogueTextureOff(Material m)
    {
        if (!lastWasTexture || !WearsCatalogueTexture(m)) return false;
        m.mainTexture = null;
        lastWasTexture = false;
        return true;
    }

    void ColorTop(Color c)
    {
        var top = curTop!;
        var m = Look(top);
        m.color = c;
        if (top.name.StartsWith("majica09", StringComparison.Ordinal))
        {
            // This model's print is a decal in the full colour over a darker cloth.
            m.SetTexture("_DecalTex", Resources.Load<Texture2D>("majica10Decal"));
            m.color = c * 0.7f;
            m.SetColor("_DecalColor", c);
            return;
        }
        if (m.mainTexture is { } t && lastWasTexture)
        {
            if (t.name.Contains(SwatchNames.GarmentPrefix, StringComparison.Ordinal) && !top.name.Contains("majica08", StringComparison.Ordinal))
                m.mainTexture = null;
            lastWasTexture = false;
        }
    }

    void ColorDress(Color c)
    {
        var dress = curDress!;
        var mats = Looks(dress);
        if (mats.Length == 2)
        {
            // A fabric lies on the whole dress, so it comes off both.
            if (TakeCatalogueTextureOff(mats[1])) mats[0].mainTexture = null;
            mats[1].color = c;
            mats[0].color = c * 0.7f;
        }
        else if (dress.name.StartsWith("haljina09", StringComparison.Ordinal))
        {
            mats[0].SetTexture("_DecalTex", Resources.Load<Texture2D>("haljina09Decal"));
            mats[0].color = c * 0.7f;
            mats[0].SetColor("_DecalColor", c);
        }
        else
        {
            TakeCatalogueTextureOff(mats[0]);
            mats[0].color = c;
        }
    }

    void ColorTrousers(Color c)
    {
        var mats = Looks(curPants!);
        int worn = mats.Length == 2 ? 1 : 0;
        TakeCatalogueTextureOff(mats[worn]);
        if (worn == 1) ColorSecondMaterial(mats, c, rim: mats[1].HasProperty("_RimColor"));
        else mats[0].color = c;
    }

    // The right shoe decides, the left one follows.
    void ColorShoes(Color c)
    {
        var pair = ShoeLooks();
        var right = pair[0];
        int worn = right.Length == 2 ? 1 : 0;
        if (lastWasTexture && WearsCatalogueTexture(right[worn]))
        {
            foreach (var mats in pair) mats[worn].mainTexture = null;
            lastWasTexture = false;
        }
        bool rim = worn == 1 && right[1].HasProperty("_RimColor");
        foreach (var mats in pair)
            if (worn == 1) ColorSecondMaterial(mats, c, rim);
            else mats[0].color = c;
    }

    // Two-material garments carry their colour on the second material; the first, the lining, goes black.
    void ColorSecondMaterial(Material[] mats, Color c, bool rim)
    {
        mats[1].color = c;
        mats[0].color = Color.black;
        if (rim) mats[1].SetColor("_RimColor", RimOfTwoMaterials);
        mats[1].SetTexture("_DecalTex", null);
    }

    /// <summary>What a texture swatch puts on: its texture, tint, and the decal its name or material carries.</summary>
    readonly record struct TextureLook(Texture2D? Texture, Color Tint, Material Swatch, string Name, bool Shared);

    static void TextureOnOneMaterial(Material m, TextureLook look)
    {
        m.mainTexture = look.Texture;
        m.color = look.Tint;
        DecalFromName(m, look.Name);
        DecalColorFromName(m, look.Name, whiteWithout: m.HasProperty("_DecalColor"));
    }

    // A swatch without "#dec" leaves the garment's own decal.
    static void DecalFromName(Material m, string name)
    {
        if (SwatchNames.DecalName(name) is { } decal) m.SetTexture("_DecalTex", Resources.Load<Texture2D>(decal));
    }

    static void DecalColorFromName(Material m, string name, bool whiteWithout)
    {
        if (SwatchNames.DecalColor(name) is { } c) m.SetColor("_DecalColor", c);
        else if (whiteWithout) m.SetColor("_DecalColor", Color.white);
    }

    // A two-material dress takes a fabric whole, as trousers do on their legs: the skirt carries the
    // look the picker marks, the bodice the same fabric a shade darker, as its colour taps leave it.
    void TextureDress(TextureLook look)
    {
        var mats = Looks(curDress!);
        TextureOnOneMaterial(mats[^1], look);
        if (mats.Length != 2) return;
        TextureOnOneMaterial(mats[0], look);
        mats[0].color = DressBodice(look.Tint);
    }

    static Color DressBodice(Color skirt) => new(skirt.r * 0.7f, skirt.g * 0.7f, skirt.b * 0.7f, skirt.a);

    void TextureTrousers(TextureLook look)
    {
        var pants = curPants!;
        var mats = Looks(pants);
        if (mats.Length == 2)
        {
            TextureOnSecondMaterial(mats, look, rim: !look.Shared && mats[1].HasProperty("_RimColor"));
            if (look.Swatch.HasProperty("_DecalTex")) mats[1].SetTexture("_DecalTex", look.Swatch.GetTexture("_DecalTex"));
            if (look.Swatch.HasProperty("_DecalColor")) mats[1].SetColor("_DecalColor", look.Swatch.GetColor("_DecalColor"));
            return;
        }
        if (TrousersKeepingDecal.Any(p => pants.name.StartsWith(p, StringComparison.Ordinal)) || pants.name == TrousersKeepingDecalExactly)
        {
            mats[0].mainTexture = look.Texture;
            mats[0].color = look.Tint;
            return;
        }
        TextureOnOneMaterial(mats[0], look);
    }

    void TextureShoes(TextureLook look)
    {
        var pair = ShoeLooks();
        var right = pair[0];
        if (right.Length == 2)
        {
            bool rim = !look.Shared && right[1].HasProperty("_RimColor");
            foreach (var mats in pair)
            {
                TextureOnSecondMaterial(mats, look, rim);
                if (look.Shared || look.Swatch.HasProperty("_DecalTex")) mats[1].SetTexture("_DecalTex", look.Swatch.GetTexture("_DecalTex"));
                if (look.Shared || look.Swatch.HasProperty("_DecalColor")) mats[1].SetColor("_DecalColor", look.Swatch.GetColor("_DecalColor"));
            }
            return;
        }

        bool keepsDecal = ShoesKeepingDecal.Any(p => curShoes!.name.StartsWith(p, StringComparison.Ordinal));
        bool whiteWithout = right[0].HasProperty("_DecalColor");
        foreach (var mats in pair)
        {
            mats[0].mainTexture = look.Texture;
            mats[0].color = look.Tint;
            if (keepsDecal) continue;
            DecalFromName(mats[0], look.Name);
            DecalColorFromName(mats[0], look.Name, whiteWithout);
        }
    }

    void TextureOnSecondMaterial(Material[] mats, TextureLook look, bool rim)
    {
        mats[1].mainTexture = look.Texture;
        mats[1].color = look.Tint;
        mats[0].color = Color.black;
        if (rim) mats[1].SetColor("_RimColor", RimOfTwoMaterials);
    }
}
